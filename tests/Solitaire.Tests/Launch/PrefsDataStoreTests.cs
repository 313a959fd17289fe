/*
 * Guards the format of the players' saved data: the exact keys, how each kind of value is read,
 * and what happens to damaged ones. SaveEveryKey puts a complete file among the machine's saves,
 * where the newest counts, and the tests read it through stores opened on that machine. One test
 * copies all records to a second machine and compares the files, others look at single fields,
 * defaults and rounding. The last damages one key at a time and expects only that value to be
 * lost.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Harness;
using Solitaire.Analytics.Domain;
using Solitaire.Common.Points;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Domain;
using Solitaire.Launch.Infrastructure;
using Solitaire.Mission.Domain;

namespace Solitaire.Tests.Launch;

public sealed class PrefsDataStoreTests
{
    // Spelt out, because players' saved data depends on every letter.
    private const string Flags = """
        IsSuccess IsAuto IsAlreadyUseAuto VibrationOn OnStartOver IsNoMoreMissionCaution IsAlreadyFirstLaunched
        """;

    /// <summary>
    /// Stored as text to the second, unlike the flags and integers, which are stored as numbers.
    /// </summary>
    private const string Dates = """
        LoginRewardAt NoMoreLoginRewardDisplayAt SuccessRewardAt NoMoreInformationDisplayAt FirstLaunchDateTime
        LastExchangeDate
        """;

    private const string Texts = """
        UpcardList DrawPile DiscardList Ticket_1 Ticket_2 Ticket_3 Ticket_4 Ticket_5 Ticket_6 Ticket_7 Correct_Heart
        Correct_Spade Correct_Diamond Correct_Clover UndoActionListString UndoListKeys UndoListValues
        PreForcedAppVersion NickName PreInformationImageUrl UserId Password DlVersion_Version FirstDeal_Lane1
        FirstDeal_Lane2 FirstDeal_Lane3 FirstDeal_Lane4 FirstDeal_Lane5 FirstDeal_Lane6 FirstDeal_Lane7
        FirstDeal_DrawPile
        """;

    /// <summary>
    /// CardNumberThemeInde is spelt here as it is stored, although its field ends in Index;
    /// completing the name would lose the players' choice.
    /// </summary>
    private const string Integers = """
        PlayFlag UndoCount HintCount GameCount ClearCount GiveupCount UseundoCount BestTime PlayCount WinCount BgmIndex
        CardThemeIndex CardNumberThemeInde BgThemeIndex CountForStartOver IvCountAtGameStart IvCountAtUndo
        IvCountAtExchange IvCountFromFirst ReviewCountAtGameClear CountForSpecialCampaign CurrentSpecialCampaignId
        CountForFullRandom CountForEasyGame CountForOW GameClearTrapCounter GiveUpTrapCounter AoaCountAtLaunch
        AoaCountAtRestartApp LevelStart_LevelIndex GameStart_LevelIndex LevelComplete_LevelIndex GameGiveUp_Count
        WatchInterstitial_GameClear WatchInterstitial_GameGiveUp WatchInterstitial_PointExchange
        WatchInterstitial_GameStart WatchReward_DailyBonus WatchReward_ResultClear WatchReward_ResultGameOver
        PointGet_PointHold PointExchange_Amazon PointExchange_Rakuten PointExchange_PayPay NoGiftEntity_Amazon
        NoGiftEntity_Rakuten NoGiftEntity_PayPay Mission_Clear Mission_Restart Mission_Reward Mission_Clear_Start
        Mission_Restart_Start Mission_Reward_Start Mission_UseAuto_Start Mission_UseShuffle_Start Mission_UseTrick_Start
        Mission_Clear_Clear Mission_Restart_Clear Mission_Reward_Clear Mission_UseAuto_Clear Mission_UseShuffle_Clear
        Mission_UseTrick_Clear NumberOfStageStart NumberOfStageClear NumberOfIvWatching DailyExchangedPointsTotal
        """;

    private readonly Machine _machine = new();

    /// <summary>
    /// Opens the preferences afresh on each use, so a save added by a test is seen and nothing is
    /// carried over in memory.
    /// </summary>
    private PrefsDataStore Store => StoreOn(_machine);

    [Fact]
    public async Task Every_key_is_read_and_written_back_unchanged_with_one_save_for_each_record()
    {
        var saved = SaveEveryKey();
        var (from, copy) = (Store, new Machine());
        var to = StoreOn(copy);

        // Each record goes from the full store to an empty one. A key that is not read, not
        // written or written under another name makes the files differ.
        await to.WriteInGameAsync(await from.ReadInGameAsync(default), default);
        await to.WritePlayerStatusAsync(await from.ReadPlayerStatusAsync(default), default);
        await to.WriteUserAsync(await from.ReadUserAsync(default), default);
        await to.WriteUserAdStatusAsync(await from.ReadUserAdStatusAsync(default), default);
        await to.WriteAnalyticsAsync(await from.ReadAnalyticsAsync(default), default);
        await to.WriteCpeAsync(await from.ReadCpeAsync(default), default);
        await to.WriteFiestDealAsync(await from.ReadFirstDealAsync(default), default);
        await to.WriteMissionListDataAsync(await from.ReadMissionListDataAsync(default), default);
        await to.WriteUserExchange(await from.ReadUserExchange(default), default);

        // The lists and the two entries set by hand make 112 keys, and the reserved ones bring the
        // total to 118. A key added to the store has to be added here too.
        Assert.Equal(118, saved.Count + PrefsKeys.Reserved.Count);
        // The last save holds what all nine writes left behind. The lines are sorted, so the order
        // of keys does not matter.
        Assert.Equal(Lines(saved), Lines(JsonNode.Parse(copy.Saves[^1])!.AsObject()));
        Assert.Equal(9, copy.Saves.Count);

        static IEnumerable<string> Lines(JsonObject file) => file.Select(pair => $"{pair.Key} {pair.Value}").Order();
    }

    [Fact]
    public async Task Keys_that_differ_from_their_fields_reach_the_right_ones()
    {
        // Each text equals its own key and each integer is unique, so a field filled from the
        // wrong key shows a wrong value.
        var saved = SaveEveryKey();

        var (game, analytics) = (await Store.ReadInGameAsync(default), await Store.ReadAnalyticsAsync(default));
        var deal = await Store.ReadFirstDealAsync(default);

        Assert.Equal(("UndoListKeys", "UndoListValues"), (game.OldUndoListKeys, game.OldUndoListValues));
        Assert.Equal(("FirstDeal_Lane7", "FirstDeal_DrawPile"), (deal.Lane7, deal.DrawPile));
        Assert.All(
            new Dictionary<string, int>
            {
                ["CardNumberThemeInde"] = (await Store.ReadPlayerStatusAsync(default)).CardNumberThemeIndex,
                ["AoaCountAtRestartApp"] = (await Store.ReadUserAdStatusAsync(default)).AoaCountAtRestartApps,
                ["PointExchange_PayPay"] = analytics.PointExchange.PaypayExchange,
                ["NoGiftEntity_Rakuten"] = analytics.NoGift.RakutenExchange,
                ["Mission_Clear_Start"] = analytics.Mission.ClearStart,
                ["Mission_UseTrick_Clear"] = analytics.Mission.UseTrickClear,
            },
            field => Assert.Equal((int)saved[field.Key]!, field.Value));
    }

    [Fact]
    public async Task An_empty_store_reads_as_a_new_player_with_vibration_on_who_launched_this_second()
    {
        // Moves the clock off the full second, so that the first launch must be cut back to
        // 12:00:00 to match.
        _machine.Clock.Advance(TimeSpan.FromMilliseconds(750));

        Assert.Equal(new InGameDto(), await Store.ReadInGameAsync(default));
        Assert.Equal(new PlayerStatusDto { VibrationOn = true }, await Store.ReadPlayerStatusAsync(default));
        Assert.Equal(new UserExchangeDto(), await Store.ReadUserExchange(default));
        Assert.Equal(new MissionListDto(), await Store.ReadMissionListDataAsync(default));
        Assert.Equal(
            new AnalyticsDto { FirstLaunchDateTime = new DateTime(2030, 4, 1, 12, 0, 0) },
            await Store.ReadAnalyticsAsync(default));
        // Reading defaults must not write them: the store is still without a save.
        Assert.Empty(_machine.Saves);
    }

    [Fact]
    public async Task Dates_are_kept_to_the_second_and_only_1_is_true()
    {
        var second = new DateTime(2030, 4, 1, 10, 15, 30);
        // The 750 milliseconds are cut off, not rounded up to the next second.
        await Store.WritePlayerStatusAsync(new() { LoginRewardAt = second.AddMilliseconds(750) }, default);
        // The flag is on when absent, but a stored 2 reads as off, which the expected record has
        // by default.
        _machine.Store(preferences => preferences.SetInt("VibrationOn", 2));

        Assert.Equal(new PlayerStatusDto { LoginRewardAt = second }, await Store.ReadPlayerStatusAsync(default));
    }

    /// <summary>
    /// The cases mix wrong types, such as text for a number, with JSON text that cannot be parsed
    /// or has the wrong shape inside. PointsJournal is not in the full file, so its cases add the
    /// key.
    /// </summary>
    [Theory]
    [InlineData("LoginRewardAt", "\"yesterday\"")]
    [InlineData("PlayCount", "\"many\"")]
    [InlineData("PlayCount", "2.5")]
    [InlineData("VibrationOn", "\"on\"")]
    [InlineData("NickName", "7")]
    [InlineData("MissionList", "\"{bad json\"")]
    [InlineData("MissionList", "3")]
    [InlineData("MissionList", """ "{\"missions\":{}}" """)]
    [InlineData("PointsJournal", """ "{\"Exchange\":{\"Point\":\"lots\"}}" """)]
    [InlineData("PointsJournal", "\"null\"")]
    [InlineData("PointsJournal", "true")]
    [InlineData("NickName", "false")]
    [InlineData("DailyExchangedPointsTotal", "\"twelve\"")]
    [InlineData("LastExchangeDate", "1")]
    public async Task A_damaged_value_reads_as_absent_and_is_kept_once_beside_the_store_with_the_rest_untouched(
        string key, string damaged)
    {
        var saved = SaveEveryKey();
        // Read before the damage is added, this is the measure for all that must stay untouched.
        var intact = await ReadAll(Store);
        saved[key] = JsonNode.Parse(damaged);
        _machine.Saves.Add(JsonSerializer.SerializeToUtf8Bytes(saved));

        var read = await ReadAll(Store);
        // A second store reads the same damage again; it must give the same result without keeping
        // the value a second time.
        var again = await ReadAll(Store);
        var absent = await ReadAll(StoreOn(new Machine()));

        var kept = Assert.Single(_machine.DamagedValues);
        Assert.Equal((key, saved[key]!.ToString(), _machine.Clock.GetLocalNow()), (kept.Key, kept.Text, kept.At));
        // Only the two saves made by the test exist, so reading has neither repaired nor rewritten
        // the file.
        Assert.Equal(2, _machine.Saves.Count);
        Assert.Equal(read, again);
        // The expected profile is the intact one with the damaged property alone set back to its
        // default. With PlayCount damaged, for example, the win count still has to match.
        Assert.Equal(Replaced(intact.Profile, absent.Profile, key), read.Profile);
        Assert.Equal(key == "MissionList" ? absent.Missions : intact.Missions, read.Missions);
        // A damaged journal does not pass for an empty one but comes back marked as damaged.
        Assert.Equal(key == "PointsJournal" ? new PointsJournalDto { IsDamaged = true } : intact.Journal, read.Journal);
        // Of the keys tried, only DailyExchangedPointsTotal and LastExchangeDate contain
        // "Exchange", and either one marks today's exchanges as damaged.
        Assert.Equal(
            Replaced(intact.Today, absent.Today, key) with { IsDamaged = key.Contains("Exchange") },
            read.Today);
    }

    /// <summary>
    /// Gives the record with one property taken from absent, or the record itself if it has no
    /// property of that name, so one call serves whichever record the key belongs to.
    /// </summary>
    private static T Replaced<T>(T record, T absent, string key)
        where T : class
    {
        if (typeof(T).GetProperty(key) is not { } property)
        {
            return record;
        }

        // A with expression does not work on an open type parameter, so the copy is made by
        // reflection. The intact record must not be changed itself, as it is compared again.
        var copy = (T)typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
            .Invoke(record, null)!;
        property.SetValue(copy, property.GetValue(absent));
        return copy;
    }

    /// <summary>
    /// Gathers the records in one tuple, whose equality compares them all at once. The journal is
    /// read through its repository, since that is where damage to it is recognised.
    /// </summary>
    private async Task<(PlayerStatusDto Profile, MissionListDto Missions, PointsJournalDto Journal, UserExchangeDto Today)>
        ReadAll(PrefsDataStore store) => (
        await store.ReadPlayerStatusAsync(default),
        await store.ReadMissionListDataAsync(default),
        await new PointsJournalRepository(store).LoadAsync(default),
        await store.ReadUserExchange(default));

    private static PrefsDataStore StoreOn(Machine machine) => new(machine.OpenPreferences(), machine.Clock);

    /// <summary>Saves a value under every key; but for the flags, no two are alike.</summary>
    private JsonObject SaveEveryKey()
    {
        // The mission list is JSON held as text inside the outer file, so it can be damaged at
        // either level.
        var file = new JsonObject
        {
            ["GameTime"] = 12.5,
            ["MissionList"] = """{"_isAlreadyTutorial":true,"_isShouldShowMissionComplete":false,"""
                + "\"_anchorDate\":\"2030-03-31 00:00:00\",\"missions\":[]}",
        };
        Add(Flags, _ => 1);
        Add(Texts, key => key);
        // The order of these calls matters: 2 entries, 7 flags and 31 texts come before, so the
        // seconds run from 40 to 45. After the integers they would pass 59, and with no more than
        // the two entries before them they would have one digit.
        Add(Dates, _ => $"2030-03-31 23:59:{file.Count}");
        Add(Integers, _ => file.Count);
        _machine.Saves.Add(JsonSerializer.SerializeToUtf8Bytes(file));
        return file;

        // The value is made before its key is added, so file.Count is the number of earlier
        // entries. Names must be parted by one space or line break, as a double space would give
        // an empty key, and a repeated name makes Add throw.
        void Add(string keys, Func<string, JsonNode> value) =>
            Array.ForEach(keys.ReplaceLineEndings(" ").Split(' '), key => file.Add(key, value(key)));
    }
}
