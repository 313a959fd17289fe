using SkiaSharp;

namespace Art;

/// <summary>Every colour of the user interface.</summary>
public static class Palette
{
    public static SKColor White { get; } = SKColors.White;

    public static SKColor Paper { get; } = new(0xFFFFFBF2);

    /// <summary>A well or a row set into paper.</summary>
    public static SKColor PaperShade { get; } = new(0xFFF4ECDB);

    public static SKColor Rule { get; } = new(0xFFE3D8C0);

    public static SKColor Ink { get; } = new(0xFF2B3140);

    public static SKColor SoftInk { get; } = new(0xFF6B7080);

    public static SKColor Orange { get; } = new(0xFFF57C12);

    public static SKColor Teal { get; } = new(0xFF17968A);

    public static SKColor Gold { get; } = new(0xFFFFC93C);

    public static SKColor Red { get; } = new(0xFFDD4148);

    public static SKColor Blue { get; } = new(0xFF3A7BD9);

    public static SKColor Violet { get; } = new(0xFF8560D0);

    public static SKColor Pink { get; } = new(0xFFE25C94);

    public static SKColor Green { get; } = new(0xFF3FA34D);

    public static SKColor Grey { get; } = new(0xFFA3A7B0);

    /// <summary>Text of second rank on a background picture.</summary>
    public static SKColor Mist { get; } = SKColors.White.WithAlpha(0xCC);

    /// <summary>Darkens a background picture under text or controls.</summary>
    public static SKColor Smoke { get; } = new(0x52081018);

    /// <summary>Darkens the whole screen behind a popup.</summary>
    public static SKColor Scrim { get; } = new(0xA6080C16);

    public static SKColor Shadow { get; } = new(0x47000000);

    /// <summary>What surrounds the screen in a window of another shape.</summary>
    public static SKColor Frame { get; } = new(0xFF0B0F14);

    public static SKColor Lighter(this SKColor color, float amount) => color.Towards(SKColors.White, amount);

    public static SKColor Darker(this SKColor color, float amount) => color.Towards(SKColors.Black, amount);

    private static SKColor Towards(this SKColor from, SKColor to, float amount) => new(
        (byte)float.Lerp(from.Red, to.Red, amount),
        (byte)float.Lerp(from.Green, to.Green, amount),
        (byte)float.Lerp(from.Blue, to.Blue, amount),
        from.Alpha);
}
