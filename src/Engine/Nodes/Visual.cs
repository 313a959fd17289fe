using Engine.Graphics;
using SkiaSharp;

namespace Engine.Nodes;

/// <summary>A node that draws. A subclass calls <see cref="Invalidate"/> whenever its picture changes.</summary>
public abstract class Visual : Node
{
    /// <summary>Multiplies the colours of this node's own drawing; white leaves them as they are.</summary>
    public SKColor Color { get; set => Set(ref field, value); } = SKColors.White;

    /// <summary>Encloses all that <see cref="Draw"/> touches, in drawing space; empty when it draws nothing.</summary>
    public abstract SKRect DrawBounds { get; }

    internal int Revision { get; private set; }

    public abstract void Draw(Painter painter);

    protected override void Invalidate()
    {
        Revision++;
        base.Invalidate();
    }

    /// <summary>
    /// Like <see cref="Invalidate"/>, for a change of the picture alone, within the same bounds: every node, this one
    /// included, stays where and as it is, so the screen is painted again without being looked through.
    /// </summary>
    protected void InvalidatePicture()
    {
        Revision++;
        AttachedHost?.Renderer.RequestRepaint();
    }
}
