using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// Turns SIGINT and SIGTERM into a request that the frame loop answers, so that the app can save first.
/// </summary>
internal sealed partial class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _isRaised;

    public QuitSignals()
    {
        // A script starts its background jobs with SIGINT ignored, and the runtime would leave it so.
        if (!OperatingSystem.IsWindows())
        {
            const int Interrupt = 2;
            SetDisposition(Interrupt, handler: 0);
        }

        _registrations = [On(PosixSignal.SIGINT), On(PosixSignal.SIGTERM)];
    }

    public bool IsRaised => _isRaised;

    /// <summary>Called on the signal's own thread, so that a loop which sleeps can be woken.</summary>
    public Action? Raised { get; set; }

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial nint SetDisposition(int signal, nint handler);

    private PosixSignalRegistration On(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = _isRaised = true;
        Raised?.Invoke();
    });
}
