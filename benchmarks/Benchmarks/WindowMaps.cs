using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Benchmarks;

/// <summary>
/// Learns from the X server itself when a program's window is shown, so that two programs built with different
/// toolkits are timed alike: the moment counts at which the server reports the map of a top-level window whose
/// <c>_NET_WM_PID</c> is the program's. The bench runs with no window manager, so top-level windows are children of
/// the root, and a client that listens to the root's children hears of each map as it happens.
/// </summary>
/// <remarks>One thread at a time: the connection is not shared with any other.</remarks>
internal sealed unsafe class WindowMaps : IDisposable
{
    private const long SubstructureNotifyMask = 1L << 19;
    private const int MapNotify = 19;
    private const nuint Cardinal = 6;
    private const short PollIn = 1;

    private readonly nint _display;
    private readonly nuint _root;
    private readonly nuint _pidAtom;
    private readonly nuint _visualsAtom;

    private WindowMaps(nint display)
    {
        (_display, _root) = (display, XDefaultRootWindow(display));
        fixed (byte* pid = "_NET_WM_PID\0"u8, visuals = "GDK_VISUALS\0"u8)
        {
            (_pidAtom, _visualsAtom) = (XInternAtom(display, pid, 0), XInternAtom(display, visuals, 0));
        }

        XSelectInput(display, _root, SubstructureNotifyMask);
        XFlush(display);
    }

    /// <summary>None when there is no X display to listen to.</summary>
    public static WindowMaps? Open() => OperatingSystem.IsLinux() && XOpenDisplay(null) is var display and not 0
        ? new WindowMaps(display)
        : null;

    /// <summary>Waits until the program maps its window.</summary>
    /// <returns>The window and the time from <paramref name="since"/> at which its map was reported.</returns>
    public (nuint Window, TimeSpan Shown) WaitFor(Process program, Stopwatch since, TimeSpan longest)
    {
        var deadline = since.Elapsed + longest;
        var connection = new PollFd { Fd = XConnectionNumber(_display), Events = PollIn };
        var happened = stackalloc long[24];
        while (true)
        {
            while (XPending(_display) > 0)
            {
                XNextEvent(_display, happened);
                var (window, isOverride) = ((nuint)happened[5], (int)happened[6] != 0);
                if ((int)happened[0] == MapNotify && !isOverride && PidOf(window) == program.Id)
                {
                    return (window, since.Elapsed);
                }
            }

            var left = deadline - since.Elapsed;
            if (left <= TimeSpan.Zero || program.HasExited)
            {
                throw new TimeoutException($"{program.StartInfo.FileName} showed no window.");
            }

            Poll(&connection, 1, (int)Math.Ceiling(Math.Min(left.TotalMilliseconds, 100)));
        }
    }

    /// <summary>Puts the window at a place and size of the bench's choosing, as no window manager is there to.</summary>
    public void Place(nuint window, int x, int width, int height)
    {
        XMoveResizeWindow(_display, window, x, 0, (uint)width, (uint)height);
        XFlush(_display);
    }

    /// <summary>
    /// Makes the next GTK program the first on the display. GTK keeps what it learnt of the display's visuals on the
    /// root window, and only the first program pays for finding out: on Xvfb it loads the software GL driver to ask,
    /// which stays mapped, about 50 MB, and takes time at the start.
    /// </summary>
    public void ForgetVisuals()
    {
        XDeleteProperty(_display, _root, _visualsAtom);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    private int PidOf(nuint window)
    {
        byte* value = null;
        nuint type, count, after;
        int format;
        var found = XGetWindowProperty(
            _display, window, _pidAtom, 0, 1, 0, Cardinal, &type, &format, &count, &after, &value) == 0
            && format == 32 && count == 1;
        var pid = found ? (int)*(long*)value : 0;
        if (value is not null)
        {
            XFree(value);
        }

        return pid;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    // Plain values and pointers only, so that the calls need no marshalling code.
    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(byte* name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(nint display, byte* name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSelectInput(nint display, nuint window, long mask);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XDeleteProperty(nint display, nuint window, nuint property);

    [DllImport("libX11.so.6")]
    private static extern int XPending(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(nint display, long* happened);

    [DllImport("libX11.so.6")]
    private static extern int XConnectionNumber(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XMoveResizeWindow(nint display, nuint window, int x, int y, uint width, uint height);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(
        nint display, nuint window, nuint property, long offset, long length, int delete, nuint type,
        nuint* actualType, int* format, nuint* count, nuint* bytesAfter, byte** value);

    [DllImport("libX11.so.6")]
    private static extern int XFree(void* data);

    [DllImport("libc", EntryPoint = "poll")]
    private static extern int Poll(PollFd* fds, nuint count, int milliseconds);
}
