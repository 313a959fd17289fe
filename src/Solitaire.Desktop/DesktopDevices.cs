using Engine.Devices;
using Engine.Hosting;
using Engine.Net;
using SDL;

namespace Solitaire.Desktop;

/// <summary>The clipboard, the browser and the language of the desktop, which has no vibrator.</summary>
internal sealed class DesktopDevices(LocalRoute route) : IClipboard, IVibrator
{
    /// <summary>Only Japanese matters to the app; every other language counts as English.</summary>
    public static unsafe string SystemLanguage
    {
        get
        {
            var locales = SDL3.SDL_GetPreferredLocales(null);
            var code = locales is null || locales[0] is null ? null : SDL3.PtrToStringUTF8(locales[0]->language);
            SDL3.SDL_free(locales);
            return code == "ja" ? "Japanese" : "English";
        }
    }

    /// <summary>SDL does not tell the desktop's double-click time; this is its own default, and Windows'.</summary>
    public static TimeSpan DoubleClickTime => TimeSpan.FromMilliseconds(500);

    public bool IsSupported => false;

    public void Vibrate(int milliseconds)
    {
    }

    public void SetText(string text)
    {
        if (!SDL3.SDL_SetClipboardText(text))
        {
            throw new InvalidOperationException($"The clipboard refused the text: {SDL3.SDL_GetError()}");
        }
    }

    public async Task<bool> OpenInBrowser(Uri address)
    {
        if (SDL3.SDL_OpenURL((await route.Resolve(address)).AbsoluteUri))
        {
            return true;
        }

        Log.Error($"The browser could not be opened: {SDL3.SDL_GetError()}");
        return false;
    }
}
