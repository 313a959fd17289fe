using Engine.Audio;
using Engine.Devices;
using Engine.Net;
using Engine.Storage;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Engine.Hosting;

/// <summary>All that an app gets from the machine. Every scope can resolve each member by its type.</summary>
public sealed record Platform
{
    public required AppEnvironment Environment { get; init; }

    public required IConfiguration Settings { get; init; }

    public required ILogger Logger { get; init; }

    public required TimeProvider Clock { get; init; }

    public required Random Random { get; init; }

    public required IPreferences Preferences { get; init; }

    public required IHttp Http { get; init; }

    public required IReachability Reachability { get; init; }

    public required Browser Browser { get; init; }

    public required IClipboard Clipboard { get; init; }

    public required IVibrator Vibrator { get; init; }

    public required IAudioSource Music { get; init; }

    /// <summary>The longest time between the presses of a double click.</summary>
    public required TimeSpan DoubleClickTime { get; init; }
}

/// <param name="SystemLanguage">The language's English name, such as "Japanese".</param>
/// <param name="DataDir">The folder that holds all that the app writes.</param>
public sealed record AppEnvironment(string Version, string SystemLanguage, string DataDir);
