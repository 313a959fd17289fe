using System.Numerics;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>What a node draws with. Coordinates are the node's own; its tint and opacity are applied here.</summary>
public sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly RasterCache _cache;
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private DrawItem _item;

    internal Painter(RasterCache cache) => _cache = cache;

    /// <summary>The canvas of the current drawing; each drawing of the renderer sets it.</summary>
    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>Whether the node is neither scaled nor turned, so that its art can be copied pixel for pixel.</summary>
    private bool IsAtRest =>
        _item.ToScreen is { M12: 0 } matrix
        && Math.Abs(matrix.M11 - _item.Zoom) + Math.Abs(matrix.M22 - _item.Zoom) < 1e-4f;

    public void DrawSprite(Sprite sprite, SKRect box)
    {
        if (sprite.IsPaintedEachTime)
        {
            DrawLive(sprite, box);
        }
        else
        {
            DrawCached(sprite, box, 0, sprite.IsOpaque, sprite.Paint);
        }
    }

    public void DrawBox(BoxStyle style, SKRect box)
    {
        if (style.IsFlat)
        {
            var radius = style.RadiusFor(box);
            Canvas.DrawRoundRect(box, radius, radius, Fill(style.Fill));
        }
        else
        {
            DrawCached(style, box, style.Overhang, opaque: false, style.Paint);
        }
    }

    /// <summary>Draws an image that changes too often to be a sprite.</summary>
    public void DrawImage(SKImage image, SKRect box) => DrawImage(image, box, Smooth);

    /// <summary>A paint of the given colour, valid until the next call on this painter.</summary>
    public SKPaint Fill(SKColor color)
    {
        _paint.ColorFilter = null;
        _paint.Color = ToColor(ToVector(color) * _item.Tint);
        return _paint;
    }

    public void Dispose() => _paint.Dispose();

    internal static Vector4 ToVector(SKColor color) =>
        new Vector4(color.Red, color.Green, color.Blue, color.Alpha) / 255;

    internal void Draw(in DrawItem item)
    {
        _item = item;
        var matrix = item.ToScreen;
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.ClipRect(item.Clip);
        Canvas.Concat(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        item.Visual.Draw(this);
    }

    private static SKColor ToColor(Vector4 color) => (SKColor)new SKColorF(color.X, color.Y, color.Z, color.W);

    private void DrawCached(object art, SKRect box, float overhang, bool opaque, Action<SKCanvas, SKRect> paint)
    {
        var zoom = _item.Zoom;
        var margin = (int)MathF.Ceiling(overhang * zoom);
        var (width, height) = ((int)MathF.Round(box.Width * zoom), (int)MathF.Round(box.Height * zoom));
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var image = _cache.Get(art, new SKSizeI(width + (2 * margin), height + (2 * margin)), opaque, canvas =>
        {
            canvas.Translate(margin, margin);
            canvas.Scale(zoom);
            paint(canvas, SKRect.Create(width / zoom, height / zoom));
        });

        if (IsAtRest)
        {
            var corner = Canvas.TotalMatrix.MapPoint(box.Left, box.Top);
            var (left, top) = (MathF.Round(corner.X) - margin, MathF.Round(corner.Y) - margin);
            using var restore = new SKAutoCanvasRestore(Canvas);
            Canvas.ResetMatrix();
            DrawImage(image, SKRect.Create(left, top, image.Width, image.Height), SKSamplingOptions.Default);
        }
        else
        {
            DrawImage(image, SKRect.Inflate(box, margin / zoom, margin / zoom), Smooth);
        }
    }

    /// <summary>Paints a sprite within the clip, through a layer that takes the tint where there is one.</summary>
    private void DrawLive(Sprite sprite, SKRect box)
    {
        // The layer is put down on the restore, which comes before the filter is disposed.
        using var filter = TintFilter();
        using var restore = new SKAutoCanvasRestore(Canvas);
        if (_item.Tint != Vector4.One)
        {
            var paint = Fill(SKColors.White);
            paint.ColorFilter = filter;
            Canvas.SaveLayer(box, paint);
        }

        sprite.Paint(Canvas, box);
    }

    private void DrawImage(SKImage image, SKRect box, SKSamplingOptions sampling)
    {
        using var filter = TintFilter();
        var paint = Fill(SKColors.White);
        paint.ColorFilter = filter;
        Canvas.DrawImage(image, box, sampling, paint);
    }

    /// <summary>Multiplies colours by the tint's hue, if it has one; its opacity is left to the paint.</summary>
    private SKColorFilter? TintFilter()
    {
        var hue = _item.Tint with { W = 1 };
        return hue == Vector4.One ? null : SKColorFilter.CreateBlendMode(ToColor(hue), SKBlendMode.Modulate);
    }
}
