using System.Collections.Concurrent;
using Engine.Graphics;
using SkiaSharp;
using static Art.Pictures.Brush;

namespace Art.Pictures;

/// <summary>
/// The cards, and the marks of the places they go. A face reads both in the strip at its top, which the next card of
/// a lane leaves, and in the strip at its left, which the next card of the fan leaves.
/// </summary>
public static class CardArt
{
    public const float Width = 124;
    public const float Height = 176;
    public const int ThemeCount = 3;

    /// <summary>The faces: a large rank and one pip (0), or the classic pips and framed courts (1).</summary>
    public const int FaceStyleCount = 2;

    internal static readonly SKColor Red = new(0xFFD6222F);
    internal static readonly SKColor Black = new(0xFF1C2230);

    private const float GlowMargin = 16;
    private const float ShadowBlur = 7;
    private const float ShadowMargin = 3 * ShadowBlur;

    private static readonly string Outline = Rounded(1, 1, Width - 2, Height - 4, 11);
    private static readonly SKColor Faint = SKColors.White.WithAlpha(0x59);
    private static readonly SKColor[] Papers = [new(0xFFF6F4EC), new(0xFFEFF2F9), new(0xFFFBF0EE)];
    internal static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    private static readonly Sprite[] Faces = Cards(FaceStyleCount * ThemeCount * 52, (canvas, i) =>
    {
        var (style, theme, suit, rank) = (i / 52 / ThemeCount, i / 52 % ThemeCount, (Suit)(i / 13 % 4), (i % 13) + 1);
        PaintBlank(canvas, theme);
        (style == 0 ? PaintFace : (Action<SKCanvas, Suit, int>)ClassicFaces.Paint)(canvas, suit, rank);
    });

    private static readonly Sprite[] Backs = Cards(ThemeCount, PaintBack);

    private static readonly Sprite[] Foundations =
        Cards(4, (canvas, suit) => PaintPlace(canvas, () => canvas.Pip((Suit)suit, Width / 2, Height / 2, 64, Faint)));

    private static readonly Sprite[] Marks =
    [
        .. Enum.GetValues<Suit>()
            .Select(suit => new Sprite(100, 100, canvas => canvas.Pip(suit, 50, 50, 100, SKColors.White))),
    ];

    private static readonly SKColor LiftShadowColor = SKColors.Black.WithAlpha(0x70);
    private static readonly ConcurrentDictionary<int, Sprite> Shadows = [];

    private static readonly Sprite[] Badges =
        [.. Enumerable.Range(0, 53).Select(count => new Sprite(76, 52, canvas => PaintBadge(canvas, count)))];

    /// <summary>What the marks of the places are tinted with on each table.</summary>
    public static IReadOnlyList<SKColor> PlaceTints { get; } = [new(0xFFDDFFE6), new(0xFFDCEBFF), new(0xFFFFE6E0)];

    public static Sprite EmptyLane { get; } =
        new(Width, Height, canvas => PaintPlace(canvas, () => canvas.Letter("K", Width / 2, 114, 72, Faint)));

    public static Sprite EmptyStock { get; } = new(
        Width, Height, canvas => PaintPlace(canvas, () => Icons.Recycle.Paint(canvas, SKRect.Create(26, 52, 72, 72))));

    /// <summary>Where the drawn cards lie while none is shown but older ones wait for the next pass.</summary>
    public static Sprite WaitingCards { get; } = new(Width, Height, canvas => PaintPlace(canvas, () =>
    {
        foreach (var degrees in new[] { -14, 0, 14 })
        {
            canvas.At(Width / 2, 128, 1, degrees, () =>
            {
                var card = Rounded(-24, -70, 48, 68, 6);
                canvas.Fill(card, SKColors.Black.WithAlpha(0x30));
                canvas.Stroke(card, Faint, 3);
            });
        }
    }));

    /// <summary>A golden frame, a little larger than a card.</summary>
    public static Sprite HintGlow { get; } = new(Width + (2 * GlowMargin), Height + (2 * GlowMargin), canvas =>
    {
        var frame = Rounded(GlowMargin, GlowMargin, Width, Height - 2, 12);
        for (var width = 28; width > 8; width -= 4)
        {
            canvas.Stroke(frame, Palette.Gold.WithAlpha(0x22), width);
        }

        canvas.Stroke(frame, Palette.Gold, 6);
    });

    /// <summary>A face on the paper of a back's theme.</summary>
    public static Sprite Face(int theme, int style, Suit suit, int rank) =>
        Faces[(((style * ThemeCount) + theme) * 52) + ((int)suit * 13) + rank - 1];

    public static Sprite Back(int theme) => Backs[theme];

    /// <summary>The soft shadow that a lifted card casts, as long as the run of cards that lies on it.</summary>
    /// <param name="runLength">From the top of the first card to the top of the last.</param>
    public static Sprite LiftShadow(int runLength) => Shadows.GetOrAdd(runLength, length => new Sprite(
        Width + (2 * ShadowMargin), Height + length + (2 * ShadowMargin), canvas =>
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur);
            using var paint = new SKPaint { IsAntialias = true, Color = LiftShadowColor, MaskFilter = blur };
            canvas.DrawRoundRect(ShadowMargin, ShadowMargin, Width, Height + length - 2, 11, 11, paint);
        }));

    public static Sprite EmptyFoundation(Suit suit) => Foundations[(int)suit];

    /// <summary>The number of cards in the stock, on a pill.</summary>
    public static Sprite StockBadge(int count) => Badges[count];

    /// <summary>A suit in white, for decoration.</summary>
    public static Sprite SuitMark(Suit suit) => Marks[(int)suit];

    private static Sprite[] Cards(int count, Action<SKCanvas, int> paint) =>
        [.. Enumerable.Range(0, count).Select(index => new Sprite(Width, Height, canvas => paint(canvas, index)))];

    private static void PaintPlace(SKCanvas canvas, Action mark)
    {
        var place = Rounded(3, 3, Width - 6, Height - 8, 11);
        canvas.Fill(place, SKColors.Black.WithAlpha(0x26));
        canvas.Stroke(place, Faint, 3);
        mark();
    }

    private static void PaintBadge(SKCanvas canvas, int count)
    {
        var pill = Rounded(2, 2, 72, 44, 22);
        canvas.Fill(Rounded(1, 5, 74, 46, 23), Palette.Shadow);
        canvas.Fill(pill, Palette.Ink.Lighter(0.12f), Palette.Ink);
        canvas.Stroke(pill, SKColors.White, 3);
        canvas.Letter($"{count}", 38, 36, 33, SKColors.White);
    }

    private static void PaintBlank(SKCanvas canvas, int theme)
    {
        canvas.Fill(Rounded(1, 4, Width - 2, Height - 4, 11), Palette.Shadow);
        canvas.Fill(Outline, SKColors.White, Papers[theme]);
        canvas.Stroke(Outline, new SKColor(0xFF8E94A0), 1.6f);
    }

    internal static SKColor InkOf(Suit suit) => suit is Suit.Diamond or Suit.Heart ? Red : Black;

    private static void PaintFace(SKCanvas canvas, Suit suit, int rank)
    {
        var ink = InkOf(suit);

        // The picture keeps out of both strips, the top 70 units and the left 50, where only a sliver would show.
        if (rank > 10)
        {
            canvas.Within(
                Rounded(3, 3, Width - 6, Height - 8, 9),
                () => canvas.At(83, 120, 0.92f, 0, () => Courts.Paint(canvas, rank, suit)));
        }
        else
        {
            canvas.Pip(suit, 83, 130, rank == 1 ? 66 : 62, ink);
        }

        canvas.Letter(Ranks[rank - 1], 28, rank == 12 ? 48 : 51, rank == 12 ? 52 : 56, ink, maxWidth: 46, outline: 1);
        canvas.Pip(suit, 95, 31, 40, ink);
        canvas.Pip(suit, 25, 88, 30, ink);
    }

    private static void PaintBack(SKCanvas canvas, int theme)
    {
        PaintBlank(canvas, theme);
        canvas.Within(Rounded(7, 7, Width - 14, Height - 16, 7), () => CardBacks.Paint(canvas, theme));
    }
}
