using OV.PointSystem;
using Solitaire.Launch.Domain;

namespace Solitaire.Exchange.Domain;

/// <summary>A gift brand as the screen shows it. One gift costs as many points as its face value in yen.</summary>
public readonly record struct ExchangeInfoDto(
    int ExchangeInfoId, string ExchangeInfoName, int GiftFaceValue, bool ExchangeEnable)
{
    /// <summary>How many gifts these points pay for.</summary>
    public int UnitsFor(int points) => GiftFaceValue == 0 ? 0 : points / GiftFaceValue;
}

public interface IShowExchangeInputPort
{
    Task Drive(CancellationToken cancelToken);
}

public interface IShowExchangeOutputPort
{
    /// <summary>The brands come in the order Amazon, Rakuten, PayPay.</summary>
    void ShowLottery(ExchangeInfoDto[] dto, int currentPoint, string guideLineText, int remainingExchangeablePoint);
}

/// <summary>Shows the three gift brands with the balance and what is left of today's limit.</summary>
public sealed class ShowExchange(
    IOVPointSystemRequest request,
    PointInfoEntity balance,
    UserExchangeEntity today,
    ExchangeIds exchangeIds,
    ExternalAppSettings settings,
    IShowExchangeOutputPort output) : IShowExchangeInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        today.ResetOnNewDay();
        int[] ids = [ExchangeIds.Amazon, exchangeIds.Rakuten, ExchangeIds.PayPay];
        var brands = await Task.WhenAll(ids.Select(id => request.GetExchangeInfo(id, cancelToken)));
        var remaining = settings.ExchangePointLimitPerDay - today.DailyExchangedPointsTotal;
        output.ShowLottery(brands, balance.Point, settings.GuideLineText, remaining);
    }
}
