using Engine.Hosting;
using Engine.Tasks;

namespace Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,
    Additive,
}

/// <summary>Loads scenes by name. Each gets a child of the root scope, which lives as long as the host.</summary>
public sealed class SceneManager
{
    private readonly Host _host;
    private readonly Dictionary<string, IScopeModule> _scopes = [];
    private readonly List<Scene> _loaded = [];
    private Scene? _root;

    internal SceneManager(Host host) => _host = host;

    /// <summary>Raised when a scene's nodes exist and its entry points have started.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public Scene Root => _root ?? throw new InvalidOperationException("The root scene has not been opened.");

    /// <summary>The scene loaded last, or the root scene before any load.</summary>
    public Scene Current => _loaded.LastOrDefault() ?? Root;

    public void Register(string name, IScopeModule scope) => _scopes[name] = scope;

    /// <summary>Opens the first scene. Later modules override the registrations of earlier ones.</summary>
    public void OpenRoot(params IScopeModule[] modules) => _host.Invoke(() =>
    {
        _root = _host.Root.Add(new Scene("Root"));
        var builder = RegisterPlatform(NewBuilder(_root));
        Array.ForEach(modules, module => module.Configure(builder));
        _root.Open(new Scope(builder.Services), builder);
    });

    /// <summary>Loads in the next frame, so the caller's scene is still whole when this returns.</summary>
    public async Task LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var module = _scopes.GetValueOrDefault(name) ?? throw new ArgumentException($"No scene is named \"{name}\".");
        await Wait.NextFrame(CancellationToken.None);
        if (mode == LoadSceneMode.Single)
        {
            Root.ReleaseNodes();
            Unload(_ => true);
        }

        _host.Renderer.MarkSceneLoad();
        var scene = _host.Root.Add(new Scene(name));
        _loaded.Add(scene);
        var builder = NewBuilder(scene);
        module.Configure(builder);
        scene.Open(Root.Scope.Begin(builder.Services), builder);
        SceneLoaded?.Invoke(scene, mode);
    }

    public async Task UnloadAsync(string name)
    {
        await Wait.NextFrame(CancellationToken.None);
        Unload(scene => scene.Name == name);
    }

    internal void Shutdown()
    {
        Unload(_ => true);
        _root?.Destroy();
    }

    private void Unload(Func<Scene, bool> which)
    {
        foreach (var scene in _loaded.Where(which).ToList())
        {
            _loaded.Remove(scene);
            scene.ReleaseNodes();
            scene.Destroy();
        }
    }

    private ScopeBuilder NewBuilder(Scene scene) => new ScopeBuilder(_host).Instance(scene);

    private ScopeBuilder RegisterPlatform(ScopeBuilder builder)
    {
        var platform = _host.Platform;
        return builder
            .Instance(_host)
            .Instance(_host.Screen)
            .Instance(this)
            .Instance(platform.Environment)
            .Instance(platform.Settings)
            .Instance(platform.Clock)
            .Instance(platform.Random)
            .Instance(platform.Preferences)
            .Instance(platform.Http)
            .Instance(platform.Reachability)
            .Instance(platform.Browser)
            .Instance(platform.Clipboard)
            .Instance(platform.Vibrator)
            .Instance(platform.Music);
    }
}
