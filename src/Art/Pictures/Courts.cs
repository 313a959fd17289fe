/*
 * Draws a court figure from SVG paths in its own units, with the face around the origin and y
 * growing downwards, so callers place and scale it. Both faces in CardArt and ClassicFaces clip it
 * too, as the robe's lower edge runs past the area they show. Later shapes cover earlier ones:
 * hair, robe, collar and face are common to the three ranks, and the switch then adds what tells
 * them apart.
 */
using SkiaSharp;
using static Art.Pictures.Brush;

namespace Art.Pictures;

/// <summary>The jack, queen and king: busts with the face at the origin and a robe in the suit's colour.</summary>
internal static class Courts
{
    private const string LongHair = "M-20-16C-34 0-26 14-33 28Q0 40 33 28C26 14 34 0 20-16z";
    private const string ShortHair = "M-21-16Q-31 4-24 14H24Q31 4 21-16z";

    private static readonly SKColor Skin = new(0xFFFFDDBC);
    private static readonly SKColor Line = new(0xFF4A3328);
    private static readonly SKColor Gold = new(0xFFF4B41F);

    public static void Paint(SKCanvas canvas, int rank, Suit suit)
    {
        var isRed = suit is Suit.Diamond or Suit.Heart;
        var robe = isRed ? CardArt.Red : new SKColor(0xFF2C3F73);
        // The rank is tested first, so both colours of king share the pale hair.
        var hair = rank == 13 ? new SKColor(0xFFF1F1F4) : isRed ? new SKColor(0xFFD98A2B) : new SKColor(0xFF5B3D2E);
        // The outline goes over the fill, since half of its width lies inside the shape.
        void Part(string shape, SKColor color)
        {
            canvas.Fill(shape, color);
            canvas.Stroke(shape, Line, 1.6f);
        }

        // Hair comes first so that the face covers its middle and leaves it showing only around
        // the head.
        Part(rank == 12 ? LongHair : ShortHair, hair);
        Part("M-35 60C-36 32-26 24 0 22C26 24 36 32 35 60z", robe);
        Part("M-25 27Q-12 20 0 20Q12 20 25 27Q14 40 0 37Q-14 40-25 27z", rank == 11 ? Gold : SKColors.White);
        Part("M-19-16H19V2C19 28-19 28-19 2z", Skin);
        canvas.Pip(suit, 0, 47, 14, SKColors.White);
        canvas.Fill(Circle(-8, -1, 2.4f) + Circle(8, -1, 2.4f), Line);
        canvas.Fill(Circle(-13, 7, 3.6f) + Circle(13, 7, 3.6f), Palette.Red.WithAlpha(0x48));
        switch (rank)
        {
            case 11:
                Part("M8-30C12-46 26-52 36-48C32-38 24-30 12-26z", Gold);
                Part("M-24-13C-38-28-14-40 6-37C26-35 32-22 23-13z", robe);
                Part("M-23-17H22V-10H-23z", SKColors.White);
                canvas.Stroke("M-5 11Q0 16 5 11", Line, 1.8f);
                break;
            case 12:
                // A second piece of hair, over the forehead this time; the crown must follow it to
                // sit on top.
                Part("M-21 0C-24-28 24-28 21 0Q8-4 0-14Q-8-4-21 0z", hair);
                Part("M-15-19L-21-36L-9-28L0-43L9-28L21-36L15-19Q0-24-15-19z", Gold);
                Part(Circle(0, -44, 3.2f), robe);
                canvas.Fill("M-5 11Q0 9 5 11Q0 18-5 11z", CardArt.Red);
                break;
            // Takes every rank but 11 and 12; callers pass only ranks above 10, which leaves the
            // king.
            default:
                // The beard covers the collar and chin, so the mouth and moustache strokes have to
                // come after it.
                Part("M-19 3C-22 22-10 32 0 37C10 32 22 22 19 3Q12 12 0 7Q-12 12-19 3z", hair);
                canvas.Stroke("M0 9Q-5 17-12 13M0 9Q5 17 12 13", Line, 1.6f);
                Part("M-22-12L-28-42L-13-29L0-47L13-29L28-42L22-12z", Gold);
                Part(Circle(0, -23, 4), robe);
                break;
        }
    }
}
