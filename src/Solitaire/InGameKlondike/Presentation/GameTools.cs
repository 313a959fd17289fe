using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Widgets;

namespace Solitaire.InGameKlondike.Presentation;

/// <summary>The controls around the board.</summary>
internal static class GameTools
{
    private const float Width = 164;
    private const float Height = 140;

    public static Button Button(string text, Sprite icon) => Ui.ToolButton(text, icon).Sized(Width, Height);

    /// <summary>A tool that lights up while it is on.</summary>
    public static Toggle Switch(string text, string textWhenOn, Sprite icon) => new Toggle(
        new Box(Styles.Lit(Palette.Green, Styles.Glass.Radius)).With(Ui.ToolFace(textWhenOn, icon)),
        new Box(Styles.Glass).With(Ui.ToolFace(text, icon)))
    {
        Colors = Styles.ControlColors,
        PressDepth = 4,
    }.Sized(Width, Height);

    /// <summary>Marks, on its corner, a tool that costs a video.</summary>
    public static Box VideoSign() =>
        new Box(Styles.Lit(Palette.Orange))
            .At(Place.TopRight(60, 46, x: -6, y: -14))
            .With(Ui.Icon(Icons.Video, 38));
}
