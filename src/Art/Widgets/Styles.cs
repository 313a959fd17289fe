using Engine.Graphics;
using Engine.Widgets;
using SkiaSharp;

namespace Art.Widgets;

/// <summary>The surfaces that widgets are made of.</summary>
public static class Styles
{
    /// <summary>A radius that makes any box a pill or a disc.</summary>
    public const float Round = 999;

    /// <summary>A popup, or the main sheet of a screen.</summary>
    public static BoxStyle Panel { get; } =
        new(Palette.Paper, 44) { Shadow = Palette.Shadow, ShadowBlur = 14, ShadowOffset = 10 };

    /// <summary>A panel of any length. It has no shadow, which would have to be rasterised whole.</summary>
    public static BoxStyle Sheet { get; } = new(Palette.Paper, 44);

    /// <summary>A row or a tile that lies on the background or on a well.</summary>
    public static BoxStyle Card { get; } =
        new(Palette.Paper, 30) { Shadow = Palette.Shadow, ShadowBlur = 5, ShadowOffset = 5 };

    /// <summary>An area set into a panel.</summary>
    public static BoxStyle Well { get; } = new(Palette.PaperShade, 26);

    /// <summary>A see-through surface on the background, for white text.</summary>
    public static BoxStyle Glass { get; } =
        new(Palette.Smoke, 32) { Border = Palette.White.WithAlpha(0x38), BorderWidth = 2 };

    public static BoxStyle Scrim { get; } = new(Palette.Scrim);

    /// <summary>Dims the screen less than the scrim, for a short wait.</summary>
    public static BoxStyle Veil { get; } = new(Palette.Smoke);

    /// <summary>A small dark surface that floats over anything, for white text.</summary>
    public static BoxStyle Toast { get; } = new(Palette.Ink, 40);

    public static BoxStyle Rule { get; } = new(Palette.Rule);

    public static BoxStyle GlassRule { get; } = new(Glass.Border);

    /// <summary>A button that is not the one to press.</summary>
    public static BoxStyle Plain { get; } =
        new(Palette.White, 34)
        {
            Border = Palette.Rule,
            BorderWidth = 3,
            Shadow = Palette.Rule.Darker(0.08f),
            ShadowOffset = 7,
        };

    /// <summary>The frame around the chosen one of several.</summary>
    public static BoxStyle Chosen { get; } =
        new(Palette.Orange.WithAlpha(0x14), 26) { Border = Palette.Orange, BorderWidth = 7 };

    public static BoxStyle ScrollThumb { get; } = new(Palette.Grey.WithAlpha(0xB0), Round);

    /// <summary>How every control answers the pointer.</summary>
    public static ColorSet ControlColors { get; } = new(
        Normal: SKColors.White,
        Highlighted: new SKColor(0xFFF4F4F4),
        Pressed: new SKColor(0xFFD6D6D6),
        Selected: SKColors.White,
        Disabled: new SKColor(0x80C8C8C8));

    public static BoxStyle Pill(SKColor color) => new(color, Round);

    /// <summary>A coloured surface, lit from above.</summary>
    public static BoxStyle Lit(SKColor color, float radius = Round) =>
        new(color.Lighter(0.18f), radius) { FillBottom = color };

    /// <summary>A coloured button that stands on a darker lip.</summary>
    public static BoxStyle Raised(SKColor color, float radius = 34) =>
        Lit(color, radius) with { Shadow = color.Darker(0.28f), ShadowOffset = 8 };
}
