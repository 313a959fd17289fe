using System.Collections.Concurrent;

namespace Engine.Tasks;

/// <summary>Resumes every <c>await</c> of the app on the frame loop.</summary>
public sealed class FrameScheduler : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly List<Task> _background = [];
    private List<Waiter> _waiters = [];
    private List<Waiter> _checking = [];
    private volatile bool _isWoken;

    /// <summary>Completes when all the work now running on other threads has queued its result.</summary>
    public Task BackgroundWork => Task.WhenAll(_background);

    /// <summary>
    /// Called, on whatever thread, when work arrives from outside the frames, so that a loop that sleeps can wake up.
    /// </summary>
    public Action? WorkArrived { get; set; }

    /// <summary>Whether the last <see cref="Resume"/> ran anything, or a wait has begun since.</summary>
    internal bool Stirred { get; set; }

    /// <summary>Whether work has arrived, or a wait was told to look again, since the last frame.</summary>
    internal bool HasArrivals => _isWoken || !_posted.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state)
    {
        _posted.Enqueue((d, state));
        WorkArrived?.Invoke();
    }

    /// <summary>Tells a sleeping loop that something has changed, such as a reply that a wait looks for.</summary>
    public void Wake()
    {
        _isWoken = true;
        WorkArrived?.Invoke();
    }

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

    /// <summary>
    /// The frame time by which some wait needs a frame: zero while one waits for the next frame, infinity when every
    /// wait only looks at the app's state, which nothing changes between frames.
    /// </summary>
    internal double NextDue()
    {
        var due = double.PositiveInfinity;
        foreach (var waiter in _waiters)
        {
            due = Math.Min(due, waiter.Due);
        }

        return due;
    }

    /// <param name="due">
    /// The frame time at which the condition may come true by itself: zero when it must be looked at every frame,
    /// infinity when only the app's frames can make it true.
    /// </param>
    internal Task When(Func<bool> condition, double due, CancellationToken cancelToken)
    {
        var waiter = new Waiter(condition, due, cancelToken, new TaskCompletionSource());
        _waiters.Add(waiter);
        Stirred = true;
        return waiter.Done.Task;
    }

    internal void Resume(Action<Exception> report)
    {
        // Whatever is queued from here on belongs to the next frame, so no loop of awaits can hold this one up.
        (_checking, _waiters, _isWoken) = (_waiters, _checking, false);
        var ran = false;
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var posted); count--)
        {
            ran = true;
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
            if (waiter.TryFinish())
            {
                ran = true;
            }
            else
            {
                _waiters.Add(waiter);
            }
        }

        _checking.Clear();
        _background.RemoveAll(job => job.IsCompleted);
        Stirred |= ran;
    }

    private readonly record struct Waiter(
        Func<bool> Condition, double Due, CancellationToken CancelToken, TaskCompletionSource Done)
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
