namespace OV.PointSystem;

/// <summary>The two servers that the client can talk to.</summary>
public sealed class OVPointSystemSettings
{
    public OVPointSystemSettingsContent Development { get; init; } = new();

    public OVPointSystemSettingsContent Production { get; init; } = new();
}

/// <summary>One server and the app's credentials there. Not a record, whose text form would show them.</summary>
public sealed class OVPointSystemSettingsContent
{
    /// <summary>Ends in a slash: the paths are appended with nothing in between.</summary>
    public string ServerUrl { get; init; } = "";

    public int AppId { get; init; }

    public string AppKey { get; init; } = "";

    public string AppSecret { get; init; } = "";

    public string AppToken { get; init; } = "";
}
