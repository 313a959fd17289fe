using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// Shows a part of the window's pixels on X11 without waiting for the server. SDL waits after every update, so that
/// it may draw into the memory that it shares with the server again, and a clock's second would wake the game twice;
/// these pixels go with the request instead, and the window's memory is free again at once.
/// </summary>
internal sealed unsafe partial class X11Frames : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const int ZPixmap = 2;

    /// <summary>
    /// Larger parts, as a moving card or a new screen, are left to SDL: copied into each request, they would cost more
    /// than the wait for the server.
    /// </summary>
    private const int LargestPart = 128 * 128;

    /// <summary>X's name for the order of the bytes of a pixel in this process's memory.</summary>
    private static readonly int MemoryByteOrder = BitConverter.IsLittleEndian ? 0 : 1;

    private readonly nint _display;
    private readonly nuint _window;
    private readonly nint _visual;
    private readonly int _depth;
    private readonly nint _context;
    private nint _image;

    private X11Frames(nint display, nuint window, nint visual, int depth)
    {
        (_display, _window, _visual, _depth) = (display, window, visual, depth);
        _context = XCreateGC(display, window, 0, 0);
    }

    /// <summary>For a window of true colour, whose pixels SDL keeps in 32 bits; otherwise none.</summary>
    public static X11Frames? Open(nint display, nuint window)
    {
        try
        {
            // The start of the window's attributes: its depth at 20 and its visual at 24.
            var attributes = stackalloc byte[256];
            if (XGetWindowAttributes(display, window, attributes) == 0)
            {
                return null;
            }

            var (depth, visual) = (*(int*)(attributes + 20), *(nint*)(attributes + 24));
            return depth is 24 or 32 ? new X11Frames(display, window, visual, depth) : null;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads the window's pixels from here on, until they move; SDL describes them in the same way.</summary>
    public void Take(nint pixels, int width, int height, int pitch)
    {
        Drop();
        var (across, down) = ((uint)width, (uint)height);
        _image = XCreateImage(_display, _visual, (uint)_depth, ZPixmap, 0, pixels, across, down, 32, pitch);

        // An image holds its byte order at 24 and its bits per pixel at 48. A server that orders or packs them
        // otherwise than the window's memory is left to SDL.
        if (_image != 0 && (*(int*)(_image + 24) != MemoryByteOrder || *(int*)(_image + 48) != 32))
        {
            Drop();
        }
    }

    /// <summary>Sends a small rectangle of the pixels to the window; false where it is larger or none are.</summary>
    public bool Show(int left, int top, int width, int height)
    {
        if (_image == 0 || width * height > LargestPart)
        {
            return false;
        }

        XPutImage(_display, _window, _context, _image, left, top, left, top, (uint)width, (uint)height);
        XFlush(_display);
        return true;
    }

    public void Dispose()
    {
        Drop();
        XFreeGC(_display, _context);
    }

    /// <summary>Only the description goes: the pixels are SDL's.</summary>
    private void Drop()
    {
        if (_image != 0)
        {
            XFree(_image);
            _image = 0;
        }
    }

    [LibraryImport(Xlib)]
    private static partial int XGetWindowAttributes(nint display, nuint window, byte* attributes);

    [LibraryImport(Xlib)]
    private static partial nint XCreateGC(nint display, nuint drawable, nuint mask, nint values);

    [LibraryImport(Xlib)]
    private static partial int XFreeGC(nint display, nint context);

    [LibraryImport(Xlib)]
    private static partial nint XCreateImage(
        nint display, nint visual, uint depth, int format, int offset, nint data, uint width, uint height, int pad,
        int bytesPerLine);

    [LibraryImport(Xlib)]
    private static partial int XPutImage(
        nint display, nuint drawable, nint context, nint image, int sourceX, int sourceY, int x, int y, uint width,
        uint height);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xlib)]
    private static partial int XFree(nint data);
}
