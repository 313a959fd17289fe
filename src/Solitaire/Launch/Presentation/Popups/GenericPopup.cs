/*
 * Serves as one reusable message box: Show fills in the texts and, if given a size, reshapes the
 * panel, while Hide puts everything back for the next message.
 */
using System.Numerics;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Solitaire.Launch.Adapter;

namespace Solitaire.Launch.Presentation.Popups;

/// <summary>A message under an optional title. A tap anywhere closes it.</summary>
public sealed class GenericPopup : PopupBase, IGenericDisplay
{
    private readonly Label _title = Ui.Title("");
    private readonly Label _message = Ui.Message("");
    private readonly Place _defaultPlace;

    public GenericPopup()
        : base(Engine.Graphics.Layer.RootPopups)
    {
        var close = Ui.SecondaryButton("OK").Named("ok");
        // The panel lets presses fall through to the backdrop, so a tap on the message closes the
        // popup too.
        Panel.With(_title, _message, close).TakesPresses = false;
        // Taken before any resize, so that Hide can restore it.
        _defaultPlace = Panel.Place;
        Backdrop.OnClick.Merge(close.OnClick).Runs(Hide);
    }

    public void Show(string title, string message)
    {
        Show();
        (_title.Text, _title.Active, _message.Text) = (title, title.Length > 0, message);
    }

    /// <summary>A size that is wider than a panel keeps its shape at the panel's width.</summary>
    public void Show(string title, string message, Vector2 size)
    {
        // The factor is capped at 1: a size twice PanelWidth is halved in both directions, a
        // narrower one stays as it is.
        size *= Math.Min(1, PanelWidth / size.X);
        Panel.Sized(size.X, size.Y);
        _message.Grow = 1;
        Show(title, message);
    }

    public override void Hide()
    {
        base.Hide();
        (_title.Text, _message.Text, _message.Grow, Panel.Place) = ("", "", 0, _defaultPlace);
    }
}
