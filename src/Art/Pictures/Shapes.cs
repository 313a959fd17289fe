/*
 * Holds the outlines of the suits and ornaments as path strings, with canvas extensions that fill
 * them in a colour at a given place. Each extension divides the wanted size by 100, the rough span
 * of a shape, and lets At move, scale and turn the canvas.
 */
using SkiaSharp;

namespace Art.Pictures;

/// <summary>
/// The order counts: ScratchCover casts the numbers 0 to 3 to suits.
/// </summary>
public enum Suit
{
    Diamond,
    Heart,
    Club,
    Spade,
}

/// <summary>Shapes about 100 units across, centred on the origin.</summary>
internal static class Shapes
{
    public const string Sparkle = "M0-50Q6-6 50 0Q6 6 0 50Q-6 6-50 0Q-6-6 0-50z";
    public const string Petal = "M0 0C-24-14-20-40-7-50L0-42L7-50C20-40 24-14 0 0z";

    private const string Diamond = "M0-50Q18-22 41 0Q18 22 0 50Q-18 22-41 0Q-18-22 0-50z";
    private const string Heart = "M0 47C-14 27-48 8-48-20C-48-50-9-54 0-24C9-54 48-50 48-20C48 8 14 27 0 47z";
    private const string Stem = "M-4 5C-4 30-9 42-19 50H19C9 42 4 30 4 5z";
    private const string Spade =
        "M0-50C-14-28-46-12-46 13C-46 38-12 42 0 18C12 42 46 38 46 13C46-12 14-28 0-50z" + Stem;

    /// <summary>
    /// The small circle in the middle closes the gap that the three lobes leave around the origin.
    /// </summary>
    private static readonly string Club =
        Brush.Circle(0, -26, 23) + Brush.Circle(-26, 11, 23) + Brush.Circle(26, 11, 23) + Brush.Circle(0, 0, 13) + Stem;

    /// <summary>
    /// A size of 38 becomes a scale of 0.38. A value outside the enum is drawn as a spade.
    /// </summary>
    public static void Pip(
        this SKCanvas canvas, Suit suit, float x, float y, float size, SKColor color, float degrees = 0) =>
        canvas.At(x, y, size / 100, degrees, () => canvas.Fill(
            suit switch { Suit.Diamond => Diamond, Suit.Heart => Heart, Suit.Club => Club, _ => Spade }, color));

    public static void Blossom(this SKCanvas canvas, float x, float y, float size, SKColor color, float degrees = 0)
    {
        for (var petal = 0; petal < 5; petal++)
        {
            // The petal's tip is at the origin, so five turns of 72 degrees join the petals at (x,
            // y).
            canvas.At(x, y, size / 100, degrees + (petal * 72), () => canvas.Fill(Petal, color));
        }
    }

    public static void Twinkle(this SKCanvas canvas, float x, float y, float size, SKColor color) =>
        canvas.At(x, y, size / 100, 0, () => canvas.Fill(Sparkle, color));
}
