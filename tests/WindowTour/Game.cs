/*
 * Runs the program as a child process and follows it through its standard error, which carries the
 * log. The constructor starts it, WaitFor blocks until an awaited line arrives, and EndCleanly
 * reads whatever log is left, so it belongs after the last WaitFor. Dispose also cleans up after a
 * tour that broke off.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace WindowTour;

/// <summary>The program in its window, with a data folder and a home of its own, and its log.</summary>
internal sealed class Game : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _log = [];
    private readonly string _home = Directory.CreateTempSubdirectory("solitaire-home-").FullName;

    public Game(string program, string dataDir)
    {
        var start = new ProcessStartInfo(program, [$"--DataDir={dataDir}", "--DebugLog=true"])
        {
            RedirectStandardError = true,
        };

        // Whatever ignored the data folder would write here, not into the real user's folder.
        start.Environment["HOME"] = _home;
        // This variable takes precedence over HOME for user data, so a value inherited from the
        // real user would defeat the line above.
        start.Environment["XDG_DATA_HOME"] = Path.Combine(_home, "data");
        _process = Process.Start(start)!;
    }

    /// <summary>
    /// Searches anew on each read and takes the first match; no output means that no window was
    /// found.
    /// </summary>
    public string WindowId
    {
        get
        {
            using var search = Process.Start(
                new ProcessStartInfo("xdotool", "search --class Solitaire") { RedirectStandardOutput = true })!;
            var id = search.StandardOutput.ReadLine();
            search.WaitForExit();
            return id ?? throw new InvalidOperationException("The window is gone.");
        }
    }

    /// <summary>
    /// Lines read here are used up, so waits must follow the order of the log. The 30 seconds cover
    /// the whole call: killing the process ends the stream, ReadLine gives null and the loop falls
    /// through to the exception below.
    /// </summary>
    public void WaitFor(string logLine)
    {
        using var giveUp = new Timer(_ => _process.Kill(), null, TimeSpan.FromSeconds(30), Timeout.InfiniteTimeSpan);
        while (_process.StandardError.ReadLine() is { } line)
        {
            _log.Add(line);
            if (line.StartsWith("Error:", StringComparison.Ordinal))
            {
                throw new InvalidOperationException($"The game logged {line}");
            }

            if (line.EndsWith(logLine, StringComparison.Ordinal))
            {
                return;
            }
        }

        throw new InvalidOperationException(
            $"The game never logged \"{logLine}\". Its last lines: {string.Join(" | ", _log.TakeLast(5))}");
    }

    /// <summary>Asks the game to quit, as a desktop does, and checks that it did so and left the home alone.</summary>
    public void EndCleanly()
    {
        const int Terminate = 15;
        _ = Kill(_process.Id, Terminate);
        // Returns once the stream closes, and drains the pipe first so that the game cannot block
        // on a full one while quitting.
        var rest = _process.StandardError.ReadToEnd();
        if (!_process.WaitForExit(TimeSpan.FromSeconds(5)) || _process.ExitCode != 0)
        {
            throw new InvalidOperationException($"The game did not end cleanly: {rest}");
        }

        if (rest.Contains("Error:", StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"The game logged an error: {rest}");
        }

        // Even an empty folder counts as an entry and fails the check.
        if (Directory.EnumerateFileSystemEntries(_home, "*", SearchOption.AllDirectories).Any())
        {
            throw new InvalidOperationException("The game wrote outside its data folder.");
        }
    }

    /// <summary>
    /// The process must be gone before its home is deleted, or it could still write there.
    /// </summary>
    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
        Directory.Delete(_home, recursive: true);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
