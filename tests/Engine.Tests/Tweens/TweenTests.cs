/*
 * Runs a two-part tween on a node of a headless host and checks its value and completion count.
 * The constructor builds the tween anew for each test; the tests then loop, complete or kill it
 * and step the host by hand.
 */
using Engine.Nodes;
using Engine.Tweens;
using Harness;

namespace Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _app = new();
    private readonly Node _owner;
    private readonly Tween _tween;
    private float _value;
    private int _completions;

    /// <summary>Moves the value from 0 to 10 in one second, and on to 30 in another.</summary>
    public TweenTests()
    {
        _owner = _app.Add(new Node());
        _tween = _app.Do(() => _owner
            .Tween(1, t => _value = 10 * t, Ease.Linear)
            .Then(1, t => _value = 10 + (20 * t), Ease.Linear)
            .OnComplete(() => _completions++));
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The third step reaches 2.25 s of a 2 s tween and shows the end, 30, even when looping. The
    /// spare 0.25 s counts in the next round: with Restart the fourth step is at 1 s, giving 10,
    /// and the fifth at 1.75 s, giving 25.
    /// </summary>
    [Theory]
    [InlineData(LoopType.None, new float[] { 7.5f, 20, 30, 30, 30 }, 1)]
    [InlineData(LoopType.Restart, new float[] { 7.5f, 20, 30, 10, 25 }, 0)]
    [InlineData(LoopType.Yoyo, new float[] { 7.5f, 20, 30, 10, 2.5f }, 0)]
    public void Steps_follow_one_another_and_lose_no_time(LoopType loop, float[] values, int completions)
    {
        _tween.Loop(loop);

        foreach (var expected in values)
        {
            _app.Host.Step(0.75f);
            Assert.Equal(expected, _value, tolerance: 0.001f);
        }

        Assert.Equal(completions, _completions);
    }

    [Fact]
    public void Completing_jumps_to_the_end_once()
    {
        _tween.Loop(LoopType.Restart).Complete();
        _tween.Complete();
        _app.Host.Step(0.5f);

        Assert.Equal((30, 1), (_value, _completions));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tween_that_is_killed_or_loses_its_owner_stays_where_it_is(bool killed)
    {
        _app.Host.Step(0.5f);

        _app.Do(killed ? _tween.Kill : _owner.Destroy);
        // Five seconds would finish the tween if it still ran.
        _app.Host.Step(5);

        Assert.Equal((5, 0), (_value, _completions));
    }
}
