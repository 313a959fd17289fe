using System.Numerics;
using Engine.Hosting;
using Engine.Nodes;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>Keeps a picture of the app up to date by redrawing only the area that has changed.</summary>
public sealed class Renderer : IDisposable
{
    private const int CachedScreens = 5;

    private readonly Host _host;
    private readonly RasterCache _cache = new();
    private readonly DrawList.Buffer _items = new();

    // Kept from one drawing to the next, as is its paint, so that a clock's second makes no new native objects.
    private readonly Painter _painter;

    /// <summary>The visuals whose picture alone has changed since the last drawing.</summary>
    private readonly List<Visual> _repainting = [];
    private Dictionary<Visual, DrawItem> _drawn = [];
    private Dictionary<Visual, DrawItem> _drawing = [];
    private (Vector2 ScreenSize, float CameraSize) _view;
    private bool _requested;

    internal Renderer(Host host) => (_host, _painter) = (host, new Painter(_cache));

    /// <summary>
    /// Draws onto a canvas that still holds the result of the last call, unless <paramref name="everything"/> is set.
    /// </summary>
    /// <returns>The screen pixels that were drawn; empty when nothing has changed.</returns>
    public SKRectI Draw(SKCanvas canvas, bool everything = false)
    {
        var view = (_host.Screen.Size, _host.Camera.OrthographicSize);
        if (view != _view)
        {
            // What the layout follows has changed.
            (everything, _view) = (true, view);
            _host.Stir();
        }

        if (!_requested && !everything)
        {
            return _repainting.Count > 0 ? Repaint(canvas) : SKRectI.Empty;
        }

        var items = DrawList.Of(_host, _items);
        _requested = false;
        _repainting.Clear();
        var changed = FindChanges(items);
        var area = everything
            ? SKRectI.Create(_host.Screen.Width, _host.Screen.Height)
            : SKRectI.Ceiling(changed, outwards: true);
        if (!area.IsEmpty)
        {
            Paint(canvas, items, area);
        }

        return area;
    }

    /// <summary>Whether a node that draws or takes presses is on the screen and not faded out.</summary>
    public bool Shows(Visual visual) => DrawList.Of(_host).Exists(item => item.Visual == visual && item.Tint.W > 0);

    /// <summary>
    /// Drops the art that nothing has drawn since the last scene load. Every widget of the new scene has been drawn
    /// once it has appeared, so what is dropped belongs to scenes that are gone; at worst it is rasterised again.
    /// </summary>
    public void ReleaseUnused() => _cache.ReleaseUnused();

    public void Dispose()
    {
        _painter.Dispose();
        _cache.Dispose();
    }

    internal void MarkSceneLoad() => _cache.Mark();

    /// <summary>The size of the art kept rasterised.</summary>
    internal long CachedPixels => _cache.Pixels;

    internal bool IsDrawPending => _requested || _repainting.Count > 0;

    internal void RequestDraw()
    {
        _requested = true;
        _host.Stir();
    }

    /// <summary>Asks for a visual whose revision alone has changed to be painted again, in the last list.</summary>
    internal void RequestRepaint(Visual visual)
    {
        if (!IsRepainting(visual))
        {
            _repainting.Add(visual);
        }

        _host.Stir();
    }

    private static SKRect Union(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);

    private SKRect FindChanges(List<DrawItem> items)
    {
        var changed = SKRect.Empty;
        foreach (var item in items)
        {
            _drawing[item.Visual] = item;
            if (!_drawn.Remove(item.Visual, out var before) || before != item)
            {
                item.Visual.TakeChangedPart(item.Revision);
                changed = Union(changed, Union(before.Bounds, item.Bounds));
            }
        }

        foreach (var gone in _drawn.Values)
        {
            changed = Union(changed, gone.Bounds);
        }

        _drawn.Clear();
        (_drawn, _drawing) = (_drawing, _drawn);
        return changed;
    }

    /// <summary>
    /// Paints the last list again where its visuals have a new revision. Nothing else has changed since it was made,
    /// or a full drawing would have been asked for, so the tree is not walked: a clock's second costs only its text.
    /// Only the visuals that asked are looked at, and the others not even touched.
    /// </summary>
    private SKRectI Repaint(SKCanvas canvas)
    {
        var items = _items.Items;
        var changed = SKRect.Empty;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (IsRepainting(item.Visual) && item.Visual.Revision != item.Revision)
            {
                items[i] = _drawn[item.Visual] = item with { Revision = item.Visual.Revision };
                var bounds = item.Visual.TakeChangedPart(item.Revision) switch
                {
                    null => item.Bounds,
                    { IsEmpty: true } => SKRect.Empty,
                    { } part => SKRect.Intersect(
                        item.Bounds, SKRect.Inflate(item.ToScreen.Map(part), DrawList.Fringe, DrawList.Fringe)),
                };
                changed = Union(changed, bounds);
            }
        }

        _repainting.Clear();
        var area = SKRectI.Ceiling(changed, outwards: true);
        if (!area.IsEmpty)
        {
            Paint(canvas, items, area);
        }

        return area;
    }

    private bool IsRepainting(Visual visual)
    {
        foreach (var repainting in _repainting)
        {
            if (repainting == visual)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The last item that covers every pixel of the area with opaque ones, upright and at full opacity; -1 where
    /// none does. Only items whose bounds hold the area are asked, so a clock's second looks at few.
    /// </summary>
    private static int LastCovering(List<DrawItem> items, SKRectI area)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Bounds.Contains(area) && item.Clip.Contains(area) && item.Tint.W >= 1
                && item.ToScreen is { M12: 0, M21: 0 } && item.Visual.OpaqueBounds is { IsEmpty: false } opaque)
            {
                // Kept art is put down on whole pixels, up to half of one away.
                var covered = SKRect.Inflate(item.ToScreen.Map(opaque), -1, -1);
                if (covered.Contains(area))
                {
                    return i;
                }
            }
        }

        return -1;
    }

    private void Paint(SKCanvas canvas, List<DrawItem> items, SKRectI area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        _painter.Canvas = canvas;
        canvas.ClipRect(area);

        // Under a picture that covers the whole area, neither the black nor what else lies there would show.
        var first = LastCovering(items, area);
        if (first < 0)
        {
            canvas.Clear(SKColors.Black);
        }

        for (var i = Math.Max(first, 0); i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Bounds.IsEmpty && item.Bounds.IntersectsWith(area))
            {
                _painter.Draw(item);
            }
        }

        _cache.Trim((long)CachedScreens * _host.Screen.Width * _host.Screen.Height);
    }
}
