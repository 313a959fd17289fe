using Engine.Nodes;

namespace Engine.Scenes;

/// <summary>
/// A loaded scene: the parent of its nodes and the owner of its scope. The scope can resolve it, which gives
/// controllers a <see cref="Node.Lifetime"/> that ends when the scene is left.
/// </summary>
public sealed class Scene : Node
{
    private ITickable[] _tickables = [];

    internal Scene(string name) => Name = name;

    public Scope Scope { get; private set; } = null!;

    /// <summary>The classes that this scene's own scope constructs.</summary>
    public IReadOnlyList<Type> RegisteredTypes { get; private set; } = [];

    internal void Open(Scope scope, ScopeBuilder registrations)
    {
        (Scope, RegisteredTypes) = (scope, registrations.Types);
        var nodes = registrations.Nodes.Select(entry => ((Node)scope.Resolve(entry.Type), entry.KeepAlive)).ToList();
        foreach (var (node, keepAlive) in nodes.Where(entry => entry.Item1.Parent is null))
        {
            node.KeepAlive |= keepAlive;
            Add(node);
        }

        _tickables = ResolveAll<ITickable>();
        var entryPoints = ResolveAll<IEntryPoint>();
        Array.ForEach(ResolveAll<IInitializable>(), entry => Host.Guard(entry.Initialize));
        Array.ForEach(entryPoints, entry => Host.Guard(entry.Start));
    }

    /// <summary>Destroys the scene's nodes; those marked to be kept alive move to the host's root.</summary>
    internal void ReleaseNodes()
    {
        foreach (var node in Children.Where(child => child.KeepAlive).ToList())
        {
            Host.Root.Add(node);
        }

        DestroyChildren();
    }

    protected override float IdleSeconds
    {
        get
        {
            var idle = float.PositiveInfinity;
            foreach (var tickable in _tickables)
            {
                idle = Math.Min(idle, tickable.IdleSeconds);
            }

            return idle;
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var tickable in _tickables)
        {
            tickable.Tick(deltaTime);
        }
    }

    protected override void OnDestroy() => Scope?.Dispose();

    private T[] ResolveAll<T>() =>
        [.. RegisteredTypes.Where(typeof(T).IsAssignableFrom).Select(Scope.Resolve).Cast<T>()];
}
