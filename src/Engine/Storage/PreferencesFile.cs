using Microsoft.Extensions.Logging;

namespace Engine.Storage;

/// <summary>
/// Keeps preferences in a file that only its owner can read. Killed at any moment, a save leaves the old state or the
/// new one; the previous good file is kept beside it.
/// </summary>
public static class PreferencesFile
{
    /// <summary>How many files set aside as damaged are kept; the oldest go first.</summary>
    public const int KeptCopies = 5;

    /// <summary>
    /// Opens the file or, when it does not read to its end, keeps what it still holds, sets it aside and opens the
    /// previous one. A damaged value costs that value alone. Anything but a regular file of the player's under either
    /// name is set aside unopened, a link unfollowed.
    /// </summary>
    /// <param name="clock">Dates the damaged values that are kept beside the file.</param>
    public static Preferences Open(string path, ILogger logger, TimeProvider? clock = null)
    {
        var previous = path + ".bak";
        var unsaved = path + ".unsaved";
        var keepDamaged = DamagedValuesFile.Keeper(DamagedValuesFile.Beside(path), clock ?? TimeProvider.System);
        Dictionary<string, object>? values = null;
        var salvaged = new List<Dictionary<string, object>>();
        var olderCopies = new List<string>();
        var isOddSetAside = false;
        foreach (var candidate in new[] { path, previous })
        {
            if (PrivateFiles.FindOdd(candidate) is { } odd)
            {
                var oddAside = MoveAside(candidate, path);
                isOddSetAside = true;
                logger.LogError(
                    "{File} is {Found}, where the app keeps a file of its own. It was not opened, and was set aside "
                        + "as {Aside}.",
                    candidate,
                    odd.Found,
                    oddAside);
                continue;
            }

            if (!File.Exists(candidate))
            {
                continue;
            }

            if (values is not null)
            {
                olderCopies.Add(candidate);
                continue;
            }

            var read = Read(candidate, keepDamaged);
            if (read.IsWhole)
            {
                values = read.Values;
                continue;
            }

            salvaged.Add(read.Values);
            var aside = SetAside(candidate, path);
            logger.LogError(
                "{File} is damaged. What still reads of it is kept, and the file was set aside as {Aside}.",
                candidate,
                aside);
        }

        // Where the last whole save holds nothing under a key, a damaged newer one may still hold it, and no
        // readable value is thrown away. Where neither holds anything, what an earlier start set aside is all
        // that is left.
        values ??= [];
        foreach (var (key, value) in salvaged.SelectMany(copy => copy))
        {
            if (values.GetValueOrDefault(key) is null or Unreadable)
            {
                values[key] = value;
            }
        }

        if (values.Count == 0 && (salvaged.Count > 0 || isOddSetAside)
            && EarlierCopies(path).Select(copy => ReadCopy(copy, logger))
                .FirstOrDefault(copy => copy.Count > 0) is { } earlier)
        {
            values = earlier;
            logger.LogWarning("Nothing of the saved preferences reads; going on from what was set aside before.");
        }

        var hasUnsaved = File.Exists(unsaved);
        // A failed save, a file set aside or a damaged value leaves the disk behind what was opened, or holding what
        // is kept beside it already; the next save catches up.
        var isUnsaved = salvaged.Count > 0 || isOddSetAside || values.Values.Any(value => value is Unreadable);
        return new Preferences(values, Save, keepDamaged, Recover, isUnsaved, hasUnsaved);

        void Save(ReadOnlySpan<byte> content)
        {
            try
            {
                Write(content);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Written so that the next start can tell the player; an empty file takes no room on a full disk.
                hasUnsaved = hasUnsaved || TryMark(unsaved);
                throw;
            }

            if (hasUnsaved)
            {
                File.Delete(unsaved);
                hasUnsaved = false;
            }
        }

        object? Recover(string key, PreferenceKind kind)
        {
            foreach (var copy in olderCopies.Concat(EarlierCopies(path)))
            {
                if (ReadCopy(copy, logger).GetValueOrDefault(key) is { } value && IsOf(kind, value))
                {
                    logger.LogWarning("The stored {Key} was taken from {Copy}.", key, copy);
                    return value;
                }
            }

            return null;
        }

        void Write(ReadOnlySpan<byte> content) => PrivateFiles.WriteWhole(path, content, backup: previous);
    }

    private static bool TryMark(string path)
    {
        try
        {
            PrivateFiles.OpenToAppend(path, bufferSize: 0).Dispose();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static SavedValues Read(string path, Action<string, string>? keepDamaged)
    {
        using var file = OpenToRead(path);
        return SavedValues.Read(file, keepDamaged);
    }

    private static FileStream OpenToRead(string path) => PrivateFiles.OpenToRead(path, bufferSize: 0);

    /// <summary>What a copy set aside holds; nothing where it cannot be read, for it is only ever a last resort.</summary>
    private static Dictionary<string, object> ReadCopy(string copy, ILogger logger)
    {
        try
        {
            return Read(copy, keepDamaged: null).Values;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("{Copy} cannot be read: {Reason}", copy, unreadable.Message);
            return [];
        }
    }

    private static bool IsOf(PreferenceKind kind, object value) => (kind, value) switch
    {
        (PreferenceKind.String, string { Length: > 0 }) => true,
        (PreferenceKind.Integer, int) => true,
        (PreferenceKind.Float, float or int) => true,
        _ => false,
    };

    /// <summary>
    /// Moves a damaged file out of the way, into a new private copy unless one of the same content is kept already.
    /// Past <see cref="KeptCopies"/>, the oldest copies are removed.
    /// </summary>
    /// <returns>The copy that holds its content.</returns>
    private static string SetAside(string damaged, string path)
    {
        var copies = SetAsideCopies(path).ToList();
        var aside = copies.FirstOrDefault(copy => IsSameContent(copy, damaged)) ?? CopyAside(damaged, path);
        File.Delete(damaged);
        foreach (var oldest in copies.Where(copy => copy != aside).SkipLast(KeptCopies - 1))
        {
            File.Delete(oldest);
        }

        return aside;
    }

    /// <summary>
    /// Renames an entry that is not a regular file of the player's to the next free name of a copy set aside. It is
    /// the player's to look at: it never counts among the copies, nor is removed with them.
    /// </summary>
    private static string MoveAside(string odd, string path)
    {
        for (var number = NextNumber(path); ; number++)
        {
            var aside = $"{path}.damaged-{number}";
            if (!PrivateFiles.Exists(aside))
            {
                PrivateFiles.Rename(odd, aside);
                return aside;
            }
        }
    }

    /// <summary>
    /// The copies of damaged files set aside beside the preferences at this path, oldest first: the app's own, regular
    /// files of the player's. Whatever else holds such a name is left alone.
    /// </summary>
    private static IEnumerable<string> SetAsideCopies(string path) =>
        NamesSetAside(path).Where(copy => PrivateFiles.FindOdd(copy) is null && File.Exists(copy))
            .OrderBy(copy => NumberOf(copy, path));

    /// <summary>Every entry under the name of a copy set aside, of whatever kind.</summary>
    private static IEnumerable<string> NamesSetAside(string path) =>
        Directory.EnumerateFileSystemEntries(
                Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path) + ".damaged-*")
            .Where(copy => NumberOf(copy, path) > 0);

    /// <summary>The number after that of every entry set aside so far.</summary>
    private static int NextNumber(string path) =>
        NamesSetAside(path).Select(copy => NumberOf(copy, path)).DefaultIfEmpty(0).Max() + 1;

    /// <summary>The copies set aside, newest first; then those that earlier builds set aside of the previous save.</summary>
    private static IEnumerable<string> EarlierCopies(string path) =>
        SetAsideCopies(path).Reverse().Concat(SetAsideCopies(path + ".bak").Reverse());

    /// <summary>The number of a copy set aside, or 0 for another file of the same prefix.</summary>
    private static int NumberOf(string copy, string path) =>
        int.TryParse(
            Path.GetFileName(copy).AsSpan((Path.GetFileName(path) + ".damaged-").Length),
            System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture,
            out var number) ? number : 0;

    /// <summary>Copies into a name that nothing holds yet. On a disk too full for a copy, the file is moved there.</summary>
    private static string CopyAside(string damaged, string path)
    {
        for (var number = NextNumber(path); ; number++)
        {
            var aside = $"{path}.damaged-{number}";
            FileStream copy;
            try
            {
                copy = PrivateFiles.Open(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (PrivateFiles.Exists(aside))
            {
                continue;
            }

            try
            {
                using (copy)
                {
                    using var source = OpenToRead(damaged);
                    source.CopyTo(copy);
                    copy.Flush(flushToDisk: true);
                }

                return aside;
            }
            catch (IOException)
            {
                File.Delete(aside);
                File.Move(damaged, aside);
                return aside;
            }
        }
    }

    private static bool IsSameContent(string copy, string damaged)
    {
        try
        {
            return IsSame(copy, damaged);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static bool IsSame(string one, string other)
    {
        using var first = OpenToRead(one);
        using var second = OpenToRead(other);
        if (first.Length != second.Length)
        {
            return false;
        }

        var (a, b) = (new byte[64 << 10], new byte[64 << 10]);
        for (int read; (read = first.ReadAtLeast(a, a.Length, throwOnEndOfStream: false)) > 0;)
        {
            if (second.ReadAtLeast(b, read, throwOnEndOfStream: false) != read
                || !a.AsSpan(0, read).SequenceEqual(b.AsSpan(0, read)))
            {
                return false;
            }
        }

        return true;
    }
}
