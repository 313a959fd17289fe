/*
 * Damages the preferences file between two runs and checks that the next start finds the same
 * player, with the same token, id and points, and can save again. The file has a previous save
 * beside it, ending in .bak, and may have set-aside copies ending in .damaged-1 or .damaged-2,
 * from which lost values can be recovered. Damage prepares these files for each case after the
 * first run has saved and before the second one opens them.
 */
using System.Diagnostics;
using Engine.Storage;
using Harness;
using Solitaire.Harness;
using Solitaire.Launch.Domain;

namespace Solitaire.Tests.Journeys;

/// <summary>Starts on the real preferences file after an earlier run has left it damaged.</summary>
public sealed class DamagedFileTests
{
    /// <summary>
    /// The key of the token by which the server knows the player; losing its value would make the
    /// next start register a new one.
    /// </summary>
    private const string Token = "OV_PS_ClientToken";

    [Theory]
    [InlineData("token-array", Token)]
    [InlineData("token-number", Token)]
    [InlineData("token-true-in-both", Token)]
    [InlineData("value-deep", "NickName")]
    [InlineData("value-utf-8", "NickName")]
    [InlineData("value-nul", "NickName")]
    [InlineData("value-null", "NickName")]
    [InlineData("value-huge", "NickName")]
    [InlineData("cut-with-empty-bak", null)]
    [InlineData("both-empty", "")]
    [InlineData("pipe", null)]
    [InlineData("folder", null)]
    [InlineData("link", null)]
    [InlineData("dangling-link", null)]
    [InlineData("pipe-at-bak", null)]
    [InlineData("folder-at-bak", null)]
    [InlineData("link-at-bak", null)]
    [InlineData("dangling-link-at-bak", null)]
    public async Task After_a_damage_the_next_start_reaches_the_title_as_the_same_player_with_the_same_points(
        string damage, string? damagedKey)
    {
        // A damaged key of null: the last save may be lost, though not the player; an empty one: nothing may be lost.
        var machine = new FileMachine();
        SavedGames.InProgress(machine);
        await using var first = await TestApp.On(machine).ReachTitle();
        var (token, user) = (first.Preferences.GetString(Token), first.Get<UserEntity>().UserId);
        var (game, points) = (machine.StoredGame(), await first.BalanceOnServer());
        // Makes the last save differ from the one before it, so falling back to the previous save
        // would show as a count other than 7.
        machine.Store(preferences => preferences.SetInt("PlayCount", 7));
        Damage(machine, damage);

        var second = await first.Restart();
        // Reading is not enough: the recovered app must also be able to write, so a marker is
        // saved and looked up in the file below.
        second.Preferences.SetInt("SavedAfter", 1);
        second.Preferences.Save();

        Assert.Equal((token, user), (second.Preferences.GetString(Token), second.Get<UserEntity>().UserId));
        Assert.Null(PrivateFiles.FindOdd(machine.PreferencesPath));
        // Opened afresh from the disk, so the check does not rest on what the running app holds in
        // memory.
        var saved = PreferencesFile.Open(machine.PreferencesPath, new FakeDevices());
        Assert.Equal((token, 1), (saved.GetString(Token), saved.GetInt("SavedAfter")));
        if (File.Exists(OutsideOf(machine)))
        {
            // The app must neither take its token from this file nor write through the link into
            // it. It lies outside the machine's data folder, so the test deletes it itself.
            Assert.Equal(Outside, File.ReadAllText(OutsideOf(machine)));
            File.Delete(OutsideOf(machine));
        }

        Assert.Equal(points, await second.BalanceOnServer());
        // A start that had lost the token would have registered a second player.
        Assert.Equal(1, machine.RegisteredPlayers());
        if (damagedKey is not null)
        {
            Assert.Equal((game, 7, ""), (machine.StoredGame(), second.Profile.PlayCount, second.Profile.NickName));
            // An empty key means that no single value was damaged, so there is nothing to look for
            // among the values kept aside.
            Assert.True(damagedKey.Length == 0 || machine.DamagedValues.Any(kept => kept.Key == damagedKey));
        }
    }

    [Fact]
    public async Task A_save_that_cannot_be_written_is_told_at_once_and_again_at_the_next_start_until_one_is()
    {
        var machine = new FileMachine();
        SavedGames.InProgress(machine);
        await using var first = await TestApp.On(machine).ReachTitle();
        var token = first.Preferences.GetString(Token);
        File.Delete(machine.PreferencesPath);
        // A folder in the file's place makes the next save fail whatever rights the test runs
        // with.
        Directory.CreateDirectory(machine.PreferencesPath);

        first.ExpectsFailures = true;
        await first.Tap("start");
        await first.UntilSeen("データを保存できませんでした");
        // The path is free again, so the second run can save; it still has to tell of the failure
        // it finds from the run before.
        Directory.Delete(machine.PreferencesPath);
        var second = first.Relaunch();
        await second.UntilSeen("前回のプレイ内容を保存できなかった");
        await second.Tap("ok");
        await second.ReachTitle();
        var third = await second.Restart();

        // The second run has saved successfully, so the message must not come back, and the player
        // must still be the same one.
        Assert.False(third.Sees("前回のプレイ内容を保存できなかった"));
        Assert.Equal(token, third.Preferences.GetString(Token));
        Assert.Equal(1, machine.RegisteredPlayers());
    }

    /// <summary>A file of the player's outside the data folder, which a link there must not lead the app to.</summary>
    private const string Outside = $"{{\"{Token}\": \"outside\"}}";

    /// <summary>
    /// A sibling of the data folder, not a file in it: the suffix is added to the folder's own
    /// name.
    /// </summary>
    private static string OutsideOf(FileMachine machine) => machine.DataDir + "-outside.json";

    private static void Damage(FileMachine machine, string damage)
    {
        var good = File.ReadAllText(machine.PreferencesPath);

        // Cut where the token would be lost with the rest.
        var cut = good[..Math.Min(good.Length / 2, good.IndexOf(Token, StringComparison.Ordinal))];
        switch (damage)
        {
            case "token-array":
                machine.Replace(Token, "[\"lost\"]");
                break;
            case "token-number":
                machine.Replace(Token, "12345");
                break;
            case "token-true-in-both":
                // Half a file with a control character at its end. The last and the previous save
                // both get the value true, so the second set-aside copy is the one file that still
                // holds everything.
                File.WriteAllText(machine.PreferencesPath + ".damaged-1", good[..(good.Length / 2)] + "\u0001");
                machine.Replace(Token, "true");
                File.Copy(machine.PreferencesPath, machine.PreferencesPath + ".bak", overwrite: true);
                File.WriteAllText(machine.PreferencesPath + ".damaged-2", good);
                break;
            case "value-deep" or "value-utf-8" or "value-nul" or "value-null" or "value-huge":
                // Puts a single bad value into a file that is otherwise sound. The deep one nests
                // 100,000 arrays, and the huge one is a string of 50 << 20, or 52,428,800,
                // characters.
                machine.Replace("NickName", damage switch
                {
                    "value-deep" => new string('[', 100_000) + new string(']', 100_000),
                    "value-utf-8" => "\"\xff\"",
                    "value-nul" => "\"a\0b\"",
                    "value-null" => "null",
                    _ => $"\"{new string('x', 50 << 20)}\"",
                });

                // With the same damage in the previous save, nothing but the value itself may be lost.
                File.Copy(machine.PreferencesPath, machine.PreferencesPath + ".bak", overwrite: true);
                break;
            case "cut-with-empty-bak":
                // Neither the cut save nor the empty previous one holds the token, so it can be
                // found in this set-aside copy alone.
                File.WriteAllText(machine.PreferencesPath + ".damaged-1", good);
                File.WriteAllText(machine.PreferencesPath, cut);
                File.WriteAllText(machine.PreferencesPath + ".bak", "");
                break;
            case "pipe" or "folder" or "link" or "dangling-link" or "pipe-at-bak" or "folder-at-bak" or "link-at-bak"
                or "dangling-link-at-bak":
                var at = machine.PreferencesPath;
                if (damage.EndsWith("-at-bak", StringComparison.Ordinal))
                {
                    // Only where the last save does not read is the previous one opened.
                    File.WriteAllText(machine.PreferencesPath + ".damaged-1", good);
                    File.WriteAllText(machine.PreferencesPath, cut);
                    // From here on the odd object takes the place of the previous save, while the
                    // last one stays as the cut file.
                    at += ".bak";
                }

                // A pipe, folder or link can be created only where nothing exists yet.
                File.Delete(at);
                switch (damage.Replace("-at-bak", "", StringComparison.Ordinal))
                {
                    case "pipe":
                        using (var mkfifo = Process.Start("mkfifo", at))
                        {
                            // The pipe must exist before the app starts, or the case would test a
                            // missing file instead.
                            mkfifo.WaitForExit();
                        }

                        break;
                    case "folder":
                        // The file inside keeps the folder from being empty, so it cannot be
                        // removed as an empty one.
                        File.WriteAllText(Path.Combine(Directory.CreateDirectory(at).FullName, "kept.txt"), "kept");
                        break;
                    case "link":
                        File.WriteAllText(OutsideOf(machine), Outside);
                        File.CreateSymbolicLink(at, OutsideOf(machine));
                        break;
                    default:
                        // The target is never created, so the link exists but leads nowhere.
                        File.CreateSymbolicLink(at, OutsideOf(machine) + ".missing");
                        break;
                }

                break;
            case "both-empty":
                // Both regular saves are emptied below, yet this case allows no loss at all, so
                // everything has to come from this copy.
                File.WriteAllText(machine.PreferencesPath + ".damaged-1", good);
                File.WriteAllText(machine.PreferencesPath, "");
                File.WriteAllText(machine.PreferencesPath + ".bak", "");
                break;
        }
    }
}
