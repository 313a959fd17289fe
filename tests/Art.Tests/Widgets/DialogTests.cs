/*
 * Checks that one dialog at a time is seen and that the screen beneath it can't be pressed. The
 * tests add Sample dialogs, each with a button that bears its name, to a running Player, and
 * AssertOnlySeen compares the buttons that the renderer shows with the one expected in front.
 */
using Art.Widgets;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Widgets;
using Harness;

namespace Art.Tests.Widgets;

public sealed class DialogTests : IDisposable
{
    private readonly Player _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public async Task Only_the_front_dialog_is_seen_and_closing_it_uncovers_the_next()
    {
        _app.Add(new Canvas().With(new Button().Named("screen")));
        var root = _app.Add(new Sample("root", Layer.RootPopups));
        var early = _app.Add(new Sample("early", Layer.Popups));
        var late = _app.Add(new Sample("late", Layer.Popups));

        // The order is the rule under test: the root layer beats the popup layer, and within a
        // layer the dialog added later is in front.
        foreach (var front in new[] { root, late, early })
        {
            await AssertOnlySeen(front);
            Assert.False(_app.CanPress("screen"));
            front.Visible = false;
        }

        Assert.True(_app.CanPress("screen"));
    }

    [Fact]
    public async Task A_dialog_is_seen_although_it_is_nested_in_the_one_that_it_covers()
    {
        var outer = _app.Add(new Sample("outer", Layer.Popups));
        var inner = outer.Add(new Sample("inner", Layer.Popups));
        await AssertOnlySeen(inner);

        inner.Active = false;
        await AssertOnlySeen(outer);
    }

    /// <summary>The title can stand still for hours under three popups, and its frames should leave no garbage.</summary>
    [Fact]
    public async Task Finding_the_front_dialog_allocates_nothing()
    {
        _app.Add(new Canvas().With(new Box(), new Box(), new Button()));
        foreach (var name in new[] { "first", "second", "third" })
        {
            _app.Add(new Sample(name, Layer.Popups));
        }

        // These steps get first-time allocations out of the way. The counter belongs to the
        // current thread, so it is read after the await, with no other await before the second
        // reading.
        await _app.Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _app.Do(() => _app.Host.Step(HeadlessHost.FrameSeconds));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
    }

    private async Task AssertOnlySeen(Sample front)
    {
        // A change to Visible or Active is given a step to take effect before the renderer is
        // asked.
        await _app.Step();
        var seen = _app.Shown<Sample>().Where(dialog => _app.Host.Renderer.Shows(dialog.Button));

        Assert.Equal([front.Button.Name], seen.Select(dialog => dialog.Button.Name));
        Assert.True(_app.CanPress(front.Button.Name));
    }

    private sealed class Sample : Dialog
    {
        public Sample(string name, Layer layer)
            : base(layer) => Button = Panel.Add(Ui.PlainButton("OK").Named(name));

        public Button Button { get; }
    }
}
