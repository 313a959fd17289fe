namespace LocalServer;

/// <summary>
/// Folders and files that only their owner can open, created so from the start. Windows has no such modes, and there
/// they are created as usual.
/// </summary>
internal static class PrivateFiles
{
    /// <summary>Creates the folder, and any missing one above it, as private; those that exist keep their mode.</summary>
    public static string CreateFolder(string path) => (OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path)
        : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute))
        .FullName;

    /// <summary>Opens a file that is private if this creates it; a file that exists keeps its mode.</summary>
    public static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return new FileStream(path, options);
    }

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        using var file = Open(path, FileMode.Create);
        file.Write(content);
    }
}
