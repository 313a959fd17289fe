using System.Globalization;
using OV.PointSystem;

namespace OV.OfferWallView.View.Campaign;

/// <summary>A partner's site as one player sees it. Without a record, all its texts are empty.</summary>
public sealed class SiteInfo(SiteInfoListResult? result, int userId)
{
    public int SiteInfoId => result?.SiteInfoId ?? 0;

    public string SiteName => result?.SiteName ?? "";

    public string SiteUrl => result?.SiteUrl ?? "";

    public string Description => result?.Description ?? "";

    public string ContactUrl =>
        result?.ContactUrl2.Replace("[uid]", userId.ToString(CultureInfo.InvariantCulture)) ?? "";
}
