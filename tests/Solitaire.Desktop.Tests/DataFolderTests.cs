using System.Net.Http.Json;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Engine.Hosting;
using Harness;
using LocalServer;
using Sdks.Tracking;

namespace Solitaire.Desktop.Tests;

/// <summary>What the app writes in its data folder, under the usual umask of 022, is for its owner alone.</summary>
[UnsupportedOSPlatform("windows")]
public sealed partial class DataFolderTests : IDisposable
{
    private const UnixFileMode Shared = (UnixFileMode)0b111_101_101;
    private const UnixFileMode SharedFile = (UnixFileMode)0b110_100_100;
    private const UnixFileMode Private = (UnixFileMode)0b111_000_000;
    private const UnixFileMode PrivateFile = (UnixFileMode)0b110_000_000;

    private readonly DirectoryInfo _parent = Directory.CreateTempSubdirectory("solitaire-test-");
    private readonly FakeDevices _log = new();
    private readonly uint _umask;

    public DataFolderTests()
    {
        _umask = SetUmask(0b000_010_010);
        File.SetUnixFileMode(_parent.FullName, Shared);
    }

    private string DataDir => Path.Combine(_parent.FullName, "data");

    public void Dispose()
    {
        SetUmask(_umask);
        _parent.Delete(recursive: true);
    }

    [Fact]
    public async Task A_new_folder_and_all_in_it_are_private()
    {
        var seen = await PlayOnce();

        Assert.Equal(
            ["events.jsonl", "lock", "prefs.json", "prefs.json.bak", "server", "server/ledger.db",
                "server/ledger.db-shm", "server/ledger.db-wal", "server/storage", "server/storage/core_android.json",
                "server/storage/ge_1_1_19", "server/storage/ge_1_1_19/mission_default.json"],
            seen.Keys.Order());
        Assert.All(seen, entry => Assert.Equal(
            Directory.Exists(Path.Combine(DataDir, entry.Key)) ? Private : PrivateFile, entry.Value));
        Assert.Equal(Private, File.GetUnixFileMode(DataDir));
        Assert.Equal(Shared, File.GetUnixFileMode(_parent.FullName));
        Assert.Empty(_log.LogLines);
    }

    [Fact]
    public async Task A_folder_that_an_earlier_build_left_open_is_closed_but_for_what_the_app_did_not_write()
    {
        await PlayOnce();
        var outside = Path.Combine(_parent.FullName, "outside.txt");
        File.WriteAllText(outside, "");
        File.CreateSymbolicLink(Path.Combine(DataDir, "prefs.json.damaged-1"), outside);
        File.WriteAllText(Path.Combine(DataDir, "notes.txt"), "");
        foreach (var entry in Directory.EnumerateFileSystemEntries(DataDir, "*", SearchOption.AllDirectories)
                     .Append(DataDir))
        {
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? Shared : SharedFile);
        }

        var seen = await PlayOnce();

        Assert.All(seen.Where(entry => entry.Key is not ("notes.txt" or "prefs.json.damaged-1")), entry =>
            Assert.Equal(Directory.Exists(Path.Combine(DataDir, entry.Key)) ? Private : PrivateFile, entry.Value));
        Assert.Equal(Private, File.GetUnixFileMode(DataDir));
        Assert.Equal(
            (SharedFile, SharedFile, Shared),
            (seen["notes.txt"], File.GetUnixFileMode(outside), File.GetUnixFileMode(_parent.FullName)));
        Assert.Contains("only the owner", Assert.Single(_log.LogLines));

        await PlayOnce();
        Assert.Single(_log.LogLines);
    }

    [Fact]
    public async Task A_folder_without_the_apps_data_keeps_its_mode_and_what_others_put_there()
    {
        Directory.CreateDirectory(DataDir);
        File.SetUnixFileMode(DataDir, Shared);
        File.WriteAllText(Path.Combine(DataDir, "theirs.txt"), "");

        var seen = await PlayOnce();

        Assert.Equal((Shared, SharedFile), (File.GetUnixFileMode(DataDir), seen["theirs.txt"]));
        Assert.All(seen.Where(entry => entry.Key != "theirs.txt"), entry =>
            Assert.Equal(Directory.Exists(Path.Combine(DataDir, entry.Key)) ? Private : PrivateFile, entry.Value));
        Assert.Empty(_log.LogLines);
    }

    /// <summary>Writes what a game writes, then gives the mode of every entry, by its path, while the app runs.</summary>
    private async Task<Dictionary<string, UnixFileMode>> PlayOnce()
    {
        using var data = new DataFolder(DataDir, _log);
        data.Preferences.SetInt("moves", 1);
        data.Preferences.Save();
        data.Preferences.SetInt("moves", 2);
        data.Preferences.Save();
        new EventFile(new AppEnvironment("1.0.0", "Japanese", data.FullPath), TimeProvider.System)
            .Append("sdk", "game_start", new Dictionary<string, string>());

        var credentials = new AppCredentials { AppId = 1, AppKey = "key", AppSecret = "secret", AppToken = "token" };
        await using var server =
            await SampleServer.StartAsync(new SampleServerOptions { DataDir = data.FullPath, Apps = [credentials] });
        server.Storage.Edit(LocalServer.Site.Storage.Core, _ => { });
        server.Storage.Edit(LocalServer.Site.Storage.Missions, _ => { });
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var registration = new { app_id = 1, app_token = "token", client_token = "player", player_id = "" };
        (await http.PostAsJsonAsync(new Uri(server.Address, "points/api/user/register"), registration))
            .EnsureSuccessStatusCode();

        return Directory.EnumerateFileSystemEntries(DataDir, "*", SearchOption.AllDirectories).ToDictionary(
            entry => Path.GetRelativePath(DataDir, entry),
            entry => File.GetUnixFileMode(entry));
    }

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetUmask(uint mask);
}
