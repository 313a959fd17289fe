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
}
