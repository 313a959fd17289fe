/*
 * Draws the icons as white vector paths and hands each out as a sprite that is made once, when the
 * class is initialised. Icon strokes its paths and then fills the solid ones; it and the two
 * drawings built by hand, Settings and Spinner, go through OnGrid, which scales grid units up to
 * the sprite. Path strings are joined without a separator, so a piece must open with its own move
 * command unless it is meant to carry on the one before. Static members are set in the order
 * written, so a field that an icon reads must stand above it.
 */
using Engine.Graphics;
using SkiaSharp;
using static Art.Pictures.Brush;

namespace Art.Pictures;

/// <summary>White line icons on a 24-unit grid, to be tinted where they are used.</summary>
public static class Icons
{
    /// <summary>
    /// OnGrid divides this by 24, so a grid unit is 4 sprite units and Icon's 2.2 stroke comes out
    /// 8.8 wide.
    /// </summary>
    private const float Side = 96;
    /// <summary>
    /// Two half-circle arcs of radius 9, from (3, 12) to (21, 12) and back, so the centre is (12,
    /// 12).
    /// </summary>
    private const string Ring = "M3 12a9 9 0 1 0 18 0a9 9 0 1 0-18 0z";
    private const string Note = "M9 17.5V6L19 4V15.5";

    /// <summary>
    /// The right edge of each head meets a stem of Note: 6.8 + 2.2 = 9 and 16.8 + 2.2 = 19. Below
    /// Music this field would still be null when that icon captures it.
    /// </summary>
    private static readonly string NoteHeads = Circle(6.8f, 17.5f, 2.2f) + Circle(16.8f, 15.5f, 2.2f);

    public static Sprite Play { get; } = Icon(solid: "M7.5 4.5L19.5 12L7.5 19.5z");

    public static Sprite Home { get; } =
        Icon("M2.5 11.5L12 3.5L21.5 11.5", "M6 11.5L12 6.5L18 11.5V20H15.2V14H8.8V20H6z");

    public static Sprite Back { get; } = Icon("M15 4.5L7.5 12L15 19.5");

    public static Sprite Next { get; } = Icon("M9 4.5L16.5 12L9 19.5");

    public static Sprite Close { get; } = Icon("M5.5 5.5L18.5 18.5M18.5 5.5L5.5 18.5");

    public static Sprite Check { get; } = Icon("M4.5 12.5L9.5 17.5L19.5 6.5");

    public static Sprite Plus { get; } = Icon("M12 5V19M5 12H19");

    public static Sprite Minus { get; } = Icon("M5 12H19");

    public static Sprite Settings { get; } = OnGrid(canvas =>
    {
        // A radius of 5.6 with a 4.2 stroke gives a band from 3.5 to 7.7, which leaves the hole in
        // the middle.
        canvas.Stroke(Circle(12, 12, 5.6f), SKColors.White, 4.2f);
        for (var tooth = 0; tooth < 8; tooth++)
        {
            // A tooth reaches from 10.4 in to 5.4 from the centre, so it overlaps the band by 2.3
            // and no gap shows. Eight steps of 45 degrees close the circle.
            canvas.At(12, 12, 1, tooth * 45, () => canvas.Fill(Rounded(-2.1f, -10.4f, 4.2f, 5, 1.2f), SKColors.White));
        }
    });

    /// <summary>
    /// The lid, the box and the ribbon, then a bow whose two loops both start and end where the
    /// ribbon meets the lid, at (12, 8).
    /// </summary>
    public static Sprite Gift { get; } =
        Icon("M3.5 8H20.5V12H3.5zM5 12V20.5H19V12M12 8V20.5"
            + "M12 8C6 8 5.5 3 8.5 3S12 8 12 8C18 8 18.5 3 15.5 3S12 8 12 8");

    /// <summary>
    /// The arcs of radius 2.5 span 5 units, so each is a half circle; their sweep flag of 0 makes
    /// both bite into the ticket instead of bulging out.
    /// </summary>
    public static Sprite Ticket { get; } =
        Icon("M3 6H21V9.5a2.5 2.5 0 0 0 0 5V18H3V14.5a2.5 2.5 0 0 0 0-5zM14.5 9v.5M14.5 14.5v.5");

    public static Sprite Exchange { get; } = Icon("M4 8H20M16 4L20 8L16 12M20 16H4M8 12L4 16L8 20");

    public static Sprite Mission { get; } = Icon("M8 5H5V21H19V5H16M9 3H15V7H9zM8.5 14L11 16.5L15.5 11.5");

    public static Sprite Megaphone { get; } = Icon("M7.5 15L9 20M20.5 10V13", "M3.5 9.5H8L17 5V18L8 13.5H3.5z");

    public static Sprite History { get; } = Icon("M3.8 14A8.6 8.6 0 1 0 4.6 8M3.5 3.8V8.5H8.2M12.3 7.5V12.5L15.5 14.3");

    public static Sprite Undo { get; } = Icon("M9 4L4 9L9 14M4 9H14.5a5.5 5.5 0 0 1 0 11H9");

    public static Sprite Hint { get; } =
        Icon("M9 17C9 14 5.5 13 5.5 9a6.5 6.5 0 0 1 13 0C18.5 13 15 14 15 17zM10 21H14");

    public static Sprite Shuffle { get; } = Icon(
        "M3 7H5C12 7 11 17 18 17H21M3 17H5C7 17 8 16.2 9 15M14 9C15 7.8 16 7 18 7H21"
        + "M18 3.8L21.2 7L18 10.2M18 13.8L21.2 17L18 20.2");

    public static Sprite Trick { get; } = Icon(
        "M3.5 20.5L12.5 11.5M7 3.5V7.5M5 5.5H9M18.5 16V20M16.5 18H20.5",
        "M16.5 3L17.7 6.3L21 7.5L17.7 8.7L16.5 12L15.3 8.7L12 7.5L15.3 6.3z");

    public static Sprite Auto { get; } = Icon(solid: "M3.5 6L11 12L3.5 18zM13.5 6L21 12L13.5 18z");

    public static Sprite Restart { get; } = Icon("M20.2 14A8.6 8.6 0 1 1 19.4 8M20.5 3.8V8.5H15.8");

    public static Sprite Flag { get; } = Icon("M5 3.5V21", "M5 4.5C10 2 13 7.5 19.5 4.5V13C13 16 10 10.5 5 13z");

    public static Sprite Video { get; } = Icon(Rounded(2.5f, 5, 19, 14, 3), "M10.5 9.6L14.5 12L10.5 14.4z");

    public static Sprite Clock { get; } = Icon(Ring + "M12 7V12L15.5 14");

    public static Sprite Trophy { get; } = Icon(
        "M7 6H3.5C3.5 10 5 11.5 8 12M17 6H20.5C20.5 10 19 11.5 16 12M12 14V20M8 20.5H16",
        "M7.5 4H16.5V10a4.5 4.5 0 0 1-9 0z");

    public static Sprite Crown { get; } = Icon("M5.5 20H18.5", "M3.5 7L8.5 11L12 4.5L15.5 11L20.5 7L18.5 16H5.5z");

    public static Sprite Star { get; } =
        Icon(solid: "M12 3.5L14.6 9L20.6 9.8L16.2 14L17.3 20L12 17.1L6.7 20L7.8 14L3.4 9.8L9.4 9z");

    public static Sprite Percent { get; } = Icon("M19 5L5 19" + Circle(7, 7, 2.7f) + Circle(17, 17, 2.7f));

    /// <summary>
    /// The card behind is only the edge that shows past the front one. The diamond is centred on
    /// the front card, at 9 + 12 / 2 = 15 and 3.5 + 16 / 2 = 11.5.
    /// </summary>
    public static Sprite Cards { get; } =
        Icon(Rounded(9, 3.5f, 12, 16, 2) + "M5.5 7L2.8 8L6 20.5", "M15 9L16.6 11.5L15 14L13.4 11.5z");

    public static Sprite Music { get; } = Icon(Note, NoteHeads);

    /// <summary>
    /// A filled loudspeaker beside a cross. It shares no path with Music, so a change to Note does
    /// not reach it.
    /// </summary>
    public static Sprite MusicOff { get; } = Icon("M16 9.5L21 14.5M21 9.5L16 14.5", "M3.5 10H7L11.5 6V18L7 14H3.5z");

    /// <summary>
    /// The sun's radius of 0.6 grows to 1.7, as Icon also strokes solid shapes and half of that
    /// stroke falls outside.
    /// </summary>
    public static Sprite Picture { get; } =
        Icon(Rounded(3, 4, 18, 16, 2.5f) + "M3.5 17L9 11.5L14 16.5L16.5 14L20.5 17.5", Circle(16, 9, 0.6f));

    public static Sprite Vibration { get; } = Icon(Rounded(7.5f, 3.5f, 9, 17, 2) + "M3.5 8V16M20.5 8V16");

    /// <summary>
    /// The second string carries on the outline of the first, so the two cannot be reordered.
    /// </summary>
    public static Sprite Repair { get; } = Icon(
        solid: "M15.5 3.8L12.8 7.5L16.5 11.2L20.2 8.5A5.3 5.3 0 0 1 13.5 13"
            + "L6 20.2L3.8 18L11 10.5A5.3 5.3 0 0 1 15.5 3.8z");

    public static Sprite Info { get; } = Icon(Ring + "M12 11.5V16.5M12 7.7v.1");

    public static Sprite Help { get; } =
        Icon(Ring + "M9.3 9.5C9.5 6.3 14.8 6.3 14.8 9.6C14.8 11.6 12 11.5 12 13.5M12 16.9v.1");

    public static Sprite Book { get; } =
        Icon("M12 6.5C10 4.5 6 4.5 3 5V18.5C6 18 10 18 12 20C14 18 18 18 21 18.5V5C18 4.5 14 4.5 12 6.5V20");

    public static Sprite Copy { get; } = Icon(Rounded(8.5f, 8.5f, 12, 12, 2) + "M4 15V5.5Q4 4 5.5 4H15");

    /// <summary>
    /// The frame stops short of its top right corner, to leave room for the arrow that points out
    /// of it.
    /// </summary>
    public static Sprite Link { get; } = Icon("M10 5H4.5V19.5H19V14M14.5 3.5H20.5V9.5M20.5 3.5L11.5 12.5");

    public static Sprite Chat { get; } = Icon(
        "M6 4.5H18Q21 4.5 21 7.5V14Q21 17 18 17H11.5L7 20.5V17H6Q3 17 3 14V7.5Q3 4.5 6 4.5z"
        + "M8 10.8h.1M12 10.8h.1M16 10.8h.1");

    public static Sprite Warning { get; } = Icon("M12 3.5L21.5 20H2.5zM12 10V13.5M12 16.8v.1");

    public static Sprite Offline { get; } =
        Icon("M2.5 9.5Q12 1.5 21.5 9.5M6.5 13.8Q12 9 17.5 13.8M12 18.5v.1M4.5 3.5L19.5 20.5");

    public static Sprite Download { get; } = Icon("M12 3.5V15M7 10.5L12 15.5L17 10.5M4.5 20H19.5");

    public static Sprite Shield { get; } =
        Icon("M12 3L19.5 6V12C19.5 16.5 16 19.5 12 21C8 19.5 4.5 16.5 4.5 12V6zM9 12L11.2 14.2L15.2 9.8");

    public static Sprite Recycle { get; } =
        Icon("M4 10.5A8.2 8.2 0 0 1 19 7.5M19.8 3.5V8.2H15M20 13.5A8.2 8.2 0 0 1 5 16.5M4.2 20.5V15.8H9");

    public static Sprite Steps { get; } = Icon("M3 19.5H9V14H15V8.5H21V4");

    public static Sprite List { get; } = Icon("M9 6H20.5M9 12H20.5M9 18H20.5M4 6h.3M4 12h.3M4 18h.3");

    /// <summary>
    /// The shackle is a half circle of radius 4 on two posts that end at 10.5, the top edge of the
    /// body.
    /// </summary>
    public static Sprite Lock { get; } =
        Icon(Rounded(5, 10.5f, 14, 10, 2) + "M8 10.5V7.5a4 4 0 0 1 8 0V10.5M12 14.5V16.5");

    public static Sprite Bell { get; } =
        Icon("M10.5 21H13.5", "M4.5 17C7 14.5 6 12 6.5 9.5a5.6 5.6 0 0 1 11 0C18 12 17 14.5 19.5 17z");

    /// <summary>An arc with a fading tail, to be turned.</summary>
    public static Sprite Spinner { get; } = OnGrid(canvas =>
    {
        // The sweep starts at three o'clock and runs clockwise, from clear to full white, so both
        // ends of the tail meet at (21, 12).
        using var tail =
            SKShader.CreateSweepGradient(new SKPoint(12, 12), [SKColors.White.WithAlpha(0), SKColors.White]);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2.8f, Shader = tail };
        canvas.DrawCircle(12, 12, 9, paint);
        // Rounds off the bright end where it would stop dead against the clear one; 1.4 is half
        // the stroke width.
        canvas.Fill(Circle(21, 12, 1.4f), SKColors.White);
    });

    /// <summary>
    /// Lines are only stroked, while solid shapes are stroked and filled. An icon may give either
    /// or both.
    /// </summary>
    private static Sprite Icon(string lines = "", string solid = "") => OnGrid(canvas =>
    {
        canvas.Stroke(lines + solid, SKColors.White, 2.2f);
        if (solid.Length > 0)
        {
            // The stroke has already drawn this outline, so a solid shape ends up 1.1 units larger
            // all round than its path.
            canvas.Fill(solid, SKColors.White);
        }
    });

    /// <summary>
    /// The callback draws in grid units with the origin at the top left; the scale of 96 / 24 = 4
    /// is applied here alone.
    /// </summary>
    private static Sprite OnGrid(Action<SKCanvas> paint) =>
        new(Side, Side, canvas => canvas.At(0, 0, Side / 24, 0, () => paint(canvas)));
}
