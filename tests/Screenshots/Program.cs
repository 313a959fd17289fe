using Art.Pictures;

namespace Screenshots;

/// <summary>Writes every screen and popup, in each theme, to the folder that the one argument names.</summary>
internal static class Program
{
    private static Task Main(string[] args) => Parallel.ForAsync(
        0, Backgrounds.ThemeCount,
        async (theme, _) => await Tour.Take(theme, Path.Combine(args[0], $"theme-{theme + 1}")));
}
