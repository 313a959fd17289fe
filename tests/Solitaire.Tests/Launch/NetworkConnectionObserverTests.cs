/*
 * Checks how often the observer looks at an unreachable network when the loop sleeps for as long
 * as IdleSeconds allows. Each check raises OnDisconnected here, so counting those events counts
 * the checks.
 */
using Harness;
using R3;
using Solitaire.Launch.Adapter;

namespace Solitaire.Tests.Launch;

public sealed class NetworkConnectionObserverTests
{
    private readonly FakeDevices _network = new() { IsReachable = false };

    [Fact]
    public void Alone_it_checks_every_three_seconds()
    {
        var observer = new NetworkConnectionObserver(_network);
        var checks = 0;
        using var counting = observer.OnDisconnected.Subscribe(_ => checks++);

        var slept = 0f;
        for (var wake = 0; wake < 10; wake++)
        {
            var idle = observer.IdleSeconds;
            slept += idle;
            // Ticking by exactly the idle time must bring a check on every wake: ten checks in 30
            // seconds.
            observer.Tick(idle);
        }

        Assert.Equal(10, checks);
        Assert.Equal(30, slept, 0.01);
    }

    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.5f, 0.001f)]
    [InlineData(0.99f, -0.001f)]
    public void Beside_a_clock_of_one_second_it_checks_on_the_clock_s_frames(float phase, float lateness)
    {
        var observer = new NetworkConnectionObserver(_network);
        var checks = 0;
        using var counting = observer.OnDisconnected.Subscribe(_ => checks++);

        observer.Tick(phase);
        for (var second = 0; second < 60; second++)
        {
            // The observer must ask for more sleep than the clock's next frame leaves, or it would
            // wake the screen between two frames.
            Assert.True(observer.IdleSeconds > 1 + lateness, $"The check wakes the screen {observer.IdleSeconds} s on");
            observer.Tick(1 + lateness);
        }

        // 20 to 30 checks in about 60 seconds mean one every two or three frames.
        Assert.InRange(checks, 20, 30);
    }
}
