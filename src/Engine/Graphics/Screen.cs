using System.Numerics;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>The portrait area that the app draws on, in pixels with y downwards.</summary>
public sealed class Screen(int width, int height)
{
    public const float ReferenceWidth = 946;
    public const float ReferenceHeight = 2048;

    /// <summary>
    /// Reference units in one density-independent pixel: at any size the screen counts as the same phone.
    /// </summary>
    public const float UnitsPerDip = 2.5f;

    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    public Vector2 Size => new(Width, Height);

    /// <summary>Pixels in one density-independent pixel.</summary>
    public float Density => Height / ReferenceHeight * UnitsPerDip;

    public float Dpi => 160 * Density;

    /// <summary>The part that no notch or system bar covers; in a window, all of it.</summary>
    public SKRect SafeArea => SKRect.Create(Width, Height);

    /// <summary>The largest area of the reference shape that fits into a window, centred in it.</summary>
    public static SKRectI FitInto(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight);
        var width = Math.Max(1, (int)MathF.Round(ReferenceWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(ReferenceHeight * scale));
        return SKRectI.Create((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public void Resize(int width, int height) => (Width, Height) = (width, height);
}
