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
