/*
 * Builds the consent and CMP services from the parts that a subclass supplies, and hands them to a
 * Launcher whose sequence runs on unawaited until it calls OnInitialized. The subclass calls
 * Initialize itself, and only once the node is attached: OnAttach stores the native preferences,
 * without which the CMP's string reads as absent.
 */
using Engine.Nodes;
using Engine.Tasks;
using OV.Launcher.ATT;
using OV.Launcher.CMP;
using OV.Launcher.PTT;
using Sdks.Tracking;

namespace OV.Launcher;

/// <summary>Runs the consent sequence with the parts that an app chooses.</summary>
public abstract class LauncherBase(
    PrivacyTrackingDeveloperInfo developerInfo, ILaunchLink launchLink, INativePreferences nativePreferences) : Node
{
    protected void Initialize()
    {
        // The constructor registers the service and applies a refusal from an earlier run, so it
        // comes before the sequence that starts the SDKs.
        var consent = new PrivacyTrackingConsent(
            GetPrivacyTrackingTools(), GetLazyPrivacyTrackingTools(), developerInfo, () => Add(new DefaultDialog()));
        var cmpService = new CmpService(GetCmp(), GetCmpStatusChecker());
        new Launcher(launchLink, GetAtt(), consent, cmpService).Initialize(OnInitialized).Forget();
    }

    protected override void OnAttach() => ConsentState.Current.NativePreferences = nativePreferences;

    protected abstract IAtt GetAtt();

    protected abstract ICmp GetCmp();

    protected abstract ICmpStatusChecker GetCmpStatusChecker();

    protected abstract IReadOnlyList<IPrivacyTrackingTool> GetPrivacyTrackingTools();

    /// <summary>The tools that <see cref="IPrivacyTrackingConsent.LazyInitialize"/> starts.</summary>
    protected virtual IReadOnlyList<IPrivacyTrackingTool> GetLazyPrivacyTrackingTools() => [];

    protected abstract void OnInitialized();
}
