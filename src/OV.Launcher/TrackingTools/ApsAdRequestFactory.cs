using OV.Launcher.PTT;
using Sdks.Ads;

namespace OV.Launcher.TrackingTools;

/// <summary>Header bidding is used only where the tracking question has not been put.</summary>
public static class ApsAvailableChecker
{
    public static bool Available() => !PrivacyTrackingConsentPrefs.ConsentDialogShown();
}

/// <summary>Makes header-bidding requests that carry the player's answer as an IAB US Privacy string.</summary>
public static class ApsAdRequestFactory
{
    private const string PrivacyKey = "aps_privacy";

    public static BidRequest CreateBannerAdRequest(string slotUuid, int width, int height) =>
        new(slotUuid, width, height) { CustomTargets = { [PrivacyKey] = GetPrivacyString() } };

    public static BidRequest CreateRectangleAdRequest(string slotUuid, int width, int height) =>
        CreateBannerAdRequest(slotUuid, width, height);

    private static string GetPrivacyString() =>
        !PrivacyTrackingConsentPrefs.ConsentDialogShown() ? "1--"
        : PrivacyTrackingConsentPrefs.TrackingApproved() ? "1YN"
        : "1YY";
}
