/*
 * Drives the popups and covers that can lie over any screen: the server retry, the failure
 * message, the offline notice, the loading screen, the alert and the tracking guide. Each test
 * starts a whole app, triggers the popup from inside app.Do, and then taps or lets time pass. The
 * result is read from what the player could see or press; a pressable "start" means that nothing
 * covers the title any more.
 */
using Engine.Tasks;
using Engine.Widgets;
using OV.PointSystem;
using Solitaire.Common.TrackingGuide;
using Solitaire.Harness;
using Solitaire.InGameKlondike.Presentation;
using Solitaire.Launch.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.Launch;

public sealed class RootPopupTests
{
    private const string Offline = "インターネット未接続";

    [Fact]
    public async Task One_retry_sends_each_of_several_failed_requests_again_once()
    {
        await using var app = await TestApp.Start();
        var (server, replies) = (app.Get<IOVPointSystemRequest>(), new List<string>());

        // The second round shows that a retry empties the list of failed requests; any left over
        // would be sent again and raise the counts.
        foreach (var round in new[] { 1, 2 })
        {
            app.Http.Requests.Clear();
            // Two refusals use up the first send of both requests, so the resends succeed: 2
            // refused and 2 repeated make the 4 requests below.
            app.Http.Refuse("api/", times: 2);
            app.Do(() => server.SendUserInfo(_ => replies.Add("user")));
            app.Do(() => server.SendAppInfo(_ => replies.Add("app")));
            await app.Tap("retry");
            await app.Pass(1);

            // The replies are not cleared between rounds, so each request has one reply after the
            // first round and two after the second.
            Assert.Equal([round, round], replies.CountBy(reply => reply).Select(count => count.Value));
            Assert.Equal(4, app.Http.Requests.Count);
            Assert.True(app.CanPress("start"));
        }
    }

    [Fact]
    public async Task A_flow_that_fails_halfway_gives_the_screen_back_with_a_message()
    {
        await using var app = await TestApp.Start();
        app.ExpectsFailures = true;

        app.Do(() =>
        {
            // Leaves behind what a broken flow could: a loading screen, locked canvases and a
            // failed task that nobody awaits. The taps below work only if handling the failure
            // releases all of this.
            app.Get<IShowLoadingInputPort>().Drive();
            app.Shown<Canvas>().ToList().ForEach(canvas => canvas.Locked = true);
            Task.FromException(new IOException("The disk is full.")).Forget();
        });
        await app.UntilSeen("エラーが発生しました");
        await app.Tap("ok");

        await app.Tap("settings");
        await app.Until(SceneNames.SettingMenu);
        Assert.Single(app.Failures);
    }

    [Fact]
    public async Task The_offline_popup_returns_at_every_check_and_stays_until_it_is_closed()
    {
        await using var app = await TestApp.Start();
        app.Devices.IsReachable = false;
        // The checks come about three seconds apart, so 3.1 seconds covers one. After the popup is
        // closed, 2.5 seconds pass without it and the next 0.6 bring it back.
        await app.Until(() => app.Sees(Offline), seconds: 3.1f);

        await app.Tap("close");
        await app.Pass(2.5f);
        Assert.False(app.Sees(Offline));
        await app.Until(() => app.Sees(Offline), seconds: 0.6f);

        app.Devices.IsReachable = true;
        // Four seconds online is longer than the gap between checks, yet the popup must still be
        // there for the tap on "close".
        await app.Pass(4);
        await app.Tap("close");
        await app.Pass(4);
        Assert.False(app.Sees(Offline));
    }

    [Fact]
    public async Task The_loading_screen_takes_every_press_until_one_stop_ends_any_number_of_shows()
    {
        await using var app = await TestApp.Start();
        var loading = app.Get<IShowLoadingInputPort>();

        app.Do(loading.Drive);
        // Shows are not counted: the single Stop below ends both.
        app.Do(loading.Drive);
        await app.Step();
        Assert.False(app.CanPress("start"));

        app.Do(loading.Stop);
        await app.Step();
        Assert.True(app.CanPress("start"));
    }

    [Fact]
    public async Task The_alert_shows_one_message_at_a_time_and_only_its_buttons_close_it()
    {
        await using var app = await TestApp.Start();
        app.Do(() => VibrationManager.ShowNativeSubmitDialog("first"));
        app.Do(() => VibrationManager.ShowNativeSubmitDialog("dropped"));
        await app.Open(SceneNames.SettingMenu);

        // This alert ignores the backdrop and also outlives the change of scene.
        await app.Tap("backdrop");
        Assert.Equal((true, false), (app.Sees("first"), app.Sees("dropped")));
        await app.Tap("No");

        var answers = new List<string>();
        foreach (var target in new[] { "accept", "decline", "backdrop" })
        {
            // Show must return true in each round, which proves that the previous alert was closed
            // and that "dropped" was not queued behind the first. With isCancelable set, the
            // backdrop closes the alert and runs the cancel callback.
            Assert.True(app.Do(() => KXNativeDialog.Instance.Show(
                "title", "message", "accept", Note("yes"), "decline", Note("no"), isCancelable: true, Note("cancel"))));
            await app.Tap(target);
        }

        Assert.Equal(["yes", "no", "cancel"], answers);
        Assert.False(app.Sees("alert"));

        Action Note(string answer) => () => answers.Add(answer);
    }

    [Fact]
    public async Task The_tracking_guide_waits_to_be_closed_and_never_shows_again()
    {
        await using var app = await TestApp.Start();
        var guide = app.Get<ITrackingGuideDomainInput>();

        var shown = app.Do(() => guide.Show(default));
        await app.Pass(1);
        Assert.False(shown.IsCompleted);
        await app.Tap("close");
        await app.Until(() => shown.IsCompleted);

        // A second Show completes at once, without waiting for a tap.
        Assert.True(app.Do(() => guide.Show(default)).IsCompletedSuccessfully);
    }
}
