using SkiaSharp;

namespace Engine.Graphics;

/// <summary>Art rasterised once per size. What has gone unused longest is dropped first.</summary>
internal sealed class RasterCache : IDisposable
{
    private const int RecentCount = 8;

    private readonly Dictionary<(object Art, SKSizeI Size), Entry> _entries = [];

    /// <summary>
    /// The last pictures asked for, found again by reference: a clock's second asks for the few behind it, and the
    /// hash of art that is a record takes long to work out.
    /// </summary>
    private readonly (object? Art, SKSizeI Size, Entry? Entry)[] _recent = new (object?, SKSizeI, Entry?)[RecentCount];

    private int _nextRecent;
    private long _pixels;
    private long _round;
    private long _since;

    /// <summary>The size of all that is kept.</summary>
    public long Pixels => _pixels;

    public SKImage Get(object art, SKSizeI size, bool opaque, Action<SKCanvas> paint)
    {
        if (Recent(art, size) is not { } entry)
        {
            if (!_entries.TryGetValue((art, size), out entry))
            {
                var alpha = opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
                var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, alpha);
                using var surface = SKSurface.Create(info);
                paint(surface.Canvas);
                _entries[(art, size)] = entry = new Entry(surface.Snapshot());
                _pixels += size.Width * size.Height;
            }

            _recent[_nextRecent] = (art, size, entry);
            _nextRecent = (_nextRecent + 1) % RecentCount;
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
            Array.Clear(_recent);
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
        Array.Clear(_recent);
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

    private Entry? Recent(object art, SKSizeI size)
    {
        foreach (var recent in _recent)
        {
            if (recent.Art == art && recent.Size == size)
            {
                return recent.Entry;
            }
        }

        return null;
    }

    private sealed record Entry(SKImage Image)
    {
        public long LastUsed { get; set; }
    }
}
