/*
 * Checks the ads that sit inside a screen: the banner, the rectangle and the trap, which is a
 * rectangle in a popup of its own. Each test sets the rules on the entity that the flows read,
 * drives a port and looks at the widgets on screen. The rectangle and the trap stay until their
 * Stop is called, and the ratios decide which network fills them. Rectangles finds them by the one
 * name the sample networks share.
 */
using Engine.Widgets;
using OV.Launcher.PTT;
using Sdks.Ads;
using Sdks.Ads.Samples;
using Solitaire.Advertisement.Domain;
using Solitaire.Launch.Domain;

namespace Solitaire.Tests.Advertisement;

public sealed class InlineAdTests
{
    [Fact]
    public async Task The_banner_takes_presses_and_the_game_can_hide_it()
    {
        using var app = new AdApp();
        await app.SetUp();
        var banner = app.Get<IShowBannerInputPort>();
        Assert.Empty(app.Texts);

        app.Do(banner.DriveAtInGame);
        Assert.True(app.CanPress(SampleAdNames.Banner));

        // The rule is read at each drive, so a banner already on screen goes away only when the
        // game drives it again.
        app.Rules.IsHideBannerAtInGame = true;
        app.Do(banner.DriveAtInGame);
        Assert.False(app.Sees(SampleAdNames.Banner));
    }

    /// <summary>
    /// While consent is unsettled two bids are requested, and the banner carries the bid's response
    /// or, with no fill, its error. Once consent is settled no bid is requested and no extra is
    /// set. The banner is shown in all three cases.
    /// </summary>
    [Theory]
    [InlineData(false, false, "amazon_ad_response")]
    [InlineData(false, true, "amazon_ad_error")]
    [InlineData(true, false, null)]
    public async Task Bids_are_asked_for_only_while_consent_is_unsettled(bool isSettled, bool noFill, string? extra)
    {
        using var app = new AdApp(("Ads:Aps:AppId", "app"));
        app.Script.NoFill = noFill;
        if (isSettled)
        {
            // Must come before SetUp, where the bids are requested.
            app.Do(PrivacyTrackingConsentPrefs.ActivateConsentDialogShown);
        }

        await app.SetUp();
        app.Do(app.Get<IShowBannerInputPort>().Drive);

        Assert.Equal(isSettled ? 0 : 2, app.Get<LocalHeaderBiddingSdk>().Requests.Count);
        Assert.Equal(extra, app.Mediation.BannerUnit.Extras.Keys.SingleOrDefault());
        Assert.True(app.Sees(SampleAdNames.Banner));
    }

    /// <summary>
    /// One network gets the whole ratio of 100 in each case, which leaves no chance in the choice.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0)]
    [InlineData(0, 100, 0)]
    [InlineData(0, 0, 100)]
    public async Task Every_network_shows_the_rectangle_at_the_bottom_and_the_trap_in_the_centre_again_and_again(
        int admob, int adgen, int max)
    {
        using var app = new AdApp();
        await app.SetUp();
        (app.Rules.AdmobRatio, app.Rules.AdgRatio, app.Rules.MaxRatio) = (admob, adgen, max);
        (app.Rules.TrapAdmobRatio, app.Rules.TrapAdgRatio, app.Rules.TrapMaxRatio) = (admob, adgen, max);
        var (rectangle, trap) = (app.Get<IShowRectangleInputPort>(), app.Get<IShowTrapInputPort>());

        // The second round shows that stopping leaves each network able to show its ad again. The
        // empty screen at the end of a round keeps leftovers out of the next.
        for (var round = 0; round < 2; round++)
        {
            app.Do(rectangle.Drive);
            Assert.Equal([AdLayout.Rectangle(AdPosition.BottomCenter)], Rectangles(app));
            app.Do(rectangle.Stop);

            await app.Run(trap.DriveInGameClear);
            Assert.Equal([AdLayout.Rectangle(AdPosition.Centered)], Rectangles(app));
            await app.Tap("trap-close");
            app.Do(trap.Stop);

            // The ads are given two frames to leave the screen before it is checked.
            await app.Step(2);
            Assert.Empty(app.Texts);
        }
    }

    [Fact]
    public async Task A_trap_comes_after_its_delay_when_its_stored_counter_is_due_and_lasts_until_stopped()
    {
        using var app = new AdApp();
        await app.SetUp();
        (app.Rules.TrapCountForGameClear, app.Rules.TrapCountForGiveUp, app.Rules.TrapTime) = (3, 3, 2);
        // Put into the store before the status is read, as the flows count on from what was
        // loaded. The give-up counter is one short of its threshold of 3.
        app.Around.StoredCounters = new UserAdStatusDto { GiveUpTrapCounter = 2, AoaCountAtLaunch = 7 };
        await app.Run(app.Get<IGetUserAdStatus>().Drive);
        var trap = app.Get<IShowTrapInputPort>();

        // The clear counter goes from 0 to 1 of 3, so no trap is due.
        await app.Run(trap.DriveInGameClear);
        Assert.False(trap.IsDriving);

        // The counter goes from 2 to 3, so the trap is due after 2 seconds. It counts as driving
        // from the start, but is seen only between the checks at 1.9 and 2.1 seconds.
        _ = app.Begin(trap.DriveInGiveUp);
        await app.Pass(1.9f);
        Assert.Equal((true, false), (trap.IsDriving, app.Sees("trap-close")));

        await app.Pass(0.2f);
        Assert.Equal((true, true), (trap.IsDriving, app.Sees("trap-close")));
        // The give-up counter starts again at 0, the clear counter keeps its 1, and the launch
        // count of 7 is written back untouched.
        Assert.Equal(new UserAdStatusDto { GameClearTrapCounter = 1, AoaCountAtLaunch = 7 }, app.Around.StoredCounters);

        app.Do(trap.Stop);
        Assert.False(trap.IsDriving);
    }

    [Fact]
    public async Task A_second_trap_over_an_open_one_leaves_no_ad_behind()
    {
        using var app = new AdApp();
        await app.SetUp();
        var trap = app.Get<IShowTrapInputPort>();
        app.Rules.TrapAdmobRatio = 100;
        // The ratios change between the two traps, so the second comes from another network than
        // the first. The first one's rectangle must go although its network is no longer chosen.
        await app.Run(trap.DriveInGiveUp);
        (app.Rules.TrapAdmobRatio, app.Rules.TrapMaxRatio) = (0, 100);
        await app.Run(trap.DriveInGameClear);
        Assert.Single(Rectangles(app));

        app.Do(trap.Stop);

        Assert.Empty(Rectangles(app));
    }

    [Fact]
    public async Task Review_mode_has_no_traps()
    {
        using var app = new AdApp();
        app.EnterReview();
        var trap = app.Get<IShowTrapInputPort>();

        await app.Run(trap.DriveInGameClear);
        await app.Run(trap.DriveInGiveUp);

        Assert.False(trap.IsDriving);
    }

    /// <summary>
    /// Gives the places rather than the widgets, so a test checks number and position in one
    /// comparison.
    /// </summary>
    private static IEnumerable<Place> Rectangles(AdApp app) =>
        app.Shown<Widget>().Where(widget => widget.Name == SampleAdNames.Rectangle).Select(widget => widget.Place);
}
