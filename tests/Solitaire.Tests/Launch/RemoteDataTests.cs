/*
 * Checks how downloaded JSON sheets turn into app settings, ad settings, milestone counts and
 * missions. The constructor builds a headless host on a test machine, and the entities a test
 * asserts on come from that same host. A typical test first edits a stored sheet or scripts an
 * HTTP answer, then runs one of the Initialize methods through the host, then reads the entities
 * it filled. The parameter sheet has to be read before the missions, because it names the mission
 * sheet. The review and ad-draw tests at the end download nothing and set the properties directly.
 */
using System.Text.Json.Nodes;
using Harness;
using LocalServer.Site;
using Solitaire.Analytics.Domain;
using Solitaire.Harness;
using Solitaire.Launch.DI;
using Solitaire.Launch.Domain;
using Solitaire.Launch.Domain.RemoteData;
using Solitaire.Mission.Domain;

namespace Solitaire.Tests.Launch;

public sealed class RemoteDataTests : IAsyncLifetime
{
    /// <summary>
    /// Only keys whose setting is not simply the key without underscores belong here; the sweep
    /// below looks up the expected property name in this map first.
    /// </summary>
    private static readonly Dictionary<string, string> RenamedKeys = new()
    {
        ["version"] = nameof(ExternalAppSettings.VersionInReview),
        ["force_update_version"] = nameof(ExternalAppSettings.ForcedUpdateVersion),
    };

    /// <summary>
    /// These keys change no writable property of the two settings objects, so the sweep would find
    /// no difference and fail. The milestone keys fill CpeEntity instead, and mission_sheet picks
    /// the mission file to fetch.
    /// </summary>
    private static readonly string[] KeysWithoutSetting =
        ["tenjin_stage_ids_at_clear", "tenjin_stage_ids_at_start", "tenjin_count_at_show_iv", "mission_sheet"];

    private readonly TestMachine _machine = new();
    private readonly HeadlessHost _host;

    public RemoteDataTests()
    {
        _host = new HeadlessHost(_machine);
        _host.OpenRoot(builder => builder
            .Install<ModelModule>()
            .Singleton<MasterMissionList>()
            .Singleton<CpeEntity>()
            .Instance(new GameAnalyticsRemoteConfigEntity { ParameterSheet = "default" }));
    }

    private IRemoteDataDomain Remote => _host.Get<IRemoteDataDomain>();

    private ExternalAppSettings App => _host.Get<ExternalAppSettings>();

    private ExternalAdSettings Ads => _host.Get<ExternalAdSettings>();

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The host was built on the machine, so it goes first.
        _host.Dispose();
        await _machine.DisposeAsync();
    }

    [Theory]
    [InlineData(Storage.Core, "core", 8)]
    [InlineData(Storage.Parameter, "parameter", 45)]
    public async Task Each_key_of_a_default_file_sets_its_own_setting_and_no_other(string name, string root, int count)
    {
        var defaults = new JsonObject();
        _machine.Storage.Edit(name, file => defaults = file[root]!.AsObject());
        var keys = defaults.Select(pair => pair.Key).Except(KeysWithoutSetting).ToList();
        // Without a fixed count, a sheet that lost keys would still pass, as the loop would just
        // run fewer times. A key added to a default file needs its count raised here.
        Assert.Equal(count, keys.Count);

        foreach (var key in keys)
        {
            // The defaults are applied anew in each round, which undoes the previous key's change;
            // otherwise the difference would hold two settings.
            var before = await Apply(defaults);
            var changed = defaults.DeepClone();
            // Flipping the lowest bit always gives a different number: 0 becomes 1, 1 becomes 0,
            // 45 becomes 44. Values that are not integers get a date text, which suits both plain
            // text settings and those parsed as dates.
            changed[key] = defaults[key]!.AsValue().TryGetValue(out int number) ? number ^ 1 : "2031-01-02 03:04:05";

            // Except compares name and value together, so unchanged settings drop out and one
            // remaining pair proves that the key moved a single setting.
            var setting = Assert.Single((await Apply(changed)).Except(before));
            // For example, on_hint becomes "onhint" and matches OnHint once case is ignored.
            Assert.Equal(RenamedKeys.GetValueOrDefault(key, key.Replace("_", "")), setting.Name, ignoreCase: true);
        }

        // Serves the values under their root key, runs the initializer that belongs to that root
        // and returns a snapshot of both settings objects. Properties without a setter are left
        // out, since one derived from another setting would count as a second change.
        async Task<List<(string Name, object? Value)>> Apply(JsonNode values)
        {
            _host.Http.Answer(name, $$"""{"{{root}}":{{values}}}""");
            await _host.Run(root == "core" ? Remote.InitializeCore : Remote.InitializeParameter);
            return
            [
                .. from settings in new object[] { App, Ads }
                   from property in settings.GetType().GetProperties()
                   where property.CanWrite
                   select (property.Name, property.GetValue(settings)),
            ];
        }
    }

    [Fact]
    public async Task Only_1_switches_on_and_the_deal_tuning_is_clamped()
    {
        _machine.SetParameter("on_hint", 2);
        _machine.SetParameter("numofcards_from_pickup_to_pile", 40);
        _machine.SetParameter("numofaces_on_the_space_from_beginning", -3);

        await _host.Run(Remote.InitializeParameter);

        // The value 2 leaves the hint off, so a switch is not "anything but zero". OnAuto was not
        // edited and shows what the default sheet gives.
        Assert.Equal((false, true), (App.OnHint, App.OnAuto));
        // One key is pushed over the top and the other under the bottom: 40 comes down to 26, and
        // -3 comes up to 0.
        Assert.Equal((26, 0), (App.NumOfCardsFromPickupToPile, App.NumOfAcesOnTheSpaceFromBeginning));
    }

    [Fact]
    public async Task An_unreadable_date_fails_the_sheet_and_changes_no_setting()
    {
        _machine.SetParameter("rakuten_campaign_end_date", "soon");

        await Assert.ThrowsAsync<FormatException>(() => _host.Run(Remote.InitializeParameter));

        // Only the end date is broken, yet unrelated settings still hold their initial values. The
        // whole sheet must therefore be parsed before the first setting is assigned.
        Assert.Equal((false, DateTime.MinValue, 0), (App.OnHint, App.RakutenCampaignStartDate, Ads.AdmobRatio));
    }

    [Fact]
    public async Task Milestones_are_comma_lists_and_an_absent_one_matches_no_count()
    {
        _host.Http.Answer("core", """{"core":{"tenjin_stage_ids_at_clear":"1, 5","tenjin_count_at_show_iv":"7"}}""");
        await _host.Run(Remote.InitializeCore);

        var cpe = _host.Get<CpeEntity>();
        // The space in "1, 5" is accepted. The start key is missing from the answer and gives the
        // single entry -1, which a count of zero or more cannot equal.
        Assert.Equal([[1, 5], [-1], [7]], new[] { cpe.ClearIndicators, cpe.StartIndicators, cpe.IvIndicators });

        // A trailing comma leaves an empty last item, which is an error and is not skipped.
        _host.Http.Answer("core", """{"core":{"tenjin_count_at_show_iv":"3,"}}""");
        await Assert.ThrowsAsync<FormatException>(() => _host.Run(Remote.InitializeCore));
    }

    [Fact]
    public async Task A_null_text_counts_as_an_absent_one()
    {
        _machine.SetCore("guideline_text", null);
        _machine.SetParameter("information_image_url", null);
        _machine.SetParameter("mission_sheet", null);
        // A null mission_sheet acts as an empty name, so the address ends in "/mission_.json".
        _host.Http.Answer("/mission_.json", """{"missions":[{"description":null}]}""");

        await _host.Run(Remote.InitializeCore);
        await _host.Run(Remote.InitializeParameter);
        await _host.Run(Remote.InitializeMissions);

        var mission = Assert.Single(_host.Get<MasterMissionList>().Missions);
        Assert.Equal(("", "", ""), (App.GuideLineText, Ads.InformationImageUrl, mission.Description));
    }

    /// <summary>
    /// The slash, space, question mark and hash are escaped while the dots stay, so a name cannot
    /// add a path segment or begin a query or fragment.
    /// </summary>
    [Theory]
    [InlineData("m1", "m1")]
    [InlineData("../a b?c#", "..%2Fa%20b%3Fc%23")]
    public async Task Sheets_are_fetched_by_their_names_as_one_path_segment(string name, string escaped)
    {
        // The two missions differ in each field, and 9 comes before 2 to show that the sheet's
        // order is kept.
        MasterMission[] missions =
            [new(9, 208, "勝つ", "clear", 3, 7, true, -1, false), new(2, 42, "見る", "reward", 1, 0, false, 9, true)];
        _machine.SetParameter("mission_sheet", name);
        _machine.SetMissions(missions);
        // These edits only read the stored sheets, to serve them under an address prefix that
        // matches whatever name follows.
        _machine.Storage.Edit(Storage.Parameter, file => _host.Http.Answer("/parameter_", file.ToJsonString()));
        _machine.Storage.Edit(Storage.Missions, file => _host.Http.Answer("/mission_", file.ToJsonString()));
        _host.Get<GameAnalyticsRemoteConfigEntity>().ParameterSheet = name;

        await _host.Run(Remote.InitializeParameter);
        await _host.Run(Remote.InitializeMissions);

        var root = _machine.Settings["Storage:RootUrl"];
        Assert.Equal(
            [$"{root}/parameter_{escaped}_android.json", $"{root}/ge_1_1_19/mission_{escaped}.json"],
            _host.Http.Requests.Select(request => request.Url));
        Assert.Equal(missions, _host.Get<MasterMissionList>().Missions);
    }

    /// <summary>
    /// Both the flag and the exact version are needed; "1.0" does not match as a prefix of "1.0.0".
    /// </summary>
    [Theory]
    [InlineData(true, "1.0.0", true)]
    [InlineData(true, "1.0", false)]
    [InlineData(false, "1.0.0", false)]
    public void Review_mode_holds_for_the_named_version_alone(bool isReview, string version, bool expected)
    {
        (App.IsReview, App.VersionInReview) = (isReview, version);

        Assert.Equal(expected, App.IsInReview);
    }

    [Fact]
    public void Networks_share_a_hundred_draws_by_their_weights_and_the_rest_is_no_ad()
    {
        var ads = new ExternalAdSettings(new EveryDraw())
        {
            AdmobRatio = 30,
            AdgRatio = 20,
            MaxRatio = 40,
            TrapFiveRatio = 99,
        };

        // A hundred picks use each draw from 0 to 99 once, so the tallies are exact shares and not
        // estimates: 30 + 20 + 40 covers 90 draws and leaves 10 for no ad.
        Assert.Equal("[Admob, 30][Adgen, 20][Max, 40][None, 10]", Tally(ads.CheckRectangleType));
        Assert.Equal("[Five, 99][None, 1]", Tally(ads.CheckTrapType));

        static string Tally<T>(Func<T> pick)
            where T : notnull => string.Concat(Enumerable.Range(0, 100).CountBy(_ => pick()));
    }

    private sealed class EveryDraw : Random
    {
        private int _draws;

        /// <summary>
        /// The counter runs on between tallies, and the remainder wraps it: with a maximum of 100,
        /// the 101st draw is 0 again.
        /// </summary>
        public override int Next(int maxValue) => _draws++ % maxValue;
    }
}
