using SkiaSharp;

namespace Engine.Graphics;

/// <summary>Art rasterised once per size. What has gone unused longest is dropped first.</summary>
internal sealed class RasterCache : IDisposable
{
    private readonly Dictionary<(object Art, SKSizeI Size), Entry> _entries = [];
    private long _pixels;
    private long _round;
    private long _since;

    /// <summary>The size of all that is kept.</summary>
    public long Pixels => _pixels;

    public SKImage Get(object art, SKSizeI size, bool opaque, Action<SKCanvas> paint)
    {
        if (!_entries.TryGetValue((art, size), out var entry))
        {
            var alpha = opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, alpha));
            paint(surface.Canvas);
            _entries[(art, size)] = entry = new Entry(surface.Snapshot());
            _pixels += size.Width * size.Height;
        }

        entry.LastUsed = _round;
        return entry.Image;
    }

    /// <summary>Ends one drawing and brings the cache within its budget, sparing what that drawing used.</summary>
    public void Trim(long pixelBudget)
    {
        if (_pixels > pixelBudget)
        {
            var unused = _entries
                .Where(pair => pair.Value.LastUsed < _round)
                .OrderBy(pair => pair.Value.LastUsed)
                .ToList();
            foreach (var (key, entry) in unused.TakeWhile(_ => _pixels > pixelBudget))
            {
                _entries.Remove(key);
                _pixels -= key.Size.Width * key.Size.Height;
                entry.Image.Dispose();
            }
        }

        _round++;
    }

    /// <summary>Begins the span of drawings that <see cref="ReleaseUnused"/> looks back on.</summary>
    public void Mark() => _since = _round;

    /// <summary>Drops every picture that no drawing has used since <see cref="Mark"/>.</summary>
    public void ReleaseUnused()
    {
        foreach (var (key, entry) in _entries.Where(pair => pair.Value.LastUsed < _since).ToList())
        {
            _entries.Remove(key);
            _pixels -= key.Size.Width * key.Size.Height;
            entry.Image.Dispose();
        }
    }

    public void Dispose()
    {
        _round++;
        Trim(0);
    }

    private sealed record Entry(SKImage Image)
    {
        public long LastUsed { get; set; }
    }
}
