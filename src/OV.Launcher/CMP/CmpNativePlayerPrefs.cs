using Sdks.Tracking;

namespace OV.Launcher.CMP;

/// <summary>What a consent-management platform (CMP) has stored on the device.</summary>
public static class CmpNativePlayerPrefs
{
    public static string GetString(string key, string defValue) =>
        ConsentState.Current.NativePreferences?.GetString(key, defValue) ?? defValue;

    public static bool HasTCString() => !string.IsNullOrWhiteSpace(GetString(TcfKeys.ConsentString, ""));
}
