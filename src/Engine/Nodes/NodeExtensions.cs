/*
 * Sets up nodes through calls that return the same node in its static type, so they chain, and
 * ties a subscription's disposal to its owner's lifetime.
 */
namespace Engine.Nodes;

/// <summary>For writing a view as one expression.</summary>
public static class NodeExtensions
{
    public static T With<T>(this T node, params IEnumerable<Node> children)
        where T : Node
    {
        // A lazy sequence runs here, so each child is made after the previous one was added.
        foreach (var child in children)
        {
            node.Add(child);
        }

        return node;
    }

    public static T Named<T>(this T node, string name)
        where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T Inactive<T>(this T node)
        where T : Node
    {
        node.Active = false;
        return node;
    }

    /// <summary>Ends a subscription when <paramref name="owner"/> is destroyed.</summary>
    public static void EndsWith(this IDisposable subscription, Node owner) =>
        owner.Lifetime.Register(subscription.Dispose);
}
