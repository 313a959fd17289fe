/*
 * Tests, on the real file system, whom DataFolder lets into the app's data and which folders or
 * entries it refuses. PlayOnce is the common step: it opens the folder, writes all that a game
 * writes, and returns the mode of each entry. Tests shape the folder before it, then compare
 * modes, the log and Snapshot texts from before and after. The umask belongs to the whole process,
 * so the constructor sets it and Dispose puts it back. Some cases run chown, mknod or mount, which
 * need root.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text.Json;
using Engine.Hosting;
using Engine.Storage;
using Harness;
using LocalServer;
using Sdks.Tracking;

namespace Solitaire.Desktop.Tests;

/// <summary>What the app writes in its data folder, under the usual umask of 022, is for its owner alone.</summary>
[UnsupportedOSPlatform("windows")]
public sealed partial class DataFolderTests : IDisposable
{
    /// <summary>
    /// Three groups of read, write and execute bits, for owner, group and others: Shared is 755 and
    /// SharedFile 644 in octal, Private is 700 and PrivateFile 600.
    /// </summary>
    private const UnixFileMode Shared = (UnixFileMode)0b111_101_101;
    private const UnixFileMode SharedFile = (UnixFileMode)0b110_100_100;
    private const UnixFileMode Private = (UnixFileMode)0b111_000_000;
    private const UnixFileMode PrivateFile = (UnixFileMode)0b110_000_000;
    /// <summary>
    /// A user id for chown. It has to differ from that of the account running the tests.
    /// </summary>
    private const int OtherAccount = 4321;

    private readonly DirectoryInfo _parent = Directory.CreateTempSubdirectory("solitaire-test-");
    private readonly FakeDevices _log = new();
    private readonly uint _umask;

    public DataFolderTests()
    {
        // Under 022 a file made without special care comes out as 644 and a folder as 755, so a
        // private mode in a test must be the app's doing.
        _umask = SetUmask(0b000_010_010);
        // CreateTempSubdirectory makes a folder for its owner alone. It is opened here so that the
        // data folder gets no cover from its parent, and so that a change to the parent would
        // show.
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

        // The list is taken while the server still runs, which is why the lock and SQLite's -shm
        // and -wal files are in it. A new file written by the app has to be added here.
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_folder_that_an_earlier_build_left_open_is_closed_but_for_what_the_app_did_not_write(
        bool holdsOthers)
    {
        await PlayOnce();
        var outside = Path.Combine(_parent.FullName, "outside.txt");
        File.WriteAllText(outside, "");
        // A link under a name that the app uses for damaged files. If the app changed its mode by
        // following it, outside.txt would lose SharedFile, which is checked below.
        File.CreateSymbolicLink(Path.Combine(DataDir, "prefs.json.damaged-1"), outside);
        File.WriteAllText(Path.Combine(DataDir, "prefs.json.damaged-2"), "");
        File.WriteAllText(Path.Combine(DataDir, "prefs.json.bak.damaged-1"), "");
        if (holdsOthers)
        {
            File.WriteAllText(Path.Combine(DataDir, "notes.txt"), "");
        }

        // Opens everything from the first run, and the data folder itself, as if it had been
        // written without private modes.
        foreach (var entry in Directory.EnumerateFileSystemEntries(DataDir, "*", SearchOption.AllDirectories)
                     .Append(DataDir))
        {
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? Shared : SharedFile);
        }

        var seen = await PlayOnce();

        // Beside the files of others, the folders may be theirs too.
        var folder = holdsOthers ? Shared : Private;
        // The two entries left out are not the app's to close: the notes of someone else, and the
        // link.
        Assert.All(seen.Where(entry => entry.Key is not ("notes.txt" or "prefs.json.damaged-1")), entry =>
            Assert.Equal(Directory.Exists(Path.Combine(DataDir, entry.Key)) ? folder : PrivateFile, entry.Value));
        Assert.Equal(folder, File.GetUnixFileMode(DataDir));
        Assert.Equal((SharedFile, Shared), (File.GetUnixFileMode(outside), File.GetUnixFileMode(_parent.FullName)));
        // With notes.txt it must be there and still have its shared mode. Without it the lookup
        // fails, and false equals false.
        Assert.Equal(holdsOthers, seen.TryGetValue("notes.txt", out var notes) && notes == SharedFile);
        // Closing the folder is told in one line, and the next start must add none, even where the
        // folders themselves stayed shared.
        Assert.Contains("only the owner", Assert.Single(_log.LogLines));

        await PlayOnce();
        Assert.Single(_log.LogLines);
    }

    /// <summary>
    /// A file named "lock" alone does not mark the folder as the app's, although the app uses that
    /// name too. In both cases the app moves into a subfolder, Solitaire, and leaves the rest
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("theirs.txt")]
    [InlineData("lock")]
    public async Task A_folder_with_others_files_and_none_of_the_apps_data_keeps_them_and_gets_a_folder_of_the_apps(
        string theirs)
    {
        Directory.CreateDirectory(DataDir);
        File.SetUnixFileMode(DataDir, Shared);
        File.WriteAllText(Path.Combine(DataDir, theirs), "");
        File.SetUnixFileMode(Path.Combine(DataDir, theirs), SharedFile);

        var seen = await PlayOnce();
        // The second start meets a folder that now holds both the other file and the app's
        // subfolder, and it must have nothing to report either.
        await PlayOnce();

        Assert.Equal((Shared, SharedFile), (File.GetUnixFileMode(DataDir), seen[theirs]));
        // Paths without a slash are the top level, so beside the other file there may be the
        // subfolder and nothing else.
        Assert.Equal(new[] { theirs, "Solitaire" }.Order(), seen.Keys.Where(path => !path.Contains('/')).Order());
        Assert.All(seen.Where(entry => entry.Key != theirs), entry =>
            Assert.Equal(Directory.Exists(Path.Combine(DataDir, entry.Key)) ? Private : PrivateFile, entry.Value));
        Assert.Contains("Solitaire/prefs.json", seen.Keys);
        Assert.Empty(_log.LogLines);
    }

    /// <summary>
    /// The counterpart of the case above: names that the app itself writes are enough to claim the
    /// folder, so prefs.json goes straight into it and no subfolder appears.
    /// </summary>
    [Fact]
    public async Task A_folder_with_only_the_apps_entries_and_no_preferences_yet_is_the_apps()
    {
        Directory.CreateDirectory(Path.Combine(DataDir, "server", "storage"));
        File.WriteAllText(Path.Combine(DataDir, EventFile.FileName), "");

        var seen = await PlayOnce();

        Assert.Contains("prefs.json", seen.Keys);
        Assert.DoesNotContain("Solitaire", seen.Keys);
    }

    /// <summary>
    /// Label, mode, and whether the app has already run there. In octal the open modes are 1777,
    /// 775 and 757, and the sticky bit does not excuse the first. The last row has a private mode,
    /// so its owner is the one reason to refuse it. Its label is compared in the test, so change it
    /// in both places.
    /// </summary>
    public static TheoryData<string, UnixFileMode, bool> OpenFolders => new()
    {
        { "open to all, sticky", (UnixFileMode)0b1_111_111_111, false },
        { "open to the group", (UnixFileMode)0b111_111_101, true },
        { "open to others", (UnixFileMode)0b111_101_111, false },
        { "of another account", Private, true },
    };

    [Theory]
    [MemberData(nameof(OpenFolders))]
    public async Task A_folder_that_another_account_can_write_to_is_refused_and_left_as_it_is(
        string kind, UnixFileMode mode, bool holdsAppData)
    {
        if (holdsAppData)
        {
            await PlayOnce();
        }

        // Does nothing if PlayOnce has already made the folder.
        Directory.CreateDirectory(DataDir);
        File.SetUnixFileMode(DataDir, mode);
        if (kind == "of another account")
        {
            Run("chown", $"{OtherAccount}", DataDir);
        }

        // Taken after the mode and owner are set, so the comparison at the end covers them as well
        // as the content.
        var before = Snapshot(DataDir);

        // The constructor itself must refuse, before it writes anything. The message has to name
        // the folder, the reason and the --DataDir option.
        var refused = Assert.Throws<StartupException>(() => new DataFolder(DataDir, _log));

        Assert.Contains(DataDir, refused.Message);
        var reason = kind == "of another account" ? "belongs to another account" : "written to by other accounts";
        Assert.Contains(reason, refused.Message);
        Assert.Contains("--DataDir", refused.Message);
        Assert.Equal(before, Snapshot(DataDir));
    }

    private const string Link = "link";
    private const string Dangling = "dangling link";
    private const string Theirs = "file of another account";
    private const string Pipe = "named pipe";
    private const string Folder = "folder";
    private const string Device = "device";

    /// <summary>
    /// Each row puts one kind of entry in place of one that the app would write. The lock gets all
    /// kinds, because it is cleared away and the start goes on, while other names can stop it.
    /// </summary>
    public static TheoryData<string, string> Plants => new()
    {
        { "prefs.json.tmp", Link },
        { "events.jsonl", Link },
        { "events.jsonl", Theirs },
        { "probe", Link },
        { "lock", Link },
        { "lock", Dangling },
        { "lock", Theirs },
        { "lock", Pipe },
        { "lock", Folder },
        { "lock", Device },
        { "server", Link },
        { "server/storage", Link },
        { "server/ledger.db", Link },
        { "server/ledger.db-wal", Theirs },
        { "server/ledger.db-shm", Theirs },
        { "server/storage/core_android.json", Link },
    };

    /// <summary>What another account could have planted while the folder was open to it.</summary>
    [Theory]
    [MemberData(nameof(Plants))]
    public async Task A_planted_entry_under_one_of_the_apps_names_is_neither_followed_nor_written(
        string name, string plant)
    {
        // A full run first, so that the folder counts as the app's and the planted entry is the
        // one thing wrong with it.
        await PlayOnce();
        var outside = Directory.CreateDirectory(Path.Combine(_parent.FullName, "outside")).FullName;
        var outsideFile = Path.Combine(outside, "theirs.txt");

        // Empty, as SQLite would take it for a new database.
        File.WriteAllText(outsideFile, name.Contains("ledger") ? "" : "theirs");
        File.SetUnixFileMode(outsideFile, SharedFile);
        // The probe's name holds the process id, which is the same here because the app's code
        // runs inside the test process.
        var planted = Path.Combine(DataDir, name == "probe" ? $"probe-{Environment.ProcessId}" : name);
        // The real entry has to go before another can take its name. File.Delete cannot remove a
        // folder, and it does nothing when the name is already free.
        if (Directory.Exists(planted))
        {
            Directory.Delete(planted, recursive: true);
        }

        File.Delete(planted);
        switch (plant)
        {
            case Link:
                // The link points to the kind of thing the app expects there, a folder for the two
                // server folders and a file for the rest, so that following it would work and
                // would show in the outside folder.
                File.CreateSymbolicLink(planted, name is "server" or "server/storage" ? outside : outsideFile);
                break;
            case Dangling:
                File.CreateSymbolicLink(planted, Path.Combine(outside, "missing"));
                break;
            case Pipe:
                Run("mkfifo", planted);
                break;
            case Device:
                Run("mknod", planted, "c", "1", "3");
                break;
            case Folder:
                // The file inside gives the folder content that would be lost if it were simply
                // deleted.
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(planted).FullName, "kept.txt"), "kept");
                break;
            default:
                File.WriteAllText(planted, "");
                File.SetUnixFileMode(planted, SharedFile);
                Run("chown", $"{OtherAccount}", planted);
                break;
        }

        // What holds data of its own is set aside, and there it is to stay as it was.
        var aside = $"{planted}.damaged-1";
        // The pattern reads as "Theirs or Folder", and both need the name to be lock. Links, pipes
        // and devices hold no data of their own, so those are removed instead.
        var isSetAside = name == "lock" && plant is Theirs or Folder;
        // Links need no entry here, as their targets are covered by the snapshot of the outside
        // folder. Pipes and devices are left out too, because StateOf would try to read them.
        List<string> Kept(string at) => plant switch
        {
            Folder => Snapshot(at),
            Theirs => [StateOf(at)],
            _ => [],
        };
        List<string> Watched() => [.. Snapshot(outside), .. Kept(isSetAside ? aside : planted)];
        // Each state begins with its path. For an entry that will be set aside the path is
        // rewritten in advance, from lock to lock.damaged-1, so that mode, owner and content can
        // be compared after the move.
        List<string> before =
        [
            .. Snapshot(outside),
            .. Kept(planted).Select(state => isSetAside ? state.Replace(planted, aside, StringComparison.Ordinal) : state),
        ];

        // Null if the start succeeds. What is right depends on the name, so it is judged below,
        // after the check that nothing planted or outside has changed.
        var failure = await Record.ExceptionAsync(PlayOnce);

        Assert.Equal(before, Watched());
        if (name == "lock")
        {
            // The lock is cleared away and taken, and the start goes on.
            Assert.Null(failure);
            // The new lock must be an ordinary entry again, and a lock.damaged-1 may exist only
            // where there was data to keep.
            Assert.Null(PrivateFiles.FindOdd(planted));
            Assert.Equal(isSetAside, PrivateFiles.Exists(aside));
            // A dangling link is reported like any other link. The other kinds use the label
            // itself, as in "a named pipe", so those constants are part of the expected log text.
            var found = plant is Link or Dangling ? "a symbolic link" : $"a {plant}";
            Assert.Contains($"{planted} was {found}", Assert.Single(_log.LogLines));
        }
        else if (name.Contains("ledger"))
        {
            // The server refuses to open the ledger, and says so in its log.
            Assert.IsType<HttpRequestException>(failure);
        }
        else if (name is not ("prefs.json.tmp" or "events.jsonl" or "probe"))
        {
            // The server's folders and its storage file stop the start with an error that names
            // the entry. For the three names excluded above, the test asks only that nothing was
            // followed or written.
            Assert.Contains(planted, failure?.Message);
        }
    }

    [Fact]
    public void A_full_disk_is_named_as_a_full_disk()
    {
        const string Disk = "/dev/shm/solitaire-full";
        Run("mkdir", "-p", Disk);
        // A file system of 64k in memory fills up at once, which gives a real full-disk error
        // without touching the machine's own disk.
        Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", Disk);
        try
        {
            var refused = Assert.Throws<StartupException>(() => new DataFolder(Path.Combine(Disk, "data"), _log));
            // Notice holds the Japanese text on the lack of space, while Message names the folder.
            Assert.Contains("ディスクに空きがありません", refused.Notice);
            Assert.Contains(Path.Combine(Disk, "data"), refused.Message);
        }
        finally
        {
            // Unmounts also after a failed assertion, so that the mount does not outlive the test.
            Run("umount", Disk);
        }
    }

    /// <summary>Writes what a game writes, then gives the mode of every entry, by its path, while the app runs.</summary>
    private async Task<Dictionary<string, UnixFileMode>> PlayOnce()
    {
        using var data = new DataFolder(DataDir, _log);
        // Two saves with different values, as the files expected in a new folder include
        // prefs.json.bak beside prefs.json.
        data.Preferences.SetInt("moves", 1);
        data.Preferences.Save();
        data.Preferences.SetInt("moves", 2);
        data.Preferences.Save();
        new EventFile(new AppEnvironment("1.0.0", "Japanese", data.FullPath), TimeProvider.System)
            .Append("sdk", "game_start", new Dictionary<string, string>());

        // The id and token must match those in the registration below, or the server would not
        // know the app.
        var credentials = new AppCredentials { AppId = 1, AppKey = "key", AppSecret = "secret", AppToken = "token" };
        await using var server =
            await SampleServer.StartAsync(new SampleServerOptions { DataDir = data.FullPath, Apps = [credentials] });
        // The edits change nothing, but they make the server write its storage files, which the
        // tests expect to find.
        server.Storage.Edit(LocalServer.Site.Storage.Core, _ => { });
        server.Storage.Edit(LocalServer.Site.Storage.Missions, _ => { });
        // Without this, a proxy set up on the machine could catch the calls to the local server.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // The property names become the JSON keys, hence their spelling. Registering makes the
        // server use its ledger, and a failed reply throws the HttpRequestException that the
        // planted-ledger cases expect.
        var registration = new { app_id = 1, app_token = "token", client_token = "player", player_id = "" };
        using var body = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(registration));
        (await http.PostAsync(new Uri(server.Address, "points/api/user/register"), body)).EnsureSuccessStatusCode();

        // The listing is complete before the server and the data folder are disposed, so it shows
        // the files of a running app.
        return Directory.EnumerateFileSystemEntries(DataDir, "*", SearchOption.AllDirectories).ToDictionary(
            entry => Path.GetRelativePath(DataDir, entry),
            entry => File.GetUnixFileMode(entry));
    }

    /// <summary>Every entry below the folder, with its mode, owner and content, to see that nothing changed.</summary>
    private static List<string> Snapshot(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder).Order()
            .Select(StateOf)];

    /// <summary>
    /// A link is described by its target and is not followed. Other entries give mode, owner and,
    /// for files, the bytes in hex. Do not pass a named pipe, since reading it would block.
    /// </summary>
    private static string StateOf(string entry) => new FileInfo(entry).LinkTarget is { } target
        ? $"{entry} -> {target}"
        : $"{entry} {File.GetUnixFileMode(entry)} {Owner(entry)} "
            + (File.Exists(entry) ? Convert.ToHexString(File.ReadAllBytes(entry)) : "");

    /// <summary>
    /// Asks the stat program for the numeric user id.
    /// </summary>
    private static string Owner(string path)
    {
        var start = new ProcessStartInfo("stat", ["-c", "%u", path]) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        return process.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>
    /// A failed command ends the test here, so that a case cannot pass without the setup it is
    /// about.
    /// </summary>
    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// Sets the mask and returns the one before it, which the constructor keeps for Dispose.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetUmask(uint mask);
}
