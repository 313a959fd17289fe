using System.Diagnostics;
using LocalServer;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace Benchmarks;

/// <summary>Measures the real program, in its window, for a player who has played before.</summary>
internal static class WindowBenchmarks
{
    private const int Starts = 9;
    private const int StillSeconds = 10;

    public static async Task Run(string program)
    {
        await using var app = await ReturningPlayer();
        List<double> toFirstFrame = [], toTitle = [];
        for (var start = 0; start < Starts; start++)
        {
            var clock = Stopwatch.StartNew();
            using var game = new Game(program, app.Machine.DataDir);
            game.WaitFor("First frame");
            toFirstFrame.Add(clock.Elapsed.TotalSeconds);
            game.WaitFor($"Scene loaded: {SceneNames.Title}");
            toTitle.Add(clock.Elapsed.TotalSeconds);
        }

        Report.Line("process start to first frame", toFirstFrame.Median(), 0.35, "s");
        Report.Line("process start to title, returning player", toTitle.Median(), 1.0, "s");
        await MeasureStillBoard(program, app.Machine.DataDir);
    }

    /// <summary>Leaves a data folder whose player has consented and has switched off the title's popups.</summary>
    private static async Task<TestApp> ReturningPlayer()
    {
        var app = await TestApp.Start(machine => machine.Store(preferences =>
        {
            preferences.SetInt("IsNoMoreMissionCaution", 1);
            preferences.SetString("NoMoreLoginRewardDisplayAt", "2999-01-01");
            preferences.SetString("NoMoreInformationDisplayAt", "2999-01-01");
            preferences.SetString(
                "PreInformationImageUrl", $"https://{SampleServer.HostName}/pictures/information.png");
        }));
        await File.WriteAllBytesAsync(Path.Combine(app.Machine.DataDir, "prefs.json"), app.Machine.Saves[^1]);
        return app;
    }

    private static async Task MeasureStillBoard(string program, string dataDir)
    {
        using var game = new Game(program, dataDir);
        game.WaitFor($"Scene loaded: {SceneNames.Title}");
        await Click(230, 803); // The in-house ad's close button, if the ad is there.
        await Click(230, 595); // Start.
        game.WaitFor($"Scene loaded: {SceneNames.InGame}");
        await Task.Delay(TimeSpan.FromSeconds(5));

        var before = game.Process.TotalProcessorTime;
        await Task.Delay(TimeSpan.FromSeconds(StillSeconds));
        game.Process.Refresh();
        var busySeconds = (game.Process.TotalProcessorTime - before).TotalSeconds;
        Report.Line("processor time on a still board", 100 * busySeconds / StillSeconds, 2, "%");
        Report.Line("resident memory in a game", game.Process.WorkingSet64 / (1024.0 * 1024), 150, "MB");
    }

    private static async Task Click(int x, int y)
    {
        await Task.Delay(TimeSpan.FromSeconds(1));
        using var xdotool = Process.Start("xdotool", $"search --class Solitaire mousemove --window %1 {x} {y} click 1");
        await xdotool.WaitForExitAsync();
    }

    private sealed class Game(string program, string dataDir) : IDisposable
    {
        public Process Process { get; } = Process.Start(
            new ProcessStartInfo(program, [$"--DataDir={dataDir}", "--DebugLog=true"])
            {
                RedirectStandardError = true,
            })!;

        public void WaitFor(string logLine)
        {
            using var giveUp = new Timer(_ => Process.Kill(), null, TimeSpan.FromSeconds(30), Timeout.InfiniteTimeSpan);
            while (Process.StandardError.ReadLine() is { } line)
            {
                if (line.EndsWith(logLine))
                {
                    return;
                }
            }

            throw new InvalidOperationException($"The game never logged \"{logLine}\".");
        }

        public void Dispose()
        {
            Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
        }
    }
}
