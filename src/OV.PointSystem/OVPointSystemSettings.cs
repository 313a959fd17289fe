namespace OV.PointSystem;

/// <summary>The two servers that the client can talk to.</summary>
public sealed class OVPointSystemSettings
{
    public OVPointSystemSettingsContent Development { get; set; } = new();

    public OVPointSystemSettingsContent Production { get; set; } = new();
}

/// <summary>One server and the app's credentials there. Not a record, whose text form would show them.</summary>
public sealed class OVPointSystemSettingsContent
{
    /// <summary>Ends in a slash: the paths are appended with nothing in between.</summary>
    public string ServerUrl { get; set; } = "";

    public int AppId { get; set; }

    public string AppKey { get; set; } = "";

    public string AppSecret { get; set; } = "";

    public string AppToken { get; set; } = "";
}
