/*
 * Names the server's endpoints as relative paths of three parts: api, a subject and an action.
 * They have no leading slash, and PSServerClient joins the base address and a request's path as
 * they are, so the base has to end with one. Being public constants, they are copied into
 * assemblies that use them, which must be rebuilt after a change.
 */
namespace OV.PointSystem.Gateway;

/// <summary>The path of each endpoint, below the server address.</summary>
public static class ApiUrls
{
    public const string AppInfo = "api/app/info";
    public const string UserInfo = "api/user/info";
    public const string UserRegister = "api/user/register";
    public const string UpdateInfo = "api/user/updateinfo";
    public const string MissionGet = "api/mission/get";
    public const string MissionAction = "api/mission/action";
    public const string MissionComplete = "api/mission/complete";
    public const string MissionFailed = "api/mission/failed";
    public const string PointHistory = "api/point/history";
    public const string ExpiredDueDate = "api/expired/duedate";
    public const string ExchangeHistory = "api/exchange/history";
    /// <summary>
    /// The subject exchange_info is separate from exchange: brands are read under the first, while
    /// exchanges, their codes and their history are under the second.
    /// </summary>
    public const string ExchangeInfoList = "api/exchange_info/list";
    public const string ExchangeInfoDetail = "api/exchange_info/detail";
    public const string ExchangePoint = "api/exchange/point";
    public const string ExchangeCode = "api/exchange/code";
    public const string MessageList = "api/message/list";
    public const string BannerAction = "api/banner/action";
    public const string BannerCategoryList = "api/banner_category/list";
    public const string BannerDetail = "api/banner/detail";
    public const string BannerList = "api/banner/list";
    public const string BannerPointHistory = "api/banner_point/history";
    public const string BannerSearch = "api/banner/search";
    public const string SiteInfoList = "api/site_info/list";
    public const string SiteInfoDetail = "api/site_info/detail";
}
