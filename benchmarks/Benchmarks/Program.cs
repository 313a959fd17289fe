using Engine.Hosting;

namespace Benchmarks;

/// <summary>
/// Prints each figure beside its target. The arguments are the path of the built game and, where it is installed,
/// that of the desktop's own solitaire, which ratios compare with. <c>--frames</c> alone measures only the headless
/// host's frames, saves and scene loads, with no window.
/// </summary>
internal static class Program
{
    private static async Task Main(string[] args)
    {
        Memory.SizeCaches();
        var framesOnly = args is ["--frames"];
        var peer = args.Length > 1 && File.Exists(args[1]) ? args[1] : null;
        if (peer is null && !framesOnly)
        {
            Console.Error.WriteLine("Aisleriot is not installed, so no figure is compared with it.");
        }

        Console.WriteLine($"{"what",-72}{"measured",12}{"target",12}");
        if (framesOnly)
        {
            await FrameBenchmarks.Run();
            return;
        }

        await using var sideBySide = await WindowBenchmarks.Run(args[0], peer);
        await FrameBenchmarks.Run();
        await sideBySide.Report();
    }
}
