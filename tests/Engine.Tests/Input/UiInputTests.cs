/*
 * Checks which widget gets a press, when a press becomes a tap, and how a list scrolls. The tests
 * build canvases on a simulated player, and each button made by NewButton adds its name to _taps
 * when clicked. That list, in order, shows which widget reacted, and a name missing from it shows
 * that a press was stopped or was no tap.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using Harness;

namespace Engine.Tests.Input;

public sealed class UiInputTests : IDisposable
{
    private readonly Player _app = new();
    private readonly List<string> _taps = [];

    private Vector2 Centre => _app.Host.Screen.Size / 2;

    public void Dispose() => _app.Dispose();

    [Fact]
    public async Task The_highest_layer_takes_the_press_then_the_lowest_z_then_the_latest_node()
    {
        // All four buttons cover the centre, so each tap shows the next rule: hiding the popup
        // lets z decide, and with near inactive the later of two equal siblings wins.
        var near = NewButton("near");
        near.Position = -Vector3.UnitZ;
        var popup = _app.Add(new Canvas(Layer.Popups).With(NewButton("popup")));
        _app.Add(new Canvas().With(near, NewButton("early"), NewButton("late")));

        await _app.TapAt(Centre);
        popup.Visible = false;
        await _app.TapAt(Centre);
        near.Active = false;
        await _app.TapAt(Centre);

        Assert.Equal(["popup", "near", "late"], _taps);
    }

    [Fact]
    public async Task Locked_and_disabled_widgets_stop_a_press_without_reacting_but_a_nested_canvas_reacts()
    {
        var front = NewButton("front");
        _app.Add(new Canvas().With(NewButton("behind")));
        var canvas = _app.Add(new Canvas { Locked = true }.With(front));

        await _app.TapAt(Centre);
        (canvas.Locked, front.Interactable) = (false, false);
        await _app.TapAt(Centre);
        canvas.Locked = true;
        canvas.Add(new Canvas().With(NewButton("nested")));
        await _app.TapAt(Centre);

        Assert.Equal(["nested"], _taps);
    }

    [Fact]
    public async Task A_press_is_no_tap_when_it_ends_elsewhere_or_after_the_canvas_was_locked()
    {
        var canvas = _app.Add(new Canvas().With(NewButton("button")));

        await _app.DragBetween(Centre, Vector2.One);
        // The press starts while the button still reacts; locking before the release must be
        // enough to undo the tap.
        await _app.DragBetween(Centre, Centre, release: false);
        canvas.Locked = true;
        _app.Host.Pointer.Release(Centre);
        await _app.Step();

        Assert.Empty(_taps);
    }

    [Fact]
    public async Task A_press_on_no_widget_clears_the_selection_before_the_app_reads_it()
    {
        var button = NewButton("button");
        _app.Add(new Canvas().With(button));
        await _app.Tap("button");
        Assert.Same(button, _app.Host.Ui.Selected);

        // Only queued here. The frames that Run steps deliver it, so the task wakes in the very
        // frame of the press and must already find the selection empty.
        _app.Host.Pointer.Press(Vector2.One);

        Assert.Null(await _app.Run(async token =>
        {
            await Wait.Until(() => _app.Host.Pointer.WentDown, token);
            return _app.Host.Ui.Selected;
        }));
    }

    [Fact]
    public async Task A_drag_scrolls_a_list_and_is_no_tap_while_a_shaky_press_is_one()
    {
        var list = AddList();

        // The list shows 600 of its height and rows are 200 tall, so the centre lies in row-1. A
        // slip of 5 pixels neither scrolls nor spoils the tap.
        await _app.DragBetween(Centre, Centre + new Vector2(3, -4));
        Assert.Equal(["row-1"], _taps);
        Assert.Equal(0, list.Offset);

        await _app.DragBetween(Centre, Centre - new Vector2(0, 40), release: false);
        // The drag is in screen pixels but the offset in reference units, hence the scaling.
        Assert.Equal(40 * Screen.ReferenceHeight / _app.Host.Screen.Height, list.Offset, tolerance: 0.5f);
        _app.Host.Pointer.Release(_app.Host.Pointer.Position);
        await _app.Step();
        Assert.Equal(["row-1"], _taps);
    }

    [Fact]
    public async Task The_wheel_scrolls_within_the_content_and_only_rows_in_view_can_be_pressed()
    {
        var list = AddList();
        Assert.False(_app.CanPress("row-4"));

        await _app.Scroll("list", 100);
        // Ten rows of 200 make 2000; less the 600 in view, the offset stops at 1400, where rows 7
        // to 9 show. One row fewer lowers that limit to 1200.
        Assert.Equal(1400, list.Offset);
        await _app.Tap("row-9");
        Assert.False(_app.CanPress("row-5"));

        _app.Do(list.Content.Children[0].Destroy);
        await _app.Step();
        Assert.Equal(1200, list.Offset);

        await _app.Scroll("list", -100);
        Assert.Equal(0, list.Offset);
    }

    private ScrollView AddList()
    {
        var rows = new Column().With(Enumerable.Range(0, 10).Select(row => NewButton($"row-{row}").Tall(200)));
        return _app.Add(new Canvas()).Add(new ScrollView(rows).Sized(600, 600).Named("list"));
    }

    private Button NewButton(string name)
    {
        var button = new Button().Sized(300, 300).Named(name);
        button.OnClick.Runs(() => _taps.Add(name));
        return button;
    }
}
