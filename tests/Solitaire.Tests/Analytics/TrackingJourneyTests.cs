using LocalServer;
using Sdks.Tracking;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.Analytics;

public sealed class TrackingJourneyTests
{
    [Fact]
    public async Task The_download_is_reported_once_under_the_test_group_that_the_points_server_is_told()
    {
        await using var app = await TestApp.Start(machine => machine.SetParameter("tenjin_subversion", 12));
        Assert.Contains("test_12", Assert.Single(app.Http.RequestsTo("updateinfo")).Body);

        var events = (await app.Restart()).Get<EventFile>().Read();
        Assert.Equal("test_12", Assert.Single(events, sent => sent.Id == "dl_version:1.0.0").Details["dimension01"]);
        var connections = events.Where(sent => sent.Id == "connect");
        Assert.Equal(["12", "12"], connections.Select(sent => sent.Details["subversion"]));
    }

    [Fact]
    public async Task After_a_refusal_neither_a_whole_game_nor_the_next_start_writes_an_event()
    {
        await using var app = await TestApp.Launch(SavedGames.OneMoveFromWinning).ReachTitle(agreesToTracking: false);
        await app.OpenGame();
        await app.WinGame();

        Assert.Empty((await app.Restart()).Get<EventFile>().Read());
    }

    [Fact]
    public async Task The_toggle_in_the_settings_stops_the_events_across_a_restart_and_lets_them_go_on()
    {
        await using var first = await TestApp.Start();
        await OpenAboutUs(first);
        Assert.Equal((true, false), (first.Sees("tracking-on"), first.Sees("cmp")));
        await first.Tap("tracking");
        Assert.False(await IsAGameReported(first));

        var app = await first.Restart();
        await OpenAboutUs(app);
        Assert.True(app.Sees("tracking-off"));
        await app.Tap("tracking");
        Assert.True(await IsAGameReported(app));
    }

    [Fact]
    public async Task Where_a_CMP_holds_the_answer_its_button_in_the_settings_takes_the_toggles_place()
    {
        const string Purposes = $"NativePreferences:{TcfKeys.PurposeConsents}";
        await using var app = await TestApp.Start(machine =>
        {
            machine.Settings[$"NativePreferences:{TcfKeys.ConsentString}"] = "consent-string";
            machine.Settings[Purposes] = "1";
        });
        Assert.True(await IsAGameReported(app));

        await OpenAboutUs(app);
        Assert.False(app.Sees("tracking"));
        app.Host.Platform.Settings[Purposes] = "0";
        await app.Tap("cmp");
        await app.Pass(0.2f);
        Assert.False(await IsAGameReported(app));
    }

    [Fact]
    public async Task No_request_leaves_the_machine_and_no_secret_reaches_the_debug_log_or_the_event_file()
    {
        await using var app = await TestApp
            .Launch(SavedGames.OneMoveFromWinning, starting => starting.Host.DebugLogEnabled = true).ReachTitle();
        await app.OpenGame();
        await app.WinGame();

        Assert.All(app.Http.Requests, request => Assert.Equal(SampleServer.HostName, new Uri(request.Url).Host));
        string[] written =
            [.. app.Devices.LogLines, .. app.Get<EventFile>().Read().SelectMany(sent => sent.Details.Values)];
        Assert.Contains("#OVL : MaxOptIn", written);
        string[] settings =
        [
            "Mediation:SdkKey", "Attribution:ApiKey", "Ads:Aps:AppId",
            "PointSystem:Production:AppKey", "PointSystem:Production:AppSecret", "PointSystem:Production:AppToken",
        ];
        Assert.All(
            settings.Select(key => app.Machine.Settings[key]!).Append(app.Preferences.GetString("OV_PS_ClientToken")),
            secret => Assert.DoesNotContain(written, line => line.Contains(secret)));
    }

    private static async Task OpenAboutUs(TestApp app)
    {
        await app.Open(SceneNames.SettingMenu);
        await app.Tap("about-us");
        await app.Reach("privacy-policy");
    }

    private static async Task<bool> IsAGameReported(TestApp app)
    {
        var events = app.Get<EventFile>();
        var before = events.Read().Count;
        await app.OpenGame();
        return events.Read().Count > before;
    }
}
