/*
 * Shows the guideline in a scrolling box, from the top at each opening. SetMessage supplies the
 * text separately from Show, and the box is empty until it has been called.
 */
using Art;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.SettingMenu.Presentation;

/// <summary>The rules for earning and exchanging points, as a scrolling text.</summary>
public sealed class GuideLinePopup : PopupBase
{
    private readonly Label _message = new("", TypeScale.Body);
    private readonly ScrollView _scroll;

    public GuideLinePopup()
    {
        var close = Ui.PlainButton("閉じる").Named("close");
        _scroll = Ui.Scroll(new Column { Padding = new(32, 28) }.With(_message)).Named("guideline-text");
        Panel.With(Ui.Title("ガイドライン"), new Box(Styles.Well).Tall(1040).With(_scroll), close);
        close.OnClick.Runs(Hide);
    }

    public void SetMessage(string message) => _message.Text = message;

    /// <summary>
    /// Being an override, it also serves callers that know only the plain Show, such as the
    /// guideline row in AboutUsPopup.
    /// </summary>
    public override void Show()
    {
        base.Show();
        _scroll.Offset = 0;
    }
}
