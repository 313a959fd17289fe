using Engine.Text;
using SkiaSharp;

namespace Art.Pictures;

/// <summary>Short words for the drawing calls that all pictures are made of. Shapes are SVG path data.</summary>
internal static class Brush
{
    public static void Fill(this SKCanvas canvas, string shape, SKColor color)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a shape from one colour at its top to another at its bottom.</summary>
    public static void Fill(this SKCanvas canvas, string shape, SKColor top, SKColor bottom)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        var box = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new(0, box.Top), new(0, box.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(this SKCanvas canvas, string shape, SKColor color, float width)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        using var paint = Pen(color, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Light that fades from a centre to nothing.</summary>
    public static void Glow(this SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(
            new(x, y), radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(x - radius, y - radius, 2 * radius, 2 * radius, paint);
    }

    /// <summary>
    /// Bold text centred on a baseline point, squeezed to a width and outlined where that is asked for.
    /// </summary>
    public static void Letter(
        this SKCanvas canvas,
        string text,
        float x,
        float y,
        float size,
        SKColor color,
        float maxWidth = 9999,
        float outline = 0)
    {
        using var line = TextLine.Set(text, size, bold: true, maxWidth);
        using var paint = Pen(color, outline);
        paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        line.DrawCentered(canvas, x, y, paint);
    }

    /// <summary>Paints with the origin moved to a point, then scaled and turned about it.</summary>
    public static void At(this SKCanvas canvas, float x, float y, float scale, float degrees, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.RotateDegrees(degrees);
        paint();
    }

    public static void Within(this SKCanvas canvas, string shape, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var path = SKPath.ParseSvgPathData(shape);
        canvas.ClipPath(path, antialias: true);
        paint();
    }

    public static string Circle(float x, float y, float r) =>
        FormattableString.Invariant($"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0z");

    public static string Rounded(float x, float y, float width, float height, float r)
    {
        var (across, down) = (width - (2 * r), height - (2 * r));
        return FormattableString.Invariant($"M{x + r} {y}h{across}a{r} {r} 0 0 1 {r} {r}v{down}a{r} {r} 0 0 1 {-r} {r}")
            + FormattableString.Invariant($"h{-across}a{r} {r} 0 0 1 {-r} {-r}v{-down}a{r} {r} 0 0 1 {r} {-r}z");
    }

    private static SKPaint Pen(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
