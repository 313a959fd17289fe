/*
 * Paints the pattern of a card back: a flat ground, a staggered grid of motifs, then a medal over
 * the middle. CardArt calls Paint inside a rounded clip, which keeps the ground and the motifs
 * that cross the card's edges off the paper border. The theme indexes the grounds and also chooses
 * the motif and the medal's emblem.
 */
using SkiaSharp;
using static Art.Pictures.Brush;

namespace Art.Pictures;

/// <summary>The three patterns of the backs: waves, linked circles and cherry blossom.</summary>
internal static class CardBacks
{
    private const float CentreX = CardArt.Width / 2;
    private const float CentreY = (CardArt.Height / 2) - 1;

    private static readonly SKColor[] Grounds = [new(0xFF2159B0), new(0xFFB8232F), new(0xFFE2709C)];

    public static void Paint(SKCanvas canvas, int theme)
    {
        var ground = Grounds[theme];
        canvas.DrawColor(ground);
        for (var row = 0; row < 18; row++)
        {
            // Odd rows start half a step further left: x runs -10, 26, 62, 98, 134 in even rows
            // and -28, 8, 44, 80, 116 in odd ones.
            for (var x = CentreX - 72 - (row % 2 * 18); x < CardArt.Width + 18; x += 36)
            {
                PaintMotif(canvas, theme, x, row);
            }
        }

        var medal = Circle(CentreX, CentreY, 27);
        canvas.Fill(medal, ground.Darker(0.35f));
        canvas.Stroke(medal, Palette.Gold, 3);
        if (theme == 2)
        {
            canvas.Blossom(CentreX, CentreY, 40, SKColors.White);
        }
        else
        {
            canvas.Pip(theme == 0 ? Suit.Spade : Suit.Diamond, CentreX, CentreY, 32, Palette.Gold);
        }
    }

    private static void PaintMotif(SKCanvas canvas, int theme, float x, int row)
    {
        var ground = Grounds[theme];
        switch (theme)
        {
            case 0:
                var y = row * 11;
                // The disc hides the lower part of the rings in the row above, leaving overlapping
                // crests, so rows must be painted from top to bottom.
                canvas.Fill(Circle(x, y, 19), ground);
                canvas.Stroke(Circle(x, y, 19) + Circle(x, y, 13) + Circle(x, y, 7), ground.Lighter(0.55f), 1.8f);
                break;
            case 1:
                // Row 6 falls on the card's centre; the radius equals the row step, so rings of
                // neighbouring rows interlock.
                canvas.Stroke(Circle(x, CentreY + ((row - 6) * 18), 18), Palette.Gold.WithAlpha(0xA0), 1.6f);
                break;
            default:
                var petals = ground.Lighter(row % 2 == 0 ? 0.8f : 0.45f);
                canvas.Blossom(x, CentreY + ((row - 6) * 23), 22, petals, row * 25);
                break;
        }
    }
}
