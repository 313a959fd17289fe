using System.Text.Json.Serialization;

namespace OV.PointSystem;

public sealed record AppInfoResult : PSResult
{
    public string Name { get; init; } = "";

    public int AppId { get; init; }

    [Unlisted]
    public string AppToken { get; init; } = "";

    public int PointExpiredDays { get; init; }
}

/// <summary>A user. Each reply puts the balance of points after its own fields.</summary>
public abstract record UserResult : PSResult
{
    public int UserId { get; init; }

    [Unlisted]
    public string ClientToken { get; init; } = "";

    public string PlayerId { get; init; } = "";

    public int AppId { get; init; }

    [JsonPropertyName("nickname")]
    public string NickName { get; init; } = "";

    public string Memo { get; init; } = "";
}

public sealed record UserRegisterResult : UserResult
{
    public int Point { get; init; }
}

public sealed record UserInfoResult : UserResult
{
    public int Point { get; init; }
}

public sealed record UserUpdateInfoResult : UserResult
{
    public string Dimension { get; init; } = "";

    public int Point { get; init; }
}
