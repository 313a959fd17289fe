using Engine.Devices;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Net;
using Engine.Nodes;
using Engine.Scenes;
using Engine.Storage;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Harness;

/// <summary>
/// A host without a window, stepped by hand on a manual clock. Requests and decoding finish between two frames, so a
/// run does not depend on the machine's speed. A failure that the app does not catch fails the test.
/// </summary>
public class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly Http _realHttp;
    private readonly bool _ownsMachine;
    private SKSurface? _surface;
    private bool _disposed;

    public HeadlessHost(Machine? machine = null)
    {
        LayoutFace.Require();
        (Machine, _ownsMachine) = (machine ?? new Machine(), machine is null);
        _realHttp = new Http(Machine.Route);
        Http = new ScriptedHttp(_realHttp);
        var screen = Screen.FitInto(int.MaxValue / 2, Machine.ScreenHeight);
        Host = new Host(
            new Platform
            {
                Environment = new AppEnvironment(Machine.Version, Machine.SystemLanguage, Machine.DataDir),
                Settings = new ConfigurationBuilder().AddInMemoryCollection(Machine.Settings).Build(),
                Logger = Devices,
                Clock = Clock,
                Random = Machine.Random,
                Preferences = Machine.OpenPreferences(),
                Http = Http,
                Reachability = Devices,
                Browser = new Browser(Devices.OpenInBrowser),
                Clipboard = Devices,
                Vibrator = Devices,
                Music = Devices.Music,
                DoubleClickTime = Machine.DoubleClickTime,
            },
            new Screen(screen.Width, screen.Height));
        Host.Failed += Failures.Add;
    }

    /// <summary>Raised after every frame. What a handler throws ends the step that the test is in.</summary>
    public event Action? Stepped;

    public Host Host { get; }

    public Machine Machine { get; }

    public FakeDevices Devices { get; } = new();

    public ScriptedHttp Http { get; }

    public FakeTimeProvider Clock => Machine.Clock;

    public IPreferences Preferences => Host.Platform.Preferences;

    public List<Exception> Failures { get; } = [];

    /// <summary>Lets failures collect in <see cref="Failures"/> without failing the test.</summary>
    public bool ExpectsFailures { get; set; }

    /// <summary>Opens a root scene with the given registrations.</summary>
    public void OpenRoot(Action<ScopeBuilder> configure) => Host.Scenes.OpenRoot(new InlineModule(configure));

    /// <summary>An object of the current scene's scope or of the root scope.</summary>
    public T Get<T>()
        where T : notnull => Do(Host.Scenes.Current.Scope.Resolve<T>);

    public T Add<T>(T node)
        where T : Node => Do(() => Host.Root.Add(node));

    /// <summary>
    /// Calls app code as the frame loop would, without stepping. Whatever starts a task must be called so.
    /// </summary>
    public void Do(Action action) => Host.Invoke(action);

    /// <inheritdoc cref="Do(Action)"/>
    public T Do<T>(Func<T> function)
    {
        T result = default!;
        Host.Invoke(() => result = function());
        return result;
    }

    /// <summary>Starts a task of the app and steps frames until it has ended.</summary>
    public async Task Run(Func<CancellationToken, Task> start)
    {
        var task = Do(() => start(CancellationToken.None));
        await Until(() => task.IsCompleted, "the task to end");
        await task;
    }

    /// <inheritdoc cref="Run(Func{CancellationToken, Task})"/>
    public async Task<T> Run<T>(Func<CancellationToken, Task<T>> start)
    {
        Task<T> task = null!;
        await Run(Task (cancelToken) => task = start(cancelToken));
        return await task;
    }

    public async Task Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            await Host.Scheduler.BackgroundWork;
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Host.Step(FrameSeconds);
            if (Failures.Count > 0 && !ExpectsFailures)
            {
                throw new AggregateException("The app failed.", Failures);
            }

            Stepped?.Invoke();
        }
    }

    /// <summary>Lets frame time pass.</summary>
    public Task Pass(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>
    /// Steps frames until the condition holds, and fails when it has not within <paramref name="seconds"/>.
    /// </summary>
    public async Task Until(Func<bool> condition, string what = "a condition", float seconds = 20)
    {
        for (var frames = seconds / FrameSeconds; !Do(condition); frames--)
        {
            if (frames <= 0)
            {
                throw new TimeoutException($"Waited {seconds} s for {what}. {DescribeScreen()}");
            }

            await Step();
        }
    }

    /// <summary>Brings the picture up to date, as a window would after a frame.</summary>
    /// <returns>The pixels that were drawn.</returns>
    public SKRectI Draw()
    {
        _surface ??= SKSurface.Create(new SKImageInfo(Host.Screen.Width, Host.Screen.Height, SKColorType.Bgra8888));
        return Do(() => Host.Renderer.Draw(_surface.Canvas));
    }

    public SKBitmap Picture()
    {
        Draw();
        using var image = _surface!.Snapshot();
        return SKBitmap.FromImage(image);
    }

    /// <summary>Lets animations settle, then writes the screen to a PNG file.</summary>
    public async Task Screenshot(string path)
    {
        await Pass(0.5f);
        using var picture = Picture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        await File.WriteAllBytesAsync(path, png.ToArray());
    }

    /// <summary>Stops the app as a kill would: nothing more is saved.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Host.Dispose();
        _realHttp.Dispose();
        _surface?.Dispose();
        if (_ownsMachine)
        {
            Machine.Dispose();
        }
    }

    protected virtual string DescribeScreen() => "";
}

/// <summary>Registrations written where they are used.</summary>
public sealed class InlineModule(Action<ScopeBuilder> configure) : IScopeModule
{
    public void Configure(ScopeBuilder builder) => configure(builder);
}
