/*
 * Checks the result screen after a won or lost game: which parts it shows, where the rectangle ad
 * stands, the daily video reward, and the count towards a store review. OpenResult sets the
 * outcome and opens the scene directly, without playing a game. On a win the offer of points comes
 * up first and holds back the rectangle, so the layout tests tap the backdrop to dismiss it. Tests
 * that depend on stored state restart the app and open the screen again.
 */
using Engine.Widgets;
using Sdks.Ads.Samples;
using SkiaSharp;
using Solitaire.Harness;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.Result;

public sealed class ResultTests
{
    /// <summary>
    /// The order matters: the expected strings name the visible parts in this order, separated by
    /// spaces.
    /// </summary>
    private static readonly string[] Parts =
        ["success", "failure", "mission-complete", "mission", "offer-wall", "get-points", SampleAdNames.Rectangle];

    /// <summary>
    /// A plain win offers points and has no rectangle yet. A loss has nothing to offer and shows
    /// the rectangle at once. In review mode a win does the same, and the mission and offer wall
    /// buttons are gone.
    /// </summary>
    [Theory]
    [InlineData(true, false, "success mission-complete mission offer-wall get-points")]
    [InlineData(false, false, "failure mission offer-wall ad-rectangle")]
    [InlineData(true, true, "success mission-complete ad-rectangle")]
    public async Task The_screen_follows_the_outcome_and_review_mode(bool isWin, bool isInReview, string expected)
    {
        await using var app = await TestApp.Start(machine =>
        {
            machine.Store(stored => stored.SetInt("CountForOW", 3));
            if (isInReview)
            {
                machine.EnterReviewMode();
            }
        });
        app.Get<UserMissionList>().ShouldShowMissionComplete = isWin;

        await OpenResult(app, isWin);

        Assert.Equal(expected, string.Join(' ', Parts.Where(app.Sees)));
        Assert.False(app.Sees(SampleAdNames.Banner));
    }

    [Theory]
    [InlineData("home", SceneNames.Title)]
    [InlineData("play-again", SceneNames.InGame)]
    [InlineData("mission", SceneNames.MissionList)]
    [InlineData("offer-wall", SceneNames.OfferWall)]
    public async Task Each_button_lies_clear_of_the_rectangle_and_takes_it_away(string button, string scene)
    {
        await using var app = await TestApp.Start(machine => machine.Store(stored => stored.SetInt("CountForOW", 3)));
        await OpenResult(app, isWin: true);
        // Dismisses the offer of points, after which the rectangle appears.
        await app.Tap("backdrop");
        var rectangle = app.Shown<Widget>().Single(widget => widget.Name == SampleAdNames.Rectangle);
        Assert.False(rectangle.ScreenRect.IntersectsWith(app.Find<Button>(button).ScreenRect));

        await app.Tap(button);
        await app.Until(scene);

        // Leaving the screen has to remove the ad, or it would lie over the next scene.
        Assert.False(app.Sees(SampleAdNames.Rectangle));
    }

    /// <summary>
    /// The rectangle's place depends on the height of the screen, so low screens are tried as well
    /// as a tall one.
    /// </summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(714)]
    [InlineData(709)]
    public async Task The_rectangle_stands_wholly_inside_the_screen_and_clear_of_every_button(int screenHeight)
    {
        await using var app = await TestApp.Start(machine =>
        {
            machine.ScreenHeight = screenHeight;
            machine.Store(stored => stored.SetInt("CountForOW", 3));
        });
        await OpenResult(app, isWin: true);
        await app.Tap("backdrop");
        var rectangle = app.Shown<Widget>().Single(widget => widget.Name == SampleAdNames.Rectangle).ScreenRect;
        var screen = SKRect.Create(app.Host.Screen.Width, app.Host.Screen.Height);

        Assert.True(screen.Contains(rectangle), $"The rectangle {rectangle} leaves the screen {screen}.");
        // Compares with whatever buttons are shown, so a button added later is covered too. The
        // name tells which one failed.
        Assert.All(app.Shown<Button>(), button => Assert.False(rectangle.IntersectsWith(button.ScreenRect), button.Name));
    }

    [Fact]
    public async Task The_clear_reward_is_paid_for_a_whole_video_once_a_day()
    {
        await using var app = await TestApp.Start();
        var before = await app.BalanceOnServer();

        await OpenResult(app, isWin: true);
        await app.Tap("get-points");
        // An ad closed early pays nothing and doesn't use up the day: the next win offers the
        // points again.
        await app.CloseAd();
        await app.Tap("home");
        Assert.Equal(before, await app.BalanceOnServer());

        await OpenResult(app, isWin: true);
        await app.Tap("get-points");
        await app.WatchVideo();
        // The buttons have to be back before the restart, so that the payment isn't cut off.
        await app.Reach("home");

        var again = await app.Restart();
        Assert.Equal(before + 5, await again.BalanceOnServer());
        await OpenResult(again, isWin: true);
        // The restarted app is still on the same day, so the stored payment must suppress the
        // offer.
        Assert.False(again.Sees("get-points"));
        // Twelve hours are enough to get the offer back, so the limit isn't a full 24 hours after
        // the payment.
        again.Clock.Advance(TimeSpan.FromHours(12));
        await OpenResult(again, isWin: true);
        Assert.True(again.Sees("get-points"));
    }

    [Fact]
    public async Task Only_wins_count_towards_the_store_review_and_the_count_is_stored()
    {
        // With a threshold of 3 the results are win, loss, restart, win, win. If losses counted,
        // the first win after the restart would already be the third. If the count weren't stored,
        // the last win would be only the second.
        await using var app = await TestApp.Start(machine => machine.SetParameter("review_threshold_at_game_clear", 3));
        await OpenResult(app, isWin: true);
        await OpenResult(app, isWin: false);

        var again = await app.Restart();
        // The request shows up only as a log line here, so logging has to be on before the wins
        // that follow.
        again.Host.DebugLogEnabled = true;
        await OpenResult(again, isWin: true);
        Assert.DoesNotContain("Store Review Request.", again.Devices.LogLines);
        await OpenResult(again, isWin: true);
        Assert.Contains("Store Review Request.", again.Devices.LogLines);
    }

    private static Task OpenResult(TestApp app, bool isWin)
    {
        // Has to be set before the scene opens, since the screen is built from this outcome.
        app.Get<InGameEntity>().IsSuccess = isWin;
        return app.Open(SceneNames.Result);
    }
}
