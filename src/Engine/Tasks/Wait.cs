using Engine.Hosting;

namespace Engine.Tasks;

/// <summary>Waits of the frame loop. Each looks at its condition and its token once a frame.</summary>
public static class Wait
{
    public static Task NextFrame(CancellationToken cancelToken) =>
        Host.Current.Scheduler.When(() => true, due: 0, cancelToken);

    /// <summary>Completes at once when the condition already holds.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancelToken) =>
        !cancelToken.IsCancellationRequested && condition()
            ? Task.CompletedTask
            : Host.Current.Scheduler.When(condition, double.PositiveInfinity, cancelToken);

    /// <summary>
    /// Gives up after <paramref name="seconds"/> of frame time, and tells whether the condition came true.
    /// </summary>
    public static async Task<bool> Until(Func<bool> condition, float seconds, CancellationToken cancelToken)
    {
        var (end, timeIsUp) = Deadline(seconds);
        var holds = false;
        if (cancelToken.IsCancellationRequested || !IsOver())
        {
            await Host.Current.Scheduler.When(IsOver, end, cancelToken);
        }

        return holds;

        bool IsOver() => (holds = condition()) || timeIsUp();
    }

    public static Task While(Func<bool> condition, CancellationToken cancelToken) =>
        Until(() => !condition(), cancelToken);

    /// <summary>A delay in frame time; it lasts at least until the next frame.</summary>
    public static Task Seconds(float seconds, CancellationToken cancelToken)
    {
        var (end, timeIsUp) = Deadline(seconds);
        return Host.Current.Scheduler.When(timeIsUp, end, cancelToken);
    }

    /// <summary>Looks at the condition now and then every <paramref name="interval"/> seconds.</summary>
    public static async Task Poll(Func<bool> condition, float interval, CancellationToken cancelToken)
    {
        while (!condition())
        {
            await Seconds(interval, cancelToken);
        }
    }

    private static (double End, Func<bool> TimeIsUp) Deadline(float seconds)
    {
        // Without the slack, rounding would stretch six frames of 1/60 s into a seventh.
        const double Slack = 1e-5;
        var host = Host.Current;
        var end = host.FrameTime + seconds - Slack;
        return (end, () => host.FrameTime >= end);
    }
}
