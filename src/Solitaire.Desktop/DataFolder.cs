using System.IO.Enumeration;
using Engine.Hosting;
using Engine.Storage;
using LocalServer;
using Microsoft.Extensions.Logging;
using Sdks.Tracking;

namespace Solitaire.Desktop;

/// <summary>
/// The folder that holds all that the app writes, reserved for this process. Only its owner can open what the app
/// creates there, and a folder that others can write to is refused.
/// </summary>
/// <remarks>
/// A chosen folder that holds files of others and none of the app's keeps them and its mode: but for Windows, the app
/// keeps its data in a folder of its own inside it.
/// </remarks>
internal sealed class DataFolder : IDisposable
{
    private const string OwnFolderName = "Solitaire";
    private const string LockName = "lock";
    private const string PreferencesName = "prefs.json";

    /// <summary>Written while the folder is tried, so that a full disk shows before any of the app's files.</summary>
    private const int ProbeBytes = 256 * 1024;

    /// <summary>What the app writes in its data folder, outer folders first. A last name may hold the wildcard *.</summary>
    private static readonly string[] WrittenPaths =
    [
        LockName,
        $"{LockName}.damaged-*",
        RunningCopy.ChannelName,
        PreferencesName,
        $"{PreferencesName}.bak",
        $"{PreferencesName}.tmp",
        $"{PreferencesName}.damaged-*",
        $"{PreferencesName}.bak.damaged-*",
        $"{PreferencesName}.unsaved",
        EventFile.FileName,
        .. SampleServer.WrittenPaths,
    ];

    private readonly FileStream _lock;

    public DataFolder(string configured, ILogger logger)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        FullPath = Path.GetFullPath(configured.Length > 0 ? configured : Path.Combine(userData, OwnFolderName));
        try
        {
            FullPath = Choose(FullPath);
            Probe();
            _lock = Reserve(logger);

            // Beside the files of others, the folder and the folders in it may be theirs too, and keep their mode.
            var foldersToo = !HoldsOthersEntries(FullPath);
            if (PrivateFiles.Tighten(FullPath, WrittenPaths, foldersToo) is { Count: > 0 } widened)
            {
                logger.LogWarning(
                    "Other accounts could open {Count} of the app's entries in {Folder}; now only the owner can.",
                    widened.Count,
                    FullPath);
            }

            Preferences = PreferencesFile.Open(Path.Combine(FullPath, PreferencesName), logger);
        }
        catch (IOException full) when (PrivateFiles.IsDiskFull(full))
        {
            throw new StartupException($"The disk that holds the data folder {FullPath} is full.", full)
            {
                Notice = $"データを保存するディスクに空きがありません。\n{FullPath}\n"
                    + "空きを作ってから、もう一度起動してください。",
            };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {FullPath} cannot be used: {failure.Message}", failure)
            {
                Notice = $"データを保存するフォルダーを使えません。\n{FullPath}\n"
                    + "書き込めるフォルダーか確かめてから、\nもう一度起動してください。",
            };
        }
    }

    public string FullPath { get; }

    public IPreferences Preferences { get; }

    public void Dispose() => _lock.Dispose();

    /// <summary>
    /// The folder to keep the data in: the chosen one, made if missing, or a folder of the app's own inside it where
    /// it holds files of others and no preferences of the app's.
    /// </summary>
    private static string Choose(string chosen)
    {
        if (!PrivateFiles.Exists(chosen))
        {
            PrivateFiles.CreateFolder(chosen);
        }

        Refuse(chosen, PrivateFiles.WhyNotPrivate(chosen));

        // Another program may keep a lock of its own there too.
        var names = Directory.EnumerateFileSystemEntries(chosen).Select(Path.GetFileName);
        var onlyALock = names.SequenceEqual([LockName]);
        if (OperatingSystem.IsWindows() || HoldsAppData(chosen) || !HoldsOthersEntries(chosen) && !onlyALock)
        {
            return chosen;
        }

        var own = Path.Combine(chosen, OwnFolderName);
        if (PrivateFiles.Exists(own) && !HoldsAppData(own) && HoldsOthersEntries(own))
        {
            throw new StartupException(
                $"The data folder {chosen} holds files of others, and so does {own}, where the game would keep its "
                + "data instead. Choose an empty folder, or a new one, with --DataDir.")
            {
                Notice = $"データを保存するフォルダーに、ほかのファイルがあります。\n{own}\n"
                    + "空のフォルダーを --DataDir で指定して、もう一度起動してください。",
            };
        }

        PrivateFiles.CreateFolderBelow(chosen, OwnFolderName);
        Refuse(own, PrivateFiles.WhyNotPrivate(own));
        return own;
    }

    private static void Refuse(string folder, string? reason)
    {
        if (reason is not null)
        {
            var isWritable = reason.StartsWith("can be written", StringComparison.Ordinal);
            var fix = isWritable
                ? $"Let only its owner write to it (chmod go-w '{folder}'), or choose another folder with --DataDir."
                : "Choose a folder of your own with --DataDir.";
            var notice = isWritable
                ? $"ほかのアカウントも書き込めるフォルダーは使えません。\n{folder}\n"
                    + "chmod go-w で書き込みを持ち主だけにするか、--DataDir で別のフォルダーを指定してください。"
                : $"ほかのアカウントのフォルダーは使えません。\n{folder}\n"
                    + "--DataDir で自分のフォルダーを指定してください。";
            throw new StartupException($"The data folder {folder} {reason}, so the game keeps nothing there. {fix}")
            {
                Notice = notice,
            };
        }
    }

    /// <summary>Whether the folder holds the app's preferences, whatever kind of entry is there.</summary>
    private static bool HoldsAppData(string folder) =>
        PrivateFiles.Exists(Path.Combine(folder, PreferencesName))
        || PrivateFiles.Exists(Path.Combine(folder, $"{PreferencesName}.bak"));

    /// <summary>Whether the folder holds an entry under another name than the app's.</summary>
    private static bool HoldsOthersEntries(string folder)
    {
        string[] ownNames = [.. WrittenPaths.Where(path => !path.Contains('/')), "probe-*"];
        return Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).Any(name =>
            !ownNames.Any(own => FileSystemName.MatchesSimpleExpression(own, name, ignoreCase: false)));
    }

    /// <summary>Creates, fills and removes a file of the app's, exclusively: a link planted there is not used.</summary>
    private void Probe()
    {
        var probe = Path.Combine(FullPath, $"probe-{Environment.ProcessId}");
        if (PrivateFiles.Exists(probe))
        {
            File.Delete(probe);
        }

        try
        {
            using var file = PrivateFiles.CreateNew(probe, bufferSize: 0);
            file.Write(new byte[ProbeBytes]);
        }
        finally
        {
            File.Delete(probe);
        }
    }

    /// <summary>
    /// Locks the folder for this process. What is at the lock's name and is not a regular file of the player's is
    /// cleared first, never followed: removed where it holds nothing, or else set aside.
    /// </summary>
    private FileStream Reserve(ILogger logger)
    {
        var path = Path.Combine(FullPath, LockName);
        if (PrivateFiles.FindOdd(path) is { } odd)
        {
            var aside = odd.HoldsData ? SetAside(path) : null;
            if (aside is null)
            {
                File.Delete(path);
            }

            logger.LogError(
                "{Lock} was {Found}, where the app keeps a file of its own. It was not opened, and was {Done}.",
                path,
                odd.Found,
                aside is null ? "removed" : $"set aside as {aside}");
        }

        try
        {
            return PrivateFiles.OpenLocked(path);
        }
        catch (IOException busy) when (busy is not DamagedEntryException && !PrivateFiles.IsDiskFull(busy))
        {
            throw new AlreadyRunningException(FullPath);
        }
    }

    /// <summary>Renames the entry to the first free name of its kind set aside.</summary>
    private static string SetAside(string path)
    {
        for (var number = 1; ; number++)
        {
            var aside = $"{path}.damaged-{number}";
            if (!PrivateFiles.Exists(aside))
            {
                PrivateFiles.Rename(path, aside);
                return aside;
            }
        }
    }
}
