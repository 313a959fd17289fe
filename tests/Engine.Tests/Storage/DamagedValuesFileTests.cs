/*
 * Checks the side file that keeps damaged values, one JSON object to a line. The tests damage,
 * block or overfill that file in a temporary folder and then keep more values in it. Afterwards
 * they read it back to see that whole lines survive, that its size stays bounded and that trouble
 * with it does not reach the caller.
 */
using System.Diagnostics;
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DamagedValuesFileTests : IDisposable
{
    private static readonly DateTimeOffset At = new(2030, 4, 1, 12, 0, 0, TimeSpan.FromHours(9));

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("solitaire-test-");

    private string FilePath => Path.Combine(_folder.FullName, "prefs.json.damaged-values");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_line_cut_short_by_a_crash_takes_nothing_of_the_next_value()
    {
        DamagedValuesFile.Keep(FilePath, new DamagedValue("first", At, "one"));
        // Takes off the line's end, newline included. The next value must still start on a line of
        // its own, and "first", no longer readable, may be kept again, now after "second".
        File.WriteAllBytes(FilePath, File.ReadAllBytes(FilePath)[..^5]);

        DamagedValuesFile.Keep(FilePath, new DamagedValue("second", At, "two"));
        DamagedValuesFile.Keep(FilePath, new DamagedValue("first", At, "one"));

        Assert.Equal(["second", "first"], DamagedValuesFile.Read(FilePath).Select(kept => kept.Key));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("dangling link")]
    [InlineData("pipe")]
    public async Task A_side_file_that_cannot_be_written_costs_only_the_value(string obstacle)
    {
        var outside = Path.Combine(_folder.FullName, "nowhere");
        // Writing through the link would create "nowhere", which the last assertion looks for.
        // Opening a pipe without a reader blocks, hence the time limit on the call. In each case
        // keep must return without throwing.
        switch (obstacle)
        {
            case "folder":
                Directory.CreateDirectory(FilePath);
                break;
            case "dangling link":
                File.CreateSymbolicLink(FilePath, outside);
                break;
            default:
                using (var process = Process.Start("mkfifo", FilePath))
                {
                    process.WaitForExit();
                }

                break;
        }

        var keep = DamagedValuesFile.Keeper(FilePath, TimeProvider.System);
        await Task.Run(() => keep("points", "many")).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.False(File.Exists(outside));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_oversized_file_is_read_from_its_newest_whole_lines_and_trimmed_at_the_next_keep(bool asOneLine)
    {
        var old = new StringBuilder();
        for (var n = 0; old.Length < 3 * DamagedValuesFile.MaxBytes; n++)
        {
            var line = $$"""{"key":"old-{{n}}","at":"2030-04-01T12:00:00+09:00","text":"x"}""";
            // Without newlines the file is one endless line, so no whole line can be found in its
            // newest part.
            old.Append(asOneLine ? "xxxxxxxxxx" : line + "\n");
        }

        File.WriteAllText(FilePath, old.ToString());
        var before = DamagedValuesFile.Read(FilePath);

        // Twice the allowed length, and kept twice: the second must be recognised as a duplicate
        // although the stored text was cut.
        var longer = new DamagedValue("new", At, new string('ポ', 2 * DamagedValuesFile.MaxTextLength));
        DamagedValuesFile.Keep(FilePath, longer);
        DamagedValuesFile.Keep(FilePath, longer);

        var after = DamagedValuesFile.Read(FilePath);
        Assert.InRange(new FileInfo(FilePath).Length, 1, DamagedValuesFile.MaxBytes);
        var kept = Assert.Single(after, value => value.Key == "new");
        Assert.Equal(new string('ポ', DamagedValuesFile.MaxTextLength), kept.Text);
        if (asOneLine)
        {
            Assert.Empty(before);
            Assert.Single(after);
        }
        else
        {
            // The shortest line, with a one-digit n, takes 60 bytes with its newline, which limits
            // how many can fit.
            Assert.InRange(before.Count, 1000, DamagedValuesFile.MaxBytes / 60);
            // The split ends in an empty piece after the last newline, so its second to last is
            // the newest old line. In the file that line now stands just before the new one.
            Assert.Equal(old.ToString().Split('\n')[^2], File.ReadAllLines(FilePath)[^2]);
        }
    }
}
