using System.Numerics;
using Engine.Hosting;
using Engine.Nodes;

namespace Engine.World;

/// <summary>The hit area of its parent: an upright box in world units, centred on this node.</summary>
public sealed class BoxCollider(Vector2 size) : Node
{
    public const int AllLayers = ~0;

    public Vector2 Size { get; set; } = size;

    /// <summary>The bits by which a query's filter selects this collider.</summary>
    public int CollisionLayers { get; set; } = 1;

    public Node Owner => Parent ?? this;

    private Vector2 Centre => WorldPosition.AsVector2();

    /// <summary>The active colliders that contain a world point, in scene order.</summary>
    public static List<BoxCollider> OverlapPoint(Vector2 point, int filter = AllLayers) =>
        Query(filter, other => other.Reaches(point, Vector2.Zero));

    /// <summary>The other active colliders that overlap this one, in scene order.</summary>
    public List<BoxCollider> Overlaps(int filter = AllLayers) =>
        Query(filter, other => other != this && other.Reaches(Centre, Size));

    private static List<BoxCollider> Query(int filter, Func<BoxCollider, bool> matches)
    {
        var nodes = new List<Node>();
        Host.Current.Root.CollectActive(nodes);
        return [.. nodes.OfType<BoxCollider>().Where(other => (other.CollisionLayers & filter) != 0).Where(matches)];
    }

    private bool Reaches(Vector2 centre, Vector2 size) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(centre - Centre), (Size + size) / 2);
}
