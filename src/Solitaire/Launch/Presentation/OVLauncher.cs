/*
 * Plugs this app's consent and tracking tools into LauncherBase and reports the end of its
 * sequence as an observable. Launch starts the base's Initialize, the overrides hand the base its
 * parts, and OnInitialized signals OnFinish.
 */
using OV.Launcher;
using OV.Launcher.ATT;
using OV.Launcher.CMP;
using OV.Launcher.PTT;
using OV.Launcher.TrackingTools;
using R3;
using Sdks.Tracking;
using Solitaire.Launch.Adapter;

namespace Solitaire.Launch.Presentation;

/// <summary>The consent sequence over the SDKs that this app uses.</summary>
public sealed class OVLauncher(
    PrivacyTrackingDeveloperInfo developerInfo,
    ILaunchLink launchLink,
    INativePreferences nativePreferences,
    MaxCmp cmp,
    TenjinCmpStatusChecker cmpStatusChecker,
    AdMobPrivacyTrackingTool adMob,
    FacebookPrivacyTrackingTool facebook,
    GameAnalyticsPrivacyTrackingTool gameAnalytics,
    MaxPrivacyTrackingTool max,
    TenjinPrivacyTrackingTool tenjin) : LauncherBase(developerInfo, launchLink, nativePreferences), IOVLauncher
{
    /// <summary>
    /// A plain Subject does not replay, so a subscriber must be attached before Launch or it can
    /// miss the signal.
    /// </summary>
    private readonly Subject<Unit> _onFinish = new();

    public Observable<Unit> OnFinish => _onFinish;

    public void Launch() => Initialize();

    protected override IAtt GetAtt() => new OriginalAtt();

    protected override ICmp GetCmp() => cmp;

    protected override ICmpStatusChecker GetCmpStatusChecker() => cmpStatusChecker;

    protected override IReadOnlyList<IPrivacyTrackingTool> GetPrivacyTrackingTools() =>
        [adMob, facebook, gameAnalytics, max];

    /// <summary>
    /// Tenjin goes to the base in this separate list; adding it to the list above as well would
    /// hand it over twice.
    /// </summary>
    protected override IReadOnlyList<IPrivacyTrackingTool> GetLazyPrivacyTrackingTools() => [tenjin];

    protected override void OnInitialized() => _onFinish.OnNext(Unit.Default);
}
