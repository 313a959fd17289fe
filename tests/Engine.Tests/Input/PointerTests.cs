/*
 * Checks how queued pointer input is dealt out to frames and how presses add up to multiple
 * clicks. Each test queues input on a headless host, steps it and compares what the pointer
 * reports in that frame.
 */
using System.Numerics;
using Harness;

namespace Engine.Tests.Input;

public sealed class PointerTests
{
    [Fact]
    public async Task A_click_and_a_drag_made_within_one_frame_are_seen_a_step_at_a_time()
    {
        using var app = new HeadlessHost();
        var pointer = app.Host.Pointer;
        pointer.Press(new Vector2(1));
        pointer.Release(new Vector2(1));
        pointer.Press(new Vector2(2));
        // Moves with nothing between them share a frame: 3 goes unreported and the held frame
        // shows 4.
        pointer.Move(new Vector2(3));
        pointer.Move(new Vector2(4));
        pointer.Release(new Vector2(4));

        (bool Down, bool Held, bool Up, float X)[] frames =
        [
            (true, true, false, 1),
            (false, false, true, 1),
            (true, true, false, 2),
            (false, true, false, 4),
            (false, false, true, 4),
            (false, false, false, 4),
        ];
        foreach (var expected in frames)
        {
            await app.Step();
            Assert.Equal(expected, (pointer.WentDown, pointer.IsHeld, pointer.WentUp, pointer.Position.X));
        }
    }

    [Fact]
    public async Task Presses_in_one_place_within_the_double_click_time_count_up()
    {
        // Press and release take a frame each, so presses lie framesBefore + 2 steps apart: 14
        // gives 16 and still counts, 19 gives 21 and starts again at 1.
        using var app = new HeadlessHost(new Machine { DoubleClickTime = TimeSpan.FromMilliseconds(300) });
        (float X, int FramesBefore, int Count)[] presses =
            [(10, 0, 1), (10, 6, 2), (14, 6, 3), (30, 6, 1), (30, 19, 1), (30, 14, 2)];

        foreach (var (x, framesBefore, count) in presses)
        {
            await app.Step(framesBefore);
            app.Host.Pointer.Press(new Vector2(x, 10));
            app.Host.Pointer.Release(new Vector2(x, 10));
            await app.Step();
            Assert.Equal(count, app.Host.Pointer.ClickCount);
            await app.Step();
        }
    }
}
