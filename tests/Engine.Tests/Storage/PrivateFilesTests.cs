/*
 * Runs PrivateFiles against real entries in a temporary folder that each test case creates and
 * deletes again. Plant puts one kind of entry at a path and writes an outside file beside the data
 * folder; the tests then open, append to or write that path. They expect either a
 * DamagedEntryException naming what was found or a new file in the entry's place, with the outside
 * file's text unchanged. Plant runs mkfifo, mknod and chown, and the last two ordinarily need
 * root, so the tests fail without it.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>What another account could plant under one of the app's names is never followed or opened.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PrivateFilesTests : IDisposable
{
    /// <summary>
    /// A numeric user id, which chown accepts even when no account has it. It must differ from the
    /// id that runs the tests.
    /// </summary>
    private const int OtherAccount = 4321;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("solitaire-test-");

    private string Outside => Path.Combine(_folder.FullName, "outside.txt");

    /// <summary>
    /// The data folder does not exist at first, so a test must plant something or create the folder
    /// before it uses this path.
    /// </summary>
    private string Entry => Path.Combine(_folder.FullName, "data", "entry");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Pairs a kind that Plant understands with the wording expected in Found. Both links share one
    /// wording, so the answer must describe the link itself and not whether its target exists.
    /// </summary>
    public static TheoryData<string, string> Plants => new()
    {
        { "link", "a symbolic link" },
        { "dangling link", "a symbolic link" },
        { "pipe", "a named pipe" },
        { "device", "a device" },
        { "folder", "a folder" },
        { "file of another account", "a file of another account" },
    };

    [Theory]
    [MemberData(nameof(Plants))]
    public async Task A_planted_entry_is_neither_read_nor_appended_to(string plant, string found)
    {
        Plant(plant);

        Func<string, FileStream>[] opens =
            [path => PrivateFiles.OpenToRead(path), path => PrivateFiles.OpenToAppend(path)];
        foreach (var open in opens)
        {
            // A pipe would block an open that waited for its other end.
            var opening = Task.Run(() => open(Entry));
            // An open that still blocks after the wait ends in a TimeoutException, which is the
            // wrong type here, so the test fails instead of hanging.
            var refused = await Assert.ThrowsAsync<DamagedEntryException>(() => opening.WaitAsync(Wait));
            Assert.Equal((Entry, found), (refused.Path, refused.Found));
            Assert.Contains(Entry, refused.Message);
        }

        // Appending through the planted link would have changed this text.
        Assert.Equal("outside", File.ReadAllText(Outside));
    }

    [Theory]
    [MemberData(nameof(Plants))]
    public void A_planted_leftover_beside_a_file_written_whole_is_removed_unfollowed(string plant, string found)
    {
        Plant(plant, at: Entry + ".tmp");
        // The bits spell rw-r--r--, octal 644.
        File.SetUnixFileMode(Outside, (UnixFileMode)0b110_100_100);

        // A folder is refused where the other kinds are removed, so nothing is written and the
        // checks below do not apply.
        if (plant == "folder")
        {
            var refused = Assert.Throws<DamagedEntryException>(() => PrivateFiles.WriteWhole(Entry, "new"u8));
            Assert.Equal(found, refused.Found);
            return;
        }

        PrivateFiles.WriteWhole(Entry, "new"u8);

        Assert.Equal(("new", "outside"), (File.ReadAllText(Entry), File.ReadAllText(Outside)));
        // The mode must be the private one whatever was planted under the temporary name.
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Entry));
        Assert.False(PrivateFiles.Exists(Entry + ".tmp"));
    }

    [Fact]
    public void A_folder_in_place_of_a_file_written_whole_is_named()
    {
        // Creates the data folder on the way, so only the entry itself stands in the way of the
        // write.
        Directory.CreateDirectory(Entry);

        var refused = Assert.Throws<DamagedEntryException>(() => PrivateFiles.WriteWhole(Entry, "new"u8));
        Assert.Equal("a folder", refused.Found);
        // A refused write must not leave its temporary file behind.
        Assert.False(PrivateFiles.Exists(Entry + ".tmp"));
    }

    [Fact]
    public void A_file_written_whole_replaces_a_link_and_keeps_the_old_file_as_the_backup()
    {
        Plant("link");
        // The first write takes the link's place, and the second moves "first" to the backup. Had
        // either followed the link, the outside file would no longer say "outside".
        PrivateFiles.WriteWhole(Entry, "first"u8, backup: Entry + ".bak");
        PrivateFiles.WriteWhole(Entry, "second"u8, backup: Entry + ".bak");

        Assert.Equal(
            ("second", "first", "outside"),
            (File.ReadAllText(Entry), File.ReadAllText(Entry + ".bak"), File.ReadAllText(Outside)));
        // LinkTarget is null only for an entry that is not a link, which reading the text alone
        // could not show.
        Assert.Null(new FileInfo(Entry).LinkTarget);
    }

    [Fact]
    public void A_file_appended_to_is_created_private_and_a_file_read_whole_is_capped()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Entry)!);
        using (var file = PrivateFiles.OpenToAppend(Entry))
        {
            file.Write("ab"u8);
        }

        // The second open must carry on after "ab"; one that truncated would leave just "c".
        using (var file = PrivateFiles.OpenToAppend(Entry))
        {
            file.Write("c"u8);
        }

        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Entry));
        // The limit is inclusive: three bytes pass with a limit of 3 and are refused with a limit
        // of 2.
        Assert.Equal("abc"u8.ToArray(), PrivateFiles.ReadWhole(Entry, maxBytes: 3));
        var refused = Assert.Throws<DamagedEntryException>(() => PrivateFiles.ReadWhole(Entry, maxBytes: 2));
        Assert.Contains("more than 2", refused.Found);
        // A missing file keeps its usual exception, so callers can tell it from a damaged entry.
        Assert.Throws<FileNotFoundException>(() => PrivateFiles.OpenToRead(Entry + ".missing"));
    }

    private static TimeSpan Wait => TimeSpan.FromSeconds(10);

    /// <summary>Puts what another account could leave at <paramref name="at"/>, by default the entry.</summary>
    private void Plant(string plant, string? at = null)
    {
        at ??= Entry;
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        // Written for all kinds, even those that do not point to it, so that the tests can read it
        // back unconditionally.
        File.WriteAllText(Outside, "outside");
        switch (plant)
        {
            case "link":
                File.CreateSymbolicLink(at, Outside);
                break;
            case "dangling link":
                File.CreateSymbolicLink(at, Path.Combine(_folder.FullName, "nowhere"));
                break;
            case "pipe":
                Run("mkfifo", at);
                break;
            case "device":
                Run("mknod", at, "c", "1", "3");
                break;
            case "folder":
                Directory.CreateDirectory(at);
                break;
            // Takes any name not listed above, so a misspelt kind would also plant a file of
            // another account.
            default:
                File.WriteAllText(at, "theirs");
                // Ownership changes last, after the test's own account has written the content.
                Run("chown", $"{OtherAccount}", at);
                break;
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        // Arguments are passed one by one, so a path needs no quoting.
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        // Stops the test when the entry could not be planted, before a check can pass or fail for
        // the wrong reason.
        Assert.Equal(0, process.ExitCode);
    }
}
