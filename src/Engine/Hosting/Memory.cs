using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Hosting;

/// <summary>Keeps an app that is left open all day small. Every call concerns the whole process.</summary>
public static class Memory
{
    /// <summary>How much garbage a still screen may make before it is collected.</summary>
    private const long StillGarbage = 1024 * 1024;

    private static bool _canTrim = OperatingSystem.IsLinux();
    private static (int Collections, long Allocated) _lastCollection;

    /// <summary>Sizes Skia's own caches for one small window; the engine keeps the rasterised art itself.</summary>
    public static void SizeCaches()
    {
        // Glyphs are drawn once per size into the engine's cache, and no picture is decoded lazily or mipmapped.
        SKGraphics.SetFontCacheLimit(512 * 1024);
        SKGraphics.SetResourceCacheTotalByteLimit(1024 * 1024);
        if (_canTrim)
        {
            // Few threads allocate natively, and every further arena would hold on to free memory of its own.
            const int ArenaMax = -8;
            Try(() => SetMallocOption(ArenaMax, 1));
        }
    }

    /// <summary>
    /// Gives back what a scene load has left behind: the art of the scenes that are gone, the garbage of the load,
    /// and the native memory that both have freed. Meant for the moment the new screen first stands still.
    /// </summary>
    public static void Release(Host host)
    {
        host.Renderer.ReleaseUnused();
        SKGraphics.PurgeAllCaches();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // Skia's objects free their native memory when they are finalised.
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (_canTrim)
        {
            Try(() => TrimMalloc(0));
            StartupTypeData.Release();
        }
    }

    /// <summary>
    /// Collects what a still screen has thrown away, such as the text of a clock that it redraws every second, before
    /// that takes fresh memory: the runtime would let new objects fill its whole budget for them, which follows the
    /// processor's cache, before it looked at them. Only the youngest objects are looked at, so it costs little.
    /// Meant for a loop that is about to sleep.
    /// </summary>
    public static void CollectStillGarbage()
    {
        var (collections, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (collections != _lastCollection.Collections)
        {
            // The runtime has collected by itself, and what was made before is gone.
            _lastCollection = (collections, allocated);
        }
        else if (allocated - _lastCollection.Allocated >= StillGarbage)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            _lastCollection = (GC.CollectionCount(0), allocated);
        }
    }

    /// <summary>Only glibc has these calls.</summary>
    private static void Try(Action call)
    {
        try
        {
            call();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            _canTrim = false;
        }
    }

    // Plain values only, so that the calls need no marshalling code.
    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetMallocOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimMalloc(nuint pad);
}
