using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// Sleeps on the display's connection itself, on X11. SDL's own wait reads the connection over and over before it
/// sleeps, which a still screen would pay for every second; this one reads it once, and tells whether the server has
/// spoken.
/// </summary>
internal sealed unsafe partial class X11Waits : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const int QueuedAfterFlush = 2;

    // Linux's flags for poll and eventfd: the same on every architecture that the game is built for.
    private const short PollIn = 1;
    private const int EventFdNonBlocking = 0x800;
    private const int EventFdCloseOnExec = 0x80000;

    private readonly nint _display;
    private readonly int _connection;
    private readonly int _wake;

    private X11Waits(nint display, int connection, int wake) =>
        (_display, _connection, _wake) = (display, connection, wake);

    /// <summary>For a connection that Xlib holds; otherwise none, and SDL waits.</summary>
    public static X11Waits? Open(nint display)
    {
        try
        {
            var connection = XConnectionNumber(display);
            var wake = EventFd(0, EventFdCloseOnExec | EventFdNonBlocking);
            return connection < 0 || wake < 0 ? null : new X11Waits(display, connection, wake);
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

        var waits = stackalloc PollWait[2];
        waits[0] = new PollWait(_connection, PollIn);
        waits[1] = new PollWait(_wake, PollIn);
        var ready = PollFiles(waits, 2, milliseconds);
        if (waits[1].Returned != 0)
        {
            ulong count;
            _ = ReadFile(_wake, &count, sizeof(ulong));
        }

        // A poll that failed, as one that a signal has cut short, leaves the reading to SDL.
        return ready < 0 || waits[0].Returned != 0;
    }

    /// <summary>Ends a <see cref="Sleep"/>, or the next one; any thread may call it.</summary>
    public void Wake()
    {
        ulong one = 1;
        _ = WriteFile(_wake, &one, sizeof(ulong));
    }

    public void Dispose() => _ = Close(_wake);

    [StructLayout(LayoutKind.Sequential)]
    private struct PollWait(int file, short events)
    {
        public int File = file;
        public short Events = events;
        public short Returned;
    }

    [LibraryImport(Xlib)]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport(Xlib)]
    private static partial int XEventsQueued(nint display, int mode);

    [LibraryImport("libc", EntryPoint = "eventfd")]
    private static partial int EventFd(uint initial, int flags);

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int PollFiles(PollWait* waits, nuint count, int timeout);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint ReadFile(int file, void* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "write")]
    private static partial nint WriteFile(int file, void* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int file);
}
