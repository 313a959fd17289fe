using Engine.Hosting;
using R3;

namespace Engine.Tasks;

/// <summary>Starts tasks that nobody awaits. Their failures go to <see cref="Host.Report"/>.</summary>
public static class Detached
{
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
        {
            _ = Watch(task, Host.Current);
        }
    }

    /// <summary>Starts <paramref name="flow"/> for every event, without waiting for earlier ones.</summary>
    public static IDisposable Starts<T>(this Observable<T> events, Func<T, Task> flow) =>
        events.Subscribe(value => flow(value).Forget());

    /// <inheritdoc cref="Starts{T}"/>
    public static IDisposable Starts(this Observable<Unit> events, Func<Task> flow) => events.Starts(_ => flow());

    /// <summary>Runs <paramref name="action"/> for every event.</summary>
    public static IDisposable Runs(this Observable<Unit> events, Action action) => events.Subscribe(_ => action());

    private static async Task Watch(Task task, Host host)
    {
        try
        {
            await task;
        }
        catch (Exception failure)
        {
            host.Report(failure);
        }
    }
}
