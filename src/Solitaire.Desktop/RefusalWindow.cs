using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Audio;
using Engine.Devices;
using Engine.Hosting;
using Engine.Net;
using Engine.Nodes;
using Engine.Storage;
using Engine.Tasks;
using Engine.Text;
using Microsoft.Extensions.Configuration;
using Solitaire.Launch.Presentation;

namespace Solitaire.Desktop;

/// <summary>
/// Tells the player why the game cannot start: an alert over the launch picture, in a window of its own, until OK,
/// Escape or the window's close. Where no window can be opened, the line on stderr is all there is.
/// </summary>
internal static class RefusalWindow
{
    /// <summary>What a refusal that gives no notice of its own says; its message follows.</summary>
    private const string Unexplained = "起動中に問題が起きました。";

    public static void Show(StartupException refusal)
    {
        try
        {
            // Without a face for Japanese, the heading is in Latin letters, and so is the font refusal's notice.
            var heading = Fonts.IsAvailable ? "ゲームを始められません" : "The game cannot start";
            var notice = refusal.Notice ?? $"{Unexplained}\n{refusal.Message}";
            using var window = new Window("ソリティア") { ClosesOnEscape = true };
            using var host = new Host(Platform(), window.Screen);
            host.Invoke(() =>
            {
                host.Root.Add(new LaunchView());
                host.Root.Add(new RefusalAlert(heading, notice, window.Close));
            });
            host.Scheduler.WorkArrived = window.Wake;
            var frame = TimeSpan.FromSeconds(1.0 / host.TargetFrameRate);
            while (!window.IsClosed)
            {
                window.PollEvents(host);
                host.Step((float)frame.TotalSeconds);
                window.Present(host);
                var idle = host.IdleSeconds();
                if (idle > 0)
                {
                    window.Wait(idle < 1 ? TimeSpan.FromSeconds(idle) : TimeSpan.FromSeconds(1), () => true);
                }
                else
                {
                    Thread.Sleep(frame);
                }
            }
        }
        catch (StartupException)
        {
            // No display, or a window that cannot be drawn in: the line on stderr has said it.
        }
    }

    /// <summary>The alert needs a screen and a pointer; nothing is stored, sent or played.</summary>
    private static Platform Platform()
    {
        var nothing = new NoDevices();
        return new Platform
        {
            Environment = new AppEnvironment("", DesktopDevices.SystemLanguage, ""),
            Settings = new ConfigurationBuilder().Build(),
            Logger = new StderrLogger(),
            Clock = TimeProvider.System,
            Random = new Random(),
            Preferences = new Preferences(null, _ => { }),
            Http = new Http(),
            Reachability = nothing,
            Browser = new Browser(_ => Task.FromResult(false)),
            Clipboard = nothing,
            Vibrator = nothing,
            Music = new SilentAudioSource(),
            DoubleClickTime = DesktopDevices.DoubleClickTime,
        };
    }

    private sealed class RefusalAlert : Dialog
    {
        public RefusalAlert(string heading, string notice, Action answered)
            : base(Engine.Graphics.Layer.Alert)
        {
            Name = "refusal";
            var ok = Ui.SecondaryButton("OK").Named("ok");
            ok.OnClick.Runs(answered);
            Panel.With(Ui.Badge(Icons.Warning, Palette.Red), Ui.Title(heading), Ui.Message(notice), ok);
        }
    }

    private sealed class NoDevices : IReachability, IClipboard, IVibrator
    {
        public bool IsReachable => false;

        public bool IsSupported => false;

        public void SetText(string text)
        {
        }

        public void Vibrate(int milliseconds)
        {
        }
    }
}
