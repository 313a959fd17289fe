using Engine.Text;

namespace Art;

/// <summary>
/// Every text style, in ink on paper. The smallest is just over 12 pixels in a window 1000 pixels high.
/// </summary>
public static class TypeScale
{
    public static TextStyle Display { get; } = new(88, Palette.Ink) { Bold = true, LineHeight = 1.25f };

    /// <summary>A figure that is the point of its panel.</summary>
    public static TextStyle Figure { get; } = new(58, Palette.Ink) { Bold = true, LineHeight = 1.25f };

    public static TextStyle Title { get; } = new(46, Palette.Ink) { Bold = true, LineHeight = 1.3f };

    public static TextStyle Heading { get; } = new(38, Palette.Ink) { Bold = true, LineHeight = 1.3f };

    public static TextStyle Body { get; } = new(33, Palette.Ink) { LineHeight = 1.55f };

    public static TextStyle Strong { get; } = new(33, Palette.Ink) { Bold = true, LineHeight = 1.4f };

    /// <summary>The text of a button inside a row.</summary>
    public static TextStyle Compact { get; } = new(30, Palette.Ink) { Bold = true, LineHeight = 1.2f };

    public static TextStyle Caption { get; } = new(28, Palette.SoftInk);

    /// <summary>The word under an icon or on a tag.</summary>
    public static TextStyle Tag { get; } = new(26, Palette.Ink) { Bold = true, LineHeight = 1.2f };

    /// <summary>The style with the smallest letters, which decides how small the screen may get.</summary>
    public static TextStyle Smallest => Tag;

    /// <summary>The same style in white, for a background picture or a coloured surface.</summary>
    public static TextStyle OnDark(this TextStyle style) =>
        style with { Color = Palette.White, Shadow = Palette.Shadow };
}
