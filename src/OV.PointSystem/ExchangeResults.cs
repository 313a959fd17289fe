/*
 * Holds the replies about gift exchanges and messages, filled from JSON by PSGenericGateway.
 * Property names are matched in snake case, UserId to user_id, so renaming a property changes the
 * key that is read. Each type must also be registered in PointSystemJson inside its envelope, as
 * an array where the endpoint returns a list. The defaults matter: a reply without data becomes an
 * empty list, or a record of empty texts and zeros.
 */
namespace OV.PointSystem;

public sealed record ExchangeHistoryResult : PSResult
{
    public int UserId { get; set; }

    public int Id { get; set; }

    public string ExchangeName { get; set; } = "";

    public int Point { get; set; }

    public string Status { get; set; } = "";

    public string Comment { get; set; } = "";

    public string ExchangeDate { get; set; } = "";
}

/// <summary>One gift brand. It is in stock when <see cref="ExchangeEnable"/> is exactly 1.</summary>
public abstract record ExchangeInfoResult : PSResult
{
    public int UserId { get; set; }

    public int ExchangeInfoId { get; set; }

    public string ExchangeInfoName { get; set; } = "";

    public int GiftFaceValue { get; set; }

    public string Comment { get; set; } = "";

    public int ExchangeEnable { get; set; }
}

/// <summary>
/// Read as an array, one element for each brand.
/// </summary>
public sealed record ExchangeInfoListResult : ExchangeInfoResult;

/// <summary>
/// Read as a single record. If the reply has no data, ExchangeEnable stays 0 and the brand counts
/// as out of stock.
/// </summary>
public sealed record ExchangeInfoDetailResult : ExchangeInfoResult;

/// <summary>One gift code that an exchange has issued.</summary>
public sealed record ExchangePointResult : PSResult
{
    public int UserId { get; set; }

    public int ExchangeId { get; set; }

    public string ExchangeName { get; set; } = "";

    public int ExchangeInfoId { get; set; }

    public int Point { get; set; }

    public string Status { get; set; } = "";

    public string Comment { get; set; } = "";

    [Unlisted]
    public string ExchangeCode { get; set; } = "";

    public string ExchangeDate { get; set; } = "";
}

public sealed record ExchangeCodeResult : PSResult
{
    public int UserId { get; set; }

    public int ExchangeId { get; set; }

    public string ExchangeName { get; set; } = "";

    [Unlisted]
    public string ExchangeCode { get; set; } = "";

    public string ExchangeDate { get; set; } = "";
}

public sealed record MessageListResult : PSResult
{
    public int MessageId { get; set; }

    public string InfoType { get; set; } = "";

    public string Subject { get; set; } = "";

    public string Content { get; set; } = "";
}
