/*
 * Checks when nodes start and update, and that destroying a node can safely destroy its parent
 * too. Counter records the calls that the host's steps cause.
 */
using Engine.Nodes;
using Harness;

namespace Engine.Tests.Nodes;

public sealed class NodeTests
{
    [Fact]
    public async Task A_node_starts_once_and_is_updated_only_while_its_ancestors_are_active()
    {
        using var app = new HeadlessHost();
        var counter = new Counter();
        var parent = app.Add(new Node().With(counter).Inactive());

        // Each row is two steps. The first active one both starts and updates the node, giving (1,
        // 2); pausing adds nothing, and resuming adds two updates but no second start.
        foreach (var (active, expected) in new[] { (false, (0, 0)), (true, (1, 2)), (false, (1, 2)), (true, (1, 4)) })
        {
            parent.Active = active;
            await app.Step(2);
            Assert.Equal(expected, (counter.Starts, counter.Updates));
        }
    }

    [Fact(Timeout = 10_000)]
    public async Task A_node_may_take_its_parent_with_it()
    {
        var (child, sibling) = (new Node(), new Node());
        var parent = new Node().With(sibling, child);
        child.Lifetime.Register(parent.Destroy);

        // On another thread, as the timeout could not end a test whose own thread is stuck in an
        // endless destroy.
        await Task.Run(child.Destroy);

        Assert.True(sibling.IsDestroyed);
        Assert.Empty(parent.Children);
    }

    private sealed class Counter : Node
    {
        public int Starts { get; private set; }

        public int Updates { get; private set; }

        protected override void OnStart() => Starts++;

        protected override void OnUpdate(float deltaTime) => Updates++;
    }
}
