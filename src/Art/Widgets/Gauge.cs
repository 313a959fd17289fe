/*
 * Stores its value only as the right anchor of a child box, so the number and the drawn width stay
 * together.
 */
using Engine.Widgets;
using SkiaSharp;

namespace Art.Widgets;

/// <summary>A bar that fills from the left.</summary>
public sealed class Gauge : Box
{
    private readonly Box _fill;

    public Gauge(SKColor color)
        : base(Styles.Pill(Palette.Rule))
    {
        Place = Place.TopBar(26);
        _fill = Add(new Box(Styles.Lit(color)));
        Value = 0;
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => _fill.Place.AnchorMax.X;
        // Clamping comes first, so setting 1.3 reads back as 1.
        set => _fill.Place = Place.Fill() with { AnchorMax = new(Math.Clamp(value, 0, 1), 1) };
    }
}
