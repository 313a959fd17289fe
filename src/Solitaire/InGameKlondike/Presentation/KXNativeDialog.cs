/*
 * Shows an alert with one or two buttons through a single instance kept by the host. Show stores
 * the actions and rebuilds the panel. A press, or a tap on the backdrop where cancelling is
 * allowed, goes through Answer, which runs the matching action and then hides the alert.
 */
using Art.Widgets;
using Engine.Hosting;
using Engine.Nodes;
using Engine.Tasks;

namespace Solitaire.InGameKlondike.Presentation;

/// <summary>The two-button alert. It is drawn in the window: the system's own would block the frame loop.</summary>
public sealed class KXNativeDialog : Dialog
{
    private Action? _positiveAction;
    private Action? _negativeAction;
    private Action? _cancel;

    public KXNativeDialog()
        : base(Engine.Graphics.Layer.Alert)
    {
        (Name, Visible) = ("alert", false);
        // The field is read at the moment of the tap, so one subscription serves every alert;
        // while it is null, the backdrop does nothing.
        Backdrop.OnClick.Runs(() => _cancel?.Invoke());
    }

    /// <summary>The running app's one dialog, which outlives every scene.</summary>
    public static KXNativeDialog Instance
    {
        get
        {
            // A dialog without a parent is in use for the first time and joins the root; later
            // calls return it as it is.
            var dialog = Host.Current.State<KXNativeDialog>();
            return dialog.Parent is null ? Host.Current.Root.Add(dialog) : dialog;
        }
    }

    /// <returns>False, and the request is dropped, when an alert is already showing.</returns>
    public bool Show(
        string title,
        string message,
        string positiveButtonTitle,
        Action? positiveButtonAction,
        string? negativeButtonTitle,
        Action? negativeButtonAction,
        bool isCancelable,
        Action? cancelAction)
    {
        if (Visible)
        {
            return false;
        }

        (_positiveAction, _negativeAction) = (positiveButtonAction, negativeButtonAction);
        _cancel = isCancelable ? () => Answer(cancelAction) : null;

        var heading = Ui.Title(title);
        var positive = Ui.SecondaryButton(positiveButtonTitle);
        // A null title still makes a button, but an inactive one.
        var negative = Ui.PlainButton(negativeButtonTitle ?? "");
        (heading.Active, negative.Active) = (title.Length > 0, negativeButtonTitle is not null);
        positive.OnClick.Runs(PositiveButtonAction);
        negative.OnClick.Runs(NegativeButtonAction);
        Panel.DestroyChildren();
        Panel.With(heading, Ui.Message(message), Ui.ButtonRow(negative, positive));
        return Visible = true;
    }

    public void PositiveButtonAction() => Answer(_positiveAction);

    public void NegativeButtonAction() => Answer(_negativeAction);

    private void Answer(Action? action)
    {
        // The alert still counts as showing while the action runs, so a Show made from inside it
        // returns false.
        action?.Invoke();
        Visible = false;
    }
}
