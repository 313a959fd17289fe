using Engine.Hosting;

namespace Engine.Tasks;

/// <summary>"Send, then wait for the callback" as one awaitable step. Only the token ends the wait early.</summary>
public static class Reply
{
    public static async Task<T> To<T>(Action<Action<T>> send, CancellationToken cancelToken)
    {
        var (reply, scheduler) = (new TaskCompletionSource<T>(), Host.Current.Scheduler);

        // The callback may come on another thread, while the loop sleeps.
        send(value =>
        {
            reply.TrySetResult(value);
            scheduler.Wake();
        });
        await Wait.Until(() => reply.Task.IsCompleted, cancelToken);
        return await reply.Task;
    }

    public static Task To(Action<Action> send, CancellationToken cancelToken) =>
        To<bool>(done => send(() => done(true)), cancelToken);
}
