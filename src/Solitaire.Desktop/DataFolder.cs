using Engine.Hosting;
using Engine.Storage;
using LocalServer;
using Microsoft.Extensions.Logging;
using Sdks.Tracking;

namespace Solitaire.Desktop;

/// <summary>
/// The folder that holds all that the app writes, reserved for this process. Only its owner can open what the app
/// creates there.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = "lock";
    private const string PreferencesName = "prefs.json";

    /// <summary>What the app writes in its data folder, outer folders first. A last name may hold the wildcard *.</summary>
    private static readonly string[] WrittenPaths =
    [
        LockName,
        RunningCopy.ChannelName,
        PreferencesName,
        $"{PreferencesName}.bak",
        $"{PreferencesName}.tmp",
        $"{PreferencesName}.damaged-*",
        EventFile.FileName,
        .. SampleServer.WrittenPaths,
    ];

    private readonly FileStream _lock;

    public DataFolder(string configured, ILogger logger)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        FullPath = Path.GetFullPath(configured.Length > 0 ? configured : Path.Combine(userData, "Solitaire"));
        try
        {
            // A folder with none of the app's data in it may be shared with others, and keeps its mode.
            var holdsAppData = File.Exists(Path.Combine(FullPath, LockName))
                || File.Exists(Path.Combine(FullPath, PreferencesName));
            PrivateFiles.CreateFolder(FullPath);
            PrivateFiles.Open(
                    Path.Combine(FullPath, $"probe-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write,
                    bufferSize: 1, options: FileOptions.DeleteOnClose)
                .Dispose();
            _lock = Reserve();
            if (holdsAppData && PrivateFiles.Tighten(FullPath, WrittenPaths) is { Count: > 0 } widened)
            {
                logger.LogWarning(
                    "Other accounts could open {Count} of the app's entries in {Folder}; now only the owner can.",
                    widened.Count,
                    FullPath);
            }

            Preferences = PreferencesFile.Open(Path.Combine(FullPath, PreferencesName), logger);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {FullPath} cannot be used: {failure.Message}")
            {
                Notice = $"データを保存するフォルダーを使えません。\n{FullPath}\n"
                    + "書き込めるフォルダーか確かめてから、\nもう一度起動してください。",
            };
        }
    }

    public string FullPath { get; }

    public IPreferences Preferences { get; }

    public void Dispose() => _lock.Dispose();

    private FileStream Reserve()
    {
        try
        {
            return PrivateFiles.Open(
                Path.Combine(FullPath, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new AlreadyRunningException(FullPath);
        }
    }
}
