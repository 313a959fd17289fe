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
        before.DeleteKey("deleted");
        before.Save();
        before.SetInt("unsaved", 1);

        var after = Open();

        Assert.Equal((int.MinValue, 0.1f, 2), (after.GetInt("int"), after.GetFloat("float"), after.GetFloat("whole")));
        Assert.Equal("\"ポイント\"\n", after.GetString("text"));
        Assert.Equal((7, "none"), (after.GetInt("text", 7), after.GetString("int", "none")));
        Assert.False(after.HasKey("deleted") || after.HasKey("unsaved"));
    }

    [Fact]
    public void Only_the_owner_can_read_the_file_and_its_previous_state()
    {
        SavePoints(1, 2);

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
    [InlineData("{\"points\": 2")]
    [InlineData("[2]")]
    [InlineData("{\"points\": null}")]
    public void A_damaged_file_is_set_aside_each_time_and_the_previous_one_is_used(string damaged)
    {
        SavePoints(1);
        for (var time = 1; time <= 2; time++)
        {
            SavePoints(2, 3);
            File.WriteAllText(FilePath, damaged);

            Assert.Equal(2, Open().GetInt("points"));
            Assert.Equal(2, Open().GetInt("points"));
            Assert.Equal(damaged, File.ReadAllText($"{FilePath}.damaged-{time}"));
            Assert.Equal(time, _devices.LogLines.Count);
        }
    }

    [Fact]
    public void A_failed_save_leaves_the_old_state_and_can_be_tried_again()
    {
        SavePoints(1);
        var preferences = Open();
        preferences.SetInt("points", 2);
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");

        Assert.Throws<DamagedEntryException>(preferences.Save);
        Assert.Equal(1, Open().GetInt("points"));

        obstacle.Delete();
        preferences.Save();
        Assert.Equal(2, Open().GetInt("points"));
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
        reopened.KeepDamaged("count");
        reopened.KeepDamaged("ratio");
        File.AppendAllText(aside, "{\"key\":\"cut");
        File.AppendAllText(aside, "\n");
        PreferencesFile.Open(FilePath, _devices, _machine.Clock).KeepDamaged("count");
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
