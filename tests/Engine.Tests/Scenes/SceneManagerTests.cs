/*
 * Checks the order of events when scenes are loaded, added and unloaded, and which nodes outlive a
 * load. The constructor opens a root with a shared event list and two nodes, and registers two
 * scenes. Each scene's Controller is given that list and writes down its life under the scene's
 * name, so the list shows how the lives of two scenes interleave.
 */
using Engine.Nodes;
using Engine.Scenes;
using Harness;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    private readonly HeadlessHost _app = new();
    private readonly List<string> _events = [];

    public SceneManagerTests()
    {
        _app.OpenRoot(root => root.Instance(_events).Node<Lasting>(keepAlive: true).Node<Passing>());
        Scenes.Register("First", new InlineModule(scene => scene.Singleton<Controller>().Node<Passing>()));
        Scenes.Register("Second", new InlineModule(scene => scene.Singleton<Controller>()));
    }

    private SceneManager Scenes => _app.Host.Scenes;

    public void Dispose() => _app.Dispose();

    [Fact]
    public async Task A_load_waits_a_frame_and_ends_the_old_scene_before_it_starts_the_new_one()
    {
        await Load("First");
        // Taken before the load, as Current and Get would afterwards no longer lead to the old
        // scene.
        var (first, view) = (Scenes.Current.Lifetime, _app.Get<Passing>());

        // Not awaited: the old view must still be there right after the call, and a single step
        // must then do the whole change.
        _ = _app.Do(() => Scenes.LoadAsync("Second"));
        Assert.False(view.IsDestroyed);
        await _app.Step();

        Assert.True(view.IsDestroyed);
        Assert.True(first.IsCancellationRequested);
        // Compared as a whole, so a further tick of First, or any start of Second before First is
        // disposed, fails the test.
        Assert.Equal(
            [
                "First initialised", "First started", "First ticked", "First disposed",
                "Second initialised", "Second started", "Second ticked",
            ],
            _events);
    }

    [Fact]
    public async Task Only_nodes_that_are_kept_alive_survive_loads()
    {
        var (lasting, passing) = (_app.Get<Lasting>(), _app.Get<Passing>());

        await Load("First");
        // Added by hand to a scene that is about to end, unlike lasting, which belongs to the
        // root; the flag must save both.
        var adopted = Scenes.Current.Add(new Node { KeepAlive = true });
        await Load("Second");

        Assert.Same(lasting, _app.Get<Lasting>());
        Assert.Equal((true, true, false), (lasting.IsShown, adopted.IsShown, passing.IsShown));
    }

    [Fact]
    public async Task An_added_scene_and_an_unknown_name_leave_the_loaded_scene_alone()
    {
        await Load("First");
        var view = _app.Get<Passing>();

        await Load("Second", LoadSceneMode.Additive);
        await _app.Run(_ => Scenes.UnloadAsync("Second"));
        await Assert.ThrowsAsync<ArgumentException>(() => Load("Third"));

        Assert.Equal("First", Scenes.Current.Name);
        Assert.True(view.IsShown);
        // Only the added scene's controller has ended: neither unloading it nor the failed load
        // touched First.
        Assert.Equal(["Second disposed"], _events.Where(entry => entry.EndsWith("disposed")));
    }

    private Task Load(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        _app.Run(_ => Scenes.LoadAsync(name, mode));

    private sealed class Lasting : Node;

    private sealed class Passing : Node;

    private sealed class Controller(Scene scene, List<string> events)
        : IInitializable, IEntryPoint, ITickable, IDisposable
    {
        public void Initialize() => events.Add($"{scene.Name} initialised");

        public void Start() => events.Add($"{scene.Name} started");

        public void Tick(float deltaTime) => events.Add($"{scene.Name} ticked");

        public void Dispose() => events.Add($"{scene.Name} disposed");
    }
}
