using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Sdks.Tracking;

/// <summary>The game-analytics service: design events, custom dimensions and remote settings.</summary>
public interface IAnalyticsSdk
{
    bool AreRemoteSettingsReady { get; }

    void Start();

    void SetEventSubmission(bool enabled);

    void SendDesignEvent(string id);

    void SendDesignEvent(string id, float value);

    void SetCustomDimension01(string value);

    void SetCustomDimension02(string value);

    string GetRemoteSetting(string key, string fallback);
}

/// <summary>Writes design events to the event file and takes the remote settings from the app's own.</summary>
public sealed class LocalAnalyticsSdk(EventFile events, IConfiguration settings) : IAnalyticsSdk
{
    public const string Name = "analytics";

    private readonly Dictionary<string, string> _dimensions = [];

    // They need no consent and no start, so that no road of the consent sequence can hold the start-up back.
    public bool AreRemoteSettingsReady => true;

    public bool IsStarted { get; private set; }

    public bool SubmitsEvents { get; private set; }

    public void Start() => IsStarted = true;

    public void SetEventSubmission(bool enabled) => SubmitsEvents = enabled;

    public void SendDesignEvent(string id) => Submit(id, _dimensions);

    public void SendDesignEvent(string id, float value) =>
        Submit(id, new(_dimensions) { ["value"] = value.ToString(CultureInfo.InvariantCulture) });

    public void SetCustomDimension01(string value) => _dimensions["dimension01"] = value;

    public void SetCustomDimension02(string value) => _dimensions["dimension02"] = value;

    public string GetRemoteSetting(string key, string fallback) => settings[$"AnalyticsRemote:{key}"] ?? fallback;

    private void Submit(string id, Dictionary<string, string> details)
    {
        if (IsStarted && SubmitsEvents)
        {
            events.Append(Name, id, details);
        }
    }
}
