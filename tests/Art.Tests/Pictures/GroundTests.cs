using Art.Pictures;
using SkiaSharp;

namespace Art.Tests.Pictures;

public sealed class GroundTests
{
    private static readonly SKPoint Centre = new(473, 800);
    private static readonly (SKColor Inner, SKColor Outer) Tones = (new(0xFF3B55A8), new(0xFF121A42));

    /// <summary>
    /// The hand-made gradient is Skia's dithered one but for a shade here and there, at any scale and offset, in a
    /// clip that cuts across the dither's columns, and turned, where Skia paints it.
    /// </summary>
    [Theory]
    [InlineData(462, 1000, 0, 0, 0)]
    [InlineData(924, 2000, 0, 0, 0)]
    [InlineData(500, 1000, 19.5f, 3, 0)]
    [InlineData(300, 700, 0, 0, 30)]
    public void The_gradient_is_the_one_skia_dithers(int width, int height, float left, float top, float degrees)
    {
        using var skia = Paint(width, height, left, top, degrees, (canvas, rect) =>
        {
            using var shader = SKShader.CreateRadialGradient(
                Centre, 1500, [Tones.Inner, Tones.Outer], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsDither = true };
            canvas.DrawRect(rect, paint);
        });
        using var own = Paint(width, height, left, top, degrees, (canvas, rect) =>
            canvas.FillRadial(rect, Centre, 1500, Tones.Inner, Tones.Outer));

        var differences = skia.Bytes.Zip(own.Bytes, (a, b) => Math.Abs(a - b)).ToList();
        Assert.InRange(differences.Max(), 0, 1);
        Assert.InRange(differences.Count(difference => difference > 0), 0, differences.Count / 1000);
    }

    /// <summary>
    /// Painted in parts, as a clock's second and a moving card repaint it, the ground is the whole one to the pixel:
    /// narrow parts before and after wider ones, on a thread of its own, so that the first part finds nothing kept.
    /// </summary>
    [Fact]
    public async Task Parts_are_painted_as_the_whole()
    {
        SKRectI[] parts =
        [
            SKRectI.Create(300, 40, 23, 32), SKRectI.Create(5, 0, 37, 1000), SKRectI.Create(0, 500, 462, 80),
            SKRectI.Create(101, 700, 3, 3), SKRectI.Create(250, 900, 120, 100),
        ];
        var (inParts, whole) = await Task.Factory.StartNew(
            () => (PaintParts(parts), PaintParts([SKRectI.Create(462, 1000)])),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        using (inParts)
        using (whole)
        {
            foreach (var part in parts)
            {
                for (var y = part.Top; y < part.Bottom; y++)
                {
                    var row = Enumerable.Range(part.Left, part.Width);
                    Assert.Equal(row.Select(x => whole.GetPixel(x, y)), row.Select(x => inParts.GetPixel(x, y)));
                }
            }
        }
    }

    private static SKBitmap PaintParts(SKRectI[] parts)
    {
        var bitmap = new SKBitmap(new SKImageInfo(462, 1000, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        foreach (var part in parts)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(part);
            canvas.Scale(462 / 946f, 1000 / 2048f);
            canvas.FillRadial(SKRect.Create(946, 2048), Centre, 1500, Tones.Inner, Tones.Outer);
        }

        return bitmap;
    }

    private static SKBitmap Paint(
        int width, int height, float left, float top, float degrees, Action<SKCanvas, SKRect> paint)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.ClipRect(SKRect.Create(37, 11, width - 50, height - 30));
        canvas.Translate(left, top);
        canvas.RotateDegrees(degrees);
        canvas.Scale(width / 946f, height / 2048f);
        paint(canvas, SKRect.Create(946, 2048));
        return bitmap;
    }
}
