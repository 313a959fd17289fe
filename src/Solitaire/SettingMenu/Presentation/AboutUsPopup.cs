/*
 * Lays out the popup and connects its rows: the two legal pages open in the browser, and the
 * guideline opens in its own popup while this one stays open. The tracking and consent buttons get
 * no wiring here. Show(isInReview) opens the popup and decides whether the guideline row is there.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Devices;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using OV.Launcher.CMP;
using OV.Launcher.PTT;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.SettingMenu.Presentation;

/// <summary>The maker's legal pages, the guideline and the player's say over tracking.</summary>
public sealed class AboutUsPopup : PopupBase
{
    private readonly Button _guideLine =
        Ui.MenuRow("ガイドライン", Icons.Book, Palette.Orange, Styles.Well).Named("guideline");

    public AboutUsPopup(GuideLinePopup guideLinePopup, PrivacyTrackingDeveloperInfo developer, Browser browser)
    {
        var privacyPolicy = Ui.LinkRow("プライバシーポリシー", Icons.Lock, Palette.Blue, Styles.Well).Named("privacy-policy");
        var termsOfUse = Ui.LinkRow("利用規約", Icons.List, Palette.Blue, Styles.Well).Named("terms-of-use");
        var close = Ui.PlainButton("閉じる").Named("close");
        Panel.With(
            Ui.Title("このアプリについて"),
            privacyPolicy,
            termsOfUse,
            _guideLine,
            new ApproveTrackingButton(),
            new CmpButton(),
            close);

        privacyPolicy.OnClick.Runs(() => browser.Open(developer.PrivacyPolicyUrl));
        termsOfUse.OnClick.Runs(() => browser.Open(developer.TermsOfServiceUrl));
        _guideLine.OnClick.Runs(guideLinePopup.Show);
        close.OnClick.Runs(Hide);
    }

    public void Show(bool isInReview)
    {
        Show();
        // Set at each showing, so a row hidden during review comes back once the flag is false.
        _guideLine.Active = !isInReview;
    }
}
