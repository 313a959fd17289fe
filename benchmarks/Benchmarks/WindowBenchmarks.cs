using System.Diagnostics;
using System.Threading.Channels;
using LocalServer;
using Sdks.Ads.Samples;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace Benchmarks;

/// <summary>
/// Measures the real program in its window, for a player who has played before, beside the desktop's own solitaire
/// where a figure is a ratio. Both run on the same display at the game's first window size.
/// </summary>
internal static class WindowBenchmarks
{
    public const int Width = 462;
    public const int Height = 1000;

    private const int Starts = 9;
    private const int PeerStarts = 5;
    private const int StillSeconds = 10;

    /// <summary>A still title costs so little that a shorter time would see only one tick of the processor clock.</summary>
    private const int StillTitleSeconds = 30;

    /// <summary>Leaves three game and peer pairs still on a board, and measures the rest while they stay there.</summary>
    /// <param name="peer">The peer's program, or none where it is not installed.</param>
    /// <returns>The pairs, to be reported once their six minutes are over.</returns>
    public static async Task<SideBySide> Run(string program, string? peer)
    {
        using var maps = WindowMaps.Open() ?? throw new InvalidOperationException("There is no X display.");
        if (peer is not null)
        {
            await MeasureFirstPeer(maps, peer);
        }

        await using var app = await ReturningPlayer(showsInformation: false);
        var sideBySide = await SideBySide.Start(maps, program, peer);
        try
        {
            await MeasureStarts(maps, program, app.Machine.DataDir, peer);
            await using var informed = await ReturningPlayer(showsInformation: true);
            await MeasureStillTitles(maps, program, app.Machine.DataDir, informed.Machine.DataDir);
            await MeasureAfterEveryScreen(maps, program);
            return sideBySide;
        }
        catch
        {
            await sideBySide.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Leaves a data folder whose player has consented and has switched off the title's popups, all but the
    /// information when that is asked for.
    /// </summary>
    public static async Task<TestApp> ReturningPlayer(bool showsInformation)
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

    /// <summary>From the title of a returning player, and into a game.</summary>
    public static async Task StartPlaying(Game game)
    {
        game.WaitFor($"Scene loaded: {SceneNames.Title}");
        await CloseHouseAd(game);
        await game.Click(230, 595);
        game.WaitFor($"Scene loaded: {SceneNames.InGame}");
    }

    private static async Task MeasureStarts(WindowMaps maps, string program, string dataDir, string? peer)
    {
        List<double> toWindow = [], toTitle = [], peerToWindow = [];
        using var peerHome = new ScratchFolder();
        for (var start = 0; start < Starts; start++)
        {
            using (var game = new Game(maps, program, dataDir))
            {
                toWindow.Add(game.Shown.TotalSeconds);
                game.WaitFor($"Scene loaded: {SceneNames.Title}");
                toTitle.Add(game.Clock.Elapsed.TotalSeconds);
            }

            if (peer is not null && start < PeerStarts)
            {
                using var other = new Peer(maps, peer, peerHome.Path);
                peerToWindow.Add(other.Shown.TotalSeconds);
            }
        }

        var (ours, theirs) = (toWindow.Median(), peer is null ? double.NaN : peerToWindow.Median());
        Report.Line($"start to window: {ours:0.000} s, Aisleriot {theirs:0.000} s", ours / theirs, 0.5, "x");
        Report.Line("start to title, returning player", toTitle.Median(), 0.5, "s");
    }

    /// <summary>
    /// Not what the ratios compare with: the peer as the first GTK program on the display, which no player meets, as
    /// a desktop has run one before. It leaves the record of the display's visuals behind for every later copy.
    /// </summary>
    private static async Task MeasureFirstPeer(WindowMaps maps, string peer)
    {
        using var home = new ScratchFolder();
        using var first = new Peer(maps, peer, home.Path, isFirst: true);
        await Task.Delay(TimeSpan.FromSeconds(StillSeconds));
        Report.Note(
            $"Aisleriot as the first GTK program: {first.Shown.TotalSeconds:0.000} s to window, resident",
            first.Footprint.Resident, "MB");
    }

    private static async Task MeasureStillTitles(WindowMaps maps, string program, string dataDir, string informedDir)
    {
        using (var informed = new Game(maps, program, informedDir))
        {
            informed.WaitFor($"Scene loaded: {SceneNames.Title}");
            await CloseHouseAd(informed);
            Report.Line("processor time on a still title: under the information popup", await Busy(informed), 0.1, "%");
        }

        using var game = new Game(maps, program, dataDir);
        game.WaitFor($"Scene loaded: {SceneNames.Title}");
        await CloseHouseAd(game);
        Report.Line("    with the popups switched off", await Busy(game), 0.1, "%");
    }

    /// <summary>
    /// A new player's first visit to every screen, with the title's popups, a video and a give-up, then a game.
    /// </summary>
    private static async Task MeasureAfterEveryScreen(WindowMaps maps, string program)
    {
        try
        {
            await TourEveryScreen(maps, program);
        }
        catch (Exception lost) when (lost is TimeoutException or InvalidOperationException)
        {
            Report.Line("after every screen and the offer wall", double.NaN, 90, "MB");
            Console.Error.WriteLine($"The tour of the window lost its way: {lost.Message}");
        }
    }

    private static async Task TourEveryScreen(WindowMaps maps, string program)
    {
        await using var twin = TestApp.Launch(machine => machine.Store(profile => profile.SetInt("CountForOW", 3)));
        using var dataDir = new ScratchFolder();
        await File.WriteAllBytesAsync(Path.Combine(dataDir.Path, "prefs.json"), twin.Machine.Saves[^1]);
        using var game = new Game(maps, program, dataDir.Path);
        var both = new WindowMirror(twin, game.Click, game.WaitFor);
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
        Report.Line("after every screen and the offer wall", game.Footprint.Resident, 90, "MB");
    }

    /// <summary>The share of one core that the game uses while nobody touches it, after it has settled.</summary>
    private static async Task<double> Busy(Game game)
    {
        await Task.Delay(TimeSpan.FromSeconds(5));
        var before = game.Footprint.Busy;
        await Task.Delay(TimeSpan.FromSeconds(StillTitleSeconds));
        return 100 * (game.Footprint.Busy - before).TotalSeconds / StillTitleSeconds;
    }

    /// <summary>The in-house ad comes a moment after the title, over whatever else is there.</summary>
    private static async Task CloseHouseAd(Game game)
    {
        await Task.Delay(TimeSpan.FromSeconds(2));
        await game.Click(230, 803);
    }
}

/// <summary>A program that the bench has started, timed from just before its start until its window was shown.</summary>
internal abstract class Launched : IDisposable
{
    protected Launched(WindowMaps maps, ProcessStartInfo start)
    {
        Clock = Stopwatch.StartNew();
        Process = Process.Start(start)!;
        try
        {
            (Window, Shown) = maps.WaitFor(Process, Clock, TimeSpan.FromSeconds(30));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Stopwatch Clock { get; }

    public Process Process { get; }

    public nuint Window { get; }

    public TimeSpan Shown { get; }

    /// <summary>What the program and every process that it has started hold now.</summary>
    public Footprint Footprint => Footprint.Of(Process);

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill();
        }

        Process.WaitForExit();
        Process.Dispose();
    }
}

/// <summary>The game, with its debug log read as it comes, so that it never waits on a full pipe.</summary>
internal sealed class Game : Launched
{
    private readonly Channel<string> _log = Channel.CreateUnbounded<string>();

    public Game(WindowMaps maps, string program, string dataDir)
        : base(maps, new ProcessStartInfo(program, [$"--DataDir={dataDir}", "--DebugLog=true"])
        {
            RedirectStandardError = true,
        })
    {
        var log = Process.StandardError;
        _ = Task.Run(async () =>
        {
            while (await log.ReadLineAsync() is { } line)
            {
                _log.Writer.TryWrite(line);
            }

            _log.Writer.TryComplete();
        });
    }

    public void WaitFor(string logLine)
    {
        using var giveUp = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            while (true)
            {
                var line = _log.Reader.ReadAsync(giveUp.Token).AsTask().GetAwaiter().GetResult();
                if (line.EndsWith(logLine, StringComparison.Ordinal))
                {
                    return;
                }
            }
        }
        catch (Exception lost) when (lost is OperationCanceledException or ChannelClosedException)
        {
            throw new InvalidOperationException($"The game never logged \"{logLine}\".");
        }
    }

    /// <summary>Clicks a point of the window, which must be the front-most there.</summary>
    public async Task Click(int x, int y)
    {
        await Task.Delay(TimeSpan.FromSeconds(1));
        using var xdotool = Process.Start("xdotool", $"mousemove --window {Window} {x} {y} click 1");
        await xdotool.WaitForExitAsync();
    }
}

/// <summary>The desktop's own solitaire. It opens on a Klondike board, and keeps its settings in a folder of ours.</summary>
internal sealed class Peer : Launched
{
    /// <param name="isFirst">
    /// Whether it starts as the first GTK program on the display. Every copy that a ratio compares with comes later,
    /// as on a desktop, where GTK programs have run before the player opens this one.
    /// </param>
    public Peer(WindowMaps maps, string program, string home, bool isFirst = false)
        : base(maps, Prepare(maps, isFirst, WithHome(new ProcessStartInfo(program) { RedirectStandardError = true }, home)))
    {
        // Its warnings about a desktop session that Xvfb lacks would fill the pipe.
        Process.ErrorDataReceived += (_, _) => { };
        Process.BeginErrorReadLine();
    }

    private static ProcessStartInfo Prepare(WindowMaps maps, bool isFirst, ProcessStartInfo start)
    {
        if (isFirst)
        {
            maps.ForgetVisuals();
        }

        return start;
    }

    private static ProcessStartInfo WithHome(ProcessStartInfo start, string home)
    {
        foreach (var (variable, folder) in new[]
        {
            ("XDG_CONFIG_HOME", "config"), ("XDG_DATA_HOME", "data"), ("XDG_CACHE_HOME", "cache"),
            ("XDG_STATE_HOME", "state"),
        })
        {
            start.Environment[variable] = Directory.CreateDirectory(Path.Combine(home, folder)).FullName;
        }

        // Each copy runs alone: over a session bus, GTK would hand a second start to the first copy.
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");

        return start;
    }
}

/// <summary>A folder for one measurement, deleted afterwards.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("solitaire-bench-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
