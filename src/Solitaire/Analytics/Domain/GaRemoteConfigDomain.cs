using System.Globalization;

namespace Solitaire.Analytics.Domain;

public interface ISyncGaRemoteConfig
{
    Task SyncData(CancellationToken cancelToken);
}

public interface IGaRemoteDataClient
{
    /// <summary>Waits for the remote settings; <paramref name="value"/> stands in for a missing key.</summary>
    Task<string> GetValue(string key, string value, CancellationToken cancelToken);
}

/// <summary>The keys of the analytics service's remote settings.</summary>
public static class GameAnalyticsRemoteConfigKeyNames
{
    public const string AllAorB = "all_AorB";
    public const string ConfigName = "Config_name";
    public const string ParameterSheet = "parameter_sheet";
}

/// <summary>Learns from the analytics service which A/B test group this player is in.</summary>
public sealed class GaRemoteConfigDomain(IGaRemoteDataClient client, GameAnalyticsRemoteConfigEntity config)
    : ISyncGaRemoteConfig
{
    public async Task SyncData(CancellationToken cancelToken)
    {
        var group = await client.GetValue(GameAnalyticsRemoteConfigKeyNames.AllAorB, "0", cancelToken);
        config.AllAorB = int.TryParse(group, CultureInfo.InvariantCulture, out var number) ? number : 0;
        config.ConfigName = await client.GetValue(GameAnalyticsRemoteConfigKeyNames.ConfigName, "a", cancelToken);
        config.ParameterSheet =
            await client.GetValue(GameAnalyticsRemoteConfigKeyNames.ParameterSheet, "default", cancelToken);
    }
}
