/*
 * Stands in for a social network's SDK by storing its switches and logging the activation.
 * Initialize runs Start without waiting for it, and Start reports completion one frame later.
 */
using Engine.Hosting;
using Engine.Tasks;

namespace Sdks.Tracking;

/// <summary>The social network's app events.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    void Initialize(Action onCompleted);

    void SetAutoLogAppEvents(bool enabled);

    void SetDataProcessingOptions(IReadOnlyList<string> options, int country = 0, int state = 0);

    void ActivateApp();
}

/// <summary>Remembers its switches and reports to nobody.</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public bool LogsAppEvents { get; private set; }

    public IReadOnlyList<string> DataProcessingOptions { get; private set; } = [];

    public void Initialize(Action onCompleted) => Start(onCompleted).Forget();

    public void SetAutoLogAppEvents(bool enabled) => LogsAppEvents = enabled;

    /// <summary>
    /// Country and state are dropped, and the property holds the caller's own list, not a copy.
    /// </summary>
    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country = 0, int state = 0) =>
        DataProcessingOptions = options;

    public void ActivateApp() => Log.Debug("Sample social SDK: app activated");

    private async Task Start(Action onCompleted)
    {
        // Waiting a frame keeps onCompleted from running inside Initialize, so the caller can
        // finish its own set-up first.
        await Wait.NextFrame(CancellationToken.None);
        // Set before the callback, which may check it.
        IsInitialized = true;
        onCompleted();
    }
}
