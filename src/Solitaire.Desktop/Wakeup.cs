using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// A sleep on a file that any other thread can end at once: by the file having something to read, by the time being
/// up, or by <see cref="Wake"/>, called before the sleep or during it.
/// </summary>
internal sealed unsafe partial class Wakeup : IDisposable
{
    /// <summary>Linux's EINTR: the same on every architecture that the game is built for.</summary>
    public const int Interrupted = 4;

    // Linux's flags for poll and eventfd, the same everywhere too.
    private const short PollIn = 1;
    private const int EventFdNonBlocking = 0x800;
    private const int EventFdCloseOnExec = 0x80000;

    private int _event;

    private Wakeup(int wake) => _event = wake;

    /// <summary>None where the system gives no event file.</summary>
    public static Wakeup? Open()
    {
        var wake = EventFd(0, EventFdCloseOnExec | EventFdNonBlocking);
        return wake < 0 ? null : new Wakeup(wake);
    }

    /// <summary>Sleeps until the file has something to read or the time is up, without a wake.</summary>
    /// <inheritdoc cref="Sleep" path="/returns"/>
    public static bool? WaitToRead(int file, int milliseconds)
    {
        var wait = new PollWait(file, PollIn);
        return PollFiles(&wait, 1, milliseconds) < 0 ? null : wait.Returned != 0;
    }

    /// <param name="file">The file to watch, or -1 for none.</param>
    /// <param name="milliseconds">The longest sleep, or -1 for no limit.</param>
    /// <returns>
    /// Whether the file has something to read; none where the poll itself failed, as one that a signal has cut short,
    /// with its error left for <see cref="Marshal.GetLastPInvokeError"/>.
    /// </returns>
    public bool? Sleep(int file, int milliseconds)
    {
        var waits = stackalloc PollWait[2];
        waits[0] = new PollWait(file, PollIn);
        waits[1] = new PollWait(_event, PollIn);
        var result = PollFiles(waits, 2, milliseconds);
        if (waits[1].Returned != 0)
        {
            ulong count;
            _ = ReadFile(_event, &count, sizeof(ulong));
        }

        return result < 0 ? null : waits[0].Returned != 0;
    }

    /// <summary>Does nothing once disposed, so that a late wake never writes to a file that took the number.</summary>
    public void Wake()
    {
        ulong one = 1;
        if (Volatile.Read(ref _event) is var wake and >= 0)
        {
            _ = WriteFile(wake, &one, sizeof(ulong));
        }
    }

    /// <summary>Only once no thread sleeps on it any more.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _event, -1) is var wake and >= 0)
        {
            _ = Close(wake);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollWait(int file, short events)
    {
        public int File = file;
        public short Events = events;
        public short Returned;
    }

    [LibraryImport("libc", EntryPoint = "eventfd", SetLastError = true)]
    private static partial int EventFd(uint initial, int flags);

    [LibraryImport("libc", EntryPoint = "poll", SetLastError = true)]
    private static partial int PollFiles(PollWait* waits, nuint count, int timeout);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint ReadFile(int file, void* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "write")]
    private static partial nint WriteFile(int file, void* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int file);
}
