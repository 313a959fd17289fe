using Engine.Graphics;
using Engine.Widgets;

namespace Art.Widgets;

/// <summary>A panel in the middle of a darkened screen. No press gets past it.</summary>
public class Dialog : Canvas
{
    public const float PanelWidth = 820;

    public Dialog(Layer layer)
        : base(layer)
    {
        Backdrop = Add(new Button(Styles.Scrim) { Name = "backdrop" });
        Panel = Add(Ui.Panel().Sized(PanelWidth, Place.Auto));
    }

    /// <summary>The darkened screen around the panel. Tapping it does nothing until it is subscribed to.</summary>
    protected Button Backdrop { get; }

    /// <summary>As high as the widgets that are added to it.</summary>
    protected Column Panel { get; }

    protected override float IdleSeconds => float.PositiveInfinity;

    /// <summary>Of several open dialogs only the front one is seen, so that panels and scrims do not pile up.</summary>
    protected override void OnUpdate(float deltaTime)
    {
        var isCovered = Visible && Host.Root.SelfAndDescendants.OfType<Dialog>()
            .Where(dialog => dialog.IsShown)
            .OrderBy(dialog => dialog.Layer)
            .LastOrDefault() != this;
        Opacity = isCovered ? 0 : 1;
    }
}
