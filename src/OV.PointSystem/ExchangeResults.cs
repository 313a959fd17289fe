namespace OV.PointSystem;

public sealed record ExchangeHistoryResult : PSResult
{
    public int UserId { get; init; }

    public int Id { get; init; }

    public string ExchangeName { get; init; } = "";

    public int Point { get; init; }

    public string Status { get; init; } = "";

    public string Comment { get; init; } = "";

    public string ExchangeDate { get; init; } = "";
}

/// <summary>One gift brand. It is in stock when <see cref="ExchangeEnable"/> is exactly 1.</summary>
public abstract record ExchangeInfoResult : PSResult
{
    public int UserId { get; init; }

    public int ExchangeInfoId { get; init; }

    public string ExchangeInfoName { get; init; } = "";

    public int GiftFaceValue { get; init; }

    public string Comment { get; init; } = "";

    public int ExchangeEnable { get; init; }
}

public sealed record ExchangeInfoListResult : ExchangeInfoResult;

public sealed record ExchangeInfoDetailResult : ExchangeInfoResult;

/// <summary>One gift code that an exchange has issued.</summary>
public sealed record ExchangePointResult : PSResult
{
    public int UserId { get; init; }

    public int ExchangeId { get; init; }

    public string ExchangeName { get; init; } = "";

    public int ExchangeInfoId { get; init; }

    public int Point { get; init; }

    public string Status { get; init; } = "";

    public string Comment { get; init; } = "";

    [Unlisted]
    public string ExchangeCode { get; init; } = "";

    public string ExchangeDate { get; init; } = "";
}

public sealed record ExchangeCodeResult : PSResult
{
    public int UserId { get; init; }

    public int ExchangeId { get; init; }

    public string ExchangeName { get; init; } = "";

    [Unlisted]
    public string ExchangeCode { get; init; } = "";

    public string ExchangeDate { get; init; } = "";
}

public sealed record MessageListResult : PSResult
{
    public int MessageId { get; init; }

    public string InfoType { get; init; } = "";

    public string Subject { get; init; } = "";

    public string Content { get; init; } = "";
}
