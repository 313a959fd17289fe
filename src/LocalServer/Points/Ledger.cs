using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Points;

internal sealed record User(int Id, int AppId, string PlayerId, string Dimension);

/// <summary>One occurrence of a mission, or one step of a campaign. Times are Unix seconds.</summary>
/// <param name="Subject">The id of the mission or of the campaign.</param>
/// <param name="Remaining">The part of the points that has not been spent.</param>
internal sealed record Entry(
    long Id, int UserId, int Subject, int Step, string OptionData, string Status, int Point, int Remaining,
    long ActionAt, long UpdatedAt);

internal sealed record Exchange(int Id, int GiftId, int Point, string Code, long At);

/// <summary>Who has earned and spent what. Every operation is one transaction.</summary>
internal sealed class Ledger(string path, TimeProvider clock) : IDisposable
{
    public const string Open = "occurrence";
    public const string Approved = "approval";
    public const string Rejected = "rejection";
    public const long PointLifeSeconds = Catalogue.PointExpiredDays * 86_400L;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS users (
            id INTEGER PRIMARY KEY, app_id INTEGER NOT NULL, token_hash BLOB NOT NULL,
            player_id TEXT NOT NULL, dimension TEXT NOT NULL DEFAULT '', UNIQUE (app_id, token_hash));
        CREATE TABLE IF NOT EXISTS entries (
            id INTEGER PRIMARY KEY, user_id INTEGER NOT NULL, subject INTEGER NOT NULL, step INTEGER NOT NULL,
            option_data TEXT NOT NULL, status TEXT NOT NULL, point INTEGER NOT NULL,
            remaining INTEGER NOT NULL CHECK (remaining >= 0), action_at INTEGER NOT NULL, updated_at INTEGER NOT NULL,
            kind TEXT NOT NULL, UNIQUE (user_id, kind, subject, step, option_data));
        CREATE TABLE IF NOT EXISTS exchanges (
            id INTEGER PRIMARY KEY, user_id INTEGER NOT NULL, gift_id INTEGER NOT NULL,
            point INTEGER NOT NULL, code TEXT NOT NULL, at INTEGER NOT NULL);
        """;

    private const string MissionKind = "mission";
    private const string CampaignKind = "campaign";

    private readonly Database _db = new(path, Schema);

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public User? FindUser(int appId, string clientToken) => _db.Transact(() => UserOf(appId, clientToken));

    public User Register(int appId, string clientToken, string playerId) => _db.Transact(() =>
    {
        var isNew = UserOf(appId, clientToken) is null;
        _db.Execute(
            "INSERT INTO users (app_id, token_hash, player_id) VALUES ($0, $1, $2) "
                + "ON CONFLICT DO UPDATE SET player_id = $2",
            appId, Hash(clientToken), playerId);
        var user = UserOf(appId, clientToken)!;
        if (isNew)
        {
            Insert(user.Id, MissionKind, Catalogue.Welcome.Id, 0, "", Approved, Catalogue.Welcome.Point);
        }

        return user;
    });

    public User SetDimension(User user, string dimension)
    {
        _db.Transact(() => _db.Execute("UPDATE users SET dimension = $1 WHERE id = $0", user.Id, dimension));
        return user with { Dimension = dimension };
    }

    /// <summary>The entries that still hold points, those that expire first at the front.</summary>
    public List<Entry> Holdings(User user) => _db.Transact(() => HoldingsOf(user));

    public List<Entry> MissionEntries(User user) =>
        _db.Transact(() => Entries("user_id = $0 AND kind = $1", user.Id, MissionKind));

    public List<Entry> CampaignEntries(User user) =>
        _db.Transact(() => Entries("user_id = $0 AND kind = $1", user.Id, CampaignKind));

    /// <summary>Opens an occurrence, unless one with that option data has existed before.</summary>
    public Entry OpenMission(User user, Mission mission, string optionData) => _db.Transact(() =>
    {
        Insert(user.Id, MissionKind, mission.Id, 0, optionData, Open, 0);
        return Occurrence(user, mission, optionData)!;
    });

    /// <summary>
    /// Ends an open occurrence, paying it when it is approved. An occurrence that has already ended is left as it is
    /// and returned, so that a repeated request learns what the first one did. None when there is no such occurrence.
    /// </summary>
    public Entry? CloseMission(User user, Mission mission, string optionData, string status) => _db.Transact(() =>
    {
        if (Occurrence(user, mission, optionData) is not { Status: Open } open)
        {
            return Occurrence(user, mission, optionData);
        }

        _db.Execute(
            "UPDATE entries SET status = $1, point = $2, remaining = $2, updated_at = $3 WHERE id = $0",
            open.Id, status, status == Approved ? mission.Point : 0, Now);
        return Occurrence(user, mission, optionData);
    });

    /// <summary>
    /// Spends the oldest points on one code per face value. Nothing when the balance does not cover it.
    /// </summary>
    public List<Exchange> Spend(User user, Gift gift, int points) => _db.Transact(() =>
    {
        var holdings = HoldingsOf(user);
        if (holdings.Sum(entry => entry.Remaining) < points)
        {
            return [];
        }

        var owed = points;
        foreach (var entry in holdings.TakeWhile(_ => owed > 0))
        {
            _db.Execute(
                "UPDATE entries SET remaining = $1 WHERE id = $0", entry.Id, Math.Max(0, entry.Remaining - owed));
            owed -= entry.Remaining;
        }

        var count = points / gift.FaceValue;
        for (var i = 0; i < count; i++)
        {
            var code = $"SAMPLE-VOID-{RandomNumberGenerator.GetHexString(4)}-{RandomNumberGenerator.GetHexString(4)}";
            _db.Execute(
                "INSERT INTO exchanges (user_id, gift_id, point, code, at) VALUES ($0, $1, $2, $3, $4)",
                user.Id, gift.Id, gift.FaceValue, code, Now);
        }

        return ExchangesOf(user)[..count];
    });

    /// <summary>The newest first.</summary>
    public List<Exchange> Exchanges(User user) => _db.Transact(() => ExchangesOf(user));

    /// <summary>Approves step 0, once, and gives the ticket by which the campaign's page knows the user.</summary>
    public string StartCampaign(User user, Campaign campaign) => _db.Transact(() =>
    {
        if (Entries("user_id = $0 AND kind = $1 AND subject = $2", user.Id, CampaignKind, campaign.Id)
            is [var start, ..])
        {
            return start.OptionData;
        }

        var ticket = RandomNumberGenerator.GetHexString(32);
        Insert(user.Id, CampaignKind, campaign.Id, 0, ticket, Approved, 0);
        return ticket;
    });

    /// <summary>Approves the next step for a ticket. None when the ticket is unknown.</summary>
    public CampaignProgress? AdvanceCampaign(string ticket) => _db.Transact(() =>
    {
        if (Entries("kind = $0 AND option_data = $1", CampaignKind, ticket) is not [.., var last]
            || OfferWall.Find(last.Subject) is not { } campaign)
        {
            return null;
        }

        var next = campaign.Steps.ElementAtOrDefault(last.Step);
        if (next is not null)
        {
            Insert(last.UserId, CampaignKind, campaign.Id, next.Step, ticket, Approved, next.Point);
        }

        return new CampaignProgress(campaign, next);
    });

    public void Dispose() => _db.Dispose();

    // The token owns the user's points, so the file holds only its hash.
    private static byte[] Hash(string clientToken) => Sha256.HashData(Encoding.UTF8.GetBytes(clientToken));

    private User? UserOf(int appId, string clientToken) => _db.Query(
        row => new User(row.GetInt32(0), appId, row.GetString(1), row.GetString(2)),
        "SELECT id, player_id, dimension FROM users WHERE app_id = $0 AND token_hash = $1",
        appId, Hash(clientToken)).FirstOrDefault();

    private void Insert(int userId, string kind, int subject, int step, string optionData, string status, int point) =>
        _db.Execute(
            "INSERT INTO entries VALUES (NULL, $0, $1, $2, $3, $4, $5, $5, $6, $6, $7) ON CONFLICT DO NOTHING",
            userId, subject, step, optionData, status, point, Now, kind);

    private List<Entry> HoldingsOf(User user) =>
        Entries("user_id = $0 AND remaining > 0 AND updated_at >= $1", user.Id, Now - PointLifeSeconds)
            .OrderBy(entry => entry.UpdatedAt)
            .ToList();

    private Entry? Occurrence(User user, Mission mission, string optionData) =>
        Entries("user_id = $0 AND kind = $1 AND subject = $2", user.Id, MissionKind, mission.Id)
            .Find(entry => entry.OptionData == optionData);

    private List<Entry> Entries(string condition, params object[] values) => _db.Query(
        row => new Entry(
            row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetString(4),
            row.GetString(5), row.GetInt32(6), row.GetInt32(7), row.GetInt64(8), row.GetInt64(9)),
        $"SELECT * FROM entries WHERE {condition} ORDER BY id",
        values);

    private List<Exchange> ExchangesOf(User user) => _db.Query(
        row => new Exchange(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetString(3), row.GetInt64(4)),
        "SELECT id, gift_id, point, code, at FROM exchanges WHERE user_id = $0 ORDER BY id DESC",
        user.Id);
}
