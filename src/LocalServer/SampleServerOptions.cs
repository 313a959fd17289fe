using Microsoft.Extensions.Configuration;

namespace LocalServer;

public sealed record SampleServerOptions
{
    /// <summary>The server keeps its files in the folder "server" below this one.</summary>
    public required string DataDir { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    public IReadOnlyList<AppCredentials> Apps { get; init; } = [];

    /// <summary>Accepts the apps whose credentials the game's own settings hold.</summary>
    public static SampleServerOptions From(IConfiguration settings, string dataDir) => new()
    {
        DataDir = dataDir,
        Apps = settings.GetSection("PointSystem").Get<Dictionary<string, AppCredentials>>()?.Values.ToList() ?? [],
    };
}

/// <summary>Not a record, whose text form would show the secrets.</summary>
public sealed class AppCredentials
{
    public int AppId { get; set; }

    public string AppKey { get; set; } = "";

    public string AppSecret { get; set; } = "";

    public string AppToken { get; set; } = "";
}
