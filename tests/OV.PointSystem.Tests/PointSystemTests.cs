/*
 * Checks what OVPointSystem posts, how it reads replies, how failures reach its events and what
 * its result records print. xUnit makes a new instance for each test, so the host and the list of
 * errors start fresh. A test first sets up replies on _host.Http, gets a client from Client, and
 * starts calls inside _host.Do. Where the reply matters it then awaits _host.Step, and last it
 * looks at the recorded requests, the callback's values, _errors or the stored token. The
 * text-form test needs no client and works on the record types by reflection.
 */
using System.Text;
using Engine.Net;
using Harness;

namespace OV.PointSystem.Tests;

public sealed class PointSystemTests : IDisposable
{
    private const string TokenKey = "OV_PS_ClientToken";
    /// <summary>
    /// Expected wherever the server answered with status 200 but the reply cannot be used: too
    /// large, no JSON, an object where a list is due, or a list with a null in it.
    /// </summary>
    private const string Unreadable = "サーバーからの応答を読み取れませんでした。";
    /// <summary>
    /// The fields that open most bodies, without the outer braces. The values must agree with the
    /// Production settings and the default token in Client. The spaces at both ends keep the JSON
    /// quotes apart from the raw string's own, and are stripped before comparing.
    /// </summary>
    private const string Base = """ "app_id":7,"app_token":"app-token","client_token":"mine" """;

    /// <summary>
    /// One row for each overload under test, with the path and the body it must give. Bodies are
    /// compared as text, so the order of the fields counts as well as their values. Short overloads
    /// show which defaults they fill in: SendPointHistory(Ignore) must still send mission_id 0,
    /// option_data and status.
    /// </summary>
    private static readonly (Action<OVPointSystem> Send, string Path, string Body)[] Wire =
    [
        (client => client.SendAppInfo(Ignore), "api/app/info", """ "app_key":"key","app_secret":"secret" """),
        (client => client.SendUserRegister("p1", Ignore), "api/user/register", $""" {Base},"player_id":"p1" """),
        (client => client.SendUserRegister(Ignore), "api/user/register", $""" {Base},"player_id":"" """),
        (client => client.SendUserInfo(Ignore), "api/user/info", Base),
        (client => client.SendUserUpdateInfo("b", Ignore), "api/user/updateinfo", $""" {Base},"dimension":"b" """),
        (client => client.SendMissionGet(Ignore), "api/mission/get", Base),
        (client => client.SendMissionAction(42, "o", Ignore), "api/mission/action",
            $""" {Base},"mission_id":42,"option_data":"o" """),
        (client => client.SendMissionComplete(42, "o", Ignore), "api/mission/complete",
            $""" {Base},"mission_id":42,"option_data":"o" """),
        (client => client.SendMissionFailed(42, "", Ignore), "api/mission/failed",
            $""" {Base},"mission_id":42,"option_data":"" """),
        (client => client.SendPointHistory(Ignore), "api/point/history",
            $""" {Base},"mission_id":0,"option_data":"","status":"" """),
        (client => client.SendPointHistory(0, "approval", Ignore), "api/point/history",
            $""" {Base},"mission_id":0,"option_data":"","status":"approval" """),
        (client => client.SendPointHistory(42, "o", "occurrence", Ignore), "api/point/history",
            $""" {Base},"mission_id":42,"option_data":"o","status":"occurrence" """),
        (client => client.SendExpiredDueDate(Ignore), "api/expired/duedate", Base),
        (client => client.SendExchangeHistory(Ignore), "api/exchange/history", Base),
        (client => client.SendExchangeInfoList(Ignore), "api/exchange_info/list", Base),
        (client => client.SendExchangeInfoDetail(2, Ignore), "api/exchange_info/detail",
            $""" {Base},"exchange_info_id":2 """),
        (client => client.SendExchangePoint(2, 300, Ignore), "api/exchange/point",
            $""" {Base},"exchange_info_id":2,"point":300 """),
        (client => client.SendExchangeCode(Ignore), "api/exchange/code", Base),
        (client => client.SendMessageList(Ignore), "api/message/list", """ "app_id":7 """),
        (client => client.SendBannerCategoryList(Ignore), "api/banner_category/list", Base),
        (client => client.SendBannerList(0, 1000, 3, 1, Ignore), "api/banner/list",
            $""" {Base},"start":0,"limit":1000,"category_id":3,"platform":1 """),
        (client => client.SendBannerSearch("パズル", 5, Ignore), "api/banner/search",
            $""" {Base},"keyword":"パズル","limit":5 """),
        (client => client.SendBannerDetail(9, Ignore), "api/banner/detail", $""" {Base},"banner_id":9 """),
        (client => client.SendBannerAction(9, Ignore), "api/banner/action", $""" {Base},"banner_id":9 """),
        (client => client.SendBannerPointHistory(Ignore), "api/banner_point/history", Base),
        (client => client.SendSiteInfoList(Ignore), "api/site_info/list", """ "app_id":7 """),
        (client => client.SendSiteInfoDetail(4, Ignore), "api/site_info/detail", """ "app_id":7,"site_info_id":4 """),
    ];

    /// <summary>
    /// Supplies the recorded HTTP, the preferences and the scenes that the client is built on, so
    /// no test reaches a network.
    /// </summary>
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Collects from both error events, so a count of one rules out a second report through the
    /// other event.
    /// </summary>
    private readonly List<IServerError> _errors = [];

    /// <summary>
    /// The general reply is success with no data. A test that wants more adds an answer for a
    /// fragment of the URL, and the requests that it leaves out, such as the message list below,
    /// still get this one.
    /// </summary>
    public PointSystemTests() => _host.Http.Answer("", """{"error_code":0}""");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_operation_posts_exactly_its_path_and_body()
    {
        var client = Client();
        foreach (var (send, path, body) in Wire)
        {
            // No step is awaited here, so the request has to be recorded by the time Do returns.
            // That is why the last entry in Requests belongs to this row.
            _host.Do(() => send(client));

            var request = _host.Http.Requests[^1];
            Assert.Equal(("POST", $"https://points.test/{path}"), (request.Method, request.Url));
            // The doubled braces are literal and the inner pair holds the expression, so Base
            // becomes {"app_id":7,"app_token":"app-token","client_token":"mine"}. All spaces go,
            // including those inside values, so a row cannot use a value with a space in it.
            Assert.Equal($"{{{body.Replace(" ", "")}}}", request.Body);
            Assert.Equal([new("Content-Type", "application/json")], request.Headers);
        }

        // The 27 rows cover 24 addresses: user/register appears twice and point/history three
        // times. Adding a row for a new path means raising this number.
        Assert.Equal(24, _host.Http.Requests.DistinctBy(request => request.Url).Count());
    }

    /// <summary>
    /// The code is the HTTP status for a PSRequestError and the server's error_code for a
    /// PointSystemError. The row with status 500 has a body that claims success, which shows that
    /// the status is judged first. In the last two rows the reply was readable but error_code is
    /// not zero: a text in data becomes the message, while a list there gives none.
    /// </summary>
    [Theory]
    [InlineData(0, "Connection refused", "", "0", typeof(PSRequestError), "サーバーに接続できませんでした。")]
    [InlineData(0, "Request timeout", "", "0", typeof(PSRequestError), "サーバーから時間内に応答がありませんでした。")]
    [InlineData(500, "HTTP/1.1 500", """{"error_code":0}""", "500", typeof(PSRequestError), "サーバーでエラーが発生しました。")]
    [InlineData(200, "Reply too large", "", "200", typeof(PSRequestError), Unreadable)]
    [InlineData(200, null, "", "200", typeof(PSRequestError), Unreadable)]
    [InlineData(200, null, "<html>", "200", typeof(PSRequestError), Unreadable)]
    [InlineData(200, null, """{"error_code":0,"data":{"point":1}}""", "200", typeof(PSRequestError), Unreadable)]
    [InlineData(200, null, """{"error_code":0,"data":[null]}""", "200", typeof(PSRequestError), Unreadable)]
    [InlineData(200, null, """{"error_code":22,"data":"なし"}""", "22", typeof(PointSystemError), "なし")]
    [InlineData(200, null, """{"error_code":-1,"data":[]}""", "-1", typeof(PointSystemError), "")]
    public async Task A_failure_raises_one_event_and_a_retry_reaches_the_first_caller(
        int status, string? error, string body, string code, Type kind, string cause)
    {
        var client = Client();
        var replies = new List<PointHistoryResult[]>();
        // Both answers match the same address. The failure is added last and serves one request,
        // so the first send meets it and the retry falls through to this lasting one.
        _host.Http.Answer("history", """{"error_code":0,"data":[{"point":5}]}""");
        _host.Http.Answer(
            "history",
            error == HttpResponse.Timeout.Error
                ? HttpResponse.Timeout
                : new HttpResponse(status, Encoding.UTF8.GetBytes(body), error),
            times: 1);

        // The callback is handed over here and not again. The retry below gets just
        // failure.Request, so a reply that lands in replies proves that the request kept its
        // callback.
        _host.Do(() => client.SendPointHistory(replies.Add));
        await _host.Step(3);
        var failure = Assert.Single(_errors);
        Assert.Equal((kind, code, cause), (failure.GetType(), failure.GetErrorCodeString(), failure.ErrorMessage));
        // A failure goes to the event alone, and the callback is not called with an empty or null
        // reply.
        Assert.Empty(replies);

        _host.Do(() => client.Retry(failure.Request));
        await _host.Step(3);
        Assert.Equal(5, Assert.Single(Assert.Single(replies)).Point);
        // The retry must repeat the first body exactly, with the same fields and token.
        Assert.Equal(_host.Http.Requests[0].Body, _host.Http.Requests[1].Body);
        // Still the one error from before, so the successful retry raised nothing.
        Assert.Single(_errors);
    }

    [Fact]
    public async Task Replies_are_read_by_their_wire_keys_and_what_is_missing_is_empty()
    {
        var client = Client();
        (SiteInfoDetailResult? site, UserInfoResult? user, MessageListResult[]? messages) = (null, null, null);
        // The key site_neme is spelled as the client reads it, and correcting it here would leave
        // SiteName unset. Neither reply has an error_code, and both still count as success. The
        // null site_url and the unknown key "new" must do no harm.
        _host.Http.Answer("site_info", """{"data":{"site_neme":"店","contact_url2":"u","site_url":null,"new":1}}""");
        _host.Http.Answer("user/info", """{"data":{"nickname":"なな","client_token":"theirs","point":12}}""");

        _host.Do(() =>
        {
            client.SendSiteInfoDetail(1, reply => site = reply);
            client.SendUserInfo(reply => user = reply);
            client.SendMessageList(reply => messages = reply);
        });
        await _host.Step(3);

        // The records compare by value, so this also checks each property left out here: it must
        // equal what a newly made record holds, even for the key that came as null.
        Assert.Equal(new SiteInfoDetailResult { SiteName = "店", ContactUrl2 = "u" }, site);
        Assert.Equal(("なな", 12), (user!.NickName, user.Point));
        // This call got the general reply, which has no data, and the caller is given an empty
        // array rather than null.
        Assert.Empty(messages!);
        // The reply to SendUserInfo carried a client_token of "theirs", and it must not replace
        // the stored one.
        Assert.Equal("mine", _host.Preferences.GetString(TokenKey));
    }

    [Fact]
    public void A_new_token_is_on_disk_before_it_is_sent_and_nothing_personal_is_asked_without_one()
    {
        var client = Client(token: "");
        _host.Do(() => client.SendUserInfo(Ignore));
        // SendUserInfo must hold back its request until registration has made a token.
        Assert.Empty(_host.Http.Requests);

        _host.Do(() => client.SendUserRegister(Ignore));
        _host.Do(() => client.SendUserRegister(Ignore));

        // OpenPreferences goes through the machine instead of the client's own preferences object,
        // so it shows what was really saved.
        var saved = _host.Machine.OpenPreferences().GetString(TokenKey);
        // 36 characters of lower-case hex digits and dashes, the shape of a GUID in its usual text
        // form.
        Assert.Matches("^[0-9a-f-]{36}$", saved);
        // Both registrations must carry the same saved token, so the second call may not make
        // another.
        Assert.All(_host.Http.Requests, request => Assert.Contains(saved, request.Body));
    }

    [Fact]
    public void Development_mode_uses_the_other_server_and_each_action_gets_new_option_data()
    {
        var client = Client(isDevelopmentMode: true);

        // The overload without option data has to make its own. App, token and mission are the
        // same in both calls, so the two bodies can differ in nothing else.
        _host.Do(() => client.SendMissionAction(42, Ignore));
        _host.Do(() => client.SendMissionAction(42, Ignore));

        Assert.Equal("https://trial.test/api/mission/action", _host.Http.Requests[0].Url);
        Assert.NotEqual(_host.Http.Requests[0].Body, _host.Http.Requests[1].Body);
    }

    [Fact]
    public void Every_text_form_lists_its_fields_in_the_replys_order_and_no_token_or_gift_code()
    {
        // Field lists shared by several records. Each name must be a property of the record, and
        // the order is the order of the printed lines.
        const string user = "UserId PlayerId AppId NickName Memo";
        const string banner = "AspName Sequence Name BannerCategoryId BannerCategoryName Point Commission StepCnt "
            + "StepInfo Platform ImagePath Remarks Description ApprovalPeriod FromDate ToDate";
        const string exchangeInfo = "UserId ExchangeInfoId ExchangeInfoName GiftFaceValue Comment ExchangeEnable";
        const string missionEnd =
            "UserId MissionId MissionName Point Code OptionData Status Comment ActionTime CompleteTime";
        const string site = "SiteInfoId SiteName SiteUrl Description ContactUrl ContactUrl2";
        (Type Record, string Fields)[] forms =
        [
            (typeof(AppInfoResult), "Name AppId PointExpiredDays"),
            (typeof(UserRegisterResult), $"{user} Point"),
            (typeof(UserInfoResult), $"{user} Point"),
            (typeof(UserUpdateInfoResult), $"{user} Dimension Point"),
            (typeof(MissionGetResult), "MissionId MissionName Point CycleType CycleMaxCompletes ImagePath Remarks "
                + "ApprovalPeriod ApprovalMethod FromDate ToDate"),
            (typeof(MissionActionResult), "UserId MissionId MissionName Point OptionData Status Comment ActionTime "
                + "CompleteTime"),
            (typeof(MissionCompleteResult), missionEnd),
            (typeof(MissionFailedResult), missionEnd),
            (typeof(PointHistoryResult), "UserId MissionId MissionName Point OptionData Status Comment ActionDate "
                + "UpdatedDate"),
            (typeof(ExpiredDueDateResult), "UserId Point ExpireDueDate"),
            (typeof(ExchangeHistoryResult), "UserId Id ExchangeName Point Status Comment ExchangeDate"),
            (typeof(ExchangeInfoListResult), exchangeInfo),
            (typeof(ExchangeInfoDetailResult), exchangeInfo),
            (typeof(ExchangePointResult), "UserId ExchangeId ExchangeName ExchangeInfoId Point Status Comment "
                + "ExchangeDate"),
            (typeof(ExchangeCodeResult), "UserId ExchangeId ExchangeName ExchangeDate"),
            (typeof(MessageListResult), "MessageId InfoType Subject Content"),
            (typeof(BannerCategoryListResult), "Name Sequence BannerCnt Description"),
            (typeof(BannerListResult), $"BannerId SiteInfoId {banner}"),
            (typeof(BannerSearchResult), banner),
            (typeof(BannerDetailResult), $"BannerId SiteInfoId {banner}"),
            (typeof(BannerActionResult), "UserId BannerId GotoUrl"),
            (typeof(BannerPointHistoryResult), "UserId BannerId BannerName Point OptionalData OptionalSur Status "
                + "Comment ActionDate UpdatedDate"),
            (typeof(SiteInfoListResult), site),
            (typeof(SiteInfoDetailResult), site),
        ];

        // Comparing the table with the subclasses found by reflection makes a newly added result
        // record fail here until it has a row.
        Assert.Equal(
            typeof(PSResult).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(PSResult)) && !type.IsAbstract)
                .ToHashSet(),
            forms.Select(form => form.Record).ToHashSet());
        foreach (var (record, fields) in forms)
        {
            // Every field holds a value of its own, so that each line shows where it came from.
            var result = (PSResult)Activator.CreateInstance(record)!;
            // All properties are filled, also those missing from the row. A token or gift code
            // that slipped into the text would add a line and break the comparison below.
            foreach (var property in record.GetProperties())
            {
                property.SetValue(result, Value(property.Name));
            }

            var lines = fields.Split(' ').Select(field => $"{field} = {Value(field)}\n");
            Assert.Equal($"{record.FullName}\n" + string.Concat(lines), result.ToString());

            // Point, an int, gets 5 * 10 = 50 and prints "Point = 50", while NickName prints
            // "NickName = nickname". A property that is neither int nor string would need a branch
            // of its own, as SetValue rejects a text for it.
            object Value(string field) => record.GetProperty(field)!.PropertyType == typeof(int)
                ? field.Length * 10
                : field.ToLowerInvariant();
        }

        // Unset fields keep their lines: a text is blank after the equals sign and a number is 0.
        // AppToken is set but leaves no trace.
        Assert.Equal(
            "OV.PointSystem.AppInfoResult\nName = \nAppId = 7\nPointExpiredDays = 0\n",
            new AppInfoResult { AppId = 7, AppToken = "hidden" }.ToString());
    }

    /// <summary>
    /// Taking object lets this one method serve as the callback for every reply type, since a
    /// delegate may accept a broader parameter than it declares.
    /// </summary>
    private static void Ignore(object reply)
    {
    }

    /// <summary>
    /// The token is stored before the client exists and the events are hooked up before Initialize,
    /// so nothing the client reads or reports while starting is missed. Development sets no more
    /// than its address, which is enough to tell the two servers apart.
    /// </summary>
    private OVPointSystem Client(string token = "mine", bool isDevelopmentMode = false)
    {
        var settings = new OVPointSystemSettings
        {
            Production = new()
            {
                ServerUrl = "https://points.test/",
                AppId = 7,
                AppKey = "key",
                AppSecret = "secret",
                AppToken = "app-token",
            },
            Development = new() { ServerUrl = "https://trial.test/" },
        };
        _host.Preferences.SetString(TokenKey, token);
        var client = new OVPointSystem(settings, _host.Http, _host.Preferences, _host.Host.Scenes);
        client.OnRequestError += _errors.Add;
        client.OnPointSystemError += _errors.Add;
        client.Initialize(isDevelopmentMode);
        return client;
    }
}
