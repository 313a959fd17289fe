/*
 * Tests how EventFile keeps its log within MaxBytes and what it does when the file cannot be
 * written. Events are appended to a real file in the test machine's data folder and read back
 * through EventFile. Each test sees just what is on disk, as every use of Events makes a new
 * object.
 */
using Engine.Storage;
using Harness;
using Sdks.Tracking;

namespace Sdks.Tests.Tracking;

public sealed class EventFileTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private EventFile Events => new(_host.Host.Platform.Environment, _host.Clock);

    private string FilePath => Path.Combine(_host.Machine.DataDir, "events.jsonl");

    [Fact]
    public void A_full_file_drops_its_oldest_events()
    {
        // Each event takes a little over a twentieth of the limit, so fewer than 20 fit and 50
        // force old ones out.
        var details = new Dictionary<string, string> { ["padding"] = new('x', EventFile.MaxBytes / 20) };
        for (var i = 1; i <= 50; i++)
        {
            Events.Append("sdk", $"{i}", details);
            Assert.InRange(new FileInfo(FilePath).Length, 1, EventFile.MaxBytes);
        }

        Assert.Equal(["48", "49", "50"], Events.Read().TakeLast(3).Select(line => line.Id));
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_only_the_event()
    {
        // A folder on the file's path makes the write fail.
        Directory.CreateDirectory(FilePath);
        _host.Do(() => Events.Append("sdk", "lost", new Dictionary<string, string>()));
        Assert.Contains("lost", Assert.Single(_host.Devices.LogLines));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_oversized_file_keeps_its_newest_whole_lines(bool asOneLine)
    {
        var old = Json.Write(new TrackedEvent(_host.Clock.GetUtcNow(), "sdk", "old", new Dictionary<string, string>()));
        using (var file = new StreamWriter(FilePath))
        {
            // Eight times the limit, either as proper lines or as one line without a break.
            for (var written = 0L; written < 8 * EventFile.MaxBytes; written += old.Length + 1)
            {
                file.Write(asOneLine ? old : old + "\n");
            }

            // A line cut short by a crash.
            file.Write(old[..^3]);
        }

        Events.Append("sdk", "new", new Dictionary<string, string>());

        Assert.InRange(new FileInfo(FilePath).Length, 1, EventFile.MaxBytes);
        var kept = Events.Read();
        Assert.Equal("new", kept[^1].Id);
        Assert.All(kept.SkipLast(1), line => Assert.Equal("old", line.Id));
        // Trimming keeps about half the limit, counted in lines with their line breaks. A single
        // endless line has no whole line to keep, so only the new event remains.
        var half = EventFile.MaxBytes / 2 / (old.Length + 1);
        Assert.InRange(kept.Count, asOneLine ? 1 : half - 1, asOneLine ? 1 : half + 1);
    }

    public void Dispose() => _host.Dispose();
}
