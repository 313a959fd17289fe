/*
 * Checks when waits and replies complete, counted in frames of a headless app. Waits are started
 * inside the app's Do, and the test then steps frames by hand and looks at the task between them,
 * so a task that finishes a frame early or late is caught.
 */
using Engine.Nodes;
using Engine.Tasks;
using Harness;

namespace Engine.Tests.Tasks;

public sealed class WaitTests : IDisposable
{
    private readonly HeadlessHost _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Time is rounded up to whole frames of 1/60 second: 0.11 seconds is 6.6 frames and takes 7.
    /// Zero still takes one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(0.11f, 7)]
    [InlineData(3, 180)]
    public async Task A_delay_lasts_whole_frames(float seconds, int frames)
    {
        var delay = _app.Do(() => Wait.Seconds(seconds, CancellationToken.None));

        // For a delay of zero this steps no frames and checks that the delay is not complete on
        // the spot.
        await _app.Step(frames - 1);
        Assert.False(delay.IsCompleted);
        await _app.Step();
        Assert.True(delay.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task A_routine_takes_one_turn_a_frame_and_ends_quietly_with_its_node()
    {
        var node = _app.Add(new Node());
        var turns = 0;
        _app.Do(() => node.Run(async cancelToken =>
        {
            while (true)
            {
                await Wait.NextFrame(cancelToken);
                turns++;
            }
        }));

        await _app.Step(3);
        // Destroying the node cancels the routine's token, so the next three frames add no turns
        // and the cancellation is not logged as a failure.
        _app.Do(node.Destroy);
        await _app.Step(3);

        Assert.Equal(3, turns);
        Assert.Empty(_app.Devices.LogLines);
    }

    [Fact]
    public async Task Cancelling_ends_every_kind_of_wait_even_when_its_condition_has_come_true()
    {
        using var source = new CancellationTokenSource();
        var (token, ready) = (source.Token, false);
        var waits = _app.Do(() => new[]
        {
            Wait.NextFrame(token),
            Wait.Seconds(9, token),
            Wait.Until(() => ready, token),
            Wait.Until(() => ready, 9, token),
            Wait.While(() => !ready, token),
            Wait.Poll(() => ready, 1, token),
            Reply.To(_ => { }, token),
            _app.Host.Scheduler.Offload(() => Task.FromResult(1), token),
        });

        // The condition comes true before the same step that sees the cancellation, so both
        // compete and cancelling must win.
        ready = true;
        source.Cancel();
        await _app.Step();

        Assert.All(waits, wait => Assert.True(wait.IsCanceled));
    }

    /// <summary>
    /// The limit is 1 second: a condition true after 0.5 meets it, one true after 1.5 does not.
    /// </summary>
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(1.5, false)]
    public async Task A_wait_with_a_limit_tells_whether_it_was_met(double trueAt, bool met) =>
        Assert.Equal(met, await _app.Run(token => Wait.Until(() => _app.Host.FrameTime > trueAt, 1, token)));

    [Fact]
    public async Task The_first_reply_counts_and_arrives_on_the_frame_loop_from_any_thread()
    {
        Action<int> answer = null!;
        var reply = _app.Do(() => Reply.To<int>(callback => answer = callback, CancellationToken.None));

        // Both answers come from a pool thread before any frame runs; the second is dropped.
        await Task.Run(() => Array.ForEach([1, 2], answer));
        Assert.False(reply.IsCompleted);
        await _app.Step();

        Assert.Equal(1, await reply);
    }
}
