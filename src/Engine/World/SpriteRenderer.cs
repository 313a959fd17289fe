using Engine.Graphics;
using Engine.Nodes;
using SkiaSharp;

namespace Engine.World;

/// <summary>Shows a sprite at its natural size, centred on the node's world position.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Visual
{
    public Sprite? Sprite { get; set => Set(ref field, value); } = sprite;

    public override SKRect DrawBounds =>
        Sprite is { } shown ? SKRect.Create(-shown.Width / 2, -shown.Height / 2, shown.Width, shown.Height) : default;

    public override SKRect OpaqueBounds => Sprite is { IsOpaque: true } ? DrawBounds : SKRect.Empty;

    public override void Draw(Painter painter) => painter.DrawSprite(Sprite!, DrawBounds);
}
