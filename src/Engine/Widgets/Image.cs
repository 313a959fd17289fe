using Engine.Graphics;
using SkiaSharp;

namespace Engine.Widgets;

/// <summary>Shows a sprite as large as fits, centred; by default its content size is the sprite's.</summary>
public class Image(Sprite? sprite = null) : Widget
{
    public Sprite? Sprite { get; set => SetLayout(ref field, value); } = sprite;

    /// <summary>Fills the whole rectangle, whatever the sprite's shape.</summary>
    public bool Stretches { get; set => Set(ref field, value); }

    public override SKRect DrawBounds => Sprite switch
    {
        null => default,
        _ when Stretches => LocalRect,
        _ => LocalRect.AspectFit(new SKSize(Sprite.Width, Sprite.Height)),
    };

    public override SKRect OpaqueBounds => Sprite is { IsOpaque: true } ? DrawBounds : SKRect.Empty;

    public override void Draw(Painter painter) => painter.DrawSprite(Sprite!, DrawBounds);

    protected override float MeasureWidth() => Sprite?.Width ?? 0;

    protected override float MeasureHeight(float width) =>
        Sprite is null ? 0 : Sprite.Height * Math.Min(1, width / Sprite.Width);
}
