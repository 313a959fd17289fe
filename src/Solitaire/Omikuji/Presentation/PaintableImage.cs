/*
 * Keeps a bitmap copy of the picture and erases brush-sized rectangles from it along the pointer's
 * path. Reset must come first, since it creates the bitmap, and the owner then sets CanPaint. When
 * the pointer is lifted, the erased share is measured and OnScratched may fire. The owner answers
 * with DisappearScratch, which fades the widget until the next Reset restores its opacity.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Graphics;
using Engine.Tweens;
using Engine.Widgets;
using R3;
using SkiaSharp;

namespace Solitaire.Omikuji.Presentation;

/// <summary>A picture that the pointer rubs away.</summary>
/// <param name="brush">In the picture's pixels.</param>
/// <param name="paintThreshold">The share of the picture that must be gone for it to count as scratched.</param>
public sealed class PaintableImage(Sprite source, SKSizeI brush, float paintThreshold) : Widget
{
    private const float FadeSeconds = 0.3f;

    private readonly Subject<Unit> _scratched = new();
    private SKBitmap? _texture;
    /// <summary>
    /// Null between strokes, so a new stroke does not draw a line from where the last one ended.
    /// </summary>
    private Vector2? _previous;
    /// <summary>
    /// Set by the first erased rectangle, so lifting the pointer without having rubbed neither
    /// counts pixels nor fires.
    /// </summary>
    private bool _isScratched;
    private Tween? _fade;

    public bool CanPaint { get; set; }

    /// <summary>Fires when the pointer is lifted with enough of the picture gone.</summary>
    public Observable<Unit> OnScratched => _scratched;

    public override SKRect DrawBounds => _texture is null ? default : LocalRect;

    /// <summary>Makes the picture whole again, and switches painting off.</summary>
    public void Reset()
    {
        // A fade still running would go on lowering the opacity that is restored next.
        _fade?.Kill();
        (CanPaint, _isScratched, _previous, Opacity) = (false, false, null, 1);
        _texture ??= new SKBitmap((int)source.Width, (int)source.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(_texture);
        // The bitmap is reused, so what the last round left must go before the picture is painted.
        canvas.Clear();
        source.Paint(canvas, _texture.Info.Rect);
        Invalidate();
    }

    public void DisappearScratch()
    {
        _fade?.Complete();
        _fade = this.FadeTo(0, FadeSeconds);
    }

    public override void Draw(Painter painter)
    {
        using var image = SKImage.FromBitmap(_texture);
        painter.DrawImage(image, LocalRect);
    }

    protected override float IdleSeconds => float.PositiveInfinity;

    protected override void OnUpdate(float deltaTime)
    {
        if (!CanPaint || _texture is null)
        {
            return;
        }

        var pointer = Host.Pointer;
        // Scales from widget to picture size: x = 150 in a 300-wide widget over a 600-wide picture
        // becomes 300.
        var point = Vector2.Truncate(ScreenToLocal(pointer.Position) * source.Size / new Vector2(Width, Height));
        if (pointer.IsHeld)
        {
            PaintLine(_texture, _previous ?? point, point);
        }

        _previous = pointer.IsHeld ? point : null;
        if (pointer.WentUp && _isScratched && PaintedShare(_texture) >= paintThreshold)
        {
            _scratched.OnNext(Unit.Default);
        }
    }

    protected override void OnDestroy() => _texture?.Dispose();

    private static float PaintedShare(SKBitmap texture)
    {
        // A Bgra8888 pixel is four bytes, so one uint is one pixel, and an erased one is 0. With
        // 80,000 pixels, 40,000 zeros give 0.5.
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.GetPixelSpan());
        return (float)pixels.Count(0u) / pixels.Length;
    }

    /// <summary>Follows the longer axis up to the picture's edge; a move with no such axis paints nothing.</summary>
    private void PaintLine(SKBitmap texture, Vector2 from, Vector2 to)
    {
        var distance = Vector2.Abs(to - from);
        if (distance.X == distance.Y)
        {
            return;
        }

        // Not zero here, because equal distances have returned. From (10, 10) to (14, 12) there
        // are 4 steps, hence five stamps, moving 1 across and 0.5 down each time.
        var steps = Math.Max(distance.X, distance.Y);
        for (var step = 0; step <= steps; step++)
        {
            var point = from + ((to - from) * step / steps);
            if (point.X <= 0 || point.Y <= 0 || point.X >= texture.Width || point.Y >= texture.Height)
            {
                return;
            }

            // Centres the brush on the point, but not past the top or left edge: with a width of
            // 90, x = 100 starts at 55 and x = 20 starts at 0.
            var corner = Vector2.Max(Vector2.Zero, point - (new Vector2(brush.Width, brush.Height) / 2));
            texture.Erase(SKColors.Empty, SKRectI.Create(new SKPointI((int)corner.X, (int)corner.Y), brush));
            _isScratched = true;
            Invalidate();
        }
    }
}
