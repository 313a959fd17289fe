using System.Globalization;
using Engine.Devices;
using OV.OfferWallView.View.Campaign;
using OV.OfferWallView.View.Loading;
using OV.PointSystem;
using R3;

namespace OV.OfferWallView.View.History;

/// <summary>Lists the campaigns that the player has started, has not finished and can still find in the catalogue.</summary>
internal sealed class ChallengingContainer(
    IReadOnlyList<BannerInfo> bannerInfos, IReadOnlyList<SiteInfoListResult> siteInfos, Texture2dLoader loader, Browser browser)
    : HistoryContainer<ChallengingContent>("挑戦中の案件はありません")
{
    private readonly Subject<(int BannerId, IReadOnlyList<int> SurList)> _clicked = new();

    public Observable<(int BannerId, IReadOnlyList<int> SurList)> OnContentClicked => _clicked;

    /// <param name="approved">Newest first.</param>
    public void Show(IEnumerable<BannerPointHistoryResult> approved, int userId)
    {
        var entries = approved
            .Where(record => record.StepCnt >= 1)
            .GroupBy(record => record.BannerId)
            .Where(records => IsInCatalogue(records.Key))
            .Select(records => new ChallengingContent.Dto(
                records.First(),
                [.. records.Select(StepNumber).OfType<int>()],
                SiteInfo.Find(siteInfos, records.First().SiteInfoId, userId).ContactUrl))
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

    private bool IsInCatalogue(int bannerId) =>
        bannerInfos.SelectMany(info => info.BannerListResults).Any(banner => banner.BannerId == bannerId);
}
