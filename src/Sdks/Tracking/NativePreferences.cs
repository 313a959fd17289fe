using Microsoft.Extensions.Configuration;

namespace Sdks.Tracking;

/// <summary>The platform's own preferences, where a consent-management platform keeps its decision.</summary>
public interface INativePreferences
{
    string GetString(string key, string fallback);
}

/// <summary>Keys of the IAB Transparency and Consent Framework.</summary>
public static class TcfKeys
{
    public const string ConsentString = "IABTCF_TCString";
    public const string PurposeConsents = "IABTCF_PurposeConsents";
}

/// <summary>Reads the settings section "NativePreferences".</summary>
public sealed class LocalNativePreferences(IConfiguration settings) : INativePreferences
{
    public string GetString(string key, string fallback) => settings[$"NativePreferences:{key}"] ?? fallback;
}
