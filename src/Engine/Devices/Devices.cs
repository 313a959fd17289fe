namespace Engine.Devices;

public interface IClipboard
{
    void SetText(string text);
}

public interface IVibrator
{
    bool IsSupported { get; }

    void Vibrate(int milliseconds);
}

public interface IReachability
{
    /// <summary>Whether there is a way to the app's servers.</summary>
    bool IsReachable { get; }
}

public enum PermissionAnswer
{
    Granted,
    Denied,
    DeniedAndDontAskAgain,
}

/// <summary>A phone's permission prompts. A desktop has none.</summary>
public interface IPermissions
{
    void Request(string permission, Action<PermissionAnswer> onAnswer);
}

/// <summary>An app store's review prompt. A desktop has none.</summary>
public interface IReviewManager
{
    /// <summary>What the prompt is launched with; none when the store declines.</summary>
    Task<object?> RequestReviewFlow();

    Task LaunchReviewFlow(object reviewInfo);
}
