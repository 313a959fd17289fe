using Engine.Tasks;

namespace OV.Launcher;

/// <summary>How the library waits for an SDK, a server or the player: a look now, then one every 100 ms.</summary>
internal static class Polling
{
    private const float Interval = 0.1f;

    public static Task Until(Func<bool> condition) => Wait.Poll(condition, Interval, CancellationToken.None);

    /// <summary>Starts something that reports its end through a callback, and waits for that.</summary>
    public static Task UntilCalledBack(Action<Action> start)
    {
        var isDone = false;
        start(() => isDone = true);
        return Until(() => isDone);
    }
}
