/*
 * Stands in for the clipboard, vibrator, network state, browser and log of a headless app.
 * HeadlessHost hands one instance to the platform in all these roles; a test sets the Has and Is
 * switches beforehand and reads the recorded calls afterwards.
 */
using Engine.Audio;
using Engine.Devices;
using Microsoft.Extensions.Logging;

namespace Harness;

/// <summary>Devices that only remember what was asked of them.</summary>
public sealed class FakeDevices : IClipboard, IVibrator, IReachability, ILogger
{
    public string Clipboard { get; private set; } = "";

    public List<string> OpenedLinks { get; } = [];

    public List<int> Vibrations { get; } = [];

    public List<string> LogLines { get; } = [];

    public SilentAudioSource Music { get; } = new();

    public bool HasVibrator { get; set; } = true;

    public bool HasBrowser { get; set; } = true;

    public bool IsReachable { get; set; } = true;

    bool IVibrator.IsSupported => HasVibrator;

    void IClipboard.SetText(string text) => Clipboard = text;

    /// <summary>Without a browser, nothing is opened.</summary>
    public Task<bool> OpenInBrowser(Uri address)
    {
        if (HasBrowser)
        {
            OpenedLinks.Add(address.AbsoluteUri);
        }

        return Task.FromResult(HasBrowser);
    }

    /// <summary>
    /// Recorded even when HasVibrator is false, so a test can see a call made despite that.
    /// </summary>
    void IVibrator.Vibrate(int milliseconds) => Vibrations.Add(milliseconds);

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// The exception's full text follows the message; without one, trimming removes the separating
    /// space.
    /// </summary>
    void ILogger.Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter) =>
        LogLines.Add($"{formatter(state, exception)} {exception}".TrimEnd());
}
