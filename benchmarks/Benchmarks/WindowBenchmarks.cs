using System.Diagnostics;
using LocalServer;
using Sdks.Ads.Samples;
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
        await using var app = await ReturningPlayer(showsInformation: false);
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
        await using var informed = await ReturningPlayer(showsInformation: true);
        await MeasureStillScreens(program, app.Machine.DataDir, informed.Machine.DataDir);
        try
        {
            await MeasureAfterEveryScreen(program);
        }
        catch (Exception lost) when (lost is TimeoutException or InvalidOperationException)
        {
            Report.Line("    after every screen and the offer wall", double.NaN, 150, "MB");
            Console.Error.WriteLine($"The tour of the window lost its way: {lost.Message}");
        }
    }

    /// <summary>
    /// Leaves a data folder whose player has consented and has switched off the title's popups, all but the
    /// information when that is asked for.
    /// </summary>
    private static async Task<TestApp> ReturningPlayer(bool showsInformation)
    {
        var app = await TestApp.Start(machine => machine.Store(preferences =>
        {
            preferences.SetInt("IsNoMoreMissionCaution", 1);
            preferences.SetString("NoMoreLoginRewardDisplayAt", "2999-01-01");
            if (!showsInformation)
            {
                preferences.SetString("NoMoreInformationDisplayAt", "2999-01-01");
                preferences.SetString(
                    "PreInformationImageUrl", $"https://{SampleServer.HostName}/pictures/information.png");
            }
        }));
        await File.WriteAllBytesAsync(Path.Combine(app.Machine.DataDir, "prefs.json"), app.Machine.Saves[^1]);
        return app;
    }

    private static async Task MeasureStillScreens(string program, string dataDir, string informedDataDir)
    {
        using (var informed = new Game(program, informedDataDir))
        {
            informed.WaitFor($"Scene loaded: {SceneNames.Title}");
            await CloseHouseAd();
            var busy = await Busy(informed);
            Report.Line("processor time on a still title: under the information popup", busy, 0.3, "%");
        }

        using var game = new Game(program, dataDir);
        game.WaitFor($"Scene loaded: {SceneNames.Title}");
        await CloseHouseAd();
        Report.Line("    with the popups switched off", await Busy(game), 0.3, "%");
        await Click(230, 595); // Start.
        game.WaitFor($"Scene loaded: {SceneNames.InGame}");
        Report.Line("processor time on a still board", await Busy(game), 0.3, "%");
        game.Process.Refresh();
        Report.Line("resident memory in a game", game.Process.WorkingSet64 / (1024.0 * 1024), 120, "MB");
    }

    /// <summary>
    /// A new player's first visit to every screen, with the title's popups, a video and a give-up, then a game.
    /// </summary>
    private static async Task MeasureAfterEveryScreen(string program)
    {
        await using var twin = TestApp.Launch(machine => machine.Store(profile => profile.SetInt("CountForOW", 3)));
        var dataDir = Directory.CreateTempSubdirectory("solitaire-bench-");
        try
        {
            await File.WriteAllBytesAsync(Path.Combine(dataDir.FullName, "prefs.json"), twin.Machine.Saves[^1]);
            using var game = new Game(program, dataDir.FullName);
            var both = new Mirror(twin, game);
            await twin.Until(() => twin.Sees("consent-agree"), "the consent dialog");
            await both.ToTitle("consent-agree");
            await both.Tap("start", SceneNames.InGame);
            await both.TapIfThere(SampleAdNames.Close);
            await twin.UntilPlaying();
            await both.Tap("shuffle");
            await both.Tap("yes");
            await both.WatchVideo();
            await both.Tap("give-up");
            await both.Tap("yes");
            await both.TapIfThere("trap-close");
            await both.TapIfThere(SampleAdNames.Close);
            await both.Tap("mission", SceneNames.MissionList);
            await both.TapIfThere("close");
            await both.ToTitle("back");
            await both.Tap("exchange", SceneNames.Exchange);
            await both.Tap("gift-codes", SceneNames.GiftCodeList);
            await both.Tap("settings", SceneNames.SettingMenu);
            await both.Tap("point-history", SceneNames.PointHistory);
            await both.ToTitle("home");
            await both.Tap("offer-wall", SceneNames.OfferWall);
            await both.ToTitle("back");
            await both.Tap("start", SceneNames.InGame);
            await Task.Delay(TimeSpan.FromSeconds(StillSeconds));
            game.Process.Refresh();
            Report.Line(
                "    after every screen and the offer wall", game.Process.WorkingSet64 / (1024.0 * 1024), 150, "MB");
        }
        finally
        {
            dataDir.Delete(recursive: true);
        }
    }

    /// <summary>The share of one core that the game uses while nobody touches it, after it has settled.</summary>
    private static async Task<double> Busy(Game game)
    {
        await Task.Delay(TimeSpan.FromSeconds(5));
        game.Process.Refresh();
        var before = game.Process.TotalProcessorTime;
        await Task.Delay(TimeSpan.FromSeconds(StillSeconds));
        game.Process.Refresh();
        return 100 * (game.Process.TotalProcessorTime - before).TotalSeconds / StillSeconds;
    }

    /// <summary>The in-house ad comes a moment after the title, over whatever else is there.</summary>
    private static async Task CloseHouseAd()
    {
        await Task.Delay(TimeSpan.FromSeconds(2));
        await Click(230, 803);
    }

    private static async Task Click(int x, int y)
    {
        await Task.Delay(TimeSpan.FromSeconds(1));
        using var xdotool = Process.Start("xdotool", $"search --class Solitaire mousemove --window %1 {x} {y} click 1");
        await xdotool.WaitForExitAsync();
    }

    /// <summary>
    /// Plays the window as the headless twin plays the same app beside it: each click goes where the twin, in the same
    /// state, finds its target.
    /// </summary>
    private sealed class Mirror(TestApp twin, Game game)
    {
        public async Task Tap(string target, string? scene = null)
        {
            var point = await twin.Reach(target);
            await twin.TapAt(point);
            await Click((int)point.X, (int)point.Y);
            if (scene is not null)
            {
                await twin.Until(scene);
                game.WaitFor($"Scene loaded: {scene}");

                // The window's scenes come in with animations that the twin has already played.
                await Task.Delay(TimeSpan.FromSeconds(2));
            }
        }

        /// <summary>The title shows its popups again at every visit.</summary>
        public async Task ToTitle(string target)
        {
            await Tap(target, SceneNames.Title);
            while (await TapIfThere("house-ad-close", "close"))
            {
            }
        }

        /// <returns>Whether one of the targets was there to tap.</returns>
        public async Task<bool> TapIfThere(params string[] targets)
        {
            await twin.Pass(1);
            if (Array.Find(targets, twin.CanPress) is not { } target)
            {
                return false;
            }

            await Tap(target);
            return true;
        }

        /// <summary>The twin watches at once; the window takes the video's three seconds.</summary>
        public async Task WatchVideo()
        {
            await twin.WatchVideo();
            await Task.Delay(TimeSpan.FromSeconds(4));
        }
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
