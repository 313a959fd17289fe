/*
 * Turns each public call into a request record and passes it to Send, or to SendIfRegistered for
 * reading and updating the user's info. Overloads with fewer arguments fill in the rest and end in
 * the fullest one. A record takes _commonData as it is at the time of the call, so Initialize must
 * come first, and SendUserRegister before calls that need a client token.
 */
using OV.PointSystem.ClientToken;
using OV.PointSystem.Gateway;

namespace OV.PointSystem;

public sealed partial class OVPointSystem : IOVPointSystemRequest, IOVOfferWallRequest
{
    public void SendUserRegister(Action<UserRegisterResult> callback) => SendUserRegister("", callback);

    /// <summary>
    /// Creates a client token only when none is held, then registers with it. Initialize must have
    /// run: until then a stored token is not loaded, so the check would find none and a second
    /// token would be saved.
    /// </summary>
    public void SendUserRegister(string playerId, Action<UserRegisterResult> callback)
    {
        if (!_commonData.HasClientToken)
        {
            var token = ClientTokenDomain.Create();
            // Kept before the request goes out, so that calling again after a failed registration
            // sends the same token and not a new one.
            _clientToken.Save(token);
            // CommonData is replaced, not changed, so requests already built keep the old one.
            // This must precede the request below, which would otherwise carry an empty token.
            _commonData = _commonData with { ClientToken = token };
        }

        Send(new UserRegisterRequest(_commonData, playerId), callback);
    }

    /// <summary>
    /// Without a client token nothing is sent, and neither the callback nor an error event follows.
    /// </summary>
    public void SendUserInfo(Action<UserInfoResult> callback) =>
        SendIfRegistered(new UserRequest(ApiUrls.UserInfo, _commonData), callback);

    public void SendUserUpdateInfo(string dimension, Action<UserUpdateInfoResult> callback) =>
        SendIfRegistered(new UserUpdateInfoRequest(_commonData, dimension), callback);

    /// <summary>
    /// Offered by the class only: the interface has no overload that takes just a mission id.
    /// </summary>
    public void SendPointHistory(int missionId, Action<PointHistoryResult[]> callback) =>
        SendPointHistory(missionId, "", "", callback);

    /// <summary>
    /// Names the app by its key and secret in place of _commonData, taken from the settings that
    /// Initialize selected.
    /// </summary>
    public void SendAppInfo(Action<AppInfoResult> callback) =>
        Send(new AppInfoRequest(Settings.AppKey, Settings.AppSecret), callback);

    public void SendMissionGet(Action<MissionGetResult[]> callback) =>
        Send(new UserRequest(ApiUrls.MissionGet, _commonData), callback);

    /// <summary>
    /// Create runs on each call, whereas Retry repeats the stored body and with it the option data
    /// of the first attempt.
    /// </summary>
    public void SendMissionAction(int missionId, Action<MissionActionResult> callback) =>
        SendMissionAction(missionId, MissionOptionDataDomain.Create(), callback);

    public void SendMissionAction(int missionId, string optionData, Action<MissionActionResult> callback) =>
        Send(new MissionRequest(ApiUrls.MissionAction, _commonData, missionId, optionData), callback);

    /// <summary>
    /// The mission id and option data must be those of the action, since together they name the
    /// occurrence to end.
    /// </summary>
    public void SendMissionComplete(int missionId, string optionData, Action<MissionCompleteResult> callback) =>
        Send(new MissionRequest(ApiUrls.MissionComplete, _commonData, missionId, optionData), callback);

    public void SendMissionFailed(int missionId, string optionData, Action<MissionFailedResult> callback) =>
        Send(new MissionRequest(ApiUrls.MissionFailed, _commonData, missionId, optionData), callback);

    /// <summary>
    /// Passes mission id 0 and two empty texts. Nothing is filtered on this side.
    /// </summary>
    public void SendPointHistory(Action<PointHistoryResult[]> callback) =>
        SendPointHistory(0, "", "", callback);

    /// <summary>
    /// Mind the order of the texts: a call with 7 and "x" sends "x" as the status, while in the
    /// fullest overload the first text is the option data.
    /// </summary>
    public void SendPointHistory(int missionId, string missionStatus, Action<PointHistoryResult[]> callback) =>
        SendPointHistory(missionId, "", missionStatus, callback);

    public void SendPointHistory(
        int missionId, string optionData, string missionStatus, Action<PointHistoryResult[]> callback) =>
        Send(new PointHistoryRequest(_commonData, missionId, optionData, missionStatus), callback);

    public void SendExpiredDueDate(Action<ExpiredDueDateResult> callback) =>
        Send(new UserRequest(ApiUrls.ExpiredDueDate, _commonData), callback);

    public void SendExchangeHistory(Action<ExchangeHistoryResult[]> callback) =>
        Send(new UserRequest(ApiUrls.ExchangeHistory, _commonData), callback);

    public void SendExchangeInfoList(Action<ExchangeInfoListResult[]> callback) =>
        Send(new UserRequest(ApiUrls.ExchangeInfoList, _commonData), callback);

    public void SendExchangeInfoDetail(int exchangeInfoId, Action<ExchangeInfoDetailResult> callback) =>
        Send(new ExchangeInfoDetailRequest(_commonData, exchangeInfoId), callback);

    /// <summary>
    /// If GuardRetries was given this endpoint, a retry asks that guard before the request goes out
    /// again.
    /// </summary>
    public void SendExchangePoint(int exchangeInfoId, int point, Action<ExchangePointResult[]> callback) =>
        Send(new ExchangePointRequest(_commonData, exchangeInfoId, point), callback);

    public void SendExchangeCode(Action<ExchangeCodeResult[]> callback) =>
        Send(new UserRequest(ApiUrls.ExchangeCode, _commonData), callback);

    /// <summary>
    /// Takes only the app id from _commonData, so no client token is sent.
    /// </summary>
    public void SendMessageList(Action<MessageListResult[]> callback) =>
        Send(new AppRequest(ApiUrls.MessageList, _commonData.AppId), callback);

    public void SendBannerCategoryList(Action<BannerCategoryListResult[]> callback) =>
        Send(new UserRequest(ApiUrls.BannerCategoryList, _commonData), callback);

    public void SendBannerList(
        int start, int limit, int categoryId, int platform, Action<BannerListResult[]> callback) =>
        Send(new BannerListRequest(_commonData, start, limit, categoryId, platform), callback);

    public void SendBannerSearch(string keyword, int limit, Action<BannerSearchResult[]> callback) =>
        Send(new BannerSearchRequest(_commonData, keyword, limit), callback);

    public void SendBannerDetail(int bannerId, Action<BannerDetailResult> callback) =>
        Send(new BannerRequest(ApiUrls.BannerDetail, _commonData, bannerId), callback);

    public void SendBannerAction(int bannerId, Action<BannerActionResult> callback) =>
        Send(new BannerRequest(ApiUrls.BannerAction, _commonData, bannerId), callback);

    public void SendBannerPointHistory(Action<BannerPointHistoryResult[]> callback) =>
        Send(new UserRequest(ApiUrls.BannerPointHistory, _commonData), callback);

    public void SendSiteInfoList(Action<SiteInfoListResult[]> callback) =>
        Send(new AppRequest(ApiUrls.SiteInfoList, _commonData.AppId), callback);

    public void SendSiteInfoDetail(int siteInfoId, Action<SiteInfoDetailResult> callback) =>
        Send(new SiteInfoDetailRequest(_commonData.AppId, siteInfoId), callback);
}
