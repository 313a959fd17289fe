using Engine.Hosting;
using Engine.Storage;

namespace OV.Launcher.PTT;

/// <summary>The stored answer to the tracking question, and whether the question has been settled.</summary>
public static class PrivacyTrackingConsentPrefs
{
    private const string ApprovedKey = "57a7125d7d5249b5aa7c1d724b02eaeb";
    private const string DialogShownKey = "679881c151864ffaa8fd30e091aeebdb";

    private static IPreferences Preferences => Host.Current.Platform.Preferences;

    /// <summary>Tracking counts as approved until something disapproves it.</summary>
    public static bool TrackingApproved() => Preferences.GetInt(ApprovedKey, 1) == 1;

    public static void ApproveTracking() => StoreAnswer(approved: true);

    public static void DisapproveTracking() => StoreAnswer(approved: false);

    public static bool ConsentDialogShown() => Preferences.GetInt(DialogShownKey) == 1;

    public static void ActivateConsentDialogShown() => Store(DialogShownKey, 1);

    /// <summary>A refusal also switches every SDK off at once; applying an approval is the caller's part.</summary>
    internal static void StoreAnswer(bool approved)
    {
        Store(ApprovedKey, approved ? 1 : 0);
        HoldRefusal();
    }

    /// <summary>
    /// Every refusal, whether stored now or in an earlier run, ends here: from then on no SDK tracks in this run.
    /// </summary>
    internal static void HoldRefusal()
    {
        if (!TrackingApproved())
        {
            ConsentState.Current.Consent?.OptOut();
        }
    }

    /// <summary>The answer goes first: a question settled without one would read as approved.</summary>
    internal static void Settle(bool approved)
    {
        StoreAnswer(approved);
        ActivateConsentDialogShown();
    }

    private static void Store(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }
}
