/*
 * Checks the answer of Host.IdleSeconds: zero when another frame is due at once, a number of
 * seconds until the nearest deadline, or infinity when only an outside event can matter. The tests
 * start work through the headless app, run frames with Frames, and use LongFrame to play a loop
 * that has slept for the time it was told. Drawing belongs to a frame here, since a change that is
 * not yet drawn also keeps the loop awake. Clock stands for a node that states its own idle time.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Tweens;
using Engine.Widgets;
using Harness;
using SkiaSharp;

namespace Engine.Tests.Tasks;

/// <summary>When the loop may sleep, and for how long.</summary>
public sealed class IdleTests : IDisposable
{
    private const float FrameSeconds = HeadlessHost.FrameSeconds;

    /// <summary>
    /// Each entry starts something that needs the very next frame. The keys double as the theory's
    /// test names.
    /// </summary>
    private static readonly Dictionary<string, Action<HeadlessHost, Node>> KeepAwake = new()
    {
        ["a wait for the next frame"] = (_, node) => node.Run(async token =>
        {
            while (true)
            {
                await Wait.NextFrame(token);
            }
        }),
        ["a tween"] = (_, node) => node.Tween(5, _ => { }),
        ["an update that counts time"] = (_, node) => node.Add(new Clock()),
        ["a held pointer"] = (app, _) => app.Host.Pointer.Press(Vector2.One),
        ["continuations that wait their turn"] = (_, node) => node.Run(async token =>
        {
            // Yield does not look at the token, so the loop must do so itself to end with its
            // node. Each turn queues another continuation, so the queue does not run dry.
            while (!token.IsCancellationRequested)
            {
                await Task.Yield();
            }
        }),
    };

    private readonly HeadlessHost _app = new();

    public static TheoryData<string> Wakers => [.. KeepAwake.Keys];

    public void Dispose() => _app.Dispose();

    [Fact]
    public async Task A_still_scene_sleeps_after_one_frame_in_which_nothing_happened()
    {
        var node = _app.Add(new Node());
        _app.Do(() => node.Add(new Box(new BoxStyle(SKColors.Red)).Sized(10, 10)));
        await _app.Step();
        _app.Draw();
        // The frame that took in the new box counts as one in which something happened, so one
        // more must follow.
        Assert.Equal(0, _app.Host.IdleSeconds());

        await _app.Step();
        _app.Draw();
        Assert.Equal(double.PositiveInfinity, _app.Host.IdleSeconds());

        // A change between frames, as from a window's event, needs its drawing.
        _app.Do(() => node.Position = Vector3.UnitX);
        Assert.Equal(0, _app.Host.IdleSeconds());
        await _app.Step();
        // The moved box must be drawn again. This time a single drawn frame is enough to return to
        // rest.
        Assert.False(_app.Draw().IsEmpty);
        Assert.Equal(double.PositiveInfinity, _app.Host.IdleSeconds());
    }

    [Theory]
    [MemberData(nameof(Wakers))]
    public async Task Whatever_moves_or_is_looked_at_every_frame_keeps_the_loop_awake(string waker)
    {
        var node = _app.Add(new Node());
        _app.Do(() => KeepAwake[waker](_app, node));
        // Several frames pass first, so that the zero below speaks for something still going on
        // and not for its start.
        await _app.Step(3);
        _app.Draw();

        Assert.Equal(0, _app.Host.IdleSeconds());
    }

    [Fact]
    public async Task A_condition_that_only_frames_can_change_lets_the_loop_sleep_until_the_nearest_deadline()
    {
        var node = _app.Add(new Node());
        // Stays false throughout: the first wait cannot finish, and the third can end only by its
        // limit.
        var isReady = false;
        var waits = _app.Do(() => new[]
        {
            Wait.Until(() => isReady, node.Lifetime),
            Wait.Seconds(3, node.Lifetime),
            Wait.Until(() => isReady, 2, node.Lifetime),
        });
        await Frames(2);

        // The nearest deadline is the limit of two seconds, less the two frames already run: about
        // 1.967 with frames of 1/60 second. The condition without a limit adds no deadline.
        Assert.Equal(2 - (2 * FrameSeconds), _app.Host.IdleSeconds(), 4);

        // The loop sleeps, then hands the time over in one long frame; the limit of two seconds is then reached.
        LongFrame(_app.Host.IdleSeconds());
        Assert.True(waits[2].IsCompletedSuccessfully);
        Assert.False(waits[1].IsCompleted);
        // A wait ended in this frame and what follows from it may need another, so the loop may
        // not sleep yet.
        Assert.Equal(0, _app.Host.IdleSeconds());

        await Frames(1);
        // Compared to three places, because the long frame ran 0.0001 seconds past its deadline.
        Assert.Equal(1 - FrameSeconds, _app.Host.IdleSeconds(), 3);
        LongFrame(_app.Host.IdleSeconds());
        Assert.True(waits[1].IsCompletedSuccessfully);
        Assert.False(waits[0].IsCompleted);
    }

    [Fact]
    public async Task A_timer_that_comes_due_during_a_long_frame_keeps_the_loop_awake_for_what_it_changed()
    {
        var clock = _app.Add(new Clock { RestsUntil = 3 });
        var rang = _app.Do(() => Wait.Until(() => clock.Counted >= 3, clock.Lifetime));
        await Frames(2);
        Assert.Equal(3 - (2 * FrameSeconds), _app.Host.IdleSeconds(), 4);

        LongFrame(3);
        // Clock has now counted past 3, yet the wait has not seen it. Clock itself reports
        // infinity from here on, so sleeping now would leave the wait unfinished; the zero below
        // prevents that.
        Assert.False(rang.IsCompleted);
        Assert.Equal(0, _app.Host.IdleSeconds());
        await Frames(1);
        Assert.True(rang.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task A_control_that_is_given_a_fade_on_a_still_screen_keeps_the_loop_awake_until_it_has_faded()
    {
        // The button gets its colors only after the screen has come to rest, so the fade must wake
        // the loop by itself.
        var button = new Button(new BoxStyle(SKColors.Gray)).Sized(100, 100);
        _app.Add(new Canvas().With(button));
        await Frames(3);
        Assert.Equal(double.PositiveInfinity, _app.Host.IdleSeconds());

        _app.Do(() => button.Colors = ColorSet.Plain with { Pressed = SKColors.Black, FadeDuration = 0.5f });
        await Frames(2);
        _app.Do(() => button.IsPressed = true);
        await Frames(2);
        Assert.Equal(0, _app.Host.IdleSeconds());
        // Two frames are about 0.03 of the 0.5 seconds, so the tint has left white but is far from
        // black.
        Assert.InRange(button.GroupTint.X, 0.1f, 0.99f);

        // With the two frames before, this makes 32, about 0.53 seconds and just past the fade's
        // end.
        await Frames(30);
        Assert.Equal(Vector4.UnitW, button.GroupTint);
        Assert.Equal(double.PositiveInfinity, _app.Host.IdleSeconds());
    }

    [Fact]
    public async Task Work_from_another_thread_wakes_the_loop_and_is_done_in_the_next_frame()
    {
        var woken = 0;
        // Called from whichever thread brings work, hence the interlocked count.
        _app.Host.Scheduler.WorkArrived = () => Interlocked.Increment(ref woken);
        // Filled in when Reply.To hands over its callback, which must happen before the answer is
        // given below.
        Action<int> answer = null!;
        var reply = _app.Do(() => Reply.To<int>(callback => answer = callback, CancellationToken.None));
        var offloaded = _app.Do(() => _app.Host.Scheduler.Offload(() => Task.FromResult(1), CancellationToken.None));
        await Frames(2);
        // The unanswered reply is still pending, but it does not keep the loop awake.
        Assert.Equal(double.PositiveInfinity, _app.Host.IdleSeconds());

        Assert.True(offloaded.IsCompletedSuccessfully);
        Assert.True(woken > 0);

        // Forgets the wakes of the offloaded work, so that the next count belongs to the answer
        // alone.
        woken = 0;
        await Task.Run(() => answer(7));
        Assert.Equal(1, woken);
        Assert.Equal(0, _app.Host.IdleSeconds());

        LongFrame(5);
        await Frames(1);
        Assert.True(reply.IsCompletedSuccessfully);
        Assert.Equal(7, await reply);
    }

    /// <summary>Frames as the desktop runs them, each followed by its drawing.</summary>
    private async Task Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            await _app.Step();
            _app.Draw();
        }
    }

    /// <summary>One frame of the given length, as after the loop has slept; a thread wakes a moment late.</summary>
    private void LongFrame(double seconds)
    {
        // Steps the host directly, because the app's own Step takes a number of frames and no
        // length. Without the small addition, rounding to float could end the frame just short of
        // the deadline.
        _app.Host.Step((float)seconds + 1e-4f);
        _app.Draw();
    }

    /// <summary>
    /// Counts frame time. With <see cref="RestsUntil"/>, it is a timer that only matters when it runs out, and has
    /// nothing more to do after that.
    /// </summary>
    private sealed class Clock : Node
    {
        /// <summary>
        /// Null means that each frame counts, and the clock then never lets the loop sleep.
        /// </summary>
        public float? RestsUntil { get; init; }

        public float Counted { get; private set; }

        /// <summary>
        /// With RestsUntil at 3, a count of 1 gives 2 seconds, and a count of 3 or more gives
        /// infinity.
        /// </summary>
        protected override float IdleSeconds => RestsUntil is not { } end ? 0
            : Counted < end ? end - Counted
            : float.PositiveInfinity;

        protected override void OnUpdate(float deltaTime) => Counted += deltaTime;
    }
}
