using System.Numerics;
using Art;
using Engine.Graphics;
using Engine.Hosting;
using SDL;
using SkiaSharp;

namespace Solitaire.Desktop;

/// <summary>A resizable window that shows the app's screen, centred, and feeds it the pointer.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const int PreferredHeight = 1000;

    /// <summary>SDL still reads this hint on X11, though its header no longer names it.</summary>
    private const string X11InputExtensionHint = "SDL_VIDEO_X11_XINPUT2";

    /// <summary>The code of the event that <see cref="ComeForward"/> sends; <see cref="Wake"/> sends zero.</summary>
    private const int ComeForwardCode = 1;

    private const uint First = (uint)SDL_EventType.SDL_EVENT_FIRST;
    private const uint Last = (uint)SDL_EventType.SDL_EVENT_LAST;

    private readonly SDL_Window* _window;
    private X11Frames? _frames;
    private X11Waits? _waits;
    private SKSurface? _surface;
    private SKRectI _viewport;
    private bool _isStale = true;
    private bool _isUncovered;
    private bool _isUnread = true;
    private int _isWaiting;

    public Window(string title)
    {
        // Skia draws straight into the window's own pixels.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // When a window manager that focuses on click passes a click on, X's input extension delivers it for the mouse
        // and then again for the pointer that the mouse drives, and SDL counts two clicks. Plain X input delivers it
        // once, and the app needs nothing that only the extension gives.
        SDL3.SDL_SetHint(X11InputExtensionHint, "0");

        Drivers.ChooseVideo();

        // SDL falls back to drivers that show nothing; a player is better served by being told.
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || SDL3.SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("There is no display to open a window on.");
        }

        var size = FirstSize();
        _window = SDL3.SDL_CreateWindow(
            title, size.Width, size.Height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (_window is null)
        {
            throw new StartupException($"The window could not be opened: {SDL3.SDL_GetError()}");
        }

        // Any smaller, and a text or a button would be too small to read or hit; a small desktop may not allow it.
        var scale = Math.Max(1, SDL3.SDL_GetDisplayContentScale(SDL3.SDL_GetPrimaryDisplay()));
        var minHeight = Math.Min(size.Height, (int)MathF.Ceiling(Legibility.MinScreenHeight * scale));
        var minWidth = (int)MathF.Ceiling(minHeight * Screen.ReferenceWidth / Screen.ReferenceHeight);
        SDL3.SDL_SetWindowMinimumSize(_window, minWidth, minHeight);
        OpenOnX11(title);
        TakeSurface();
    }

    public Screen Screen { get; } = new(1, 1);

    public bool IsClosed { get; private set; }

    /// <summary>Whether Escape closes the window, as it answers an alert.</summary>
    public bool ClosesOnEscape { get; init; }

    public bool IsMinimized { get; private set; }

    /// <summary>Hands everything that has happened to the host.</summary>
    /// <returns>Whether anything had happened.</returns>
    public bool PollEvents(Host host)
    {
        // A wait that the server did not end leaves nothing to read; what comes after it is read by the next wait.
        if (_isUnread)
        {
            SDL3.SDL_PumpEvents();
        }

        _isUnread = true;
        var any = false;
        SDL_Event happened;
        while (SDL3.SDL_PeepEvents(&happened, 1, SDL_EventAction.SDL_GETEVENT, First, Last) == 1)
        {
            any = true;
            Handle(happened, host);
        }

        return any;
    }

    /// <summary>
    /// Sleeps until an event comes, <see cref="Wake"/> is called or the time is up, unless
    /// <paramref name="isStillIdle"/> finds work first. The event stays queued for <see cref="PollEvents"/>.
    /// </summary>
    public void Wait(TimeSpan longest, Func<bool> isStillIdle)
    {
        // Set before the last look, so that work which arrives after that look always sends the event.
        Interlocked.Exchange(ref _isWaiting, 1);
        if (isStillIdle())
        {
            var milliseconds = (int)Math.Ceiling(Math.Min(longest.TotalMilliseconds, int.MaxValue));
            if (_waits is null)
            {
                // SDL's wait reads the connection as it ends.
                SDL3.SDL_WaitEventTimeout(null, milliseconds);
                _isUnread = false;
            }
            else if (!SDL3.SDL_HasEvents(First, Last))
            {
                _isUnread = _waits.Sleep(milliseconds);
            }
        }

        Interlocked.Exchange(ref _isWaiting, 0);
    }

    /// <summary>Ends a <see cref="Wait"/>; any thread may call it.</summary>
    public void Wake()
    {
        if (Interlocked.Exchange(ref _isWaiting, 0) == 1)
        {
            var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
            SDL3.SDL_PushEvent(&wake);
            _waits?.Wake();
        }
    }

    /// <summary>Restores the window if it is minimized, raises it and focuses it; any thread may call it.</summary>
    public void ComeForward()
    {
        var forward = new SDL_Event
        {
            user = new() { type = (uint)SDL_EventType.SDL_EVENT_USER, code = ComeForwardCode },
        };
        SDL3.SDL_PushEvent(&forward);
        _waits?.Wake();
    }

    public void Present(Host host)
    {
        if (IsMinimized || _surface?.Canvas is not { } canvas)
        {
            return;
        }

        if (_isStale)
        {
            canvas.Clear(Palette.Frame);
        }

        canvas.Save();
        canvas.Translate(_viewport.Left, _viewport.Top);
        var drawn = host.Renderer.Draw(canvas, everything: _isStale);
        canvas.Restore();
        if (_isStale || _isUncovered)
        {
            (_isStale, _isUncovered) = (false, false);
            SDL3.SDL_UpdateWindowSurface(_window);
        }
        else if (!drawn.IsEmpty)
        {
            drawn.Offset(_viewport.Location);
            var area = new SDL_Rect { x = drawn.Left, y = drawn.Top, w = drawn.Width, h = drawn.Height };
            if (_frames?.Show(area.x, area.y, area.w, area.h) != true)
            {
                SDL3.SDL_UpdateWindowSurfaceRects(_window, &area, 1);
            }
        }
    }

    public void Close() => IsClosed = true;

    public void Dispose()
    {
        _surface?.Dispose();
        _frames?.Dispose();
        _waits?.Dispose();
        SDL3.SDL_DestroyWindow(_window);
    }

    private static SKSizeI FirstSize()
    {
        // Leaves room for the title bar.
        const float DesktopShare = 0.93f;
        var display = SDL3.SDL_GetPrimaryDisplay();
        var height = PreferredHeight * Math.Max(1, SDL3.SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        return SDL3.SDL_GetDisplayUsableBounds(display, &desktop)
            ? Screen.FitInto(desktop.w, (int)Math.Min(height, desktop.h * DesktopShare)).Size
            : Screen.FitInto((int)height, (int)height).Size;
    }

    /// <summary>Elsewhere than on X11, the name that SDL gave stands, and SDL shows every frame.</summary>
    private void OpenOnX11(string title)
    {
        var properties = SDL3.SDL_GetWindowProperties(_window);
        var display = SDL3.SDL_GetPointerProperty(properties, SDL3.SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var window = SDL3.SDL_GetNumberProperty(properties, SDL3.SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display != 0 && window != 0)
        {
            X11Names.Set(display, (nuint)window, title);
            _frames = X11Frames.Open(display, (nuint)window);
            _waits = X11Waits.Open(display);
        }
    }

    // The first finger comes as the left button, so touch needs no case of its own.
    private void Handle(in SDL_Event happened, Host host)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when ClosesOnEscape && happened.key.key == SDL_Keycode.SDLK_ESCAPE:
                IsClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                host.Pointer.Press(ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                host.Pointer.Release(ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                host.Pointer.Move(ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                host.Pointer.Turn(happened.wheel.x - happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_USER when happened.user.code == ComeForwardCode:
                SDL3.SDL_RestoreWindow(_window);
                SDL3.SDL_RaiseWindow(_window);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                TakeSurface();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                // The window's pixels are still whole in its surface: another window only hid them from the screen.
                _isUncovered = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !IsMinimized:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when IsMinimized:
                (IsMinimized, _isStale) = (!IsMinimized, true);
                host.SetPaused(IsMinimized);
                break;
        }
    }

    private Vector2 ToScreen(float x, float y) =>
        (new Vector2(x, y) * SDL3.SDL_GetWindowPixelDensity(_window)) - new Vector2(_viewport.Left, _viewport.Top);

    private void TakeSurface()
    {
        _surface?.Dispose();
        var pixels = SDL3.SDL_GetWindowSurface(_window);
        var colors = pixels is null ? SKColorType.Unknown : pixels->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 =>
                SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 =>
                SKColorType.Rgba8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
            _ => SKColorType.Unknown,
        };
        if (colors == SKColorType.Unknown)
        {
            throw new StartupException($"The window offers no true-colour surface to draw on. {SDL3.SDL_GetError()}");
        }

        _surface = SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, colors), pixels->pixels, pixels->pitch);
        if (pixels->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            _frames?.Take(pixels->pixels, pixels->w, pixels->h, pixels->pitch);
        }
        else
        {
            _frames?.Dispose();
            _frames = null;
        }

        (_viewport, _isStale) = (Screen.FitInto(pixels->w, pixels->h), true);
        Screen.Resize(_viewport.Width, _viewport.Height);
    }
}
