/*
 * Drives the whole app through a headless harness to check that a player's answer about tracking
 * decides what is sent. Events land in a file that outlives a restart, so the tests compare its
 * contents or its count before and after some play. Refuse brings the app to a refusal by one of
 * seven ways and returns the event count at that point; PlayOn then plays, and the count must not
 * move. TrackingSdks reads the switches of the local SDK doubles, and Watch repeats that reading
 * after each frame, so a switch that is wrong only briefly fails too.
 */
using LocalServer;
using OV.Launcher.PTT;
using Sdks.Ads.Samples;
using Sdks.Tracking;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.Analytics;

public sealed class TrackingJourneyTests
{
    [Fact]
    public async Task The_download_is_reported_once_under_the_test_group_that_the_points_server_is_told()
    {
        // The subversion 12 must reach the server as test_12 in the request for update
        // information, and the event file in two forms: test_12 on the download and plain 12 on
        // the connects.
        await using var app = await TestApp.Start(machine => machine.SetParameter("tenjin_subversion", 12));
        Assert.Contains("test_12", Assert.Single(app.Http.RequestsTo("updateinfo")).Body);

        // The file is read after a second start, so a download event that was repeated there would
        // break the Single below, while the two connects show that both starts did write.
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
        // Without a stored CMP answer the plain toggle is shown, and the CMP button is not.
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
            // A stored consent string is what makes the app treat the answer as the CMP's; the
            // purposes value beside it then says yes with 1 or no with 0.
            machine.Settings[$"NativePreferences:{TcfKeys.ConsentString}"] = "consent-string";
            machine.Settings[Purposes] = "1";
        });
        Assert.True(await IsAGameReported(app));

        await OpenAboutUs(app);
        Assert.False(app.Sees("tracking"));
        // The new answer is stored before the button is tapped, so that the app finds it when the
        // form has been dealt with; the short pass gives it time to react.
        app.Host.Platform.Settings[Purposes] = "0";
        await app.Tap("cmp");
        await app.Pass(0.2f);
        Assert.False(await IsAGameReported(app));
    }

    [Fact]
    public async Task A_link_that_opts_out_again_on_return_stops_at_once_what_the_toggle_switched_on()
    {
        await using var app = await TestApp.Start(machine =>
        {
            SavedGames.OneMoveFromWinning(machine);
            // The link stays set for the whole run. It refuses at the start, the toggle then
            // overrules it, and the return from the pause applies it a second time.
            machine.Settings["LaunchLink"] = "optout=1";
        });
        await OpenAboutUs(app);
        await app.Tap("tracking");
        // Five is the number of entries in TrackingSdks, so the toggle has switched on each of
        // them before the link takes them back.
        Assert.Equal(5, TrackingSdks(app).Count);

        app.Host.SetPaused(true);
        app.Host.SetPaused(false);
        Assert.True(app.Sees("tracking-off"));
        Assert.Empty(TrackingSdks(app));
        // Counted only after the return, so an event written while pausing or resuming is part of
        // the baseline and only later play can raise the number.
        var sent = app.Get<EventFile>().Read().Count;
        await PlayOn(app);
        Assert.Equal(sent, app.Get<EventFile>().Read().Count);
    }

    /// <summary>
    /// The texts are keys that Refuse compares literally, and it also looks for "CMP" inside them.
    /// A reworded or new case needs a matching branch there, or it falls through to the path of the
    /// last run's answer.
    /// </summary>
    [Theory]
    [InlineData("the consent dialog")]
    [InlineData("the link at the start")]
    [InlineData("the link on return")]
    [InlineData("the toggle")]
    [InlineData("the answer of the last run")]
    [InlineData("the CMP at the start")]
    [InlineData("the reopened CMP form")]
    public async Task Whatever_refuses_no_SDK_tracks_and_nothing_is_sent_from_then_on(string source)
    {
        var (app, sent) = await Refuse(source);
        await using (app)
        {
            Assert.Empty(TrackingSdks(app));
            await PlayOn(app);
            Assert.Equal(sent, app.Get<EventFile>().Read().Count);
        }
    }

    [Fact]
    public async Task No_request_leaves_the_machine_and_no_secret_reaches_the_debug_log_or_the_event_file()
    {
        // The debug log is switched on as the app starts, so that lines from the start-up are
        // searched as well.
        await using var app = await TestApp
            .Launch(SavedGames.OneMoveFromWinning, starting => starting.Host.DebugLogEnabled = true).ReachTitle();
        await app.OpenGame();
        await app.WinGame();

        Assert.All(app.Http.Requests, request => Assert.Equal(SampleServer.HostName, new Uri(request.Url).Host));
        string[] written =
            [.. app.Devices.LogLines, .. app.Get<EventFile>().Read().SelectMany(sent => sent.Details.Values)];
        // Proves that the log was really written; with an empty log the search for secrets below
        // would pass without checking anything.
        Assert.Contains("#OVL : MaxOptIn", written);
        string[] settings =
        [
            "Mediation:SdkKey", "Attribution:ApiKey", "Ads:Aps:AppId",
            "PointSystem:Production:AppKey", "PointSystem:Production:AppSecret", "PointSystem:Production:AppToken",
        ];
        // The client token is not among the settings: it is read from the preferences, where the
        // app has stored it by now.
        Assert.All(
            settings.Select(key => app.Machine.Settings[key]!).Append(app.Preferences.GetString("OV_PS_ClientToken")),
            secret => Assert.DoesNotContain(written, line => line.Contains(secret)));
    }

    /// <summary>Refuses tracking in this run; gives the number of events sent until then.</summary>
    private static async Task<(TestApp App, int Sent)> Refuse(string source)
    {
        const string Purposes = $"NativePreferences:{TcfKeys.PurposeConsents}";
        // The sources that act at the start are prepared on the machine before launch. The others
        // begin with an agreement, so that there is tracking to stop.
        var app = await Watched(machine =>
        {
            SavedGames.OneMoveFromWinning(machine);
            if (source is "the link at the start")
            {
                machine.Settings["LaunchLink"] = "optout=1";
            }
            else if (source.Contains("CMP"))
            {
                machine.Settings[$"NativePreferences:{TcfKeys.ConsentString}"] = "consent-string";
                machine.Settings[Purposes] = source is "the CMP at the start" ? "0" : "1";
            }
        }).ReachTitle(agreesToTracking: source is not "the consent dialog");
        // These three refuse before anything may be sent, so the expected count is zero and not a
        // number read from the file, which would hide an event sent too early.
        if (source is "the consent dialog" or "the link at the start" or "the CMP at the start")
        {
            return (app, 0);
        }

        if (source is "the link on return")
        {
            // Read before the pause, so the refusal by link must not add an event of its own
            // either.
            var sentBefore = app.Get<EventFile>().Read().Count;
            app.Host.Platform.Settings["LaunchLink"] = "optout=1";
            app.Host.SetPaused(true);
            app.Host.SetPaused(false);
            return (app, sentBefore);
        }

        await OpenAboutUs(app);
        // Read once the settings are open, because the way there happens under consent and may
        // still write events.
        var sent = app.Get<EventFile>().Read().Count;
        if (source is "the reopened CMP form")
        {
            app.Host.Platform.Settings[Purposes] = "0";
            await app.Tap("cmp");
            await app.Pass(0.2f);
            return (app, sent);
        }

        await app.Tap("tracking");
        if (source is "the toggle")
        {
            return (app, sent);
        }

        // The toggle has just refused in the first run; this second run on the same machine has
        // only the stored answer to go by.
        var next = app.Relaunch();
        Watch(next);
        // The watch is attached and the count taken before the start-up is played through, so an
        // event or a switch from the start-up itself is caught.
        var sentInTheLastRun = next.Get<EventFile>().Read().Count;
        return (await next.ReachTitle(), sentInTheLastRun);
    }

    /// <summary>
    /// Hands Watch to the launch itself, so the check is in place before the caller goes on to the
    /// title.
    /// </summary>
    private static TestApp Watched(Action<TestMachine> prepare) => TestApp.Launch(prepare, Watch);

    /// <summary>Checks after every frame that, while the stored answer is a refusal, no SDK tracks.</summary>
    private static void Watch(TestApp app) => app.Stepped += () =>
    {
        // Until the controller exists the check is skipped, since the app has not yet set up its
        // consent handling.
        if (app.Do(() =>
            PrivacyTrackingConsent.Controller is not null && !PrivacyTrackingConsentPrefs.TrackingApproved()))
        {
            Assert.Empty(TrackingSdks(app));
        }
    };

    /// <summary>The SDKs whose switches let them track the player.</summary>
    private static List<string> TrackingSdks(TestApp app)
    {
        var (mediation, social) = (app.Get<LocalMediationSdk>(), app.Get<LocalSocialSdk>());
        // An SDK with two switches counts as tracking if either one allows it: mediation is quiet
        // only without consent and with DoNotSell set, social only with its event log off and LDU
        // among its options. For the rectangle network the missing key means tracking, so a
        // refusal has to write it.
        var switches = new Dictionary<string, bool>
        {
            ["analytics"] = app.Get<LocalAnalyticsSdk>().SubmitsEvents,
            ["attribution"] = app.Get<LocalAttributionSdk>().IsOptedIn,
            ["mediation"] = mediation.HasUserConsent || !mediation.DoNotSell,
            ["social"] = social.LogsAppEvents || !social.DataProcessingOptions.Contains("LDU"),
            ["rectangle network"] = !app.Preferences.HasKey("gad_rdp"),
        };
        return [.. switches.Where(sdk => sdk.Value).Select(sdk => sdk.Key)];
    }

    /// <summary>Starts the saved game from the title, wins it and looks at the missions and the settings.</summary>
    private static async Task PlayOn(TestApp app)
    {
        // Popups on the title would cover the start button, so they are closed first.
        await app.Open(SceneNames.Title);
        await app.CloseTitlePopups();
        await app.Tap("start");
        await app.UntilPlaying();
        await app.WinGame();
        await app.OpenMissions();
        await app.Open(SceneNames.SettingMenu);
    }

    private static async Task OpenAboutUs(TestApp app)
    {
        await app.Open(SceneNames.SettingMenu);
        await app.Tap("about-us");
        await app.Reach("privacy-policy");
    }

    /// <summary>
    /// Compares the count around opening a game, without playing it, so the answer is true as soon
    /// as one event is added.
    /// </summary>
    private static async Task<bool> IsAGameReported(TestApp app)
    {
        var events = app.Get<EventFile>();
        var before = events.Read().Count;
        await app.OpenGame();
        return events.Read().Count > before;
    }
}
