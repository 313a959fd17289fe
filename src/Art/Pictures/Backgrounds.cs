using Engine.Graphics;
using SkiaSharp;
using static Art.Pictures.Brush;

namespace Art.Pictures;

/// <summary>The three themes: green felt, indigo night and plum blossom. All are dark enough for white text.</summary>
public static class Backgrounds
{
    public const int ThemeCount = 3;

    private const float Width = Screen.ReferenceWidth;
    private const float Height = Screen.ReferenceHeight;
    private const float GroundRadius = 1500;

    private static readonly (SKColor Light, SKColor Dark)[] Tones =
    [
        (new(0xFF2A9A62), new(0xFF0B4A34)),
        (new(0xFF3B55A8), new(0xFF121A42)),
        (new(0xFFAE4F82), new(0xFF4A1A45)),
    ];

    private static readonly Sprite[] Menus = ForEachTheme(PaintMenu, paintedEachTime: false);

    // Shown for the whole game, and few strokes: a raster of the window would cost more than painting it again.
    private static readonly Sprite[] Tables = ForEachTheme(PaintTable, paintedEachTime: true);

    public static Sprite OutGame(int theme) => Menus[theme];

    public static Sprite InGame(int theme) => Tables[theme];

    private static Sprite[] ForEachTheme(Action<SKCanvas, int> paint, bool paintedEachTime) =>
        [.. Enumerable.Range(0, ThemeCount)
            .Select(theme => new Sprite(Width, Height, canvas => paint(canvas, theme))
            {
                IsOpaque = true,
                IsPaintedEachTime = paintedEachTime,
            })];

    private static void PaintGround(SKCanvas canvas, int theme, float lightY)
    {
        var (light, dark) = Tones[theme];
        using var shader = SKShader.CreateRadialGradient(
            new(Width / 2, lightY), GroundRadius, [light, dark], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawRect(0, 0, Width, Height, paint);
    }

    private static void PaintTable(SKCanvas canvas, int theme)
    {
        const float Y = 1330;
        var trace = SKColors.White.WithAlpha(0x0C);
        var (light, dark) = Tones[theme];

        // The same ground as the menus', worked out by hand: this one is painted on every drawing.
        canvas.FillRadial(SKRect.Create(Width, Height), new(Width / 2, 800), GroundRadius, light, dark);

        // Mostly painted in small parts, such as the clock's second: the traces are left out where none shows.
        const float Reach = 256;
        if (canvas.QuickReject(SKRect.Create((Width / 2) - Reach, Y - Reach, 2 * Reach, 2 * Reach)))
        {
            return;
        }

        canvas.Stroke(Circle(Width / 2, Y, 250) + Circle(Width / 2, Y, 228), trace, 5);
        for (var i = 0; i < 4; i++)
        {
            canvas.At(Width / 2, Y, 1, i * 90, () => PaintMotif(canvas, theme, i, 0, -120, 130, trace, 0));
        }
    }

    private static void PaintMenu(SKCanvas canvas, int theme)
    {
        // Seeded, so that the scatter is the same at every size.
        var scatter = new Random(theme + 7);
        PaintGround(canvas, theme, lightY: 520);
        for (var cell = 0; cell < 55; cell++)
        {
            var x = (cell % 5 * 210) - (cell / 5 % 2 * 105) + scatter.Next(40, 130);
            var y = (cell / 5 * 190) + scatter.Next(0, 110);
            var trace = SKColors.White.WithAlpha((byte)scatter.Next(8, 22));
            PaintMotif(canvas, theme, cell, x, y, scatter.Next(44, 112), trace, scatter.Next(-30, 30));
        }
    }

    private static void PaintMotif(
        SKCanvas canvas, int theme, int index, float x, float y, float size, SKColor color, float degrees)
    {
        switch (theme)
        {
            case 0:
                canvas.Pip((Suit)(index % 4), x, y, size, color, degrees);
                break;
            case 1:
                canvas.Twinkle(x, y, size, color);
                break;
            default:
                canvas.Blossom(x, y, size, color, degrees);
                break;
        }
    }
}
