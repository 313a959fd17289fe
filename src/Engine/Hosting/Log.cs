using Microsoft.Extensions.Logging;

namespace Engine.Hosting;

/// <summary>The running app's log. Errors are always written, the rest only while the debug log is on.</summary>
public static class Log
{
    public static void Debug(string message) => WriteWhenDebugging(LogLevel.Debug, message);

    public static void Warning(string message) => WriteWhenDebugging(LogLevel.Warning, message);

    public static void Error(string message, Exception? cause = null) =>
        Host.CurrentOrNull?.Platform.Logger.LogError(cause, "{Message}", message);

    private static void WriteWhenDebugging(LogLevel level, string message)
    {
        if (Host.CurrentOrNull is { DebugLogEnabled: true } host)
        {
            host.Platform.Logger.Log(level, "{Message}", message);
        }
    }
}
