/*
 * Builds event ids from name and detail, joined by a colon, for the analytics SDK, and fetches
 * remote settings once they are ready.
 */
using Engine.Hosting;
using Engine.Tasks;
using Sdks.Tracking;
using Solitaire.Analytics.Domain;

namespace Solitaire.Analytics.Adapter;

/// <summary>Submits design events to the analytics SDK and reads its remote settings.</summary>
public sealed class GameAnalyticsWrapper(IAnalyticsSdk sdk) : IAnalyticsEventSender, IGaRemoteDataClient
{
    public void Send(string eventName, string key, float value)
    {
        var id = string.IsNullOrEmpty(key) ? eventName : Join(eventName, key);
        // Zero is sent as an event without a value: ("clear", "time", 0) submits only
        // "clear:time".
        if (value == 0)
        {
            sdk.SendDesignEvent(id);
        }
        else
        {
            sdk.SendDesignEvent(id, value);
        }
    }

    public void Send(string eventName, string value) => sdk.SendDesignEvent(Join(eventName, value));

    public void Send(string eventName) => sdk.SendDesignEvent(eventName);

    public async Task<string> GetValue(string key, string value, CancellationToken cancelToken)
    {
        // Waits without a time limit, until the settings are ready or the token cancels.
        await Wait.Until(() => sdk.AreRemoteSettingsReady, cancelToken);
        var setting = sdk.GetRemoteSetting(key, value);
        Log.Debug($"Remote setting {key}: {setting}");
        return setting;
    }

    /// <summary>
    /// An empty first part adds no leading colon.
    /// </summary>
    private static string Join(string first, string second) =>
        string.IsNullOrEmpty(first) ? second : $"{first}:{second}";
}
