/*
 * Shows the stored tracking answer as a switch, in a row that appears only when the question is
 * settled and no TC string is stored. A click stores the opposite answer through the current
 * consent service. Both looks sit in the row and Redraw activates one of them from the
 * preferences, so the control keeps no answer of its own.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Hosting;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using OV.Launcher.CMP;
using R3;

namespace OV.Launcher.PTT;

/// <summary>Lets a player who has answered our own tracking question change their mind.</summary>
public sealed class ApproveTrackingButton : ConsentControl
{
    private readonly Widget _onLook = Ui.SwitchLook(isOn: true).Named("tracking-on");
    private readonly Widget _offLook = Ui.SwitchLook(isOn: false).Named("tracking-off");

    public ApproveTrackingButton() =>
        Add(Ui.MenuRow("トラッキングを許可", Icons.Shield, Palette.Teal, Styles.Well, _onLook, _offLook).Named("tracking"))
            .OnClick.Runs(Switch);

    protected override void OnAttach()
    {
        if (PrivacyTrackingConsent.Controller is { } consent)
        {
            // Answers also change elsewhere: a refusal in a launch link raises OnOptOutEvent,
            // which redraws the switch. With no service at this moment, only clicks and
            // CheckDisplay redraw it.
            consent.OnOptInEvent.Merge(consent.OnOptOutEvent).Runs(Redraw).EndsWith(this);
        }

        base.OnAttach();
    }

    private protected override void CheckDisplay()
    {
        Active = !CmpNativePlayerPrefs.HasTCString() && PrivacyTrackingConsentPrefs.ConsentDialogShown();
        Redraw();
    }

    private void Switch()
    {
        if (PrivacyTrackingConsent.Controller is not { } consent)
        {
            Log.Error("PrivacyTrackingConsent is null");
            return;
        }

        consent.ChangeAnswer(!PrivacyTrackingConsentPrefs.TrackingApproved());
        Redraw();
    }

    private void Redraw()
    {
        _onLook.Active = PrivacyTrackingConsentPrefs.TrackingApproved();
        _offLook.Active = !_onLook.Active;
    }
}
