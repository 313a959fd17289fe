/*
 * Tests the paid tools, undo and start-over together with the ads that stand before them. A tool
 * goes through a question and a video before it acts, and a refusal, a video closed early or one
 * that fails must leave the game as it was. BuyTool takes the whole path, while Confirm stops once
 * the question is answered so that a test can interfere with the ad. The undo tests lower the ad
 * threshold to 1 to make an interstitial due.
 */
using Sdks.Ads.Samples;
using Solitaire.Common.Points;
using Solitaire.Harness;
using Solitaire.Launch.Domain;
using static Solitaire.Tests.InGameKlondike.Screen.GameApp;

namespace Solitaire.Tests.InGameKlondike.Screen;

public sealed class GameToolTests
{
    [Theory]
    [InlineData("trick", MissionIds.MissionUseTrick)]
    [InlineData("shuffle", MissionIds.MissionUseShuffle)]
    [InlineData("auto", MissionIds.MissionUseAuto)]
    public async Task A_tool_works_and_counts_only_after_a_whole_video(string tool, int missionId)
    {
        await using var app = await Start(SavedGames.InProgress);
        var before = app.Stored.Piles;
        await app.Tap(tool);
        // Two ways of not paying come first: refusing the question here, and closing the video
        // before its end below. Neither may move a card or count for the mission.
        await app.Tap("no");
        await app.Confirm(tool);
        await app.CloseAd();
        await app.Pass(1);
        Assert.Equal((before, 0, false), (app.Stored.Piles, app.Progress(missionId), app.IsAutoOn));

        await app.BuyTool(tool);
        await app.Pass(1);

        Assert.NotEqual(before, app.Stored.Piles);
        Assert.Equal((1, 1), (app.Progress(missionId), app.Events($"use_tools:use_{tool}")));
    }

    [Theory]
    [InlineData(nameof(AdScript.NoFill))]
    [InlineData(nameof(AdScript.FailsToDisplay))]
    public async Task A_video_that_does_not_play_gives_the_screen_back_and_nothing_else(string fault)
    {
        await using var app = await Start(
            SavedGames.InProgress, machine => machine.Settings[$"{AdScript.Section}:{fault}"] = "true");

        await app.Confirm("auto");
        // Waits until a button can be pressed again, which shows that the failed video does not
        // leave the screen locked.
        await app.Reach("undo");
        await app.Pass(1);

        Assert.Equal((false, false, ""), (app.IsAutoOn, app.Stored.IsAlreadyUseAuto, app.Stored.Correct_Heart));
    }

    [Fact]
    public async Task Two_undos_that_wait_for_the_same_interstitial_both_follow_its_close()
    {
        await using var app = await Start(SavedGames.InProgress, Parameter("iv_threshold_at_undo", 1));
        var before = app.Stored.Piles;
        // Three records are needed: one for the undo that uses up the first ad, and two for the
        // undos that wait together for the next.
        for (var draws = 0; draws < 3; draws++)
        {
            await app.Tap("stock");
            await app.Pass(0.5f);
        }

        // The next ad takes a while to load, and the button stays in reach meanwhile.
        app.Get<AdScript>().LoadSeconds = 2;
        await app.Tap("undo");
        await app.CloseAd();
        await app.Step(2);
        var afterOneUndo = app.Stored.Piles;
        await app.Tap("undo");
        await app.Tap("undo");
        await app.Reach(SampleAdNames.Close);
        // The ad is open and neither undo has run yet, so both must be remembered until it closes.
        Assert.Equal(afterOneUndo, app.Stored.Piles);

        await app.CloseAd();
        // The first undo and these two take back all three draws, which is why the piles must
        // equal those from before them.
        await app.Until(() => app.Stored.Piles == before, "both moves to be undone", seconds: 1);
    }

    [Fact]
    public async Task The_buttons_stay_locked_until_a_shuffle_has_ended()
    {
        await using var app = await Start(SavedGames.InProgress);
        await app.Confirm("shuffle");
        await app.WatchVideo();
        // Seen running first, because otherwise the next wait could end before the shuffle has
        // begun and prove nothing.
        await app.Until(() => app.Board.ShuffleExecutor.IsRunning);

        await app.Until(() => app.CanPress("undo"));

        Assert.False(app.Board.ShuffleExecutor.IsRunning);
    }

    [Fact]
    public async Task The_automatic_moves_are_paid_for_once_in_a_game_across_restarts_and_a_start_over()
    {
        await using var first = await Start();
        await first.BuyTool("auto");
        var app = await first.Reopen();
        Assert.True(app.IsAutoOn);
        // Switches the automatic moves off, so that the last tap has to switch them on again
        // without a video.
        await app.Tap("auto");
        await app.BuyTool("start-over");
        Assert.False(app.Stored.IsAuto);

        await app.Tap("auto");

        // The save says that they are on, and the single event over the restart and the start-over
        // shows that they were not paid for a second time.
        Assert.Equal((true, 1), (app.Stored.IsAuto, app.Events("use_tools:use_auto")));
    }

    [Fact]
    public async Task A_start_over_replays_the_first_deal_once_in_a_game()
    {
        await using var app = await Start();
        var deal = app.Stored.Piles;
        // The shuffle changes the piles, so that the start-over has something to bring back.
        await app.BuyTool("shuffle");

        await app.BuyTool("start-over");

        Assert.Equal((deal, "00:00"), (app.Stored.Piles, app.ClockText));
        // A start-over is no new game, so both counts stay at 1; they rise with the next deal,
        // which also makes the button usable again.
        Assert.Equal((1, 1), (app.Profile.PlayCount, app.Stored.GameCount));
        Assert.False(app.CanPress("start-over"));
        // The payout reaches the server some time after the start-over, and the journal is empty
        // only once it has been settled.
        await app.Until(() => app.Http.RequestsTo("mission/complete").Count == 1, "the mission's payout");
        Assert.Empty(app.Get<PointsJournal>().OwedProgress);

        await app.GiveUpGame();
        await app.OpenGame();
        Assert.True(app.CanPress("start-over"));
        Assert.Equal((2, 1), (app.Stored.GameCount, app.Stored.GiveupCount));
    }

    [Fact]
    public async Task An_undo_waits_for_its_interstitial()
    {
        await using var app = await Start(SavedGames.InProgress, Parameter("iv_threshold_at_undo", 1));
        var before = app.Stored.Piles;
        await app.Tap("h-1");
        await app.Tap("undo");
        await app.Reach(SampleAdNames.Close);
        // The move still stands while the ad is open, which shows that the undo waits and does not
        // run behind it.
        Assert.NotEqual(before, app.Stored.Piles);

        await app.CloseAd();
        await app.Pass(0.1f);

        Assert.Equal((before, 1), (app.Stored.Piles, app.Events("use_undo")));
    }
}
