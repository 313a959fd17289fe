/*
 * Checks that preferences survive damage to their file, failed saves and values of the wrong kind.
 * A save leaves the new state in prefs.json and the one before in prefs.json.bak; opening reads
 * them, moves a file that breaks off to a numbered ".damaged-" name and fills gaps from what can
 * still be read. Single damaged values go to a side file instead, and the main file stays in
 * place. Most tests write such files by hand, call Open and look at both the values and the
 * folder.
 */
using System.Text;
using Engine.Storage;
using Harness;

namespace Engine.Tests.Storage;

public sealed class PreferencesFileTests : IDisposable
{
    private readonly Machine _machine = new();
    private readonly FakeDevices _devices = new();

    private string FilePath => Path.Combine(_machine.DataDir, "prefs.json");

    public void Dispose() => _machine.Dispose();

    [Fact]
    public void Saved_values_come_back_and_unsaved_ones_do_not()
    {
        var before = Open();
        before.SetInt("int", int.MinValue);
        before.SetFloat("float", 0.1f);
        before.SetFloat("whole", 2);
        before.SetString("text", "\"ポイント\"\n");
        before.SetInt("deleted", 1);
        before.Save();
        // Saved once and then deleted, so the key is still in the previous state; a whole main
        // file must not be topped up from there.
        before.DeleteKey("deleted");
        before.Save();
        before.SetInt("unsaved", 1);

        var after = Open();

        Assert.Equal((int.MinValue, 0.1f, 2), (after.GetInt("int"), after.GetFloat("float"), after.GetFloat("whole")));
        Assert.Equal("\"ポイント\"\n", after.GetString("text"));
        // Asking for a value as the wrong kind gives the caller's default, not a conversion.
        Assert.Equal((7, "none"), (after.GetInt("text", 7), after.GetString("int", "none")));
        Assert.False(after.HasKey("deleted") || after.HasKey("unsaved"));
    }

    [Fact]
    public void Only_the_owner_can_read_the_file_and_its_previous_state()
    {
        SavePoints(1, 2);

        // The second save is what creates the previous state, so exactly two files must remain,
        // with no temporary one among them.
        Assert.Equal(2, Directory.GetFiles(_machine.DataDir).Length);
        foreach (var file in Directory.GetFiles(_machine.DataDir))
        {
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("[2]")]
    [InlineData("{\"points\": 2, \"token\": \"abc\", \"next\": 4")]
    [InlineData("{\"points\": 2, \"token\": \"abc\", \"next\": \"cut")]
    [InlineData("{\"points\": 2, \"token\": \"abc\" \"next\": 4}")]
    public void A_file_that_does_not_read_to_its_end_is_set_aside_once_and_what_it_holds_fills_in_the_previous_one(
        string damaged)
    {
        SavePoints(1);
        for (var time = 1; time <= 2; time++)
        {
            // Leaves 3 in the file and 2 in the previous state. Overwriting the file then loses
            // the 3, and Open has to fall back to 2.
            SavePoints(2, 3);
            File.WriteAllText(FilePath, damaged);

            var opened = Open();
            Assert.Equal(2, opened.GetInt("points"));
            // The token is missing from the previous state, so it can come only from the readable
            // start of the damaged file.
            Assert.Equal(damaged.Contains("abc") ? "abc" : "", opened.GetString("token"));
            // The value at the break is not taken, as a 4 at the end of a cut file might have been
            // the start of 42.
            Assert.False(opened.HasKey("next"));
            Assert.False(File.Exists(FilePath));
            Assert.Equal(damaged, File.ReadAllText($"{FilePath}.damaged-1"));
            // The second round sets aside the same bytes, which must not use up another number,
            // though it is logged again.
            Assert.False(File.Exists($"{FilePath}.damaged-2"));
            Assert.Equal(time, _devices.LogLines.Count);
        }

        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode($"{FilePath}.damaged-1"));
        }
    }

    [Fact]
    public void With_no_whole_copy_the_newest_value_that_reads_is_kept_from_either()
    {
        SavePoints(1);
        // Each file breaks off. "points" is in both and the main file's newer 2 wins, "older" is
        // only here, and "cut" is complete in neither.
        File.WriteAllText(FilePath + ".bak", "{\"points\": 1, \"older\": \"kept\", \"cut\": tr");
        File.WriteAllText(FilePath, "{\"points\": 2, \"cut\"");

        var opened = Open();

        Assert.Equal((2, "kept", false), (opened.GetInt("points"), opened.GetString("older"), opened.HasKey("cut")));
        Assert.Equal(2, Directory.GetFiles(_machine.DataDir, "prefs.json.damaged-*").Length);
    }

    [Fact]
    public void With_nothing_that_reads_in_either_the_newest_copy_set_aside_before_that_holds_anything_is_used()
    {
        File.WriteAllText(FilePath + ".damaged-3", "{\"points\": 3, \"cut");
        // The higher number is the newer copy, but it holds no values, so the search must go on to
        // number 3.
        File.WriteAllText(FilePath + ".damaged-7", "[]");
        File.WriteAllText(FilePath + ".bak", "");
        File.WriteAllText(FilePath, "{\"cut");

        Assert.Equal(3, Open().GetInt("points"));
    }

    [Fact]
    public void Only_the_newest_copies_set_aside_are_kept()
    {
        // What else holds such a name is the player's: never followed, counted or removed.
        var outside = _machine.DataDir + "-outside";
        string[] others = OperatingSystem.IsWindows() ? [] : ["prefs.json.damaged-1", "prefs.json.damaged-2"];
        if (others.Length > 0)
        {
            File.WriteAllText(outside, "theirs");
            File.CreateSymbolicLink(Path.Combine(_machine.DataDir, others[0]), outside);
            File.CreateSymbolicLink(Path.Combine(_machine.DataDir, others[1]), outside + ".missing");
        }

        for (var copy = 1; copy <= PreferencesFile.KeptCopies + 2; copy++)
        {
            // Each text differs, so that no copy is taken for a repeat of an earlier one.
            File.WriteAllText(FilePath, $"{{\"points\": {copy}");
            Open();
        }

        // With the links holding 1 and 2, copies are numbered from 3; the two oldest, 3 and 4, are
        // removed and the rest start at 5. Without links, 1 and 2 are removed and the rest start
        // at 3.
        Assert.Equal(
            Enumerable.Range(3 + others.Length, PreferencesFile.KeptCopies).Select(copy => $"prefs.json.damaged-{copy}")
                .Concat(others).Order(),
            Directory.GetFileSystemEntries(_machine.DataDir, "prefs.json.damaged-*").Select(Path.GetFileName).Order());
        if (others.Length > 0)
        {
            Assert.Equal("theirs", File.ReadAllText(outside));
            File.Delete(outside);
        }
    }

    [Theory]
    [InlineData("[\"abc\"]")]
    [InlineData("{\"value\": \"abc\"}")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("1e999")]
    [InlineData("\"\\ud800\"")]
    [InlineData("deep")]
    [InlineData("nul")]
    [InlineData("utf-8")]
    [InlineData("huge")]
    public void A_damaged_value_costs_that_value_alone_and_is_kept_beside_the_file(string damage)
    {
        // The named cases cannot be written as attribute text: 100,000 nested arrays, a raw zero
        // byte inside a string, bytes that are not UTF-8, and a string of 50 MiB. The others are
        // used as they stand.
        byte[] raw = damage switch
        {
            "deep" => [.. Enumerable.Repeat((byte)'[', 100_000), .. Enumerable.Repeat((byte)']', 100_000)],
            "nul" => [(byte)'"', (byte)'a', 0, (byte)'b', (byte)'"'],
            "utf-8" => [(byte)'"', 0xFF, 0xC3, (byte)'"'],
            "huge" => Encoding.UTF8.GetBytes($"\"{new string('x', 50 << 20)}\""),
            _ => Encoding.UTF8.GetBytes(damage),
        };
        // The damaged value sits between two good ones, so reading has to find its end and go on
        // to "after".
        File.WriteAllBytes(
            FilePath, [.. "{\"points\": 2, \"token\": "u8, .. raw, .. ", \"after\": \"kept\"}"u8]);

        var opened = Open();

        Assert.Equal((2, "kept"), (opened.GetInt("points"), opened.GetString("after")));
        Assert.Equal((PreferenceKind.Damaged, ""), (opened.KindOf("token"), opened.GetString("token")));
        // The file reads to its end, so unlike a cut one it is not set aside.
        Assert.True(File.Exists(FilePath));
        var kept = Assert.Single(DamagedValuesFile.Read(DamagedValuesFile.Beside(FilePath)));
        Assert.Equal("token", kept.Key);
        // Bytes that are not UTF-8 are compared as their replacement characters. Only the
        // beginning is checked, because a long value is kept shortened.
        Assert.StartsWith(Encoding.UTF8.GetString(raw[..Math.Min(raw.Length, 1000)]), kept.Text, StringComparison.Ordinal);
        Assert.InRange(kept.Text.Length, 1, 70_000);
        opened.Save();
        // Saving drops the damaged value from the file; the side file is then where its text
        // remains.
        Assert.Equal((2, false), (Open().GetInt("points"), Open().HasKey("token")));
    }

    [Fact]
    public void A_lost_value_is_recovered_from_the_newest_older_copy_that_holds_one_of_its_kind()
    {
        var preferences = Open();
        preferences.SetString("token", "oldest");
        preferences.Save();
        File.WriteAllText(FilePath, "{\"token\": \"set aside\", \"cut");
        // Opened only for its effect: the cut file is set aside with the token still readable in
        // it.
        Open();
        // Newer than the copy set aside, but a number where a string is wanted, so Recover has to
        // pass over it.
        File.WriteAllText(FilePath + ".bak", "{\"token\": 7}");
        File.WriteAllText(FilePath, "{\"token\": []}");

        var opened = Open();

        Assert.Equal(PreferenceKind.Damaged, opened.KindOf("token"));
        Assert.False(opened.Recover("missing", PreferenceKind.String));
        // Written after the open, so Recover must look at the copies on disk when it is called.
        File.WriteAllText(FilePath + ".bak.damaged-1", "{\"missing\": \"found\", \"cut");
        Assert.True(opened.Recover("missing", PreferenceKind.String));
        Assert.True(opened.Recover("token", PreferenceKind.String));
        Assert.Equal("set aside", opened.GetString("token"));
        opened.Save();
        Assert.Equal("set aside", Open().GetString("token"));
    }

    [Fact]
    public void A_failed_save_leaves_the_old_state_is_known_to_the_next_open_and_can_be_tried_again()
    {
        SavePoints(1);
        var preferences = Open();
        preferences.SetInt("points", 2);
        // A folder under the temporary file's name makes the save fail before the old file is
        // touched.
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");

        Assert.Throws<DamagedEntryException>(preferences.Save);
        // The flag tells what was found on opening, so this object still says false while a fresh
        // open says true.
        Assert.False(preferences.LastSaveFailed);
        Assert.Equal((1, true), (Open().GetInt("points"), Open().LastSaveFailed));

        obstacle.Delete();
        // The 2 is still held in memory, so saving again is enough without setting it a second
        // time.
        preferences.Save();
        Assert.Equal((2, false), (Open().GetInt("points"), Open().LastSaveFailed));
    }

    [Fact]
    public void A_damaged_value_is_kept_once_per_text_beside_the_file_for_its_owner_alone_and_stays_in_place()
    {
        var preferences = Open();
        preferences.SetString("count", "many");
        preferences.SetFloat("ratio", 0.5f);
        preferences.Save();
        var aside = DamagedValuesFile.Beside(FilePath);

        var reopened = PreferencesFile.Open(FilePath, _devices, _machine.Clock);
        // Both values read well as what they are; it is the caller who reports them as damaged,
        // and a number is kept as its text, "0.5".
        reopened.KeepDamaged("count");
        reopened.KeepDamaged("ratio");
        // Leaves an unreadable line behind the two good ones. The next open must still find
        // "count" among them and not add it again.
        File.AppendAllText(aside, "{\"key\":\"cut");
        File.AppendAllText(aside, "\n");
        PreferencesFile.Open(FilePath, _devices, _machine.Clock).KeepDamaged("count");
        // A key without a value has nothing to keep and adds no line.
        reopened.KeepDamaged("missing");

        Assert.Equal(
            [new("count", _machine.Clock.GetLocalNow(), "many"), new("ratio", _machine.Clock.GetLocalNow(), "0.5")],
            DamagedValuesFile.Read(aside));
        Assert.Equal("many", Open().GetString("count"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(aside));
        }
    }

    private Preferences Open() => PreferencesFile.Open(FilePath, _devices);

    /// <summary>
    /// Opens once and saves once per state, so the last two states end up in the file and its
    /// previous copy: (2, 3) gives 3 and 2.
    /// </summary>
    private void SavePoints(params int[] states)
    {
        var preferences = Open();
        foreach (var points in states)
        {
            preferences.SetInt("points", points);
            preferences.Save();
        }
    }
}
