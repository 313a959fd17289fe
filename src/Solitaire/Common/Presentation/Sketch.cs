using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;

namespace Solitaire.Common.Presentation;

/// <summary>Pieces for the pictures of a how-to. They look like controls but take no press.</summary>
public static class Sketch
{
    /// <summary>A likeness of one of the app's own widgets.</summary>
    public static Widget Of(Widget widget)
    {
        foreach (var part in widget.SelfAndDescendants.OfType<Widget>())
        {
            (part.Name, part.TakesPresses) = ("", false);
        }

        return widget;
    }

    /// <summary>Pictures side by side, with an arrow from each to the next.</summary>
    public static Row Steps(params Widget[] steps) => new Row(24) { Alignment = Alignment.Center }
        .With(steps.SelectMany(step => new[] { Ui.Icon(Icons.Next, 52, Palette.Grey), step }).Skip(1));
}
