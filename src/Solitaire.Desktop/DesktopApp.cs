using System.Diagnostics;
using Engine.Devices;
using Engine.Hosting;
using Engine.Net;
using Engine.Text;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Solitaire.Launch.DI;
using Solitaire.Launch.Presentation;

namespace Solitaire.Desktop;

/// <summary>
/// Puts the app into a window and runs its frames until the window is closed or the process is told to end.
/// </summary>
internal static class DesktopApp
{
    /// <summary>A longer frame, such as one after the machine has slept, counts as this long.</summary>
    private const float MaxFrameSeconds = 1f / 3;

    /// <summary>A scene's replies and pictures keep coming for a while, so its memory is given back again then.</summary>
    private static readonly TimeSpan LateRelease = TimeSpan.FromSeconds(5);

    public static void Run(IConfiguration settings)
    {
        using var quit = new QuitSignals();
        Memory.SizeCaches();
        var hasFont = Task.Run(() => Fonts.IsAvailable);
        var options = settings.Read(null, all => all.Get<DesktopSettings>());
        var logger = new StderrLogger();
        using var data = new DataFolder(options.DataDir, logger);
        var servers = new Servers(settings, data.FullPath);
        servers.Prepare();

        using var window = new Window("ソリティア");
        if (!hasFont.Result)
        {
            throw new StartupException("日本語と英数字を表示できるフォントがありません。Noto Sans CJK JP を"
                + "インストールしてください（Debian・Ubuntu のパッケージは fonts-noto-cjk です）。")
            {
                Notice = "No font on this computer can show the game's Japanese text. Install Noto Sans CJK JP "
                    + "(on Debian and Ubuntu, the package fonts-noto-cjk), then start the game again.",
            };
        }

        using var running = RunningCopy.Open(data.FullPath, window.ComeForward, logger);
        var devices = new DesktopDevices(servers.Route);
        var speaker = new Speaker();
        using var http = new Http(servers.Route);
        var version = typeof(DesktopApp).Assembly.GetName().Version!.ToString(fieldCount: 3);
        var platform = new Platform
        {
            Environment = new AppEnvironment(version, DesktopDevices.SystemLanguage, data.FullPath),
            Settings = settings,
            Logger = logger,
            Clock = TimeProvider.System,
            Random = new Random(),
            Preferences = data.Preferences,
            Http = http,
            Reachability = servers,
            Browser = new Browser(devices.OpenInBrowser),
            Clipboard = devices,
            Vibrator = devices,
            Music = speaker,
            DoubleClickTime = DesktopDevices.DoubleClickTime,
        };
        using var host = new Host(platform, window.Screen) { DebugLogEnabled = options.DebugLog };
        Open(host, window);
        RunFrames(host, window, speaker, quit);

        // Ending is a pause that never resumes, so whatever saves itself at a pause does so now.
        host.SetPaused(true);
        try
        {
            data.Preferences.Save();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The last good save stays, and the next start tells the player.
            logger.LogError("The last changes could not be saved: {Reason}", failure.Message);
        }
    }

    /// <summary>Building the root scope takes a moment, so the launch picture goes up first.</summary>
    private static void Open(Host host, Window window)
    {
        var splash = host.Root.Add(new LaunchView());
        window.PollEvents(host);
        window.Present(host);
        Log.Debug("First frame");
        host.Scenes.SceneLoaded += (scene, _) => Log.Debug($"Scene loaded: {scene.Name}");
        host.Scenes.OpenRoot(new LaunchLifetimeScope());
        splash.Destroy();
    }

    private static void RunFrames(Host host, Window window, Speaker speaker, QuitSignals quit)
    {
        host.Scheduler.WorkArrived = quit.Raised = window.Wake;
        var hasLoaded = true;
        TimeSpan? releaseAgainAt = null;
        host.Scenes.SceneLoaded += (_, _) => hasLoaded = true;
        var clock = Stopwatch.StartNew();
        var (lastFrame, nextFrame) = (TimeSpan.Zero, TimeSpan.Zero);
        bool IsStillIdle() => !quit.IsRaised && IdleTime(host, window, speaker) > TimeSpan.Zero;
        while (!window.IsClosed && !quit.IsRaised)
        {
            var hadEvents = window.PollEvents(host);
            var now = clock.Elapsed;
            if (!window.IsMinimized)
            {
                host.Step(Math.Min((float)(now - lastFrame).TotalSeconds, MaxFrameSeconds));
                window.Present(host);
            }

            speaker.Pump(isMuted: window.IsMinimized);
            lastFrame = now;
            var idle = hadEvents ? TimeSpan.Zero : IdleTime(host, window, speaker);
            if (idle > TimeSpan.Zero)
            {
                if (hasLoaded || clock.Elapsed >= releaseAgainAt)
                {
                    Memory.Release(host);
                    (hasLoaded, releaseAgainAt) = (false, hasLoaded ? clock.Elapsed + LateRelease : null);
                }
                else
                {
                    Memory.CollectStillGarbage();
                }

                if (releaseAgainAt - clock.Elapsed is { } untilRelease && untilRelease < idle)
                {
                    idle = untilRelease > TimeSpan.Zero ? untilRelease : TimeSpan.FromMilliseconds(1);
                }

                window.Wait(idle, IsStillIdle);
                CatchUp(host, window, clock.Elapsed - lastFrame, idle);
                (lastFrame, nextFrame) = (clock.Elapsed, clock.Elapsed);
                continue;
            }

            // Frames keep a steady beat, but those that were missed are not made up for.
            nextFrame += TimeSpan.FromSeconds(1.0 / host.TargetFrameRate);
            var rest = nextFrame - clock.Elapsed;
            if (rest > TimeSpan.Zero)
            {
                Thread.Sleep(rest);
            }
            else
            {
                nextFrame = clock.Elapsed;
            }
        }
    }

    /// <summary>How long the loop may sleep: until input, work from another thread, a due moment or the music.</summary>
    private static TimeSpan IdleTime(Host host, Window window, Speaker speaker)
    {
        var idle = window.IsMinimized ? double.PositiveInfinity : host.IdleSeconds();
        var music = speaker.UntilPump;
        return idle <= 0 || music <= TimeSpan.Zero ? TimeSpan.Zero
            : idle >= music.TotalSeconds ? music
            : TimeSpan.FromSeconds(idle);
    }

    /// <summary>
    /// Hands the time slept to the app in one frame, before any input that woke the loop, so that delays and clocks
    /// stay exact. Nothing moved while the loop slept, so no tween or animation jumps; a tween that the input starts
    /// gets the short frame that follows. Past the time asked for, the usual limit of a frame applies.
    /// </summary>
    private static void CatchUp(Host host, Window window, TimeSpan slept, TimeSpan asked)
    {
        if (!window.IsMinimized)
        {
            host.Step((float)Math.Min(slept.TotalSeconds, asked.TotalSeconds + MaxFrameSeconds));
            window.Present(host);
        }
    }
}
