/*
 * Paints the larger coloured pictures, each a sprite with its own size and a callback that draws
 * in that sprite's units. The callbacks paint from back to front, so the order of their calls
 * decides what covers what. Shapes and lettering come from the canvas helpers, and playing cards
 * are sprites from CardArt that PaintCard places inside a picture. The fallen cards are one sprite
 * for each pair of theme and face style, held in an array that FallenCards indexes.
 */
using Engine.Graphics;
using SkiaSharp;
using static Art.Pictures.Brush;

namespace Art.Pictures;

/// <summary>The pictures in full colour.</summary>
public static class Illustrations
{
    private static readonly SKColor Shine = new(0xFFFFE680);
    private static readonly SKColor Amber = new(0xFFF2A312);
    private static readonly SKColor Bronze = new(0xFFB86E08);

    /// <summary>
    /// Ordered by theme and then by style. FallenCards works out the index and ScatterCards takes
    /// it apart again, so the two must change together.
    /// </summary>
    private static readonly Sprite[] FallenCardSprites =
        [.. Enumerable.Range(0, CardArt.ThemeCount * CardArt.FaceStyleCount).Select(ScatterCards)];

    public static Sprite Logo { get; } = new(760, 440, canvas =>
    {
        (Suit Suit, int Rank)[] hand =
            [(Suit.Club, 10), (Suit.Diamond, 11), (Suit.Spade, 12), (Suit.Heart, 13), (Suit.Spade, 1)];
        foreach (var (index, (suit, rank)) in hand.Index())
        {
            // The hand fans about (380, 520), a point below the picture, at -26, -13, 0, 13 and 26
            // degrees. Each card's centre lies 268 x 1.42, or about 381, from that point, and each
            // later card overlaps the one before.
            var card = CardArt.Face(0, 0, suit, rank);
            canvas.At(380, 520, 1.42f, (index - 2) * 13, () => PaintCard(canvas, card, 0, -268));
        }

        const string Word = "ソリティア";
        // The word is laid down from the widest outline to the narrowest, so that each layer
        // leaves a rim of the last one showing. The shadow sits 10 units lower and the face 2
        // units higher than the layers between.
        canvas.Letter(Word, 380, 404, 142, Palette.Shadow, outline: 34);
        canvas.Letter(Word, 380, 394, 142, Bronze.Darker(0.55f), outline: 34);
        canvas.Letter(Word, 380, 394, 142, Amber, outline: 18);
        canvas.Letter(Word, 380, 392, 142, Palette.Paper, outline: 5);
        canvas.Twinkle(62, 190, 64, Shine);
        canvas.Twinkle(96, 72, 34, Shine);
        canvas.Twinkle(694, 140, 56, Shine);
    });

    public static Sprite Coin { get; } = new(100, 100, canvas =>
    {
        canvas.Fill(Circle(50, 50, 49), Amber, Bronze);
        // Centred one unit higher than the outer disc, so the rim is 6 units thick at the top and
        // 8 at the bottom.
        canvas.Fill(Circle(50, 49, 42), Shine, Amber);
        canvas.Stroke("M39 72V28H53a13.5 13.5 0 0 1 0 27H39", Bronze.Darker(0.15f), 11);
    });

    public static Sprite Trophy { get; } = new(300, 300, canvas =>
    {
        // The handles come first, as the cup has to cover their ends; the cup likewise covers the
        // top of the stem, and the base its foot.
        canvas.Stroke("M84 62H36C36 122 60 142 100 150M216 62H264C264 122 240 142 200 150", Amber, 18);
        canvas.Fill("M134 170H166C166 210 176 226 196 238H104C124 226 134 210 134 170z", Bronze, Amber);
        canvas.Fill("M76 34H224V100C224 160 190 188 150 188C110 188 76 160 76 100z", Shine, Amber);
        canvas.Fill(Rounded(66, 22, 168, 24, 12), Shine, Palette.Gold);
        canvas.Stroke("M98 66V104Q99 130 112 146", SKColors.White.WithAlpha(0xA0), 9);
        canvas.Pip(Suit.Spade, 152, 108, 70, Bronze);
        canvas.Fill(Rounded(82, 236, 136, 46, 10), Bronze.Darker(0.3f), Bronze.Darker(0.55f));
        canvas.Fill(Rounded(116, 250, 68, 18, 5), Palette.Gold);
    });

    public static Sprite GiftBox { get; } = new(300, 300, canvas =>
    {
        // Both loops of the bow start and end at (150, 92), the top edge of the lid.
        canvas.Stroke(
            "M150 92C70 96 66 26 104 28C134 30 150 92 150 92C230 96 234 26 196 28C166 30 150 92 150 92",
            Palette.Gold,
            18);
        canvas.Fill(Rounded(52, 134, 196, 146, 14), Palette.Red.Darker(0.2f), Palette.Red);
        // Overlaps the box by 14 units, from 134 to 148, and stands out 16 on either side. The
        // ribbon follows, to run over both.
        canvas.Fill(Rounded(36, 92, 228, 56, 14), Palette.Red.Lighter(0.25f), Palette.Red);
        canvas.Fill("M129 92H171V280H129z", Shine, Amber);
        canvas.Twinkle(26, 54, 44, Palette.Gold);
        canvas.Twinkle(276, 196, 36, Palette.Gold);
    });

    /// <summary>Soft rays, to put behind a celebration.</summary>
    public static Sprite Sunburst { get; } = new(600, 600, canvas =>
    {
        // Centred on the origin and not on the picture, because each ray is drawn from an origin
        // that has been moved to the middle. One paint thus fades all twelve rays from the centre
        // out to their length of 300.
        using var fade = SKShader.CreateRadialGradient(
            default, 300, [Palette.Gold.WithAlpha(0xD0), Palette.Gold.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        using var ray = SKPath.ParseSvgPathData("M0 0L-36-300H36z");
        canvas.Glow(300, 300, 220, Shine.WithAlpha(0xB0));
        for (var degrees = 0; degrees < 360; degrees += 30)
        {
            canvas.At(300, 300, 1, degrees, () => canvas.DrawPath(ray, paint));
        }
    });

    public static Sprite Sparkle { get; } = new(100, 100, canvas => canvas.Twinkle(50, 50, 100, Shine));

    public static Sprite Confetti { get; } = new(900, 600, canvas =>
    {
        SKColor[] colors = [Palette.Gold, Palette.Pink, Palette.Teal, Palette.Orange, Palette.Blue, Palette.Violet];
        // The fixed seed gives the same scatter at each painting. Values are drawn in a set order,
        // so one more or one fewer call moves the pieces that follow.
        var scatter = new Random(3);
        for (var piece = 0; piece < 70; piece++)
        {
            // A loose grid of ten columns and seven rows keeps the pieces spread out. Piece 37 is
            // in column 7 and row 3, so its x is 602 plus 24 to 99 and its y is 240 plus 24 to 93.
            var (x, y) = ((piece % 10 * 86) + scatter.Next(24, 100), (piece / 10 * 80) + scatter.Next(24, 94));
            var shape = piece % 3 == 0 ? Circle(0, 0, 8) : Rounded(-14, -6, 28, 12, 3);
            var color = colors[scatter.Next(colors.Length)].Lighter(0.15f);
            // Half a turn is range enough, since a strip looks the same upside down.
            canvas.At(x, y, 0.7f + (scatter.NextSingle() * 0.6f), scatter.Next(180), () => canvas.Fill(shape, color));
        }
    });


    public static Sprite EmptyBox { get; } = new(300, 300, canvas =>
    {
        var board = new SKColor(0xFFE3C08D);
        // The dark inside comes first, then the two walls, and last the flaps that fold out over
        // them.
        canvas.Fill("M60 136L150 104L240 136L150 170z", board.Darker(0.35f));
        canvas.Fill("M60 136L150 170V274L60 234z", board);
        canvas.Fill("M240 136L150 170V274L240 234z", board.Darker(0.14f));
        canvas.Fill("M60 136L150 170L118 208L24 170zM240 136L276 170L182 208L150 170z", board.Lighter(0.35f));
        canvas.Stroke("M150 72V38M104 82L86 54M196 82L214 54", board, 9);
    });

    /// <summary>The silver layer of a scratch card.</summary>
    public static Sprite ScratchCover { get; } = new(720, 440, canvas =>
    {
        canvas.Fill("M0 0H720V440H0z", Palette.Grey.Lighter(0.55f), Palette.Grey);
        for (var mark = 0; mark < 40; mark++)
        {
            // Eight columns of 90 and five rows of 88 fill the cover exactly, with half a step
            // left at each edge.
            var (x, y) = (45 + (mark % 8 * 90), 44 + (mark / 8 * 88));
            // Eight is a multiple of four, so without the row added each column would repeat one
            // suit. Mark 0 is a diamond and mark 8, just below it, is (8 + 1) % 4 = 1, a heart.
            canvas.Pip((Suit)((mark + (mark / 8)) % 4), x, y, 38, SKColors.White.WithAlpha(0x48));
        }

        canvas.Letter("ここをけずってね", 360, 242, 64, Palette.SoftInk, outline: 14);
        canvas.Letter("ここをけずってね", 360, 242, 64, SKColors.White);
    });

    /// <summary>Cards strewn about, with the back and the faces of a card theme.</summary>
    public static Sprite FallenCards(int theme, int style) =>
        FallenCardSprites[(theme * CardArt.FaceStyleCount) + style];

    private static Sprite ScatterCards(int index) => new(400, 300, canvas =>
    {
        // With 3 styles, for example, index 7 would be theme 2 and style 1.
        var (theme, style) = (index / CardArt.FaceStyleCount, index % CardArt.FaceStyleCount);
        canvas.At(104, 164, 1.1f, -28, () => PaintCard(canvas, CardArt.Back(theme), 0, 0));
        canvas.At(298, 166, 1.1f, 24, () => PaintCard(canvas, CardArt.Face(theme, style, Suit.Club, 7), 0, 0));
        canvas.At(196, 140, 1.15f, -5, () => PaintCard(canvas, CardArt.Face(theme, style, Suit.Heart, 11), 0, 0));
    });

    /// <summary>
    /// Takes the card's centre, not its corner. At 0, 0 the card therefore turns about its own
    /// middle, while Logo's -268 makes it swing round a point below.
    /// </summary>
    private static void PaintCard(SKCanvas canvas, Sprite card, float x, float y) =>
        card.Paint(canvas, SKRect.Create(x - (card.Width / 2), y - (card.Height / 2), card.Width, card.Height));
}
