/*
 * Follows a game to its end by a win or by giving up, and checks what is recorded, reported and
 * still open to the player on the way. Several tests call GoResult directly to let a win arrive at
 * an awkward moment, such as behind a question, a video or a confirmed give-up. The usual path
 * runs from the last move through the popup and the ad to the result scene, and a test may stop or
 * quit at any step of it.
 */
using Solitaire.Harness;
using Solitaire.InGameKlondike.Board.States;
using Solitaire.Launch.Domain;
using Solitaire.SceneManagement.Domain;
using static Solitaire.Tests.InGameKlondike.Screen.GameApp;

namespace Solitaire.Tests.InGameKlondike.Screen;

public sealed class GameEndTests
{
    [Fact]
    public async Task A_win_is_recorded_with_its_time_and_counts_for_the_mission()
    {
        await using var app = await Start(SavedGames.OneMoveFromWinning);

        await app.WinGame();

        Assert.Equal((1, 95), (app.Profile.WinCount, app.Profile.BestTime));
        Assert.Equal((true, 0, 1), (app.Stored.IsSuccess, app.Stored.PlayFlag, app.Stored.ClearCount));
        Assert.Equal((1, 1), (app.Progress(MissionIds.MissionClear), app.Events("stage_complete_tloff")));
    }

    [Fact]
    public async Task A_win_by_a_tool_is_reported_as_one()
    {
        await using var app = await Start(
            machine => machine.StoreGame(BoardPositions.Of("c-12* h-11", foundations: "h-10 d-13 c-11 s-13")));

        await app.Confirm("trick");
        await app.WatchVideo();
        await app.Tap("game-clear");
        await app.CloseAd();
        await app.Until(SceneNames.Result);

        // Both events carry the "tlon" ending here, where a win without a tool ends in "tloff".
        Assert.Equal((1, 1), (app.Events("stage_start_tlon"), app.Events("stage_complete_tlon")));
    }

    [Fact]
    public async Task Quitting_while_a_win_waits_for_the_server_does_not_let_it_be_won_again()
    {
        await using var first = await Start(SavedGames.OneMoveFromWinning);
        first.Clock.Advance(TimeSpan.FromDays(1));
        // Requests to the server now get no answer, so the win stays pending after it has been
        // recorded locally.
        first.Http.Hang("api/");
        await first.Drag("h-12", onto: "s-13");
        await first.Tap("game-clear");
        await first.CloseAd();
        // Quitting must fall after the local record and before the server's answer; without this
        // wait the restart could come before the win was counted at all.
        await first.Until(() => first.Profile.WinCount == 1);

        var app = await first.Reopen();

        // Counts still at 1 show that the win was not repeated, and the empty diamond pile that
        // the board is no longer the won one.
        Assert.Equal((1, 1, ""), (app.Profile.WinCount, app.Stored.ClearCount, app.Stored.Correct_Diamond));
    }

    [Fact]
    public async Task A_win_closes_the_give_up_question_and_disables_the_buttons()
    {
        await using var app = await Start(SavedGames.OneMoveFromWinning);
        await app.Tap("give-up");
        await app.Reach("yes");

        // The win comes from here and not from a move, because the open question keeps the player
        // from the cards.
        app.Do(app.Board.GoResult);
        await app.Step(2);

        Assert.DoesNotContain(["yes", "give-up", "start-over", "undo"], app.CanPress);
    }

    [Fact]
    public async Task A_win_behind_the_video_for_a_start_over_stands()
    {
        await using var app = await Start(SavedGames.OneMoveFromWinning);
        await app.Confirm("start-over");

        // The start-over is already confirmed and its video is on the way. When the video ends,
        // the win must hold and the start-over must leave no trace in the profile.
        app.Do(app.Board.GoResult);
        await app.WatchVideo();
        await app.Tap("game-clear");

        Assert.Equal((0, false), (app.Profile.CountForStartOver, app.Profile.OnStartOver));
    }

    [Fact]
    public async Task A_confirmed_give_up_stands_when_the_board_is_won_in_the_same_moment()
    {
        await using var app = await Start(
            machine => machine.StoreGame(BoardPositions.Of("s-13 | c-12* h-12", fan: "h-1", discard: "h-2 h-3")));
        await app.Confirm("give-up");

        // The give-up came first, so it decides: the board does reach its Result state, but no win
        // popup appears, no win is counted, and the ad leads straight to the result scene.
        app.Do(app.Board.GoResult);
        await app.Until(() => app.Board.GameViewModel.IsGameSuccess);
        Assert.Equal(GameStageStates.Result, app.Board.CurrentState);
        Assert.False(app.Sees("game-clear"));
        await app.CloseAd();
        await app.Until(SceneNames.Result);

        Assert.Equal((0, 0, 1), (app.Profile.WinCount, app.Stored.PlayFlag, app.Stored.GiveupCount));
    }

    [Theory]
    [InlineData("game_clear", "game-clear")]
    [InlineData("give_up", "yes")]
    public async Task A_due_trap_comes_before_the_popup_can_be_answered(string occasion, string answer)
    {
        // The occasion completes the name of the parameter, for example trap_count_for_give_up,
        // and a count of 1 makes the trap due at the first such occasion.
        await using var app = await Start(SavedGames.OneMoveFromWinning, Parameter($"trap_count_for_{occasion}", 1));
        await (answer == "yes" ? app.Tap("give-up") : app.Drag("h-12", onto: "s-13"));
        await app.UntilSeen(answer);
        // Half a second lets the trap come up over the popup, which is already visible but must
        // not take the answer until the trap is closed.
        await app.Pass(0.5f);
        Assert.False(app.CanPress(answer));

        await app.Tap("trap-close");
        await app.Tap(answer);
        await app.CloseAd();

        await app.Until(SceneNames.Result);
    }
}
