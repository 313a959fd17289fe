/*
 * Turns records into the JSON objects that PointsApi puts in its envelope. Each form spells out
 * its keys and passes them to Of, so renaming a C# property leaves the wire unchanged; only
 * step_info goes through the serializer, where property names count. Forms that write a moment are
 * instance methods, because Date needs the zone; the others are static.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace LocalServer.Points;

/// <summary>
/// The records as they go on the wire. Endpoints that answer with nearly the same keys share one form.
/// </summary>
/// <param name="zone">Dates carry no zone, and the game reads them as local time.</param>
internal sealed class Replies(TimeZoneInfo zone)
{
    /// <summary>
    /// Missions and campaigns all carry this same period, in the format that Date writes.
    /// </summary>
    private const string From = "2020-01-01 00:00:00";
    private const string To = "2099-12-31 23:59:59";

    /// <summary>
    /// Leaves Japanese text as it is instead of escaping it. Angle brackets and ampersands stay
    /// too, so the output belongs in JSON bodies, not inside HTML.
    /// </summary>
    public static readonly JavaScriptEncoder PlainUnicode = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    /// <summary>
    /// The resolver knows only the types listed on RepliesJson; another type to serialize must be
    /// added there first.
    /// </summary>
    private static readonly JsonSerializerOptions SnakeCase = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Encoder = PlainUnicode,
        TypeInfoResolver = RepliesJson.Default,
    };

    /// <summary>
    /// Static fields are set in the order they are written. This one reads SnakeCase, which reads
    /// PlainUnicode, so moving it above them would make it work on null.
    /// </summary>
    private static readonly JsonTypeInfo<CampaignStep[]> StepsJson =
        (JsonTypeInfo<CampaignStep[]>)SnakeCase.GetTypeInfo(typeof(CampaignStep[]));

    public static JsonObject App(AppCredentials app) =>
        Of(
            ("app_id", app.AppId), ("app_token", app.AppToken), ("name", "ソリティア"),
            ("point_expired_days", Catalogue.PointExpiredDays));

    public static JsonObject User(User user, string clientToken, int balance) => Of(
        ("user_id", user.Id), ("client_token", clientToken), ("player_id", user.PlayerId), ("app_id", user.AppId),
        ("nickname", ""), ("memo", ""), ("dimension", user.Dimension), ("point", balance));

    public static JsonObject WelcomeMessage() =>
        Of(("message_id", 1), ("info_type", "info"), ("subject", "ようこそ"), ("content", "これはサンプルのお知らせです。"));

    public static JsonObject Mission(Mission mission) => Of(
        ("mission_id", mission.Id), ("mission_name", mission.Name), ("point", mission.Point), ("cycle_type", "daily"),
        ("cycle_max_completes", 0), ("image_path", ""), ("remarks", ""), ("approval_period", "即時"),
        ("approval_method", "auto"), ("from_date", From), ("to_date", To));

    public static JsonObject Gift(User user, Gift gift) => Of(
        ("user_id", user.Id), ("exchange_info_id", gift.Id), ("exchange_info_name", gift.Name),
        ("gift_face_value", gift.FaceValue), ("comment", "サンプル"), ("exchange_enable", 1));

    // The client expects the key "site_neme".
    public static JsonObject Site(int id) => Of(
        ("site_info_id", id), ("site_neme", OfferWall.Sites[id - 1]),
        ("site_url", $"{SampleServer.Origin}/pages/contact"),
        ("description", "サンプルの提携サイトです。"), ("contact_url", $"{SampleServer.Origin}/pages/contact"),
        ("contact_url2", $"{SampleServer.Origin}/pages/contact?uid=[uid]"));

    public static JsonObject Category(Category category) => Of(
        ("category_id", category.Id), ("name", category.Name), ("sequence", category.Id), ("banner_cnt", category.Size),
        ("description", ""));

    /// <summary>
    /// step_info is JSON text inside a string, not a nested array, and its points add up to the
    /// campaign's point. Steps[0] relies on each campaign having a step, which Make ensures as long
    /// as each category has a goal.
    /// </summary>
    public static JsonObject Campaign(Campaign campaign) => Of(
        ("banner_id", campaign.Id), ("site_info_id", campaign.SiteId),
        ("asp_name", OfferWall.Sites[campaign.SiteId - 1]),
        ("sequence", campaign.Sequence), ("name", campaign.Name), ("banner_category_id", campaign.Category.Id),
        ("banner_category_name", campaign.Category.Name), ("point", campaign.Point), ("commission", 0),
        ("step_cnt", campaign.Steps.Length), ("step_info", JsonSerializer.Serialize(campaign.Steps, StepsJson)),
        ("platform", 1), ("image_path", campaign.ImagePath),
        ("remarks", "これはサンプルの案件です。\nページを開くたびに、次の条件を達成します。"),
        ("description", campaign.Steps.Length > 1 ? "ミッションを達成するたびにポイント獲得" : campaign.Steps[0].Name),
        ("approval_period", "即時"), ("from_date", From), ("to_date", To));

    /// <summary>
    /// Opening goto_url passes the ticket to the ledger, which advances the campaign. The ticket is
    /// not escaped here, so it must be able to stand in a query as it is.
    /// </summary>
    public static JsonObject CampaignLink(User user, Campaign campaign, string ticket) =>
        Of(
            ("user_id", user.Id), ("banner_id", campaign.Id),
            ("goto_url", $"{SampleServer.Origin}/pages/campaign?ticket={ticket}"));

    /// <summary>
    /// Subject is a mission's id or, in the history without a mission id, possibly a campaign's.
    /// Missions are looked up first, so their ids must stay clear of campaign ids, which start at
    /// 10000. An id unknown to both gives a null name.
    /// </summary>
    public JsonObject MissionEntry(Entry entry) => Of(
        ("user_id", entry.UserId), ("mission_id", entry.Subject),
        ("mission_name", Catalogue.FindMission(entry.Subject)?.Name ?? OfferWall.Find(entry.Subject)?.Name),
        ("point", entry.Point), ("code", ""), ("option_data", entry.OptionData), ("status", entry.Status),
        ("comment", ""),
        ("action_time", Date(entry.ActionAt)),
        ("complete_time", entry.Status == Ledger.Open ? "" : Date(entry.UpdatedAt)),
        ("action_date", Date(entry.ActionAt)), ("updated_date", Date(entry.UpdatedAt)));

    public JsonObject CampaignEntry(Entry entry)
    {
        // One entry whose campaign Find does not know refuses the whole list.
        var campaign = OfferWall.Find(entry.Subject) ?? throw Refusal.NotFound();
        // Steps count from 1. Step 0 asks for element -1, for which ElementAtOrDefault gives null,
        // so the comment says that the challenge has started.
        return Of(
            ("user_id", entry.UserId), ("banner_id", campaign.Id), ("banner_name", campaign.Name),
            ("site_info_id", campaign.SiteId),
            ("step_cnt", campaign.Steps.Length), ("image_path", campaign.ImagePath), ("total_point", campaign.Point),
            ("point", entry.Point), ("optional_data", ""), ("optional_sur", $"{entry.Step}"), ("status", entry.Status),
            ("comment", campaign.Steps.ElementAtOrDefault(entry.Step - 1)?.Name ?? "挑戦を開始"),
            ("action_date", Date(entry.ActionAt)), ("updated_date", Date(entry.UpdatedAt)));
    }

    /// <summary>
    /// The caller passes the first of the user's holdings, or null if there are none. The points'
    /// life counts from UpdatedAt, not ActionAt.
    /// </summary>
    public JsonObject Expiry(User user, Entry? oldest) => Of(
        ("user_id", user.Id), ("point", oldest?.Remaining ?? 0),
        ("expire_due_date", oldest is null ? "" : Date(oldest.UpdatedAt + Ledger.PointLifeSeconds)));

    public JsonObject Exchange(User user, Exchange exchange) => Of(
        ("user_id", user.Id), ("id", exchange.Id), ("exchange_id", exchange.Id), ("exchange_info_id", exchange.GiftId),
        ("exchange_name", Catalogue.FindGift(exchange.GiftId)?.Name), ("point", exchange.Point),
        ("status", Ledger.Approved), ("comment", ""), ("exchange_date", Date(exchange.At)));

    /// <summary>
    /// Adds the code to the plain form; exchange/history uses that form directly and so leaves the
    /// code out.
    /// </summary>
    public JsonObject GiftCode(User user, Exchange exchange)
    {
        var reply = Exchange(user, exchange);
        reply["exchange_code"] = exchange.Code;
        return reply;
    }

    /// <summary>
    /// Numbers and strings become nodes by implicit conversion; a null string stays as a member
    /// whose value is null.
    /// </summary>
    private static JsonObject Of(params (string Key, JsonNode? Value)[] members) =>
        new(members.Select(member => KeyValuePair.Create(member.Key, member.Value)));

    /// <summary>
    /// The invariant culture keeps the Gregorian calendar and the colons whatever the system's
    /// culture is. In a zone at UTC+9, 0 gives 1970-01-01 09:00:00.
    /// </summary>
    private string Date(long unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), zone)
        .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}

/// <summary>The records that the replies hold as JSON text, for the serializer's generator.</summary>
[JsonSerializable(typeof(CampaignStep[]))]
internal sealed partial class RepliesJson : JsonSerializerContext;
