namespace Engine.Storage;

/// <summary>
/// Folders and files that only their owner can open, created so from the start. Windows has no such modes, and there
/// they are created as usual.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    private const UnixFileMode OthersMode =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Creates the folder, and any missing one above it, as private; those that exist keep their mode.</summary>
    public static DirectoryInfo CreateFolder(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path)
        : Directory.CreateDirectory(path, FolderMode);

    /// <summary>Opens a file that is private if this creates it; a file that exists keeps its mode.</summary>
    public static FileStream Open(
        string path, System.IO.FileMode mode, FileAccess access, FileShare share = FileShare.Read,
        FileOptions options = FileOptions.None, int bufferSize = 4096)
    {
        var settings = new FileStreamOptions
        {
            Mode = mode,
            Access = access,
            Share = share,
            Options = options,
            BufferSize = bufferSize,
        };
        if (!OperatingSystem.IsWindows())
        {
            settings.UnixCreateMode = FileMode;
        }

        return new FileStream(path, settings);
    }

    /// <summary>
    /// Takes from those of <paramref name="entries"/> that exist below <paramref name="root"/> every right of the
    /// group and of others, the root first. An entry is a path below the root, outer folders before what they hold,
    /// whose last name may hold the wildcards * and ?. Symbolic links below the root, and what they lead to, are left
    /// alone.
    /// </summary>
    /// <returns>The paths that were changed.</returns>
    public static List<string> Tighten(string root, IEnumerable<string> entries)
    {
        var changed = new List<string>();
        if (OperatingSystem.IsWindows())
        {
            return changed;
        }

        TightenOne(root, changed);
        var walk = new EnumerationOptions
        {
            MatchType = MatchType.Simple,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = true,
            RecurseSubdirectories = false,
        };
        foreach (var entry in entries)
        {
            var folder = Path.Combine(root, Path.GetDirectoryName(entry) ?? "");
            if (IsPlainFolderBelow(root, folder))
            {
                foreach (var path in Directory.EnumerateFileSystemEntries(folder, Path.GetFileName(entry), walk))
                {
                    TightenOne(path, changed);
                }
            }
        }

        return changed;
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void TightenOne(string path, List<string> changed)
    {
        var mode = File.GetUnixFileMode(path);
        if ((mode & OthersMode) != 0)
        {
            File.SetUnixFileMode(path, mode & ~OthersMode);
            changed.Add(path);
        }
    }

    /// <summary>Whether the folder exists and is reached from the root through no symbolic link.</summary>
    private static bool IsPlainFolderBelow(string root, string folder)
    {
        var top = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        for (var current = new DirectoryInfo(folder); Path.TrimEndingDirectorySeparator(current.FullName) != top;)
        {
            if (!current.Exists || current.LinkTarget is not null || current.Parent is not { } parent)
            {
                return false;
            }

            current = parent;
        }

        return true;
    }
}
