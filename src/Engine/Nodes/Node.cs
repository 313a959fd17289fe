using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Tasks;
using Engine.World;

namespace Engine.Nodes;

/// <summary>
/// An object of a scene. Plain nodes live in the world: world units, y upwards, a lower z in front.
/// A constructor only builds; work that needs the running app starts in <see cref="OnAttach"/> or
/// <see cref="OnStart"/>.
/// </summary>
/// <remarks>The native compiler keeps the methods that tell whether a node has per-frame work.</remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public class Node
{
    private static readonly ConcurrentDictionary<Type, bool> OverridesUpdate = new();

    private readonly List<Node> _children = [];
    private CancellationTokenSource? _lifetime;
    private bool _started;

    /// <summary>What tests find the node by.</summary>
    public string Name { get; set; } = "";

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>Whether this child of a scene outlives the scene.</summary>
    public bool KeepAlive { get; set; }

    /// <summary>An inactive node and its children are not updated, drawn or hit.</summary>
    public bool Active
    {
        get;
        set
        {
            if (Set(ref field, value))
            {
                Parent?.OnChildrenChanged();
                AttachedHost?.TreeChanged = true;
            }
        }
    } = true;

    /// <summary>
    /// An invisible node and its children are not drawn or pressed, but keep their place and their updates.
    /// </summary>
    public bool Visible { get; set => Set(ref field, value); } = true;

    /// <summary>The offset from the parent or, for a widget, from the place that the layout gives it.</summary>
    public Vector3 Position { get; set => Set(ref field, value); }

    /// <summary>Changes how the node and its children look, not their world positions.</summary>
    public Vector2 Scale { get; set => Set(ref field, value); } = Vector2.One;

    /// <summary>Degrees clockwise. Like <see cref="Scale"/>, it only changes the look.</summary>
    public float Rotation { get; set => Set(ref field, value); }

    /// <summary>From 0 to 1, for the node and its children.</summary>
    public float Opacity { get; set => Set(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>The layer of the node and its children; none takes the parent's.</summary>
    public Layer? Layer { get; set => Set(ref field, value); }

    public Vector3 WorldPosition
    {
        get => Position + (Parent?.WorldPosition ?? Vector3.Zero);
        set => Position = value - (Parent?.WorldPosition ?? Vector3.Zero);
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the node is in a running app with itself and all its ancestors active and visible.</summary>
    public bool IsShown => AttachedHost is not null && SelfAndAncestors.All(node => node.Active && node.Visible);

    /// <summary>Cancelled when the node is destroyed.</summary>
    public CancellationToken Lifetime =>
        IsDestroyed ? new CancellationToken(canceled: true) : (_lifetime ??= new CancellationTokenSource()).Token;

    public IEnumerable<Node> SelfAndAncestors
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                yield return node;
            }
        }
    }

    /// <summary>Depth first, parents before children, inactive nodes included.</summary>
    public IEnumerable<Node> SelfAndDescendants =>
        _children.SelectMany(child => child.SelfAndDescendants).Prepend(this);

    /// <summary>Maps the node's drawing space (art pixels, y downwards) to screen pixels.</summary>
    public Matrix3x2 ToScreen => Transform(Parent?.ToScreen ?? Host.Camera.ArtToScreen);

    internal Host? AttachedHost { get; private set; }

    internal bool NeedsFrames => !_started || (OverridesOnUpdate() && HasFrameWork);

    /// <summary>What <see cref="IdleSeconds"/> means for the frame loop: zero until the node has started.</summary>
    internal float IdleSecondsIfActive => IsDestroyed || !Active ? float.PositiveInfinity : _started ? IdleSeconds : 0;

    /// <summary>Multiplies the colours of the node and its children.</summary>
    internal virtual Vector4 GroupTint => new(1, 1, 1, Opacity);

    protected Host Host => AttachedHost ?? Host.Current;

    /// <summary>
    /// Whether <see cref="OnUpdate"/> has work in the frames to come. Asked after the tree has changed; whatever makes
    /// it true again sets <see cref="Hosting.Host.TreeChanged"/>.
    /// </summary>
    private protected virtual bool HasFrameWork => true;

    /// <summary>
    /// How long <see cref="OnUpdate"/> can go without a frame when nothing else happens, so that the loop may sleep:
    /// zero while it animates or counts time, infinity while it only follows the app's state or the pointer.
    /// </summary>
    protected virtual float IdleSeconds => 0;

    /// <summary>Makes <paramref name="child"/> the last, and so the front-most, child.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        Node node = child;
        node.Detach();
        node.Parent = this;
        _children.Add(node);
        OnChildrenChanged();
        if (AttachedHost is not null)
        {
            node.Attach(AttachedHost);
        }

        return child;
    }

    /// <summary>Moves the node under another parent and keeps its world position.</summary>
    public void SetParent(Node parent)
    {
        var position = WorldPosition;
        parent.Add(this);
        WorldPosition = position;
    }

    /// <summary>Starts a routine that ends with this node.</summary>
    public void Run(Func<CancellationToken, Task> routine) => routine(Lifetime).Forget();

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        _lifetime?.Cancel();
        OnDestroy();
        DestroyChildren();
        Detach();
        AttachedHost = null;
    }

    public void DestroyChildren()
    {
        while (_children.Count > 0)
        {
            var child = _children[^1];
            child.Destroy();

            // Still attached when it is the child's own destruction that has led here.
            child.Detach();
        }
    }

    internal void Attach(Host host)
    {
        var isNew = AttachedHost is null;
        (AttachedHost, host.TreeChanged) = (host, true);
        Invalidate();
        foreach (var child in _children.ToArray())
        {
            child.Attach(host);
        }

        if (isNew)
        {
            OnAttach();
        }
    }

    internal void CollectActive(List<Node> nodes)
    {
        if (Active)
        {
            nodes.Add(this);
            foreach (var child in _children)
            {
                child.CollectActive(nodes);
            }
        }
    }

    internal void RunFrame(float deltaTime)
    {
        if (IsDestroyed || !Active)
        {
            return;
        }

        if (!_started)
        {
            (_started, Host.TreeChanged) = (true, true);
            OnStart();
        }

        OnUpdate(deltaTime);
    }

    internal virtual Matrix3x2 Transform(Matrix3x2 parentToScreen) =>
        Pose(Vector2.Zero, new Vector2(Position.X, -Position.Y) * Camera.PixelsPerUnit) * parentToScreen;

    internal virtual void OnChildrenChanged() => AttachedHost?.Renderer.RequestDraw();

    /// <summary>Runs once, when the node joins the running app, after the same call on its children.</summary>
    protected virtual void OnAttach()
    {
    }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    private bool OverridesOnUpdate()
    {
        var type = GetType();
        if (!OverridesUpdate.TryGetValue(type, out var overrides))
        {
            overrides = type.GetMethod(nameof(OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType
                != typeof(Node);
            OverridesUpdate[type] = overrides;
        }

        return overrides;
    }

    protected virtual void OnUpdate(float deltaTime)
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Has the node drawn again.</summary>
    protected virtual void Invalidate() => AttachedHost?.Renderer.RequestDraw();

    /// <summary>Sets a property's field and, when that changes it, has the node drawn again.</summary>
    protected bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        Invalidate();
        return true;
    }

    private protected Matrix3x2 Pose(Vector2 centre, Vector2 offset) =>
        Matrix3x2.CreateScale(Scale, centre)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), centre)
        * Matrix3x2.CreateTranslation(offset);

    private void Detach()
    {
        AttachedHost?.TreeChanged = true;
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }
}
