/*
 * Models the bodies posted to the server as records whose public properties become the JSON keys.
 * PSRequest keeps the path beside the body but out of it, UserRequest adds the credentials, read
 * from one CommonData, and the sealed records add their own fields. OVPointSystem builds one for
 * each call and hands it on to be sent.
 */
using System.Text.Json.Serialization;

namespace OV.PointSystem.Gateway;

/// <summary>What identifies the app and this installation of it to the server.</summary>
internal sealed record CommonData(int AppId = 0, string AppToken = "", string ClientToken = "")
{
    /// <summary>
    /// Tests the token held here, not whether the server knows it. A CommonData made with its
    /// defaults answers false.
    /// </summary>
    public bool HasClientToken => ClientToken.Length > 0;
}

/// <summary>A path and, as the other properties in their order, the JSON body to post to it.</summary>
internal abstract record PSRequest([property: JsonIgnore] string Url);

/// <summary>A body that begins with the app's and the user's credentials.</summary>
internal record UserRequest(string Url, [property: JsonIgnore] CommonData Common) : PSRequest(Url)
{
    /// <summary>
    /// Properties without an order count as 0, so -3, -2 and -1 put the credentials ahead of a
    /// derived record's fields, in this sequence.
    /// </summary>
    [JsonPropertyOrder(-3)]
    public int AppId => Common.AppId;

    [JsonPropertyOrder(-2)]
    public string AppToken => Common.AppToken;

    [JsonPropertyOrder(-1)]
    public string ClientToken => Common.ClientToken;
}

internal sealed record AppRequest(string Url, int AppId) : PSRequest(Url);

internal sealed record AppInfoRequest(string AppKey, string AppSecret) : PSRequest(ApiUrls.AppInfo);

internal sealed record UserRegisterRequest(CommonData Common, string PlayerId)
    : UserRequest(ApiUrls.UserRegister, Common);

internal sealed record UserUpdateInfoRequest(CommonData Common, string Dimension)
    : UserRequest(ApiUrls.UpdateInfo, Common);

/// <summary>
/// Url and Common declare no new properties, as a positional record reuses those its base already
/// has. The JsonIgnore on the base therefore still applies, and neither reaches the body.
/// </summary>
internal sealed record MissionRequest(string Url, CommonData Common, int MissionId, string OptionData)
    : UserRequest(Url, Common);

internal sealed record PointHistoryRequest(CommonData Common, int MissionId, string OptionData, string Status)
    : UserRequest(ApiUrls.PointHistory, Common);

internal sealed record ExchangeInfoDetailRequest(CommonData Common, int ExchangeInfoId)
    : UserRequest(ApiUrls.ExchangeInfoDetail, Common);

internal sealed record ExchangePointRequest(CommonData Common, int ExchangeInfoId, int Point)
    : UserRequest(ApiUrls.ExchangePoint, Common);

internal sealed record BannerRequest(string Url, CommonData Common, int BannerId) : UserRequest(Url, Common);

internal sealed record BannerListRequest(CommonData Common, int Start, int Limit, int CategoryId, int Platform)
    : UserRequest(ApiUrls.BannerList, Common);

internal sealed record BannerSearchRequest(CommonData Common, string Keyword, int Limit)
    : UserRequest(ApiUrls.BannerSearch, Common);

internal sealed record SiteInfoDetailRequest(int AppId, int SiteInfoId) : PSRequest(ApiUrls.SiteInfoDetail);
