using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// Sleeps on the display's connection itself, on X11. SDL's own wait reads the connection over and over before it
/// sleeps, which a still screen would pay for every second; this one reads it once, and tells whether the server has
/// spoken.
/// </summary>
internal sealed partial class X11Waits : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const int QueuedAfterFlush = 2;

    private readonly nint _display;
    private readonly int _connection;
    private readonly Wakeup _wakeup;

    private X11Waits(nint display, int connection, Wakeup wakeup) =>
        (_display, _connection, _wakeup) = (display, connection, wakeup);

    /// <summary>For a connection that Xlib holds; otherwise none, and SDL waits.</summary>
    public static X11Waits? Open(nint display)
    {
        try
        {
            var connection = XConnectionNumber(display);
            if (connection < 0 || Wakeup.Open() is not { } wakeup)
            {
                return null;
            }

            return new X11Waits(display, connection, wakeup);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Sleeps until the server speaks, <see cref="Wake"/> is called or the time is up.</summary>
    /// <returns>Whether the server may have spoken, so that its events are yet to be read.</returns>
    public bool Sleep(int milliseconds)
    {
        // Events that Xlib has read already would not wake the poll; the flush sends what is still to be sent.
        if (XEventsQueued(_display, QueuedAfterFlush) > 0)
        {
            return true;
        }

        // A poll that failed, as one that a signal has cut short, leaves the reading to SDL.
        return _wakeup.Sleep(_connection, milliseconds) ?? true;
    }

    /// <summary>Ends a <see cref="Sleep"/>, or the next one; any thread may call it.</summary>
    public void Wake() => _wakeup.Wake();

    public void Dispose() => _wakeup.Dispose();

    [LibraryImport(Xlib)]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport(Xlib)]
    private static partial int XEventsQueued(nint display, int mode);
}
