/*
 * Condenses the approved records into one entry per campaign and lists those not yet completed.
 * Show groups the records, collects each campaign's achieved steps and hands the entries to the
 * base class, which fills rows made by MakeContent. A row's selection is passed on through one
 * subject, so listeners need not know the rows.
 */
using System.Globalization;
using Engine.Devices;
using OV.OfferWallView.View.Campaign;
using OV.OfferWallView.View.Loading;
using OV.PointSystem;
using R3;

namespace OV.OfferWallView.View.History;

/// <summary>Lists the campaigns of the catalogue that the player has started and not yet finished.</summary>
internal sealed class ChallengingContainer(Catalogue catalogue, Texture2dLoader loader, Browser browser)
    : HistoryContainer<ChallengingContent>("挑戦中の案件はありません")
{
    private readonly Subject<(int BannerId, IReadOnlyList<int> SurList)> _clicked = new();

    public Observable<(int BannerId, IReadOnlyList<int> SurList)> OnContentClicked => _clicked;

    public override void Show(IEnumerable<BannerPointHistoryResult> approved, int userId)
    {
        // Records without steps and campaigns missing from the catalogue drop out. A group's first
        // record stands for the campaign, while all its records contribute step numbers; text that
        // is no number gives null, which OfType removes. With a StepCnt of 3, records "1" and a
        // paid "0" give steps 1 and 3.
        var entries = approved
            .Where(record => record.StepCnt >= 1)
            .GroupBy(record => record.BannerId)
            .Where(records => catalogue.HasBanner(records.Key))
            .Select(records => new ChallengingContent.Dto(
                records.First(),
                [.. records.Select(StepNumber).OfType<int>()],
                catalogue.ContactUrl(records.First().SiteInfoId, userId)))
            .Where(entry => !entry.IsCompleted())
            .ToList();
        ShowRows($"挑戦中の案件({entries.Count})", entries, (content, entry) => content.SetBannerModel(entry));
    }

    protected override ChallengingContent MakeContent()
    {
        var content = new ChallengingContent(loader, browser);
        content.OnSelected.Subscribe(_clicked.OnNext);
        return content;
    }

    /// <summary>A step 0 that has paid points stands for the campaign's last step.</summary>
    private static int? StepNumber(BannerPointHistoryResult record) =>
        !int.TryParse(record.OptionalSur, CultureInfo.InvariantCulture, out var number) ? null
        : number == 0 && record.Point >= 1 ? record.StepCnt
        : number;
}
