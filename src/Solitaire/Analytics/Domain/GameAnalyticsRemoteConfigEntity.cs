namespace Solitaire.Analytics.Domain;

/// <summary>This player's A/B test settings, read from the analytics service once per run.</summary>
public sealed class GameAnalyticsRemoteConfigEntity
{
    public int AllAorB { get; set; }

    public string ConfigName { get; set; } = "";

    /// <summary>The name of the remote parameter sheet to download.</summary>
    public string ParameterSheet { get; set; } = "";
}
