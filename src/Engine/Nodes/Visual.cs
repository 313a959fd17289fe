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

    /// <summary>
    /// A part of <see cref="DrawBounds"/> that <see cref="Draw"/> covers with opaque pixels at full opacity, so that
    /// what lies behind it there is never seen; empty where none is known.
    /// </summary>
    public virtual SKRect OpaqueBounds => SKRect.Empty;

    internal int Revision { get; private set; }

    /// <summary>Where alone the picture has changed since a revision, while only parts of it have.</summary>
    private (int Since, SKRect Part)? _changed;

    public abstract void Draw(Painter painter);

    /// <summary>
    /// The part of <see cref="DrawBounds"/> that holds every change since <paramref name="revision"/>, which is then
    /// taken as drawn; null where that may be anywhere.
    /// </summary>
    internal SKRect? TakeChangedPart(int revision)
    {
        var part = _changed is { } changed && changed.Since == revision ? changed.Part : (SKRect?)null;
        _changed = null;
        return part;
    }

    protected override void Invalidate()
    {
        (Revision, _changed) = (Revision + 1, null);
        base.Invalidate();
    }

    /// <summary>
    /// Like <see cref="Invalidate"/>, for a change of the picture alone, within the same bounds: every node, this one
    /// included, stays where and as it is, so the screen is painted again without being looked through.
    /// </summary>
    protected void InvalidatePicture()
    {
        (Revision, _changed) = (Revision + 1, null);
        AttachedHost?.Renderer.RequestRepaint(this);
    }

    /// <summary>Like <see cref="InvalidatePicture()"/>, where the picture has changed only within a part.</summary>
    protected void InvalidatePicture(SKRect part)
    {
        _changed = _changed is not { } changed ? (Revision, part)
            : changed.Part.IsEmpty || part.IsEmpty ? (changed.Since, changed.Part.IsEmpty ? part : changed.Part)
            : (changed.Since, SKRect.Union(changed.Part, part));
        Revision++;
        AttachedHost?.Renderer.RequestRepaint(this);
    }
}
