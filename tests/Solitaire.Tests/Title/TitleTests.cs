/*
 * Drives the whole app through its title screen and checks which entries, statistics and popups
 * the player meets, and when the login bonus is paid. Each test sets up a machine in a callback
 * before the app runs, then taps elements by name and asserts on what is shown, on the server's
 * balance or on the requests sent. Tests that use Launch go through the consent dialog with
 * Arrive, while Greetings reopens the title and lists its popups. Tests about what is remembered
 * carry on in a second app, got from Restart or Relaunch.
 */
using Engine.Widgets;
using Harness;
using Sdks.Ads.Samples;
using Solitaire.Harness;
using Solitaire.Launch.Presentation.Popups;
using Solitaire.SceneManagement.Domain;
using Solitaire.Title.Presentation;

namespace Solitaire.Tests.Title;

public sealed class TitleTests
{
    /// <summary>
    /// The filter keeps this order, so the expected strings must follow it. An entry that no row
    /// expects, such as "easy", is thereby checked to be out of reach.
    /// </summary>
    private static readonly string[] Entries = ["start", "easy", "exchange", "settings", "mission", "offer-wall"];

    /// <summary>
    /// Two wins leave the offer wall out and three bring it in; a mission switch of 0 removes the
    /// mission entry. The last row has three wins and the switch on, so only review mode can be
    /// what hides the rest.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1, "start exchange settings mission")]
    [InlineData(false, 3, 0, "start exchange settings offer-wall")]
    [InlineData(true, 3, 1, "start settings")]
    public async Task The_entries_follow_review_mode_the_wins_and_the_mission_switch(
        bool isInReview, int wins, int onMission, string expected)
    {
        await using var app = await TestApp.Start(machine =>
        {
            machine.Store(stored => stored.SetInt("CountForOW", wins));
            machine.SetParameter("on_mission", onMission);
            if (isInReview)
            {
                machine.EnterReviewMode();
            }
        });

        Assert.Equal(expected, string.Join(' ', Entries.Where(app.CanPress)));
    }

    [Fact]
    public async Task The_statistics_are_those_of_the_stored_profile()
    {
        await using var app = await TestApp.Start(machine => machine.Store(stored =>
        {
            stored.SetInt("PlayCount", 3);
            stored.SetInt("WinCount", 2);
            stored.SetInt("BestTime", 65);
        }));
        // Changes only the live profile after the start. If the title read this value, it would
        // show 3 wins instead of the stored 2.
        app.Profile.WinCount = 3;

        await app.Open(SceneNames.Title);

        // The first argument is the superset, so other texts may be on the screen. 2 wins of 3
        // plays is 66.67 %, which is cut to 66 and not rounded, and 65 seconds read as 01:05.
        Assert.Subset(app.Texts.ToHashSet(), new HashSet<string> { "3 回", "2 勝", "66 %", "01:05" });
    }

    [Fact]
    public async Task In_review_mode_only_the_mission_caution_greets_the_player()
    {
        await using var app = TestApp.Launch(machine => machine.EnterReviewMode());

        await Arrive(app);

        // Single fails on no popup as well as on two, so this also proves that nothing else is
        // open.
        Assert.IsType<MissionCautionPopup>(Assert.Single(app.Shown<PopupBase>()));
        Assert.False(app.Sees("house-ad-close"));
    }

    [Fact]
    public async Task Ticked_popups_stay_away_until_local_midnight_and_the_caution_for_good()
    {
        await using var app = TestApp.Launch(machine => machine.Clock.SetLocalTimeZone(Machine.ZoneAt(-5)));
        await Arrive(app);
        Assert.False(app.Sees("house-ad-close"));

        // The order matters, because each tap needs its popup to be open by then: the house ad
        // comes only after the first popup is closed. Three popups are ticked, and they are left
        // both by the button and by the backdrop.
        foreach (var step in "no-more close house-ad-close no-more backdrop no-more close".Split(' '))
        {
            await app.Tap(step);
        }

        var again = await app.Restart();
        // Local time is five hours behind UTC, so 05:00 UTC is midnight there.
        var midnight = new DateTimeOffset(2030, 4, 1, 5, 0, 0, TimeSpan.Zero);
        again.Clock.SetUtcNow(midnight.AddSeconds(-5));
        Assert.Empty(await Greetings(again));
        again.Clock.SetUtcNow(midnight);
        // Equal compares the order too. The mission caution is absent although the day has
        // changed, which shows that its tick does not expire.
        Assert.Equal([typeof(LoginRewardConfirmationPopup), typeof(InformationPopup)], await Greetings(again));
    }

    [Fact]
    public async Task A_new_notice_shows_although_the_last_was_dismissed_and_closes_without_its_picture()
    {
        await using var app = TestApp.Launch();
        await Arrive(app);
        Assert.True(HasPicture(app));
        await app.Tap("no-more");
        await app.Tap("information-picture");
        // The changed address is what makes the notice count as new, and it yields no picture, so
        // one step sets up both halves of the test.
        app.Machine.SetParameter("information_image_url", "https://local.solitaire.test/pages/terms");

        var again = app.Relaunch();
        // Consent was given in the first run, so the title is awaited directly and not through
        // Arrive.
        await again.Until(SceneNames.Title);
        await again.Pass(1);

        Assert.True(again.CanPress("information-picture"));
        Assert.False(HasPicture(again));
        await again.Tap("close");
        // The house ad follows the notice, so seeing it proves that closing the notice let the
        // queue move on.
        await again.UntilSeen("house-ad-close");

        static bool HasPicture(TestApp app) =>
            app.Find<Button>("information-picture").Children.OfType<Image>().Last().IsShown;
    }

    [Fact]
    public async Task The_login_bonus_is_paid_once_a_day_and_shows_in_the_history()
    {
        await using var app = await AtLoginBonus();
        var before = await app.BalanceOnServer();

        await app.Tap("get-points");
        await app.WatchVideo();
        await app.Until(SceneNames.Title);

        var again = await app.Restart();
        // The balance is read before the title is opened again, so the 10 points can only come
        // from the first run.
        Assert.Equal(before + 10, await again.BalanceOnServer());
        Assert.DoesNotContain(typeof(LoginRewardConfirmationPopup), await Greetings(again));
        await again.Open(SceneNames.PointHistory);
        Assert.True(again.Sees("獲得    10ポイント"));
    }

    [Fact]
    public async Task The_login_bonus_is_paid_again_when_the_app_has_stayed_open_overnight()
    {
        await using var app = await AtLoginBonus();
        var before = await app.BalanceOnServer();

        for (var day = 1; day <= 2; day++)
        {
            await app.Tap("get-points");
            await app.WatchVideo();
            await app.Until(SceneNames.Title);
            Assert.Equal(before + (10 * day), await app.BalanceOnServer());

            // Moves the clock within the same run, so the bonus must come back without a restart.
            // The second round then expects 20 points above the start.
            app.Clock.Advance(TimeSpan.FromDays(1));
            await app.Open(SceneNames.Title);
        }
    }

    /// <summary>
    /// The two named faults are switched on before launch and keep the video from playing. With
    /// null the video does play, and the test closes it early.
    /// </summary>
    [Theory]
    [InlineData(nameof(AdScript.NoFill))]
    [InlineData(nameof(AdScript.FailsToDisplay))]
    [InlineData(null)]
    public async Task A_video_that_is_not_watched_pays_nothing_and_frees_the_title(string? fault)
    {
        await using var app = await AtLoginBonus(fault);

        await app.Tap("get-points");
        if (fault is null)
        {
            await app.CloseAd();
        }

        await app.Reach("start");
        Assert.Empty(app.Http.RequestsTo("mission/complete"));
        Assert.True(app.Do(() => app.Profile.CanShowLoginReward));
    }

    [Fact]
    public async Task The_login_video_waits_for_a_late_retry()
    {
        await using var app = await AtLoginBonus();
        app.Http.Refuse("point/history");

        await app.Tap("get-points");
        // Lets time go by before the retry, as the video must still be on offer after a long wait.
        await app.Pass(15);
        await app.Tap("retry");

        await app.WatchVideo();
        await app.Until(SceneNames.Title);
        Assert.Single(app.Http.RequestsTo("mission/complete"));
    }

    /// <summary>Goes through a first start and leaves the title's popups open.</summary>
    private static async Task Arrive(TestApp app)
    {
        // Consent comes first, as the title is reached only after it. The last pass gives the
        // popups time to open.
        await app.Tap("consent-agree");
        await app.Until(SceneNames.Title);
        await app.Pass(1);
    }

    private static async Task<List<Type>> Greetings(TestApp app)
    {
        await app.Open(SceneNames.Title);
        return [.. app.Shown<PopupBase>().Select(popup => popup.GetType())];
    }

    /// <summary>
    /// Switches off the notice and the mission caution, which leaves the house ad to close before
    /// the login bonus. The caller owns the returned app and must dispose it.
    /// </summary>
    private static Task<TestApp> AtLoginBonus(string? adFault = null)
    {
        return Reach(TestApp.Launch(machine =>
        {
            machine.SetParameter("on_information", 0);
            machine.SetParameter("on_mission_caution_popup", 0);
            if (adFault is not null)
            {
                machine.Settings[$"{AdScript.Section}:{adFault}"] = "true";
            }
        }));

        static async Task<TestApp> Reach(TestApp app)
        {
            await Arrive(app);
            await app.Tap("house-ad-close");
            return app;
        }
    }
}
