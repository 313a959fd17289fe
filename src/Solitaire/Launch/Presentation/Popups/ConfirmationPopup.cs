using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;

namespace Solitaire.Launch.Presentation.Popups;

/// <summary>A question with a yes and a no button. Either runs its callback and then hides the popup.</summary>
public abstract class ConfirmationPopup : PopupBase
{
    private Action? _onYes;
    private Action? _onNo;

    protected ConfirmationPopup(Widget picture, string title, string message, Button yes, string noText = "やめる")
    {
        var no = Ui.PlainButton(noText).Named("no");
        Panel.With(picture, Ui.Title(title), Ui.Message(message), Ui.ButtonRow(no, yes.Named("yes")));
        yes.OnClick.Runs(() => Answer(_onYes));
        no.OnClick.Runs(() => Answer(_onNo));
    }

    public void Show(Action? onYesCallback, Action? onNoCallback = null)
    {
        Show();
        (_onYes, _onNo) = (onYesCallback, onNoCallback);
    }

    private void Answer(Action? callback)
    {
        callback?.Invoke();
        Hide();
    }
}
