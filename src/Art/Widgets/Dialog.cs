using Engine.Graphics;
using Engine.Nodes;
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
    /// <remarks>It runs in every frame, also those of a still screen, so it looks without allocating.</remarks>
    protected override void OnUpdate(float deltaTime) => Opacity = Visible && FrontMost(Host.Root, null) != this ? 0 : 1;

    /// <summary>The shown dialog on the highest layer and, of several there, the last in the tree.</summary>
    private static Dialog? FrontMost(Node node, Dialog? front)
    {
        if (!node.Active || !node.Visible)
        {
            return front;
        }

        if (node is Dialog dialog && (front is null || Nullable.Compare(dialog.Layer, front.Layer) >= 0))
        {
            front = dialog;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            front = FrontMost(node.Children[i], front);
        }

        return front;
    }
}
