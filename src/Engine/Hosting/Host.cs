using Engine.Graphics;
using Engine.Input;
using Engine.Nodes;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweens;
using Engine.World;
using R3;

namespace Engine.Hosting;

/// <summary>One running app: its nodes, scenes, input and picture, advanced a frame at a time by its owner.</summary>
public sealed class Host : IDisposable
{
    private static readonly AsyncLocal<Host?> Running = new();

    private readonly Dictionary<Type, object> _states = [];
    private readonly List<Node> _updating = [];
    private readonly Subject<bool> _pause = new();
    private readonly long _startedAt;
    private bool _stirred = true;

    static Host() => ObservableSystem.RegisterUnhandledExceptionHandler(failure => Current.Report(failure));

    public Host(Platform platform, Screen screen)
    {
        Running.Value = this;
        _startedAt = platform.Clock.GetTimestamp();
        Platform = platform;
        Screen = screen;
        Camera = new Camera(screen);
        Pointer = new Pointer(platform.Clock, platform.DoubleClickTime);
        Renderer = new Renderer(this);
        Ui = new UiInput(this);
        Scenes = new SceneManager(this);
        Root.Attach(this);
    }

    /// <summary>Raised for every failure that no caller is there to catch, after it has been logged.</summary>
    public event Action<Exception>? Failed;

    /// <summary>The host whose frame is running or, between frames, the one that this flow made last.</summary>
    public static Host Current => Running.Value ?? throw new InvalidOperationException("No host is running.");

    public Platform Platform { get; }

    public Screen Screen { get; }

    public Camera Camera { get; }

    public Renderer Renderer { get; }

    public Pointer Pointer { get; }

    public UiInput Ui { get; }

    public SceneManager Scenes { get; }

    public FrameScheduler Scheduler { get; } = new();

    /// <summary>The parent of the loaded scenes. Any other node added here survives scene loads.</summary>
    public Node Root { get; } = new() { Name = "root" };

    public int TargetFrameRate { get; set; } = 60;

    public bool DebugLogEnabled { get; set; }

    /// <summary>The length of the current frame, in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The sum of all frames so far, in seconds.</summary>
    public double FrameTime { get; private set; }

    public TimeSpan RealTime => Platform.Clock.GetElapsedTime(_startedAt);

    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    public Observable<bool> OnPause => _pause;

    internal static Host? CurrentOrNull => Running.Value;

    /// <summary>Set when a node has been added, removed, started, activated or deactivated.</summary>
    internal bool TreeChanged
    {
        get;
        set
        {
            field = value;
            _stirred |= value;
        }
    } = true;

    internal List<Tween> Tweens { get; } = [];

    /// <summary>The state behind a type that is static by design; each host has its own.</summary>
    public T State<T>()
        where T : class, new() =>
        (T)(_states.TryGetValue(typeof(T), out var state) ? state : _states[typeof(T)] = new T());

    /// <summary>Runs one frame up to, but not including, the drawing.</summary>
    public void Step(float deltaTime) => Invoke(() =>
    {
        (_stirred, Scheduler.Stirred) = (false, false);
        DeltaTime = deltaTime;
        FrameTime += deltaTime;
        _stirred |= Pointer.Advance();
        Guard(Ui.Dispatch);
        Scheduler.Resume(Report);
        UpdateNodes();
        UpdateTweens();
    });

    /// <summary>
    /// How long the app can go without a frame, unless input comes or work arrives: zero when the next frame is
    /// needed, infinity when nothing is due. Asked after a frame and its drawing.
    /// </summary>
    /// <remarks>
    /// A frame in which nothing happened proves that every wait on a condition has seen the state that it will see
    /// until something does happen, because nothing changes the app's state between frames but input and work that
    /// arrives from outside, and both wake the loop. What is left are the moments that time alone brings.
    /// </remarks>
    public double IdleSeconds()
    {
        if (_stirred || Scheduler.Stirred || Scheduler.HasArrivals || Tweens.Count > 0 || Pointer.IsBusy
            || Renderer.IsDrawPending)
        {
            return 0;
        }

        var idle = Scheduler.NextDue() - FrameTime;
        foreach (var node in _updating)
        {
            idle = Math.Min(idle, node.IdleSecondsIfActive);
        }

        return Math.Max(0, idle);
    }

    /// <summary>Marks the current frame as one in which something happened, so that the next one follows.</summary>
    internal void Stir() => _stirred = true;

    /// <summary>Runs <paramref name="action"/> as frame code: whatever it awaits resumes in later frames.</summary>
    public void Invoke(Action action)
    {
        var outer = SynchronizationContext.Current;
        Running.Value = this;
        SynchronizationContext.SetSynchronizationContext(Scheduler);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    public void SetPaused(bool paused) => Invoke(() => _pause.OnNext(paused));

    /// <summary>Logs a failure and raises <see cref="Failed"/>. A cancellation is not a failure.</summary>
    public void Report(Exception failure)
    {
        if (failure is not OperationCanceledException)
        {
            Log.Error("Unhandled failure", failure);
            Failed?.Invoke(failure);
        }
    }

    public void Dispose() => Invoke(() =>
    {
        Scenes.Shutdown();
        Root.Destroy();
        Renderer.Dispose();
    });

    internal void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    private void UpdateNodes()
    {
        if (TreeChanged)
        {
            TreeChanged = false;
            _updating.Clear();
            Root.CollectActive(_updating);

            // Most nodes have nothing to do after their first frame, and a still screen should not pay for them.
            _updating.RemoveAll(node => !node.NeedsFrames);
        }

        foreach (var node in _updating)
        {
            // An update that was due in this frame may have changed what a wait looks at.
            _stirred |= node.IdleSecondsIfActive <= DeltaTime;
            try
            {
                node.RunFrame(DeltaTime);
            }
            catch (Exception failure)
            {
                Report(failure);
            }
        }
    }

    private void UpdateTweens()
    {
        // A tween that a callback starts gets its first step in the next frame.
        _stirred |= Tweens.Count > 0;
        foreach (var tween in Tweens.ToArray())
        {
            try
            {
                tween.Advance(DeltaTime);
            }
            catch (Exception failure)
            {
                // Left running, it would fail again in every frame.
                tween.Kill();
                Report(failure);
            }
        }

        Tweens.RemoveAll(tween => !tween.IsRunning);
    }
}
