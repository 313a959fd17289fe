namespace Engine.Storage;

/// <summary>Files of one JSON value a line, appended to and cut from the front, read from the end.</summary>
public static class JsonLines
{
    /// <summary>
    /// The newest whole lines of the file, at most <paramref name="maxBytes"/> of them, as
    /// <see cref="PrivateFiles.OpenToRead"/> opens it. A line longer than that is passed over.
    /// </summary>
    public static byte[] ReadNewest(string path, int maxBytes)
    {
        using var file = PrivateFiles.OpenToRead(path, bufferSize: 0);
        if (file.Length <= maxBytes)
        {
            var whole = new byte[file.Length];
            file.ReadExactly(whole);
            return whole;
        }

        // One byte more, so that a line that starts right at the cut is seen to be whole.
        var tail = new byte[maxBytes + 1];
        file.Seek(-tail.Length, SeekOrigin.End);
        file.ReadExactly(tail);
        return Newest(tail, maxBytes).ToArray();
    }

    /// <summary>The newest whole lines of the content, at most <paramref name="maxBytes"/> of them.</summary>
    public static ReadOnlySpan<byte> Newest(ReadOnlySpan<byte> content, int maxBytes)
    {
        if (content.Length <= maxBytes)
        {
            return content;
        }

        var tail = content[^(maxBytes + 1)..];
        var firstEnd = tail.IndexOf((byte)'\n');
        return firstEnd < 0 ? [] : tail[(firstEnd + 1)..];
    }

    /// <summary>
    /// Appends one line; once the file is longer than <paramref name="maxBytes"/>, it keeps its newest half. A last
    /// line cut short by a crash is ended first, so that it takes none of this one.
    /// </summary>
    public static void Append(string path, ReadOnlySpan<byte> line, int maxBytes, bool flushToDisk = false)
    {
        long length;
        using (var file = PrivateFiles.OpenToAppend(path, bufferSize: 0))
        {
            if (file.Length > 0 && !EndsALine(path, file.Length))
            {
                file.Write("\n"u8);
            }

            file.Write(line);
            file.Write("\n"u8);
            file.Flush(flushToDisk);
            length = file.Length;
        }

        if (length > maxBytes)
        {
            // Only the newest half is read, whatever the file had grown to.
            PrivateFiles.WriteWhole(path, ReadNewest(path, maxBytes / 2));
        }
    }

    /// <summary>The lines of <paramref name="content"/>, empty ones passed over.</summary>
    public static IEnumerable<ReadOnlyMemory<byte>> Split(ReadOnlyMemory<byte> content)
    {
        while (!content.IsEmpty)
        {
            var end = content.Span.IndexOf((byte)'\n');
            var line = end < 0 ? content : content[..end];
            content = end < 0 ? ReadOnlyMemory<byte>.Empty : content[(end + 1)..];
            if (!line.IsEmpty)
            {
                yield return line;
            }
        }
    }

    private static bool EndsALine(string path, long length)
    {
        using var file = PrivateFiles.OpenToRead(path, bufferSize: 0);
        Span<byte> last = stackalloc byte[1];
        return RandomAccess.Read(file.SafeFileHandle, last, length - 1) == 1 && last[0] == '\n';
    }
}
