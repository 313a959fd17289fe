using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Art.Pictures;

/// <summary>
/// A dithered radial gradient worked out here, as Skia's dithered shader gives it to within a shade. Skia's takes
/// about 20 ns a pixel on the processor, too slow for a picture that is painted on every drawing.
/// </summary>
internal static class Ground
{
    /// <summary>The pixels worked out at a time: few, for a small buffer, but a small area's all at once.</summary>
    private const int StripPixels = 16384;

    /// <summary>The dither for each of its eight rows, long enough for four lanes to start at any column.</summary>
    private const int DitherLength = 8 + 8 + 4;

    private static readonly float[] Dithers = [.. Enumerable.Range(0, 8 * DitherLength)
        .Select(i => Dither(i % DitherLength, i / DitherLength))];

    // Kept from one call to the next, as a clock's second would otherwise make new native objects; one for each thread
    // that paints.
    [ThreadStatic]
    private static Strip? _strip;

    /// <summary>Fills a rectangle from one colour at a centre to another at the radius and beyond.</summary>
    public static void FillRadial(
        this SKCanvas canvas, SKRect rect, SKPoint centre, float radius, SKColor inner, SKColor outer)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0
            || matrix.ScaleX <= 0 || matrix.ScaleY <= 0)
        {
            using var shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsDither = true };
            canvas.DrawRect(rect, paint);
            return;
        }

        // The pixels whose centres the rectangle covers, as a fill without anti-aliasing takes them.
        var area = SKRectI.Intersect(SKRectI.Round(matrix.MapRect(rect)), canvas.DeviceClipBounds);
        if (area.IsEmpty)
        {
            return;
        }

        if (_strip is not { } strip || !strip.Holds(area.Width))
        {
            _strip?.Dispose();
            _strip = strip = new Strip(area.Width);
        }

        var (image, stride, stripRows) = strip.Shaped(area.Width);
        stripRows = Math.Min(stripRows, area.Height);
        var pixels = strip.Pixels;

        // Each column's distance across from the centre, squared, in radii.
        var across = ArrayPool<float>.Shared.Rent(area.Width);
        for (var column = 0; column < area.Width; column++)
        {
            var x = (((area.Left + column + 0.5f - matrix.TransX) / matrix.ScaleX) - centre.X) / radius;
            across[column] = x * x;
        }

        var ramp = new Ramp(ToVector(inner), ToVector(outer) - ToVector(inner));
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        for (var top = area.Top; top < area.Bottom; top += stripRows)
        {
            var rows = Math.Min(stripRows, area.Bottom - top);
            for (var row = 0; row < rows; row++)
            {
                var y = top + row;
                var down = (((y + 0.5f - matrix.TransY) / matrix.ScaleY) - centre.Y) / radius;
                ramp.Fill(pixels.Slice(row * stride, area.Width), across, down * down, area.Left, y);
            }

            var source = SKRect.Create(area.Width, rows);
            var target = SKRect.Create(area.Left, top, area.Width, rows);
            canvas.DrawImage(image, source, target, SKSamplingOptions.Default);
        }

        ArrayPool<float>.Shared.Return(across);
    }

    private static Vector3 ToVector(SKColor color) => new Vector3(color.Red, color.Green, color.Blue) / 255;

    /// <summary>An 8 x 8 ordered dither of less than half a shade either way, Skia's.</summary>
    private static float Dither(int x, int y)
    {
        var (across, mixed) = (x, x ^ y);
        var order = ((mixed & 1) << 5) | ((across & 1) << 4) | ((mixed & 2) << 2) | ((across & 2) << 1)
            | ((mixed & 4) >> 1) | ((across & 4) >> 2);
        return ((order * (2 / 128f)) - (63 / 128f)) / 255;
    }

    /// <summary>
    /// Room for the pixels worked out at a time, and images that read it as rows of a few widths, each a little wider
    /// than the areas that it serves; an image reads the pixels as they are when it is drawn.
    /// </summary>
    private sealed class Strip(int width) : IDisposable
    {
        /// <summary>Rows are as wide as areas rounded up to this, so that nearly equal widths share an image.</summary>
        private const int WidthStep = 32;

        private readonly SKBitmap _bitmap = new(new SKImageInfo(
            Math.Max(StripPixels, RowWidth(width)), 1, SKColorType.Bgra8888, SKAlphaType.Opaque));

        private readonly Dictionary<int, SKImage> _images = [];

        public Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(_bitmap.GetPixelSpan());

        /// <summary>Whether a row as wide as the area fits.</summary>
        public bool Holds(int width) => RowWidth(width) <= _bitmap.Width;

        /// <summary>The image of rows for an area's width, the pixels from one row to the next, and the rows.</summary>
        public (SKImage Image, int Stride, int Rows) Shaped(int width)
        {
            var stride = RowWidth(width);
            var rows = _bitmap.Width / stride;
            if (!_images.TryGetValue(stride, out var image))
            {
                var info = new SKImageInfo(stride, rows, SKColorType.Bgra8888, SKAlphaType.Opaque);
                image = _images[stride] = SKImage.FromPixels(info, _bitmap.GetPixels(), stride * 4);
            }

            return (image, stride, rows);
        }

        public void Dispose()
        {
            foreach (var image in _images.Values)
            {
                image.Dispose();
            }

            _bitmap.Dispose();
        }

        private static int RowWidth(int width) => (width + WidthStep - 1) / WidthStep * WidthStep;
    }

    /// <summary>The colours from the centre, at a distance of 0, to the radius, at 1.</summary>
    private readonly record struct Ramp(Vector3 From, Vector3 Step)
    {
        // Four at a time, which the natively compiled program can count on: a wider vector of machine-chosen size
        // is not.
        private static readonly int Lanes = Vector128<float>.Count;

        /// <summary>Fills one row of pixels, several at a time.</summary>
        public void Fill(Span<uint> line, float[] across, float down, int left, int y)
        {
            // The dither repeats every eight columns and rows, and a group of lanes may start anywhere in them.
            var dither = Dithers.AsSpan(((y & 7) * DitherLength) + (left & 7), 8 + Lanes);

            var column = 0;
            for (; column + Lanes <= line.Length; column += Lanes)
            {
                var distance = Vector128.Sqrt(Vector128.Create(across.AsSpan(column)) + Vector128.Create(down));
                var t = Vector128.Min(Vector128<float>.One, distance);
                var shade = Vector128.Create(dither[(column % 8)..]);
                var red = ToShade(Vector128.Create(From.X) + (t * Step.X) + shade);
                var green = ToShade(Vector128.Create(From.Y) + (t * Step.Y) + shade);
                var blue = ToShade(Vector128.Create(From.Z) + (t * Step.Z) + shade);
                var colour = (red << 16) | (green << 8) | blue | Vector128.Create(-1 << 24);
                colour.AsUInt32().CopyTo(line[column..]);
            }

            for (; column < line.Length; column++)
            {
                var t = MathF.Min(1, MathF.Sqrt(across[column] + down));
                var colour = From + (t * Step) + new Vector3(dither[column % 8]);
                line[column] = 0xFF000000 | (ToShade(colour.X) << 16) | (ToShade(colour.Y) << 8) | ToShade(colour.Z);
            }
        }

        private static Vector128<int> ToShade(Vector128<float> value) => Vector128.ConvertToInt32Native(
            (Vector128.Min(Vector128<float>.One, Vector128.Max(Vector128<float>.Zero, value)) * 255)
            + Vector128.Create(0.5f));

        private static uint ToShade(float value) => (uint)((Math.Clamp(value, 0, 1) * 255) + 0.5f);
    }
}
