using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using static System.Buffers.Binary.BinaryPrimitives;

// The sample server compiles this file too, as its own copy: it references no other project of ours.
#if SAMPLE_SERVER
namespace LocalServer;
#else
namespace Engine.Storage;
#endif

/// <summary>
/// Folders and files that only their owner can open, created so from the start. Windows has no such modes, and there
/// they are created as usual.
/// </summary>
/// <remarks>
/// Elsewhere, no symbolic link is followed under the app's names and only regular files are opened: an account
/// that could plant a link there would have the app write where it chose.
/// </remarks>
#if SAMPLE_SERVER
internal
#else
public
#endif
static partial class PrivateFiles
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    private const UnixFileMode OthersMode =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int LinkType = 0xA000;
    private const int PipeType = 0x1000;
    private const int SocketType = 0xC000;

    /// <summary>Room for the file status of either platform.</summary>
    private const int StatusBytes = 256;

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
    /// Opens an existing regular file for reading. A link, pipe, device or folder there throws
    /// <see cref="DamagedEntryException"/>, and so does a file of another account; it never blocks.
    /// </summary>
    public static FileStream OpenToRead(string path, int bufferSize = 4096)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, System.IO.FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize);
        }

        var handle = OpenHandle(path, Flags.ReadOnly);
        return new FileStream(handle, FileAccess.Read, bufferSize);
    }

    /// <summary>
    /// Opens a file for appending, created private when missing; refuses a link or a non-regular file as
    /// <see cref="OpenToRead"/> does.
    /// </summary>
    public static FileStream OpenToAppend(string path, int bufferSize = 4096)
    {
        if (OperatingSystem.IsWindows())
        {
            return Open(path, System.IO.FileMode.Append, FileAccess.Write, bufferSize: bufferSize);
        }

        return new FileStream(OpenOrCreateHandle(path, Flags.WriteOnly | Flags.Append), FileAccess.Write, bufferSize);
    }

    /// <summary>
    /// Reads a regular file whole, as <see cref="OpenToRead"/> opens it. A file longer than
    /// <paramref name="maxBytes"/> throws <see cref="DamagedEntryException"/> before any of it is read.
    /// </summary>
    public static byte[] ReadWhole(string path, int maxBytes)
    {
        using var file = OpenToRead(path, bufferSize: 0);
        if (file.Length > maxBytes)
        {
            throw new DamagedEntryException(path, $"a file of {file.Length:N0} bytes, more than {maxBytes:N0}");
        }

        var content = new byte[file.Length];
        file.ReadExactly(content);
        return content;
    }

    /// <summary>
    /// Writes a file whole: created new and exclusive as <c>.tmp</c> beside it (a leftover there, link or not, is
    /// removed first, never followed), flushed to disk, then renamed into place. When <paramref name="backup"/> is
    /// given, the old file is kept under that name. A folder at either name throws
    /// <see cref="DamagedEntryException"/>.
    /// </summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> content, string? backup = null)
    {
        var next = path + ".tmp";
        if (OperatingSystem.IsWindows())
        {
            using var file = Open(next, System.IO.FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        else
        {
            foreach (var entry in new[] { path, next })
            {
                if (StatusOf(entry) is { IsFolder: true } folder)
                {
                    throw new DamagedEntryException(entry, Describe(folder));
                }
            }

            if (Exists(next))
            {
                File.Delete(next);
            }

            using var file = new FileStream(CreateHandle(next, Flags.WriteOnly), FileAccess.Write, bufferSize: 0);
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        if (backup is not null && Exists(path))
        {
            File.Replace(next, path, backup);
        }
        else
        {
            File.Move(next, path, overwrite: true);
        }
    }

    /// <summary>Creates a new private file for writing where nothing is, a link included.</summary>
    public static FileStream CreateNew(string path, int bufferSize = 4096) => OperatingSystem.IsWindows()
        ? Open(path, System.IO.FileMode.CreateNew, FileAccess.Write, bufferSize: bufferSize)
        : new FileStream(CreateHandle(path, Flags.WriteOnly), FileAccess.Write, bufferSize);

    /// <summary>
    /// Opens a file as <see cref="OpenToAppend"/> does, and locks it for this process alone until it is closed. A lock
    /// that another process holds throws <see cref="IOException"/>.
    /// </summary>
    public static FileStream OpenLocked(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Open(path, System.IO.FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }

        var file = OpenToAppend(path, bufferSize: 0);
        if (Native.Lock(file.SafeFileHandle, Native.Exclusive | Native.NotWaiting) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            file.Dispose();
            throw Failure(error, path);
        }

        return file;
    }

    /// <summary>
    /// Creates the folders of <paramref name="below"/> inside <paramref name="root"/> that are missing, as private.
    /// Each one, made now or before, is to be a plain folder of this account, or
    /// <see cref="DamagedEntryException"/> is thrown: the files made in it would go where a link led.
    /// </summary>
    public static string CreateFolderBelow(string root, string below)
    {
        var path = Path.GetFullPath(root);
        foreach (var name in below.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            path = Path.Combine(path, name);
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(path);
                continue;
            }

            if (StatusOf(path) is null)
            {
                Directory.CreateDirectory(path, FolderMode);
            }

            if (StatusOf(path) is not { IsFolder: true } status || status.Owner != Native.EffectiveUser())
            {
                throw new DamagedEntryException(path, StatusOf(path) is { } found ? Describe(found) : "missing");
            }
        }

        return path;
    }

    /// <summary>
    /// Why the folder at the path, a link there followed, is no place for the files of this account alone: it is not a
    /// folder, it belongs to another account, or others may add and remove entries in it. Null where it is such a
    /// place, or on Windows.
    /// </summary>
    public static string? WhyNotPrivate(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        const int GroupOrOthersWrite = 0b000_010_010;
        var status = StatusOf(folder, followLink: true) ?? throw Failure(Errors.NoEntry, folder);
        return status switch
        {
            { IsFolder: false } => $"is {Describe(status)}, not a folder",
            _ when status.Owner != Native.EffectiveUser() => "belongs to another account",
            _ when (status.Mode & GroupOrOthersWrite) != 0 => "can be written to by other accounts",
            _ => null,
        };
    }

    /// <summary>Whether the failure is that of a full disk, or of a quota used up.</summary>
    public static bool IsDiskFull(IOException failure) => OperatingSystem.IsWindows()
        ? failure.HResult is unchecked((int)0x80070070) or unchecked((int)0x80070027)
        : failure.HResult == Errors.NoSpace || failure.HResult == Errors.QuotaExceeded;

    /// <summary>
    /// Takes from those of <paramref name="entries"/> that exist below <paramref name="root"/> every right of the
    /// group and of others, the root first. An entry is a path below the root, outer folders before what they hold,
    /// whose last name may hold the wildcards * and ?. Symbolic links below the root, and what they lead to, are left
    /// alone, and so are the entries of other accounts, and the root and the folders below it unless
    /// <paramref name="foldersToo"/>. Only regular files and folders are changed, and under a name with wildcards only
    /// files: the app sets files aside there, and anything else found there is the player's.
    /// </summary>
    /// <returns>The paths that were changed.</returns>
    public static List<string> Tighten(string root, IEnumerable<string> entries, bool foldersToo = true)
    {
        var changed = new List<string>();
        if (OperatingSystem.IsWindows())
        {
            return changed;
        }

        if (foldersToo)
        {
            TightenOne(root, changed);
        }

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
            var name = Path.GetFileName(entry);
            var withFolders = foldersToo && name.AsSpan().IndexOfAny('*', '?') < 0;
            if (IsPlainFolderBelow(root, folder))
            {
                foreach (var path in Directory.EnumerateFileSystemEntries(folder, name, walk))
                {
                    if (StatusOf(path) is { } status && (status.IsRegular || status.IsFolder && withFolders))
                    {
                        TightenOne(path, changed);
                    }
                }
            }
        }

        return changed;
    }

    /// <summary>
    /// What is at the path where it is not a regular file of this account, a link there not followed. Null where it is
    /// one, where nothing is, or on Windows.
    /// </summary>
    public static OddEntry? FindOdd(string path)
    {
        if (OperatingSystem.IsWindows() || StatusOf(path) is not { } status)
        {
            return null;
        }

        var isOwnFile = status.IsRegular && status.Owner == Native.EffectiveUser();
        return isOwnFile ? null : new OddEntry(Describe(status), HoldsData: status.IsFolder || status.IsRegular);
    }

    /// <summary>
    /// Gives an entry, whatever it is, a new name in the same folder. A link is renamed, never followed; an entry at the
    /// new name throws <see cref="IOException"/> and stays.
    /// </summary>
    public static void Rename(string from, string to)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(from))
            {
                Directory.Move(from, to);
            }
            else
            {
                File.Move(from, to);
            }

            return;
        }

        // The folder is the player's alone, so nothing can come between the look and the rename.
        if (Exists(to))
        {
            throw Failure(Errors.Exists, to);
        }

        if (Native.Rename(from, to) != 0)
        {
            throw Failure(Marshal.GetLastPInvokeError(), from);
        }
    }

    /// <summary>Whether anything is at the path, a dangling link included.</summary>
    public static bool Exists(string path) => OperatingSystem.IsWindows()
        ? File.Exists(path) || Directory.Exists(path)
        : StatusOf(path) is not null;

    /// <summary>The entry at the path, a link there not followed unless asked; null when there is none.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    internal static EntryStatus? StatusOf(string path, bool followLink = false)
    {
        var status = new byte[StatusBytes];
        if (Native.Status(path, followLink, status) == 0)
        {
            return Read(status);
        }

        var error = Marshal.GetLastPInvokeError();
        return error is Errors.NoEntry or Errors.NotFolder ? null : throw Failure(error, path);
    }

    /// <summary>What is found at a path, in the words of a message.</summary>
    internal static string Describe(EntryStatus status) => (status.Mode & TypeMask) switch
    {
        RegularType when status.Owner != Native.EffectiveUser() => "a file of another account",
        RegularType => "a file",
        FolderType => "a folder",
        LinkType => "a symbolic link",
        PipeType => "a named pipe",
        SocketType => "a socket",
        _ => "a device",
    };

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void TightenOne(string path, List<string> changed)
    {
        // What another account made is not the app's to change, even where the app can.
        var mode = File.GetUnixFileMode(path);
        if ((mode & OthersMode) != 0 && StatusOf(path) is { Owner: var owner } && owner == Native.EffectiveUser())
        {
            File.SetUnixFileMode(path, mode & ~OthersMode);
            changed.Add(path);
        }
    }

    /// <summary>Whether the folder exists and is reached from the root through no symbolic link.</summary>
    public static bool IsPlainFolderBelow(string root, string folder)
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

    /// <summary>Opens an existing entry, which must be a regular file of this account.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static SafeFileHandle OpenHandle(string path, int access)
    {
        // Without blocking, or a pipe with nobody at the other end would hold the app here.
        var descriptor = Native.Open(path, access | Flags.Common | Flags.NonBlocking, 0);
        if (descriptor < 0)
        {
            throw FailureToOpen(Marshal.GetLastPInvokeError(), path);
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            var status = StatusOf(handle, path);
            if ((status.Mode & TypeMask) != RegularType || status.Owner != Native.EffectiveUser())
            {
                throw new DamagedEntryException(path, Describe(status));
            }

            var flags = Native.Control(descriptor, Native.GetFlags, 0);
            if (flags < 0 || Native.Control(descriptor, Native.SetFlags, flags & ~Flags.NonBlocking) < 0)
            {
                throw Failure(Marshal.GetLastPInvokeError(), path);
            }

            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Opens an existing regular file of this account, or creates a new private one where nothing is.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static SafeFileHandle OpenOrCreateHandle(string path, int access)
    {
        try
        {
            return OpenHandle(path, access);
        }
        catch (FileNotFoundException)
        {
            // Nothing there yet: it is made below.
        }

        try
        {
            // Exclusive, so that an entry planted meanwhile is never taken for the app's own.
            return CreateHandle(path, access);
        }
        catch (DamagedEntryException)
        {
            // Another copy of the app may have made it a moment ago: it is opened as any entry found there is.
            return OpenHandle(path, access);
        }
    }

    /// <summary>Creates a new private file where nothing is, a link included.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static SafeFileHandle CreateHandle(string path, int access)
    {
        var descriptor = Native.Open(path, access | Flags.Common | Flags.Create | Flags.Exclusive, 0b110_000_000);
        if (descriptor < 0)
        {
            throw FailureToOpen(Marshal.GetLastPInvokeError(), path);
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);

        // Some platforms pass a variadic mode where open does not look for it.
        File.SetUnixFileMode(handle, FileMode);
        return handle;
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static Exception FailureToOpen(int error, string path)
    {
        var planted = error == Errors.Loop || error is Errors.Exists or Errors.IsFolder or Errors.NoReader;
        if (planted && StatusOf(path) is { } status)
        {
            return new DamagedEntryException(path, Describe(status));
        }

        return Failure(error, path);
    }

    /// <summary>The exception that .NET itself throws for this error.</summary>
    private static Exception Failure(int error, string path)
    {
        var message = $"{path}: {Marshal.GetPInvokeErrorMessage(error)}";
        return error switch
        {
            Errors.NoEntry or Errors.NotFolder => new FileNotFoundException(message, path),
            Errors.Denied or Errors.NotPermitted => new UnauthorizedAccessException(message),
            _ => new IOException(message, error),
        };
    }

    private static EntryStatus StatusOf(SafeFileHandle handle, string path)
    {
        var status = new byte[StatusBytes];
        return Native.Status(handle, status) == 0 ? Read(status) : throw Failure(Marshal.GetLastPInvokeError(), path);
    }

    private static EntryStatus Read(ReadOnlySpan<byte> status) => OperatingSystem.IsLinux()
        ? new EntryStatus(ReadUInt16LittleEndian(status[28..]), ReadUInt32LittleEndian(status[20..]))
        : new EntryStatus(ReadUInt16LittleEndian(status[4..]), ReadUInt32LittleEndian(status[16..]));

    /// <summary>An entry's type and permission bits, and its owner's user id.</summary>
    internal readonly record struct EntryStatus(int Mode, uint Owner)
    {
        public bool IsFolder => (Mode & TypeMask) == FolderType;

        public bool IsRegular => (Mode & TypeMask) == RegularType;
    }

    /// <summary>An entry that is not a regular file of this account.</summary>
    /// <param name="Found">What it is, in a few words.</param>
    /// <param name="HoldsData">Whether it may hold what someone keeps: a folder, or a file of another account.</param>
    public readonly record struct OddEntry(string Found, bool HoldsData);

    /// <summary>The flags of open, which differ between the platforms.</summary>
    private static class Flags
    {
        public const int ReadOnly = 0;
        public const int WriteOnly = 1;

        public static readonly int Common = OperatingSystem.IsLinux()
            ? 0x100 | 0x80000 | (RuntimeInformation.ProcessArchitecture is Architecture.X64 ? 0x20000 : 0x8000)
            : 0x20000 | 0x1000000 | 0x100;

        public static readonly int Create = OperatingSystem.IsLinux() ? 0x40 : 0x200;
        public static readonly int Exclusive = OperatingSystem.IsLinux() ? 0x80 : 0x800;
        public static readonly int Append = OperatingSystem.IsLinux() ? 0x400 : 0x8;
        public static readonly int NonBlocking = OperatingSystem.IsLinux() ? 0x800 : 0x4;
    }

    private static class Errors
    {
        public const int NotPermitted = 1;
        public const int NoEntry = 2;
        public const int NoReader = 6;
        public const int Denied = 13;
        public const int Exists = 17;
        public const int NotFolder = 20;
        public const int IsFolder = 21;
        public const int NoSpace = 28;
        public static readonly int QuotaExceeded = OperatingSystem.IsLinux() ? 122 : 69;
        public static readonly int Loop = OperatingSystem.IsLinux() ? 40 : 62;
    }

    /// <summary>libc, on Linux and macOS; its file status is read at the offsets of each.</summary>
    private static partial class Native
    {
        public const int GetFlags = 3;
        public const int SetFlags = 4;
        public const int Exclusive = 2;
        public const int NotWaiting = 4;

        private const string Libc = "libc";
        private const int CurrentFolder = -100;
        private const int NoFollow = 0x100;
        private const int EmptyPath = 0x1000;
        private const int BasicStatus = 0x7ff;

        public static int Status(string path, bool followLink, byte[] status) =>
            (OperatingSystem.IsLinux(), followLink, RuntimeInformation.ProcessArchitecture is Architecture.X64) switch
            {
                (true, _, _) => LinuxStatus(CurrentFolder, path, followLink ? 0 : NoFollow, BasicStatus, status),
                (false, true, true) => MacStatusX64(path, status),
                (false, true, false) => MacStatus(path, status),
                (false, false, true) => MacLinkStatusX64(path, status),
                (false, false, false) => MacLinkStatus(path, status),
            };

        public static int Status(SafeFileHandle handle, byte[] status) => OperatingSystem.IsLinux()
            ? LinuxStatus(handle, "", EmptyPath, BasicStatus, status)
            : RuntimeInformation.ProcessArchitecture is Architecture.X64
                ? MacStatusX64(handle, status)
                : MacStatus(handle, status);

        [LibraryImport(Libc, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags, int mode);

        [LibraryImport(Libc, EntryPoint = "fcntl", SetLastError = true)]
        public static partial int Control(int descriptor, int command, int argument);

        [LibraryImport(Libc, EntryPoint = "geteuid")]
        public static partial uint EffectiveUser();

        [LibraryImport(Libc, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int LinuxStatus(int folder, string path, int flags, int mask, [Out] byte[] status);

        [LibraryImport(Libc, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int LinuxStatus(
            SafeFileHandle handle, string path, int flags, int mask, [Out] byte[] status);

        [LibraryImport(Libc, EntryPoint = "lstat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int MacLinkStatus(string path, [Out] byte[] status);

        [LibraryImport(
            Libc, EntryPoint = "lstat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int MacLinkStatusX64(string path, [Out] byte[] status);

        [LibraryImport(Libc, EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Rename(string from, string to);

        [LibraryImport(Libc, EntryPoint = "flock", SetLastError = true)]
        public static partial int Lock(SafeFileHandle handle, int operation);

        [LibraryImport(Libc, EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int MacStatus(string path, [Out] byte[] status);

        [LibraryImport(
            Libc, EntryPoint = "stat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int MacStatusX64(string path, [Out] byte[] status);

        [LibraryImport(Libc, EntryPoint = "fstat", SetLastError = true)]
        private static partial int MacStatus(SafeFileHandle handle, [Out] byte[] status);

        [LibraryImport(Libc, EntryPoint = "fstat$INODE64", SetLastError = true)]
        private static partial int MacStatusX64(SafeFileHandle handle, [Out] byte[] status);
    }
}

/// <summary>
/// Something other than a regular file of the player's under one of the app's names: a link, a pipe, a device, a
/// folder or a file of another account. It is never followed or opened.
/// </summary>
#if SAMPLE_SERVER
internal
#else
public
#endif
sealed class DamagedEntryException(string path, string found)
    : IOException($"{path} is {found}, where the app keeps a file of its own. Move it away, or remove it.")
{
    public string Path { get; } = path;

    /// <summary>What was found there, in a few words.</summary>
    public string Found { get; } = found;
}
