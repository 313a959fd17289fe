/*
 * Paints the classic face on a blank card that CardArt has already drawn, branching on the rank:
 * one large pip for an ace, a framed court above ten, and otherwise the pips listed in a table of
 * positions. The corner indices come last in each case. Everything turns about the point (62, 87),
 * the middle of the card's outline, so that the face looks alike either way up, apart from
 * patterns and pips that are themselves uneven.
 */
using SkiaSharp;
using static Art.Pictures.Brush;

namespace Art.Pictures;

/// <summary>
/// The classic faces: an index in two corners, as many pips as the rank in the usual pattern, and double-headed courts
/// in a frame. The index alone fills the strips that the next card leaves.
/// </summary>
internal static class ClassicFaces
{
    private const float Left = 46;
    private const float Middle = CardArt.Width / 2;
    private const float Right = 78;
    private const float Top = 34;
    private const float Centre = 87;
    private const float Bottom = 140;
    private const float Third = (Bottom - Top) / 3;

    /// <summary>Above the centre, with the origin at the centre.</summary>
    private const string UpperHalf = "M-99-99H99V0H-99z";

    /// <summary>
    /// Indexed by rank - 1, so the first entry is empty: the ace is painted apart, and the last
    /// entry is the ten. Positions are the centres of pips.
    /// </summary>
    private static readonly (float X, float Y)[][] Patterns =
    [
        [],
        [(Middle, Top), (Middle, Bottom)],
        [(Middle, Top), (Middle, Centre), (Middle, Bottom)],
        Corners(),
        [.. Corners(), (Middle, Centre)],
        [.. Corners(), (Left, Centre), (Right, Centre)],
        [.. Corners(), (Left, Centre), (Right, Centre), (Middle, (Top + Centre) / 2)],
        [.. Corners(), (Left, Centre), (Right, Centre), (Middle, (Top + Centre) / 2), (Middle, (Centre + Bottom) / 2)],
        [.. Columns(), (Middle, Centre)],
        [.. Columns(), (Middle, Top + (Third / 2)), (Middle, Bottom - (Third / 2))],
    ];

    public static void Paint(SKCanvas canvas, Suit suit, int rank)
    {
        var ink = CardArt.InkOf(suit);
        if (rank == 1)
        {
            canvas.Pip(suit, Middle, Centre, 64, ink);
        }
        else if (rank > 10)
        {
            PaintCourt(canvas, suit, rank, ink);
        }
        else
        {
            var size = rank > 8 ? 22 : 25;
            foreach (var (x, y) in Patterns[rank - 1])
            {
                // Pips below the centre stand on their heads; those exactly on it stay upright.
                canvas.Pip(suit, x, y, size, ink, degrees: y > Centre ? 180 : 0);
            }
        }

        PaintIndex(canvas, suit, rank, ink);
        // A half turn about (124, 174) sends a point (x, y) to (124 - x, 174 - y), so the index
        // letter at (17, 30) lands at (107, 144).
        canvas.At(CardArt.Width, CardArt.Height - 2, 1, 180, () => PaintIndex(canvas, suit, rank, ink));
    }

    private static (float X, float Y)[] Corners() => [(Left, Top), (Right, Top), (Left, Bottom), (Right, Bottom)];

    /// <summary>
    /// Four rows of two, a third of the height apart: y is 34, about 69.3, about 104.7 and 140.
    /// </summary>
    private static (float X, float Y)[] Columns() =>
        [.. new[] { Top, Top + Third, Bottom - Third, Bottom }.SelectMany(y => new[] { (Left, y), (Right, y) })];

    private static void PaintIndex(SKCanvas canvas, Suit suit, int rank, SKColor ink)
    {
        canvas.Letter(CardArt.Ranks[rank - 1], 17, 30, 31, ink, maxWidth: 28, outline: 0.6f);
        canvas.Pip(suit, 17, 46, 29, ink);
    }

    private static void PaintCourt(SKCanvas canvas, Suit suit, int rank, SKColor ink)
    {
        var frame = Rounded(34, 18, 56, 136, 6);
        canvas.Fill(frame, ink.WithAlpha(0x14));
        canvas.Within(frame, () =>
        {
            foreach (var degrees in new[] { 0, 180 })
            {
                // The clip is set after the turn, so one path serves both halves. It is needed
                // because the robe reaches 60 units below the face, which is 60 * 0.62 - 33, about
                // 4 units past the centre, and would run into the other half.
                canvas.At(Middle, Centre, 1, degrees, () => canvas.Within(
                    UpperHalf, () => canvas.At(0, -33, 0.62f, 0, () => Courts.Paint(canvas, rank, suit))));
            }
        });
        // Covers the seam where the two halves meet.
        canvas.Stroke("M34 87H90", ink.WithAlpha(0x80), 1.2f);
        canvas.Stroke(frame, ink, 1.6f);
        canvas.Pip(suit, 81, 29, 15, ink);
        canvas.Pip(suit, 43, 145, 15, ink, degrees: 180);
    }
}
