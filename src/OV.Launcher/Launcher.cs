/*
 * Runs four consent steps strictly one after another, then calls back to the app. The earlier
 * steps may store an answer or raise _hasDefault, which StartTools passes on so that
 * PrivacyTrackingConsent knows whether it may put its own question. From then on, a CMP form that
 * the player reopens changes the answer through a subscription.
 */
using Engine.Hosting;
using Engine.Nodes;
using OV.Launcher.ATT;
using OV.Launcher.CMP;
using OV.Launcher.PTT;
using R3;
using Sdks.Tracking;

namespace OV.Launcher;

/// <summary>The consent sequence: the launch link, the system's prompt, the CMP, and last our own question.</summary>
internal sealed class Launcher(
    ILaunchLink launchLink, IAtt att, PrivacyTrackingConsent privacyTrackingConsent, ICmpService cmpService)
{
    private bool _hasDefault;

    /// <summary>A step that fails is logged and passed over, so that the app's start-up always goes on.</summary>
    public async Task Initialize(Action onCompleted)
    {
        Func<Task>[] steps = [CheckLaunchLink, ShowAtt, ShowCmp, StartTools];
        foreach (var step in steps)
        {
            // The try stands inside the loop, so a failure costs only its own step: if ShowCmp
            // throws, StartTools still runs, with _hasDefault as it was by then.
            try
            {
                await step();
            }
            catch (Exception failure)
            {
                Log.Error("#OVL: A step of the consent sequence failed", failure);
            }
        }

        onCompleted();
    }

    private Task CheckLaunchLink()
    {
        // The node stays under the root to check again on later resumes. This first check precedes
        // StartTools, so an answer in the link is settled before the question could be asked.
        Host.Current.Root.Add(new UrlParameterHandler(launchLink).Named(nameof(UrlParameterHandler)))
            .CheckUrlParameter();
        return Task.CompletedTask;
    }

    private async Task ShowAtt()
    {
        if (AttRequiredChecker.AttRequired())
        {
            await att.ShowAtt();
            _hasDefault = true;
        }
    }

    private async Task ShowCmp()
    {
        var status = await cmpService.Initialize();
        if (status != CmpStatus.OutOfScope)
        {
            _hasDefault = true;
            PrivacyTrackingConsentPrefs.Settle(status == CmpStatus.Consent);
        }
    }

    private Task StartTools()
    {
        // Subscribed before the tools start, so a form closed during their start is heard too.
        cmpService.OnShowedForExistingUserEvent.Subscribe(OnCmpShowedForExistingUser);
        return privacyTrackingConsent.Initialize(_hasDefault, optInDefaultValue: true);
    }

    private void OnCmpShowedForExistingUser(CmpStatus status)
    {
        if (status != CmpStatus.OutOfScope)
        {
            privacyTrackingConsent.ChangeAnswer(status == CmpStatus.Consent);
        }
    }
}
