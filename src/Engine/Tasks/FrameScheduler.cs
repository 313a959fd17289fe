using System.Collections.Concurrent;

namespace Engine.Tasks;

/// <summary>Resumes every <c>await</c> of the app on the frame loop.</summary>
public sealed class FrameScheduler : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly List<Task> _background = [];
    private List<Waiter> _waiters = [];
    private List<Waiter> _checking = [];

    /// <summary>Completes when all the work now running on other threads has queued its result.</summary>
    public Task BackgroundWork => Task.WhenAll(_background);

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    /// <summary>Runs <paramref name="work"/> on another thread and delivers its outcome in a later frame.</summary>
    public async Task<T> Offload<T>(Func<Task<T>> work, CancellationToken cancelToken)
    {
        var outcome = new TaskCompletionSource<T>();
        _background.Add(Task.Run(work, cancelToken)
            .ContinueWith(done => Post(_ => outcome.SetFromTask(done), null), TaskScheduler.Default));
        var result = await outcome.Task;
        cancelToken.ThrowIfCancellationRequested();
        return result;
    }

    internal Task When(Func<bool> condition, CancellationToken cancelToken)
    {
        var waiter = new Waiter(condition, cancelToken, new TaskCompletionSource());
        _waiters.Add(waiter);
        return waiter.Done.Task;
    }

    internal void Resume(Action<Exception> report)
    {
        // Whatever is queued from here on belongs to the next frame, so no loop of awaits can hold this one up.
        (_checking, _waiters) = (_waiters, _checking);
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var posted); count--)
        {
            try
            {
                posted.Callback(posted.State);
            }
            catch (Exception failure)
            {
                report(failure);
            }
        }

        foreach (var waiter in _checking)
        {
            if (!waiter.TryFinish())
            {
                _waiters.Add(waiter);
            }
        }

        _checking.Clear();
        _background.RemoveAll(job => job.IsCompleted);
    }

    private readonly record struct Waiter(
        Func<bool> Condition, CancellationToken CancelToken, TaskCompletionSource Done)
    {
        public bool TryFinish()
        {
            try
            {
                return CancelToken.IsCancellationRequested
                    ? Done.TrySetCanceled(CancelToken)
                    : Condition() && Done.TrySetResult();
            }
            catch (Exception failure)
            {
                return Done.TrySetException(failure);
            }
        }
    }
}
