/*
 * Paints a sprite over the whole of a new, cleared bitmap of the given size, which the caller must
 * dispose.
 */
using Engine.Graphics;
using SkiaSharp;

namespace Harness;

/// <summary>For looking at the pixels of a sprite.</summary>
public static class SpriteExtensions
{
    public static SKBitmap Rasterise(this Sprite sprite, int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        sprite.Paint(canvas, SKRect.Create(width, height));
        return bitmap;
    }
}
