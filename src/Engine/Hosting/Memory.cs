using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Hosting;

/// <summary>Keeps an app that is left open all day small. Both calls concern the whole process.</summary>
public static class Memory
{
    private static bool _canTrim = OperatingSystem.IsLinux();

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
