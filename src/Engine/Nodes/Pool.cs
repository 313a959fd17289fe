/*
 * Take reuses the spare returned last and makes a child of the parent only when none is left,
 * while Return stores or destroys the node.
 */
namespace Engine.Nodes;

/// <summary>Reuses children of one parent: a taken node is active, a returned one inactive.</summary>
public sealed class Pool<T>(Node parent, Func<T> make, int capacity)
    where T : Node
{
    private readonly Stack<T> _spare = new();

    public T Take()
    {
        var node = _spare.TryPop(out var spare) ? spare : parent.Add(make());
        node.Active = true;
        return node;
    }

    public void Return(T node)
    {
        // Pushed twice, one node would go to two takers.
        if (_spare.Contains(node))
        {
            throw new InvalidOperationException("The node is already in the pool.");
        }

        node.Active = false;
        // Capacity limits only the spares: at 2, a third is destroyed.
        if (_spare.Count < capacity)
        {
            _spare.Push(node);
        }
        else
        {
            node.Destroy();
        }
    }
}
