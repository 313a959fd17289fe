using OV.PointSystem;
using Riok.Mapperly.Abstractions;
using Solitaire.Common;

namespace Solitaire.GiftCodeList.Domain;

/// <summary>Turns the server's gift codes into the list, and the list into the rows to show.</summary>
[Mapper(RequiredMappingStrategy = RequiredMappingStrategy.Target)]
public static partial class GiftCodeListService
{
    public const int DaysListed = 30;

    public static void Transfer(ExchangeCodeResult[] results, GiftCodeListEntity entity) =>
        entity.GiftCodeList = [.. results.Select(ToEntity).Reverse()];

    /// <summary>A code whose date cannot be read is kept: it has been paid for, and may well be new.</summary>
    public static GiftCodeListViewSignal Transfer(GiftCodeListEntity entity, DateTime localNow)
    {
        return new GiftCodeListViewSignal([.. entity.GiftCodeList.Where(code => !IsOld(code)).Select(ToRow)]);

        bool IsOld(GiftCodeEntity code) =>
            ServerDate.Parse(code.ExchangeDate) is { } date && localNow - date >= TimeSpan.FromDays(DaysListed);
    }

    private static partial GiftCodeEntity ToEntity(ExchangeCodeResult result);

    private static partial GiftCodeListViewSignal.GiftCode ToRow(GiftCodeEntity code);
}
