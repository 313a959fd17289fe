using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// Gives back the pages of a natively compiled program's packed type data. The runtime unpacks it into tables once,
/// as the program starts, and never reads it again; its 4 MB would otherwise stay resident all day.
/// </summary>
internal static class StartupTypeData
{
    /// <summary>The kind of the runtime's module section that holds the packed type data.</summary>
    private const int PackedTypeData = 207;

    private const uint ReadyToRunSignature = 0x00525452;
    private const int DontNeed = 4;

    private static bool _isDone;

    /// <summary>Does nothing after the first call, or where the program is not native or not on Linux.</summary>
    public static void Release()
    {
        if (_isDone || !OperatingSystem.IsLinux())
        {
            return;
        }

        _isDone = true;
        try
        {
            if (Find() is var (start, end) && IsReadOnlyFilePage(start, end))
            {
                var page = (nuint)Environment.SystemPageSize;
                var (first, last) = ((start + page - 1) & ~(page - 1), end & ~(page - 1));
                if (last > first)
                {
                    Advise((nint)first, last - first, DontNeed);
                }
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException
            or DllNotFoundException or EntryPointNotFoundException)
        {
            // The memory is only kept.
        }
    }

    /// <summary>
    /// The packed type data, found through the program's module section, which points to the runtime's list of the
    /// module's sections. None where the program has no such section.
    /// </summary>
    private static (nuint Start, nuint End)? Find()
    {
        using var program = File.OpenHandle("/proc/self/exe");
        var start = Read(program, 0, 64);
        if (BinaryPrimitives.ReadUInt32LittleEndian(start) != 0x464C457F || start[4] != 2)
        {
            return null;
        }

        var (sections, size, count, names) = (
            (long)BinaryPrimitives.ReadUInt64LittleEndian(start.AsSpan(0x28)),
            BinaryPrimitives.ReadUInt16LittleEndian(start.AsSpan(0x3A)),
            BinaryPrimitives.ReadUInt16LittleEndian(start.AsSpan(0x3C)),
            BinaryPrimitives.ReadUInt16LittleEndian(start.AsSpan(0x3E)));
        var headers = Read(program, sections, size * count);
        var namesAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(headers.AsSpan((names * size) + 0x18));
        var wanted = "__modules\0"u8;
        for (var i = 0; i < count; i++)
        {
            var header = headers.AsSpan(i * size, size);
            var name = Read(program, namesAt + BinaryPrimitives.ReadUInt32LittleEndian(header), wanted.Length);
            if (name.AsSpan().SequenceEqual(wanted))
            {
                var moduleList = (nint)LoadAddress() + (nint)BinaryPrimitives.ReadUInt64LittleEndian(header[0x10..]);
                return InModule(Marshal.ReadIntPtr(moduleList));
            }
        }

        return null;
    }

    private static byte[] Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, long offset, int length)
    {
        var bytes = new byte[length];
        return RandomAccess.Read(file, bytes, offset) == length ? bytes : throw new FormatException("The program is cut short.");
    }

    /// <summary>The runtime's header of the module: a signature, versions, flags, then a row per section.</summary>
    private static (nuint Start, nuint End)? InModule(nint module)
    {
        if ((uint)Marshal.ReadInt32(module) != ReadyToRunSignature)
        {
            return null;
        }

        var (count, rowSize) = ((ushort)Marshal.ReadInt16(module, 12), Marshal.ReadByte(module, 14));
        for (var row = module + 16; row < module + 16 + (count * rowSize); row += rowSize)
        {
            if (Marshal.ReadInt32(row) == PackedTypeData)
            {
                return ((nuint)Marshal.ReadIntPtr(row, 8), (nuint)Marshal.ReadIntPtr(row, 16));
            }
        }

        return null;
    }

    /// <summary>Where the program's file begins in memory: the start of its mapping at offset zero.</summary>
    private static nuint LoadAddress()
    {
        var program = File.ResolveLinkTarget("/proc/self/exe", returnFinalTarget: true)?.FullName;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 6 && fields[2] == "00000000" && fields[5] == program)
            {
                return (nuint)Convert.ToUInt64(fields[0].Split('-')[0], 16);
            }
        }

        throw new FormatException("The program's own mapping was not found.");
    }

    /// <summary>
    /// Whether the range lies in one read-only mapping of a file, whose pages the kernel reads again from the file if
    /// they are ever touched; nothing written can be lost there.
    /// </summary>
    private static bool IsReadOnlyFilePage(nuint start, nuint end)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            var (from, to) = (Convert.ToUInt64(range[0], 16), Convert.ToUInt64(range[1], 16));
            if (start >= from && end <= to)
            {
                return fields[1] == "r--p" && fields.Length == 6 && fields[5].StartsWith('/');
            }
        }

        return false;
    }

    [DllImport("libc", EntryPoint = "madvise")]
    private static extern int Advise(nint address, nuint length, int advice);
}
