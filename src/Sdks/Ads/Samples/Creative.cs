/*
 * Defines three made-up advertisers, each with texts, two background colours and a drawing. The
 * static properties build their records once and hand Emblem a list of colour and path pairs.
 * Emblem wraps the list in a Sprite whose drawing callback paints the pairs in order inside a
 * circle. Full-screen ads pick from All by index, while banners and rectangles name one creative
 * directly.
 */
using Engine.Graphics;
using SkiaSharp;

namespace Sdks.Ads.Samples;

/// <summary>The words, colours and picture of an ad for a made-up product.</summary>
internal sealed record Creative(string Brand, string Slogan, SKColor Top, SKColor Bottom, Sprite Picture)
{
    /// <summary>
    /// A circle of radius 50 made of two half arcs, from (0,50) to (100,50) and back, because an
    /// SVG arc whose start and end coincide draws nothing. It is both the ground colour of each
    /// emblem and the clip around it.
    /// </summary>
    private const string Disc = "M0 50a50 50 0 1 0 100 0a50 50 0 1 0-100 0";

    public static Creative Coffee { get; } = new(
        "ひだまり珈琲", "ほっとひと息、焼きたての香り。", 0xFFD9822B, 0xFF7A3B1D, Emblem(
        (0xFFFFF3DC, Disc),
        (0xFFE6C79C, "M18 76h64c-3 6-10 8-16 8H34c-6 0-13-2-16-8"),
        (0xFFB8452F, "M68 50h5a10 10 0 0 1 0 20h-9v-5h9a5 5 0 0 0 0-10h-5"),
        (0xFFD9573C, "M26 45h44v13c0 11-8 19-18 19h-8c-10 0-18-8-18-19"),
        (0xFFFFFFFF, "M26 45a22 5 0 1 0 44 0a22 5 0 1 0-44 0"),
        (0xFF5B2E16, "M29 45a19 3.4 0 1 0 38 0a19 3.4 0 1 0-38 0"),
        (0xFFD9B48A, "M38 36c-8-8 4-10 0-18c9 8-3 11 0 18M48 35c-9-9 5-13 0-22c10 9-3 14 0 22"
            + "M58 36c-8-8 4-10 0-18c9 8-3 11 0 18")));

    public static Creative Travel { get; } = new(
        "そらいろ旅行", "週末は、すこし遠くへ。", 0xFF2F9BDB, 0xFF1857A4, Emblem(
        (0xFFD8F1FF, Disc),
        (0xFFFFC53D, "M62 28a10 10 0 1 0 20 0a10 10 0 1 0-20 0"),
        (0xFFFFFFFF, "M14 36a5 5 0 0 1 3-9a8 8 0 0 1 15-2a5.5 5.5 0 0 1 2 11"),
        (0xFF4A7FC1, "M2 78C22 68 34 52 42 36h14c8 16 20 32 42 42v12H2"),
        (0xFFFFFFFF, "M42 36h14l8 14-7-3-4 6-4-6-5 6-3-6-7 3"),
        (0xFF6CC57C, "M0 72c20-6 40-2 60 6s28 0 40-4v26H0"),
        (0xFF3FA35F, "M0 90c25-10 60-10 100-4v14H0")));

    public static Creative Sleep { get; } = new(
        "おやすみ寝具店", "今夜は、雲の上でぐっすり。", 0xFF6B57C4, 0xFF2A2463, Emblem(
        (0xFF1C1848, Disc),
        (0xFFFFDE7A, "M52 18a24 24 0 1 0 22 34a19 19 0 0 1-22-34"),
        (0xFFFFF6D6, "M70 22l2 5 5 2-5 2-2 5-2-5-5-2 5-2M18 34l1 3 3 1-3 1-1 3-1-3-3-1 3-1"
            + "M85 44l1 3 3 1-3 1-1 3-1-3-3-1 3-1"),
        (0xFFB9AEF0, "M0 78a14 14 0 0 1 24-6a16 16 0 0 1 30 2a14 14 0 0 1 24-4a14 14 0 0 1 22 4v26H0"),
        (0xFFFFFFFF, "M6 92a14 14 0 0 1 24-8a15 15 0 0 1 28 0a14 14 0 0 1 30 4v12H6")));

    /// <summary>
    /// Must stay below the three properties: static initializers run in textual order, so higher up
    /// it would collect nulls. The order here decides which ad LocalFullScreenAd shows first.
    /// </summary>
    public static IReadOnlyList<Creative> All { get; } = [Coffee, Travel, Sleep];

    /// <summary>A round picture of filled SVG paths, in a square of 100.</summary>
    private static Sprite Emblem(params (uint Color, string Path)[] shapes) => new(100, 100, canvas =>
    {
        using var disc = SKPath.ParseSvgPathData(Disc);
        using var paint = new SKPaint { IsAntialias = true };
        // Some shapes run into the corners of the square, such as the hills of Travel that close
        // along its bottom edge, and the clip cuts them to the circle.
        canvas.ClipPath(disc, antialias: true);
        // Later shapes cover earlier ones, so the disc has to come first in each list.
        foreach (var (color, data) in shapes)
        {
            using var path = SKPath.ParseSvgPathData(data);
            paint.Color = color;
            canvas.DrawPath(path, paint);
        }
    });
}
