using Engine.Hosting;
using Harness;
using Solitaire.Launch.DI;
using Solitaire.Launch.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Harness;

/// <summary>The whole app on the headless host, against the local server.</summary>
public sealed partial class TestApp : Player, IAsyncDisposable
{
    /// <summary>What closes each thing that can lie over the title, front to back.</summary>
    private static readonly string[] TitleCoverings = ["house-ad-close", "close"];

    private TestApp? _successor;

    private TestApp(TestMachine machine, Action<TestApp>? beforeOpening)
        : base(machine)
    {
        Machine = machine;
        beforeOpening?.Invoke(this);
        Host.Scenes.OpenRoot(
            new LaunchLifetimeScope(), new InlineModule(builder => machine.Overrides?.Invoke(builder)));
    }

    public new TestMachine Machine { get; }

    public string SceneName => Host.Scenes.Current.Name;

    public PlayerStatusEntity Profile => Get<PlayerStatusEntity>();

    // The ways to start are not async methods, so that the new host becomes the test's current one.

    /// <summary>Opens the root scene and returns before the first frame, for tests of the start-up itself.</summary>
    /// <param name="script">Runs before the app exists; the place for scripting its first requests.</param>
    public static TestApp Launch(Action<TestMachine>? prepare = null, Action<TestApp>? script = null)
    {
        var machine = new TestMachine();
        prepare?.Invoke(machine);
        return new TestApp(machine, script);
    }

    /// <summary>Like <see cref="Launch"/>, on a machine of the caller's making.</summary>
    public static TestApp On(TestMachine machine) => new(machine, null);

    /// <summary>Starts as a new player who agrees to tracking and closes whatever greets them on the title.</summary>
    public static Task<TestApp> Start(Action<TestMachine>? prepare = null) => Launch(prepare).ReachTitle();

    /// <summary>Kills the app and starts it again, as far as the title. Disposing this one ends both.</summary>
    public Task<TestApp> Restart() => Relaunch().ReachTitle();

    /// <summary>Like <see cref="Restart"/>, but returns before the first frame.</summary>
    public TestApp Relaunch()
    {
        Dispose();
        return _successor = new TestApp(Machine, null);
    }

    public async Task<TestApp> ReachTitle(bool agreesToTracking = true)
    {
        await Until(() => SceneName == SceneNames.Title || Sees("consent-agree"), "the title or the consent dialog");
        if (SceneName != SceneNames.Title)
        {
            await Tap(agreesToTracking ? "consent-agree" : "consent-refuse");
        }

        await Until(SceneNames.Title);
        await CloseTitlePopups();
        return this;
    }

    public async Task CloseTitlePopups()
    {
        await Pass(0.3f);
        while (Array.Find(TitleCoverings, CanPress) is { } button)
        {
            await Tap(button);
            await Pass(0.3f);
        }
    }

    /// <summary>Waits until a scene is the current one and the loading screen is gone.</summary>
    public Task Until(string sceneName) =>
        Until(() => SceneName == sceneName && !Sees("loading"), $"the scene {sceneName}");

    /// <summary>Goes straight to a scene, without the player's way there.</summary>
    public async Task Open(string sceneName)
    {
        await Run(_ => Host.Scenes.LoadAsync(sceneName));
        await Until(sceneName);
    }

    public async ValueTask DisposeAsync()
    {
        Dispose();
        await (_successor?.DisposeAsync() ?? Machine.DisposeAsync());
    }
}
