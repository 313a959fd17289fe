using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// What a program and every process that it has started hold at one moment, in megabytes, and the processor time
/// that they have used so far. Resident (RSS) counts every page mapped; proportional (PSS) splits each shared page
/// among the processes that map it; private (USS) counts only the pages that no other process maps.
/// </summary>
internal readonly record struct Footprint(double Resident, double Proportional, double Private, TimeSpan Busy)
{
    private const double KilobytesPerMegabyte = 1024;

    public static Footprint Of(Process program)
    {
        var total = new Footprint(0, 0, 0, TimeSpan.Zero);
        foreach (var id in WithDescendants(program.Id))
        {
            if (Read(id) is { } one)
            {
                total = new Footprint(
                    total.Resident + one.Resident, total.Proportional + one.Proportional, total.Private + one.Private,
                    total.Busy + one.Busy);
            }
        }

        return total;
    }

    /// <summary>None once the process has gone.</summary>
    private static Footprint? Read(int id)
    {
        try
        {
            var fields = File.ReadLines($"/proc/{id}/smaps_rollup")
                .Select(line => line.Split(':', 2))
                .Where(pair => pair.Length == 2 && pair[1].EndsWith(" kB", StringComparison.Ordinal))
                .ToDictionary(pair => pair[0], pair => double.Parse(pair[1][..^3]) / KilobytesPerMegabyte);
            using var process = Process.GetProcessById(id);
            return new Footprint(
                fields["Rss"], fields["Pss"], fields["Private_Clean"] + fields["Private_Dirty"],
                process.TotalProcessorTime);
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException or ArgumentException
            or InvalidOperationException)
        {
            return null;
        }
    }

    private static List<int> WithDescendants(int root)
    {
        var parents = new Dictionary<int, int>();
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(folder), out var id) && ParentOf(id) is { } parent)
            {
                parents[id] = parent;
            }
        }

        var family = new List<int> { root };
        for (var i = 0; i < family.Count; i++)
        {
            family.AddRange(parents.Where(pair => pair.Value == family[i]).Select(pair => pair.Key));
        }

        return family;
    }

    private static int? ParentOf(int id)
    {
        try
        {
            // The name in brackets may hold spaces and brackets of its own: the fields after it are counted from its end.
            var stat = File.ReadAllText($"/proc/{id}/stat");
            return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
