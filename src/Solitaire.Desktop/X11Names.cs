using System.Runtime.InteropServices;
using System.Text;

namespace Solitaire.Desktop;

/// <summary>
/// Names an X11 window in full. SDL writes the legacy name in the C locale, which garbles Japanese, and no icon name.
/// </summary>
internal static unsafe partial class X11Names
{
    private const string Xlib = "libX11.so.6";
    private const int ReplaceMode = 0;

    public static void Set(nint display, nuint window, string title)
    {
        // The legacy names go in an encoding that every window manager reads, the newer ones in UTF-8.
        Xutf8SetWMProperties(display, window, title, title, 0, 0, 0, 0, 0);
        var text = Encoding.UTF8.GetBytes(title);
        var utf8 = XInternAtom(display, "UTF8_STRING", onlyIfExists: false);
        fixed (byte* bytes = text)
        {
            foreach (var name in new[] { "_NET_WM_NAME", "_NET_WM_ICON_NAME" })
            {
                var property = XInternAtom(display, name, onlyIfExists: false);
                XChangeProperty(display, window, property, utf8, format: 8, ReplaceMode, bytes, text.Length);
            }
        }
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial void Xutf8SetWMProperties(
        nint display,
        nuint window,
        string windowName,
        string iconName,
        nint argv,
        int argc,
        nint sizeHints,
        nint wmHints,
        nint classHints);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(
        nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial int XChangeProperty(
        nint display, nuint window, nuint property, nuint type, int format, int mode, byte* data, int elements);
}
