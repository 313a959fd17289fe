/*
 * Holds the replies about the app and its user. Both tokens are read like other fields but marked
 * Unlisted, which keeps them out of the text form.
 */
using System.Text.Json.Serialization;

namespace OV.PointSystem;

public sealed record AppInfoResult : PSResult
{
    public string Name { get; set; } = "";

    public int AppId { get; set; }

    [Unlisted]
    public string AppToken { get; set; } = "";

    public int PointExpiredDays { get; set; }
}

/// <summary>A user. Each reply puts the balance of points after its own fields.</summary>
public abstract record UserResult : PSResult
{
    public int UserId { get; set; }

    [Unlisted]
    public string ClientToken { get; set; } = "";

    public string PlayerId { get; set; } = "";

    public int AppId { get; set; }

    [JsonPropertyName("nickname")]
    public string NickName { get; set; } = "";

    public string Memo { get; set; } = "";
}

public sealed record UserRegisterResult : UserResult
{
    /// <summary>
    /// Declared in each derived record, not in UserResult, so that it is listed after that record's
    /// own fields.
    /// </summary>
    public int Point { get; set; }
}

public sealed record UserInfoResult : UserResult
{
    public int Point { get; set; }
}

public sealed record UserUpdateInfoResult : UserResult
{
    public string Dimension { get; set; } = "";

    /// <summary>
    /// Must stay below Dimension: in the base it would be listed before it.
    /// </summary>
    public int Point { get; set; }
}
