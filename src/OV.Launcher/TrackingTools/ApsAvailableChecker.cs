using OV.Launcher.PTT;

namespace OV.Launcher.TrackingTools;

/// <summary>Header bidding is used only where the tracking question has not been put.</summary>
public static class ApsAvailableChecker
{
    public static bool Available() => !PrivacyTrackingConsentPrefs.ConsentDialogShown();
}
