/*
 * Checks which analytics events leave the app, under which ids and with which numbers. The tests
 * send through the ports, and IdsOf reads back the lines that the tracking SDKs added to the event
 * file. Restart replaces the whole host but keeps the store, which separates numbers that are
 * stored from those that live for one run. Anything set on an entity is lost in a restart and has
 * to be set again afterwards.
 */
using Harness;
using OV.Launcher.TrackingTools;
using Sdks.Tracking;
using Solitaire.Analytics.Adapter;
using Solitaire.Analytics.DI;
using Solitaire.Analytics.Domain;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;
using Send = System.Func<System.Threading.CancellationToken, System.Threading.Tasks.Task>;

namespace Solitaire.Tests.Analytics;

public sealed class AnalyticsTests : IAsyncLifetime
{
    /// <summary>
    /// Outlives the hosts within a test. xUnit creates a new instance of the class for each test,
    /// so no counts pass from one test to another.
    /// </summary>
    private readonly MemoryStore _store = new();
    private HeadlessHost _app = null!;

    /// <summary>
    /// This and the two properties below ask the current host at each use, so they follow a
    /// restart. A port kept in a variable would still belong to the disposed host.
    /// </summary>
    private ISendAnalyticsEventInputPort Events => _app.Get<ISendAnalyticsEventInputPort>();

    private AnalyticsEntity Counters => _app.Get<AnalyticsEntity>();

    private InGameEntity Game => _app.Get<InGameEntity>();

    [Fact]
    public async Task Every_event_has_its_id_and_only_stored_numbers_go_on_after_a_restart()
    {
        // # stands for a number that is stored, % for one that counts within the run.
        (Send Send, string Id)[] Table(ISendAnalyticsEventInputPort e) =>
        [
            (After(() => Counters.LevelStart.CanSendEvent = true, e.SendStageStart), "stage_start:stage_start_#"),
            (e.SendGameStart, "game_start:game_start_#"),
            (e.SendStageComplete, "stage_complete:stage_complete_#"),
            (e.SendGameGiveUp, "game_giveup:game_giveup_#"),
            (After(() => Game.IsUsedTool = false, e.SendStageStartTl), "stage_start_tloff:stage_start_tloff_%"),
            (e.SendStageCompleteTl, "stage_complete_tloff:stage_complete_tloff_%"),
            (After(() => Game.IsUsedTool = true, e.SendStageStartTl), "stage_start_tlon:stage_start_tlon_%"),
            (e.SendStageCompleteTl, "stage_complete_tlon:stage_complete_tlon_%"),
            (After(() => Counters.DlVersion.CanSendEvent = true, e.SendDlVersion), "dl_version:1.0.0"),
            (After(() => Game.IsSuccess = false, e.SendWatchIvResult), "watch_iv:game_giveup_#"),
            (After(() => Game.IsSuccess = true, e.SendWatchIvResult), "watch_iv:game_clear_#"),
            (e.SendWatchIvExchange, "watch_iv:point_exchange"),
            (e.SendWatchIvStart, "watch_iv:game_start"),
            (e.SendWatchIvUseUndo, "watch_iv:use_undo"),
            (e.SendWatchRvDailyBonus, "watch_rv:daily_bonus_#"),
            (e.SendWatchRvResultClear, "watch_rv:result_clear_#"),
            (e.SendWatchRvStartOver, "watch_rv:use_redo"),
            (token => e.SendPointExchange(2, 199, token), "point_exchange:amazon_#"),
            (token => e.SendPointExchange(3, 100, token), "point_exchange:rakuten_#"),
            (token => e.SendPointExchange(1, 150, token), "point_exchange:paypay_#"),
            (token => e.SendNoGift(2, token), "no_gift:amazon_#"),
            (token => e.SendNoGift(3, token), "no_gift:rakuten_#"),
            (token => e.SendNoGift(1, token), "no_gift:paypay_#"),
            (e.SendMissionClear, "mission:mission_gameclear_#"),
            (e.SendMissionRestart, "mission:mission_restart_#"),
            (e.SendMissionReward, "mission:mission_reward_#"),
            (e.SencdUseShuffle, "use_tools:use_shuffle_%"),
            (e.SendUseTrick, "use_tools:use_trick_%"),
            (e.SendUseAuto, "use_tools:use_auto_%"),
            .. "clear restart reward use_auto use_shuffle use_trick".Split().SelectMany(tag => new (Send, string)[]
            {
                (token => e.SendMissionTagStart(tag, token), $"mission:mission_{tag}_start_#"),
                (token => e.SendMissionTagClear(tag, token), $"mission:mission_{tag}_clear_#"),
            }),
        ];

        // The store is empty in the first round, so # becomes 1, and in the second it goes on to
        // 2. A % is 1 in both: stage_start_# gives stage_start_1 and then stage_start_2, while
        // use_shuffle_% gives use_shuffle_1 twice.
        foreach (var stored in new[] { "1", "2" })
        {
            // The maximum of 3 leaves room for the mission numbers 1 and 2 of the two rounds.
            await Restart(dailyMaximum: 3);
            // Built anew in each round, because its rows are bound to the port of the current
            // host.
            var table = Table(Events);
            Assert.Equal(
                table.Select(row => row.Id.Replace("#", stored).Replace("%", "1")),
                await IdsOf([.. table.Select(row => row.Send)]));
        }
    }

    [Fact]
    public async Task Guarded_events_are_sent_once_and_unknown_ones_never()
    {
        (Counters.LevelStart.CanSendEvent, Counters.DlVersion.CanSendEvent, Game.IsAlreadyUseAuto) = (true, true, true);
        // The stage start and the version use up their permission with the first send, so the
        // second adds nothing. Auto counts as already used. The exchange id 9 is unknown, and so
        // is "Clear", since tags are matched by case.
        Assert.Equal(
            ["stage_start:stage_start_1", "dl_version:1.0.0"],
            await IdsOf(
                Events.SendStageStart, Events.SendStageStart, Events.SendDlVersion, Events.SendDlVersion,
                Events.SendUseAuto,
                token => Events.SendPointExchange(9, 500, token),
                token => Events.SendNoGift(9, token),
                token => Events.SendMissionTagStart("Clear", token)));
    }

    /// <summary>
    /// With a maximum of 2 the third send is dropped, leaving 1 and 2. With 0 there are no missions
    /// at all, and the three sends go out with the number 0.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(0, new[] { 0, 0, 0 })]
    public async Task Mission_progress_is_reported_up_to_the_daily_maximum(int maximum, int[] numbers)
    {
        await Restart(maximum);
        Send[] sends = [Events.SendMissionClear, Events.SendMissionRestart, Events.SendMissionReward];
        foreach (var send in sends)
        {
            // The number is what follows the last underscore: mission_gameclear_2 gives 2.
            Assert.Equal(numbers, (await IdsOf(send, send, send)).Select(id => int.Parse(id.Split('_')[^1])));
        }
    }

    /// <summary>
    /// Without a key the id is the bare name and the value is left out. Under a key, 1.5 is sent
    /// beside the id, while 0 and text are dropped and the event still goes out.
    /// </summary>
    [Theory]
    [InlineData("", "", "name", null)]
    [InlineData("key", "1.5", "name:key", "1.5")]
    [InlineData("key", "0", "name:key", null)]
    [InlineData("key", "text", "name:key", null)]
    public void Only_a_number_under_a_key_travels_beside_the_id(string key, string value, string id, string? beside)
    {
        _app.Get<ISendGameAnalyticsEventOutputPort>().Send(new GameAnalyticsEventSignal("name", key, value));
        var sent = _app.Get<EventFile>().Read()[^1];
        Assert.Equal((id, beside), (sent.Id, sent.Details.GetValueOrDefault("value")));
    }

    [Fact]
    public async Task Milestones_are_sent_at_listed_counts_and_starts_only_after_a_new_deal()
    {
        var (cpe, send) = (_app.Get<CpeEntity>(), _app.Get<ISendCpeEventInput>());
        (cpe.StartIndicators, cpe.ClearIndicators, cpe.IvIndicators) = ([2, 3], [-1], [2]);
        // Renews the permission right before the start is sent, at each use of the delegate.
        var newDeal = After(() => cpe.CanSendStart = true, send.DriveAtStart);
        // Starts are counted even when they may not be sent. The first is 1 and not listed, the
        // second is 2 and listed but has no new deal, the third is 3 and is sent. The clear
        // reaches 1, which -1 never matches, and the second interstitial reaches its listed 2.
        Assert.Equal(
            ["start_3", "show_interstitial_2"],
            await IdsOf(newDeal, send.DriveAtStart, newDeal, send.DriveAtClear, send.DriveAtIv, send.DriveAtIv));

        // The clear counted above was stored, so the next one is number 2. The list itself belongs
        // to the old host's entity and is set again.
        await Restart();
        _app.Get<CpeEntity>().ClearIndicators = [2];
        Assert.Equal(["clear_2"], await IdsOf(_app.Get<ISendCpeEventInput>().DriveAtClear));
    }

    /// <summary>
    /// The group is a number, so "B" falls back to 0 while the sheet beside it is still taken. The
    /// config name is not set here and stays at its default, "a".
    /// </summary>
    [Theory]
    [InlineData(null, null, 0, "default")]
    [InlineData("7", "group_b", 7, "group_b")]
    [InlineData("B", "group_b", 0, "group_b")]
    public async Task Remote_settings_fall_back_to_their_defaults(string? group, string? sheet, int number, string name)
    {
        var settings = _app.Host.Platform.Settings;
        (settings["AnalyticsRemote:all_AorB"], settings["AnalyticsRemote:parameter_sheet"]) = (group, sheet);
        await _app.Run(_app.Get<ISyncGaRemoteConfig>().SyncData);
        var config = _app.Get<GameAnalyticsRemoteConfigEntity>();
        Assert.Equal((number, "a", name), (config.AllAorB, config.ConfigName, config.ParameterSheet));
    }

    /// <summary>
    /// A band is named after its lowest count: 19 is still in band 0, 20 opens the next, and 2999
    /// belongs to 2500. The band from 3000 has no upper end.
    /// </summary>
    [Theory]
    [InlineData(19, "Win_0")]
    [InlineData(20, "Win_20")]
    [InlineData(2999, "Win_2500")]
    [InlineData(12000, "Win_3000")]
    public void Wins_fall_into_bands(int wins, string band) =>
        Assert.Equal(band, CustomDimensionService.GetCurrentWinDimension(wins));

    /// <summary>
    /// xUnit awaits this before each test, so a test begins with a host that is loaded and has no
    /// missions. Tests that need missions restart with a maximum.
    /// </summary>
    public Task InitializeAsync() => Restart();

    public Task DisposeAsync()
    {
        _app.Dispose();
        return Task.CompletedTask;
    }

    /// <summary>
    /// The change is made when the returned delegate is run, not when it is built. Rows of a table
    /// can therefore set the same flag to different values, each just before its own send.
    /// </summary>
    private static Send After(Action change, Send send) => token =>
    {
        change();
        return send(token);
    };

    private async Task Restart(int dailyMaximum = 0)
    {
        // There is no host yet at the first call, which comes from InitializeAsync.
        _app?.Dispose();
        _app = new HeadlessHost();
        _app.OpenRoot(builder => builder
            .Install<TrackingSdksModule>()
            .Install<AnalyticsModule>()
            .Instance<IAnalyticsDataStore>(_store)
            .Instance<ICpeDataStore>(_store)
            .Instance(new TenjinSettings())
            .Singleton<GameAnalyticsPrivacyTrackingTool>()
            .Singleton<TenjinPrivacyTrackingTool>()
            .Singleton<InGameEntity>()
            .Singleton<ExchangeIds>()
            .Singleton<MasterMissionList>());
        // The ids are those of the missions behind the clear, restart and reward events. A maximum
        // of 0 leaves the list empty instead of adding missions with no room.
        int[] missionIds = dailyMaximum > 0 ? [208, 209, 42] : [];
        _app.Get<MasterMissionList>().Initialize(
            [.. missionIds.Select(id => new MasterMission(id, id, "", "", dailyMaximum, 0, false, 0, true))]);
        // Consent is given to both tracking tools before anything is sent. The stored counters are
        // loaded next, and the milestones are initialized last, on top of what was loaded.
        await _app.Run(_ => _app.Get<GameAnalyticsPrivacyTrackingTool>().Init(isOptIn: true));
        await _app.Run(_ => _app.Get<TenjinPrivacyTrackingTool>().Init(isOptIn: true));
        await _app.Run(_app.Get<ILoadAnalyticsInputPort>().Drive);
        await _app.Run(_app.Get<ILoadCpeInput>().Drive);
        _app.Get<IInitializeCpeInput>().Drive();
    }

    /// <summary>
    /// Runs the sends one after the other and returns the ids of the lines they added, in the order
    /// of the file. A send that is held back adds no line, so the result can be shorter than the
    /// list of sends.
    /// </summary>
    private async Task<IEnumerable<string>> IdsOf(params Send[] sends)
    {
        var file = _app.Get<EventFile>();
        // Lines already in the file are skipped, so a test can call this several times on one
        // host.
        var before = file.Read().Count;
        foreach (var send in sends)
        {
            await _app.Run(send);
        }

        return file.Read().Skip(before).Select(line => line.Id);
    }

    /// <summary>
    /// Keeps the last object written and hands the same one to the next reader, without going
    /// through a file. Before the first write a reader gets an empty one, as at a first launch.
    /// </summary>
    private sealed class MemoryStore : IAnalyticsDataStore, ICpeDataStore
    {
        private AnalyticsDto _analytics = new();
        private CpeDto _cpe = new();

        public Task<AnalyticsDto> ReadAnalyticsAsync(CancellationToken cancelToken) => Task.FromResult(_analytics);

        public Task WriteAnalyticsAsync(AnalyticsDto content, CancellationToken cancelToken) =>
            Task.FromResult(_analytics = content);

        public Task<CpeDto> ReadCpeAsync(CancellationToken cancelToken) => Task.FromResult(_cpe);

        public Task WriteCpeAsync(CpeDto content, CancellationToken cancelToken) => Task.FromResult(_cpe = content);
    }
}
