using System.Numerics;
using Art.Pictures;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;
using SkiaSharp;

namespace Art.Widgets;

/// <summary>
/// The ready-made widgets. Each comes at its usual size, fit for a column; <c>At</c> gives it another place.
/// </summary>
public static class Ui
{
    public const float ButtonHeight = 116;
    public const float HeaderHeight = 170;

    /// <summary>The space between a screen's content and its left and right edges.</summary>
    public const float Margin = 40;

    public static Label Title(string text) => new(text, TypeScale.Title.Centered);

    /// <summary>The centred running text of a popup.</summary>
    public static Label Message(string text) => new(text, TypeScale.Body.Centered);

    /// <summary>One line, which ends in an ellipsis when it is too long.</summary>
    public static Label Line(string text, TextStyle style) => new(text, style) { MaxLines = 1 };

    /// <summary>A square picture; a white icon takes the colour.</summary>
    public static Image Icon(Sprite icon, float size, SKColor? color = null) =>
        new Image(icon) { Color = color ?? Palette.White }.Sized(size, size);

    /// <summary>A white icon on a coloured disc.</summary>
    public static Box Badge(Sprite icon, SKColor color, float size = 132) =>
        new Box(Styles.Lit(color)).Sized(size, size).With(Icon(icon, size * 0.6f));

    /// <summary>A prize in front of rays of light.</summary>
    public static Widget Celebrated(Sprite prize, float size) =>
        new Widget().Sized(size, size * 1.2f).With(Icon(Illustrations.Sunburst, size * 1.7f), Icon(prize, size));

    /// <summary>A word on a small coloured pill.</summary>
    public static Row Tag(string text, SKColor color) =>
        new Row { Style = Styles.Pill(color), Padding = new(18, 0) }
            .Sized(Place.Auto, 46)
            .With(Line(text, TypeScale.Tag.In(Palette.White)));

    public static Box Divider() => new Box(Styles.Rule).Tall(2);

    /// <summary>A sheet of paper whose children follow one another downwards.</summary>
    public static Column Panel(float spacing = 28) =>
        new(spacing) { Style = Styles.Panel, Padding = new(48, 48), TakesPresses = true };

    public static ScrollView Scroll(Widget content) => new(content) { ThumbStyle = Styles.ScrollThumb };

    /// <summary>A button with a surface and the usual answer to the pointer, for the caller to fill.</summary>
    public static Button Pressable(BoxStyle? style) => new(style) { Colors = Styles.ControlColors, PressDepth = 4 };

    /// <summary>The action that the screen is there for.</summary>
    public static Button PrimaryButton(string text, Sprite? icon = null) => Button(text, icon, Palette.Orange);

    public static Button SecondaryButton(string text, Sprite? icon = null) => Button(text, icon, Palette.Teal);

    /// <summary>For cancelling and closing.</summary>
    public static Button PlainButton(string text, Sprite? icon = null) =>
        Pressable(Styles.Plain).Tall(ButtonHeight).With(Caption(text, icon, TypeScale.Heading.In(Palette.SoftInk)));

    public static Button Button(string text, Sprite? icon, SKColor color, TextStyle? style = null) =>
        Pressable(Styles.Raised(color))
            .Tall(ButtonHeight)
            .With(Caption(text, icon, (style ?? TypeScale.Heading).OnDark()));

    /// <summary>Buttons side by side, equally wide.</summary>
    public static Row ButtonRow(params IEnumerable<Button> buttons) =>
        new Row(24).With(buttons.Select(button => button.Growing()));

    /// <summary>A round see-through button on the background.</summary>
    public static Button IconButton(Sprite icon) =>
        Pressable(Styles.Glass with { Radius = Styles.Round }).Sized(100, 100).With(Icon(icon, 56));

    /// <summary>A see-through button on the background with a word under its icon, for tool bars and footers.</summary>
    public static Button ToolButton(string text, Sprite icon) =>
        Pressable(Styles.Glass).Sized(150, 136).With(ToolFace(text, icon));

    public static Column ToolFace(string text, Sprite icon) =>
        new Column(6) { Alignment = Alignment.Center }
            .With(Icon(icon, 64), Line(text, TypeScale.Tag.OnDark().Centered));

    /// <summary>A line of a menu: a badge, a text and an arrow, or the widgets given in its place.</summary>
    public static Button MenuRow(
        string text, Sprite icon, SKColor color, BoxStyle? style = null, params Widget[] end) =>
        Pressable(style ?? Styles.Card).Tall(128).With(
            new Row(26) { Padding = new(28, 0) }
                .With(Badge(icon, color, 80), Line(text, TypeScale.Strong).Growing())
                .With(end is [] ? [Icon(Icons.Next, 40, Palette.Grey)] : end));

    /// <summary>A line of a menu that leaves the app for the browser.</summary>
    public static Button LinkRow(string text, Sprite icon, SKColor color, BoxStyle? style = null) =>
        MenuRow(text, icon, color, style, Icon(Icons.Link, 40, Palette.Grey));

    /// <summary>One of the two looks of a sliding switch.</summary>
    public static Box SwitchLook(bool isOn) =>
        new Box(Styles.Pill(isOn ? Palette.Teal : Palette.Grey))
            .Sized(116, 66)
            .With(new Box(Styles.Pill(Palette.White)).At(Place.Center(52, 52, x: isOn ? 25 : -25)));

    /// <summary>A screen's title, with a button at its left and one at its right where they are given.</summary>
    public static Widget Header(string title, Widget? left = null, Widget? right = null)
    {
        var header = new Widget().Tall(HeaderHeight).With(Line(title, TypeScale.Title.OnDark().Centered));
        if (left is not null)
        {
            header.Add(left.At(Place.Left(left.Place.Size.X, left.Place.Size.Y, x: Margin)));
        }

        if (right is not null)
        {
            header.Add(right.At(Place.Right(right.Place.Size.X, right.Place.Size.Y, x: Margin)));
        }

        return header;
    }

    public static Toggle CheckBox(string text)
    {
        var empty = new BoxStyle(Palette.White, 14) { Border = Palette.Grey, BorderWidth = 4 };
        Row Look(Box box) =>
            new Row(18) { Alignment = Alignment.Center }.With(box.Sized(54, 54), Line(text, TypeScale.Body));
        return new Toggle(Look(new Box(Styles.Lit(Palette.Teal, 14)).With(Icon(Icons.Check, 40))), Look(new Box(empty)))
        {
            Colors = Styles.ControlColors,
        }.Tall(80);
    }

    /// <summary>
    /// One of several to choose from: a well for the caller to fill, framed and ticked while it is on.
    /// </summary>
    public static Toggle Choice() => new(
        new Box(Styles.Chosen).With(Badge(Icons.Check, Palette.Orange, 52).At(Place.TopRight(52, 52, x: -10, y: -10))),
        style: Styles.Well)
    {
        Colors = Styles.ControlColors,
    };

    /// <summary>What a list shows while it has no rows.</summary>
    public static Column EmptyState(string text, TextStyle style) =>
        new Column(24) { Alignment = Alignment.Center }
            .With(Icon(Illustrations.EmptyBox, 280), new Label(text, style.Centered));

    /// <summary>An icon and a text, centred together.</summary>
    public static Row Caption(string text, Sprite? icon, TextStyle style) =>
        new Row(style.Size * 0.35f) { Alignment = Alignment.Center, Padding = new Vector2(12, 0) }
            .With(icon is null ? [] : [Icon(icon, style.Size * 1.3f, style.Color)])
            .With(Line(text, style));
}
