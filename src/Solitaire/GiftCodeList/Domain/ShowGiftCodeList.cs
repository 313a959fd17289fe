using Solitaire.Common;

namespace Solitaire.GiftCodeList.Domain;

/// <summary>The rows of the gift-code screen.</summary>
public readonly record struct GiftCodeListViewSignal(GiftCodeListViewSignal.GiftCode[] GiftCodeList)
{
    public readonly record struct GiftCode(
        int UserId, int ExchangeId, string ExchangeName, string ExchangeCode, string ExchangeDate);
}

public interface IShowGiftCodeListInputPort
{
    void Drive();
}

public interface IShowGiftCodeListOutputPort
{
    void Visualize(GiftCodeListViewSignal viewSignal);
}

/// <summary>Shows the gift codes that are recent by the device's clock.</summary>
public sealed class ShowGiftCodeList(GiftCodeListEntity entity, IShowGiftCodeListOutputPort output, TimeProvider clock)
    : IShowGiftCodeListInputPort
{
    public void Drive() => output.Visualize(GiftCodeListService.Transfer(entity, clock.LocalNow()));
}
