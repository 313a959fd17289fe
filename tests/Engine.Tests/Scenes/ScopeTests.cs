/*
 * Checks how scopes create, share, replace and dispose objects. Root builds a scope that also
 * holds the event list, and Child begins one below it, whose objects get that list from the
 * parent. The small private classes each stand for one case: a shared interface, a dependency, a
 * circle, a choice of constructors. Those derived from Disposed add their name to the list when
 * they are disposed, which makes the order visible.
 */
using Engine.Scenes;
using Harness;

namespace Engine.Tests.Scenes;

public sealed class ScopeTests : IDisposable
{
    private readonly HeadlessHost _app = new();
    private readonly List<string> _events = [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_singleton_is_shared_with_children_and_a_scoped_object_is_made_for_each_scope()
    {
        var root = Root(builder => builder.Singleton<Shared>().Scoped<PerScope>());
        var (first, second) = (Child(root, _ => { }), Child(root, _ => { }));

        // Registered by its class alone, yet found by its interface too, and as the same object.
        Assert.Same(root.Resolve<Shared>(), first.Resolve<IShared>());
        Assert.Same(first.Resolve<Shared>(), second.Resolve<Shared>());
        Assert.Same(first.Resolve<PerScope>(), first.Resolve<PerScope>());
        Assert.NotSame(first.Resolve<PerScope>(), second.Resolve<PerScope>());
        Assert.NotSame(root.Resolve<PerScope>(), first.Resolve<PerScope>());
    }

    [Fact]
    public void A_later_registration_and_a_child_own_replace_earlier_ones()
    {
        var root = Root(builder => builder.Singleton<Shared>().Singleton<OtherShared>());
        var child = Child(root, builder => builder.Singleton<Shared>());

        // Both classes offer IShared, and the later registration wins in the root. The child's own
        // Shared comes before anything inherited, and is a separate object from the root's.
        Assert.IsType<OtherShared>(root.Resolve<IShared>());
        Assert.IsType<Shared>(child.Resolve<IShared>());
        Assert.NotSame(root.Resolve<Shared>(), child.Resolve<Shared>());
    }

    [Fact]
    public void The_constructor_with_the_most_parameters_that_the_scope_can_fill_is_used()
    {
        // Without PerScope only the constructor taking Shared can be filled. With it, the one with
        // three parameters wins. No int is registered, so count falls back to its default of 3 in
        // both.
        var bare = Root(builder => builder.Scoped<Choosy>().Singleton<Shared>());
        var full = Root(builder => builder.Scoped<Choosy>().Singleton<Shared>().Scoped<PerScope>());

        Assert.Equal(("shared", 3), (bare.Resolve<Choosy>().Made, bare.Resolve<Choosy>().Count));
        Assert.Equal(("shared and per scope", 3), (full.Resolve<Choosy>().Made, full.Resolve<Choosy>().Count));
    }

    [Fact]
    public void A_scope_disposes_what_it_made_last_first_and_leaves_its_parent_and_given_objects_alone()
    {
        var given = new Disposed(_events, "given");
        var root = Root(builder => builder.Singleton<Early>().Scoped<PerScope>());
        var child = Child(root, builder => builder.Instance(given).Scoped<Late>());
        // Resolving Late first makes Early, which as a singleton belongs to the root, then Late
        // itself in the child; PerScope follows. Disposal runs backwards through what the child
        // made, so "per scope" comes before "late".
        _ = (child.Resolve<Late>(), child.Resolve<PerScope>(), child.Resolve<Disposed>());

        child.Dispose();
        // A second call must add nothing to the list.
        child.Dispose();

        Assert.Equal(["per scope", "late"], _events);
        Assert.Throws<ObjectDisposedException>(() => child.Resolve<PerScope>());
        // Early goes only now, after the Late that depends on it. "given" never appears, as the
        // scope did not make it.
        root.Dispose();
        Assert.Equal(["per scope", "late", "early"], _events);
    }

    [Fact]
    public void What_cannot_be_made_fails_with_its_name()
    {
        // Three ways to fail: Shared is not registered, Circle needs itself, and Choosy has no
        // constructor that can be filled.
        var scope = Root(builder => builder.Scoped<Circle>().Scoped<Choosy>());

        Assert.Contains(typeof(Shared).FullName!, Assert.Throws<InvalidOperationException>(scope.Resolve<Shared>).Message);
        Assert.Contains("itself", Assert.Throws<InvalidOperationException>(scope.Resolve<Circle>).Message);
        Assert.Contains(typeof(Choosy).FullName!, Assert.Throws<InvalidOperationException>(scope.Resolve<Choosy>).Message);
    }

    private Scope Root(Action<ScopeBuilder> configure)
    {
        var builder = new ScopeBuilder(_app.Host).Instance(_events);
        configure(builder);
        return new Scope(builder.Services);
    }

    private Scope Child(Scope parent, Action<ScopeBuilder> configure)
    {
        var builder = new ScopeBuilder(_app.Host);
        configure(builder);
        return parent.Begin(builder.Services);
    }

    private interface IShared;

    private sealed class Shared : IShared;

    private sealed class OtherShared : IShared;

    private class Disposed(List<string> events, string name) : IDisposable
    {
        public void Dispose() => events.Add(name);
    }

    private sealed class PerScope(List<string> events) : Disposed(events, "per scope");

    private sealed class Early(List<string> events) : Disposed(events, "early");

    private sealed class Late(List<string> events, Early early) : Disposed(events, "late")
    {
        public Early Early { get; } = early;
    }

    private sealed class Circle(Circle other)
    {
        public Circle Other { get; } = other;
    }

    private sealed class Choosy
    {
        public Choosy(Shared shared, int count = 3) => (Made, Count) = ("shared", count);

        public Choosy(Shared shared, PerScope perScope, int count = 3) => (Made, Count) = ("shared and per scope", count);

        /// <summary>
        /// Missing is registered nowhere, so this constructor must be passed over even where
        /// PerScope is available.
        /// </summary>
        public Choosy(PerScope perScope, Missing missing) => (Made, Count) = ("missing", 0);

        public string Made { get; }

        public int Count { get; }
    }

    private sealed class Missing;
}
