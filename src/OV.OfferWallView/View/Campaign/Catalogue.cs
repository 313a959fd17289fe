using OV.PointSystem;

namespace OV.OfferWallView.View.Campaign;

/// <summary>The sites and campaigns of one visit: filled by the campaign list, read by the other screens.</summary>
internal sealed class Catalogue
{
    public List<BannerInfo> BannerInfos { get; } = [];

    public List<SiteInfoListResult> SiteInfos { get; } = [];

    public bool HasBanner(int bannerId) =>
        BannerInfos.SelectMany(info => info.BannerListResults).Any(banner => banner.BannerId == bannerId);

    /// <summary>Empty for a site that is not listed.</summary>
    public string ContactUrl(int siteInfoId, int userId) =>
        new SiteInfo(SiteInfos.Find(site => site.SiteInfoId == siteInfoId), userId).ContactUrl;
}
