using System.Numerics;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// A picture of a natural size, in art pixels. The renderer paints it once for each size at which it is shown,
/// so painting may be slow, unless it is <see cref="IsPaintedEachTime"/>; it must give the same result every time and
/// on any thread.
/// </summary>
public sealed class Sprite(float width, float height, Action<SKCanvas> paint)
{
    public float Width => width;

    public float Height => height;

    public Vector2 Size => new(width, height);

    /// <summary>Promises that every pixel is covered, which makes a large picture faster to draw.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>
    /// Has the picture painted straight onto the screen on every drawing, and only where it is drawn, instead of kept
    /// as a raster: for a picture as large as the screen that is quick to paint.
    /// </summary>
    public bool IsPaintedEachTime { get; init; }

    public static Sprite FromImage(SKImage image) => new(image.Width, image.Height, canvas =>
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));

    /// <summary>Paints the picture stretched over <paramref name="bounds"/>.</summary>
    public void Paint(SKCanvas canvas, SKRect bounds)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(bounds.Left, bounds.Top);
        canvas.Scale(bounds.Width / width, bounds.Height / height);
        paint(canvas);
    }
}
