/*
 * Holds the old game server's replies as the translators read them from snake-case keys, so
 * NickName is filled from nick_name. Dates and times stay as the server's text; nothing here
 * parses them.
 */
namespace Solitaire.Launch.Infrastructure.Legacy;

public sealed record JwtReply(string Refresh, string Access)
{
    /// <summary>
    /// Replaces the generated text of a record, which would print both tokens, for example into a
    /// log.
    /// </summary>
    public override string ToString() => nameof(JwtReply);
}

public sealed record UserReply(int Id, string Username, string Email);

public sealed record EmptyReply;

public sealed record ProfileReply(
    int User,
    string NickName,
    int Tickets,
    int SurveyStatus,
    int GameClear,
    int GamePlay,
    string AdViewingRewardAt,
    string OmikujiAt,
    string ClearRewardAt,
    string GiveupRewardAt);

public sealed record TicketReply(string ExpirationAt, bool Used, string CreatedAt, string UpdatedAt);

/// <summary>
/// Each campaign's data sits inside a "campaign" object, hence the nested record.
/// </summary>
public sealed record CampaignReply(CampaignReply.Details Campaign)
{
    public sealed record Details(
        int Id,
        string Name,
        string StartDate,
        string EndDate,
        string LotteryDate,
        string CampaignUrl,
        bool LotteryEnd,
        int PrizeCount,
        bool Active,
        Prize[] Prizes);

    public sealed record Prize(int Id, string Name, string PrizeUrl, bool Used, int Amount);
}

public sealed record MessageReply(
    int Id, int User, string Message, bool Read, string MessageUrl, string CreatedAt, string UpdatedAt, bool Active);

/// <summary>
/// Message is an object here, unlike the plain text in MessageReply.
/// </summary>
public sealed record ExchangeReply(string Name, string PrizeUrl, ExchangeReply.Notice Message)
{
    // The server spells the last key "update_at".
    public sealed record Notice(
        int Id,
        int UserId,
        string Message,
        bool Read,
        string MessageUrl,
        int DistributionTickets,
        string CreatedAt,
        string UpdateAt);
}
