/*
 * Writes log entries of every level straight to standard error and keeps no scopes.
 */
using Microsoft.Extensions.Logging;

namespace Solitaire.Desktop;

internal sealed class StderrLogger : ILogger
{
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// Formatters usually leave the exception out, so its full text is added after the message.
    /// </summary>
    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter) =>
        Console.Error.WriteLine(
            $"{logLevel}: {formatter(state, exception)}{(exception is null ? "" : $": {exception}")}");
}
