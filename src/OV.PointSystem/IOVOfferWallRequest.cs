/*
 * Lists the offer wall calls, each of which OVPointSystem turns into one POST whose result arrives
 * later through the callback. A failure is raised on the events of IOVPointSystemErrorTrigger
 * instead.
 */
namespace OV.PointSystem;

/// <summary>The offer wall's requests. Only success reaches a callback, also after a retry.</summary>
public interface IOVOfferWallRequest
{
    void SendBannerCategoryList(Action<BannerCategoryListResult[]> callback);

    void SendBannerList(int start, int limit, int categoryId, int platform, Action<BannerListResult[]> callback);

    void SendBannerSearch(string keyword, int limit, Action<BannerSearchResult[]> callback);

    void SendBannerDetail(int bannerId, Action<BannerDetailResult> callback);

    void SendBannerAction(int bannerId, Action<BannerActionResult> callback);

    void SendBannerPointHistory(Action<BannerPointHistoryResult[]> callback);

    /// <summary>
    /// Sends the app id alone, so it needs no client token.
    /// </summary>
    void SendSiteInfoList(Action<SiteInfoListResult[]> callback);

    void SendSiteInfoDetail(int siteInfoId, Action<SiteInfoDetailResult> callback);
}
