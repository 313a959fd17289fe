/*
 * Answers the points endpoints: Handle parses the body, Answer picks the reply, and Envelope wraps
 * it. Answer sorts endpoints by what they ask of the caller: app/info takes key and secret and
 * hands out the app_token, AnswerApp takes an app_id, and the rest take app_id, app_token and
 * client_token. A check that fails throws a Refusal, which Handle turns into a reply, so the
 * helpers need no error results. The lasting state is in the ledger; Replies only shapes it.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Site;

namespace LocalServer.Points;

/// <summary>The endpoints of the points server.</summary>
internal sealed class PointsApi(Lazy<Ledger> ledger, SampleServerOptions options)
{
    private readonly Replies _replies = new(options.Clock.LocalTimeZone);

    /// <summary>
    /// The first use opens the ledger or waits for it, and a failure to open surfaces here.
    /// Constants such as Ledger.Approved belong to the type of the same name and open nothing.
    /// </summary>
    private Ledger Ledger => ledger.Value;

    /// <summary>The reply's envelope; none for an unknown endpoint.</summary>
    public Resource? Handle(string endpoint, string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return Answer(endpoint, new ApiRequest(document.RootElement)) is { } data ? Envelope(0, data) : null;
        }
        catch (Exception failure) when (failure is Refusal or JsonException)
        {
            // A JsonException has no code of its own, so it is reported as a bad request. Other
            // exceptions pass through to the caller.
            var refusal = failure as Refusal ?? Refusal.BadRequest();
            return Envelope(refusal.Code, refusal.Message);
        }
    }

    /// <summary>
    /// On success data is an object or a list; on a refusal it is the message text.
    /// </summary>
    private static Resource Envelope(int code, JsonNode data)
    {
        // A buffer of its own: the shared pool would keep the megabytes of a long list for good.
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the buffer is complete only after this block. The
        // encoder is set here because WriteTo uses the writer's.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Replies.PlainUnicode }))
        {
            new JsonObject { ["error_code"] = code, ["data"] = data }.WriteTo(json);
        }

        return new Resource(buffer.WrittenSpan.ToArray(), Resource.Json);
    }

    /// <summary>
    /// The spread runs the query at once, so filters that read the request do so before Handle
    /// disposes its document.
    /// </summary>
    private static JsonArray List<T>(IEnumerable<T> items, Func<T, JsonNode> write) => [.. items.Select(write)];

    private static T Found<T>(T? item) => item ?? throw Refusal.NotFound();

    /// <summary>
    /// An empty secret matches nothing, so credentials left unset admit nobody. FixedTimeEquals is
    /// false for different lengths, and for equal ones its time does not tell where they differ.
    /// </summary>
    private static bool Matches(string given, string secret) => secret.Length > 0
        && CryptographicOperations.FixedTimeEquals(
            MemoryMarshal.AsBytes(given.AsSpan()), MemoryMarshal.AsBytes(secret.AsSpan()));

    /// <summary>
    /// The user is looked up before AnswerUser examines the endpoint's name, so an unknown endpoint
    /// gives null only to a known user and a refusal to others.
    /// </summary>
    private JsonNode? Answer(string endpoint, ApiRequest request) => endpoint switch
    {
        "app/info" => Replies.App(App(app =>
            Matches(request.Text("app_key"), app.AppKey) && Matches(request.Text("app_secret"), app.AppSecret))),
        "message/list" or "site_info/list" or "site_info/detail" => AnswerApp(endpoint, request),
        "user/register" => UserReply(
            Ledger.Register(SignedInApp(request).AppId, ClientToken(request), request.Text("player_id")), request),
        _ => AnswerUser(endpoint, request, Found(Ledger.FindUser(SignedInApp(request).AppId, ClientToken(request)))),
    };

    private JsonNode AnswerApp(string endpoint, ApiRequest request)
    {
        // Called only for the refusal it throws when no app has this app_id.
        App(app => app.AppId == request.Number("app_id"));
        var siteIds = Enumerable.Range(1, OfferWall.Sites.Count);
        // Answer passes three names, so the guarded arm serves site_info/detail alone; a name
        // added there needs an arm above it.
        return endpoint switch
        {
            "message/list" => new JsonArray(Replies.WelcomeMessage()),
            "site_info/list" => List(siteIds, Replies.Site),
            _ when siteIds.Contains(request.Number("site_info_id")) => Replies.Site(request.Number("site_info_id")),
            _ => throw Refusal.NotFound(),
        };
    }

    private JsonNode? AnswerUser(string endpoint, ApiRequest request, User user)
    {
        // Local functions, so that an id is looked up only by the endpoints that need it. Looking
        // up all three first would refuse user/info for want of a mission.
        Mission Mission() =>
            Found(Catalogue.Missions.FirstOrDefault(mission => mission.Id == request.Number("mission_id")));
        Gift Gift() => Found(Catalogue.FindGift(request.Number("exchange_info_id")));
        Campaign Campaign() => Found(OfferWall.Find(request.Number("banner_id")));

        // In banner/list, start counts from 0: start 10 with limit 5 gives indexes 10 to 14. An
        // unknown category or a limit of 0 gives an empty list, not a refusal. The search walks
        // the categories in order and stops at the limit.
        return endpoint switch
        {
            "user/info" => UserReply(user, request),
            "user/updateinfo" => UserReply(Ledger.SetDimension(user, request.Text("dimension")), request),
            "mission/get" => List(Catalogue.Missions, Replies.Mission),
            "mission/action" => _replies.MissionEntry(Ledger.OpenMission(user, Mission(), request.Text("option_data"))),
            "mission/complete" => CloseMission(user, Mission(), request.Text("option_data"), Ledger.Approved),
            "mission/failed" => CloseMission(user, Mission(), request.Text("option_data"), Ledger.Rejected),
            "point/history" =>
                PointHistory(user, request.Number("mission_id"), request.Text("option_data"), request.Text("status")),
            "expired/duedate" => _replies.Expiry(user, Ledger.Holdings(user).FirstOrDefault()),
            "exchange_info/list" => List(Catalogue.Gifts, gift => Replies.Gift(user, gift)),
            "exchange_info/detail" => Replies.Gift(user, Gift()),
            "exchange/point" => Spend(user, Gift(), request.Number("point")),
            "exchange/code" => List(
                Ledger.Exchanges(user).OrderBy(exchange => exchange.Id), exchange => _replies.GiftCode(user, exchange)),
            "exchange/history" => List(Ledger.Exchanges(user), exchange => _replies.Exchange(user, exchange)),
            "banner_category/list" => List(OfferWall.Categories, Replies.Category),
            "banner/list" => List(
                OfferWall.Categories.Where(category => category.Id == request.Number("category_id"))
                    .SelectMany(OfferWall.In)
                    .Skip(request.Number("start")).Take(request.Number("limit")),
                Replies.Campaign),
            "banner/search" => List(
                OfferWall.Categories.SelectMany(OfferWall.In)
                    .Where(campaign => campaign.Name.Contains(request.Text("keyword"))).Take(request.Number("limit")),
                Replies.Campaign),
            "banner/detail" => Replies.Campaign(Campaign()),
            "banner/action" => Replies.CampaignLink(user, Campaign(), Ledger.StartCampaign(user, Campaign())),
            "banner_point/history" => List(Enumerable.Reverse(Ledger.CampaignEntries(user)), _replies.CampaignEntry),
            _ => null,
        };
    }

    private static string ClientToken(ApiRequest request) =>
        request.Text("client_token") is { Length: > 0 } token ? token : throw Refusal.BadRequest();

    private AppCredentials App(Func<AppCredentials, bool> matches) =>
        options.Apps.FirstOrDefault(matches) ?? throw Refusal.BadRequest("アプリの認証に失敗しました。");

    /// <summary>
    /// Id and token must belong to the same app, so one app's token does not open another.
    /// </summary>
    private AppCredentials SignedInApp(ApiRequest request) =>
        App(app => app.AppId == request.Number("app_id") && Matches(request.Text("app_token"), app.AppToken));

    /// <summary>
    /// The balance is added up from the holdings at each reply, so it follows whatever the ledger
    /// has just changed.
    /// </summary>
    private JsonObject UserReply(User user, ApiRequest request) =>
        Replies.User(user, ClientToken(request), Ledger.Holdings(user).Sum(entry => entry.Remaining));

    /// <summary>
    /// When the ledger returns no entry, the client still gets a full reply: an entry made here
    /// with id 0, no points, the status asked for and the current time. It is not stored.
    /// </summary>
    private JsonObject CloseMission(User user, Mission mission, string optionData, string status)
    {
        var now = options.Clock.GetUtcNow().ToUnixTimeSeconds();
        return _replies.MissionEntry(Ledger.CloseMission(user, mission, optionData, status)
            ?? new Entry(0, user.Id, mission.Id, 0, optionData, status, Point: 0, Remaining: 0, now, now));
    }

    /// <summary>
    /// An empty filter takes everything. Without a mission id that includes the points from campaigns.
    /// </summary>
    private JsonArray PointHistory(User user, int missionId, string optionData, string status) => List(
        (missionId == 0
            ? Ledger.MissionEntries(user).Concat(Ledger.CampaignEntries(user).Where(entry => entry.Point > 0))
            : Ledger.MissionEntries(user).Where(entry => entry.Subject == missionId))
        .Where(entry => optionData == "" || entry.OptionData == optionData)
        .Where(entry => status == "" || entry.Status == status),
        _replies.MissionEntry);

    /// <summary>
    /// The test for points above 0 is needed because 0 and negative multiples pass the remainder
    /// test. With a face value of 500, 1000 is accepted and 750 refused.
    /// </summary>
    private JsonArray Spend(User user, Gift gift, int points) => points > 0 && points % gift.FaceValue == 0
        ? List(Ledger.Spend(user, gift, points), exchange => _replies.GiftCode(user, exchange))
        : throw Refusal.BadRequest("交換するポイント数が正しくありません。");
}
