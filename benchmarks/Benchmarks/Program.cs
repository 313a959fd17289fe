using Engine.Hosting;

namespace Benchmarks;

/// <summary>Prints each figure beside its target. The one argument is the path of the built game.</summary>
internal static class Program
{
    private static async Task Main(string[] args)
    {
        Memory.SizeCaches();
        Console.WriteLine($"{"what",-62}{"measured",12}{"target",12}");
        await WindowBenchmarks.Run(args[0]);
        await FrameBenchmarks.Run();
    }
}
