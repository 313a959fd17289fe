using System.Runtime.InteropServices;
using SDL;

namespace Solitaire.Desktop;

/// <summary>
/// Chooses SDL's drivers on Linux from what the desktop offers. A driver that SDL tries without a server to speak to
/// writes its failure to stderr through its own library, where the app cannot hold it back.
/// </summary>
internal static partial class Drivers
{
    /// <summary>
    /// The game takes no typed text, so X's input method needs no table of composed characters: reading the locale's
    /// costs half a megabyte. Call it first, while no other thread reads the environment.
    /// </summary>
    public static void LeaveOutComposeTable()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XCOMPOSEFILE") is null)
        {
            _ = SetEnvironment("XCOMPOSEFILE", "/dev/null", overwrite: 0);
        }
    }

    /// <summary>Without a runtime folder no Wayland compositor can be reached, and its library says so.</summary>
    public static void ChooseVideo()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null
            && !Directory.Exists(RuntimeFolder))
        {
            SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
        }
    }

    /// <summary>Narrows SDL's audio drivers to those with a sound server or card to play on.</summary>
    /// <returns>False where there is none, and the app stays silent.</returns>
    public static bool ChooseAudio()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") is not null)
        {
            return true;
        }

        string[] found =
        [
            .. HasPipeWire() ? ["pipewire"] : Array.Empty<string>(),
            .. HasPulseAudio() ? ["pulseaudio"] : Array.Empty<string>(),
            .. Directory.Exists("/dev/snd") ? ["alsa"] : Array.Empty<string>(),
        ];
        if (found.Length > 0)
        {
            SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, string.Join(',', found));
        }

        return found.Length > 0;
    }

    private static string RuntimeFolder => Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";

    /// <summary>Where the client library looks for the server's socket.</summary>
    private static bool HasPipeWire()
    {
        var remote = Environment.GetEnvironmentVariable("PIPEWIRE_REMOTE") ?? "pipewire-0";
        var folder = Environment.GetEnvironmentVariable("PIPEWIRE_RUNTIME_DIR") ?? RuntimeFolder;
        return Path.IsPathRooted(remote)
            ? File.Exists(remote)
            : folder.Length > 0 && File.Exists(Path.Combine(folder, remote));
    }

    /// <summary>
    /// The sound server's socket on this machine: the one named, where that is a local path, otherwise the user's or
    /// the system-wide one.
    /// </summary>
    /// <returns>None where there is none, or where the named server is reached otherwise.</returns>
    public static string? SoundServerSocket()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        if (Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 } named)
        {
            var path = named.StartsWith("unix:", StringComparison.Ordinal) ? named["unix:".Length..] : named;
            return Path.IsPathRooted(path) && File.Exists(path) ? path : null;
        }

        var ownFolder = Environment.GetEnvironmentVariable("PULSE_RUNTIME_PATH") ?? Path.Combine(RuntimeFolder, "pulse");
        return new[] { ownFolder, "/run/pulse" }
            .Where(Path.IsPathRooted)
            .Select(folder => Path.Combine(folder, "native"))
            .FirstOrDefault(File.Exists);
    }

    /// <summary>A named server may be on another machine.</summary>
    private static bool HasPulseAudio() =>
        Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 } || SoundServerSocket() is not null;

    /// <summary>The process's own environment, which the libraries read; .NET keeps a copy of its own.</summary>
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
