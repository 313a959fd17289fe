/*
 * Checks the helpers of the board, which are hint, trick, shuffle and auto play, and how a game
 * ends by a win, by giving up or by a failed finish. Table.Do stands for a button press and
 * Table.Hand for the pointer, and the waits between them decide how far a running helper has come.
 * Results are read from the live board or from its last save, where _1 after a card means face up
 * and _0 face down.
 */
using System.Numerics;
using Engine.Tasks;
using Solitaire.Harness;
using Solitaire.InGameKlondike.Board.States;

namespace Solitaire.Tests.InGameKlondike.Board;

public sealed class ToolTests : IDisposable
{
    private readonly Table _table = new();

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// A move to a foundation comes before one to a lane, and within each kind the fan comes before
    /// the lanes. So h-1 beats d-7, which only fits s-8, but d-7 beats h-7 for that same eight. A
    /// run is hinted by its first card.
    /// </summary>
    [Theory]
    [InlineData("c-5* h-1 | s-8", "d-7 s-1", "s-1")]
    [InlineData("c-5* h-1 | s-8", "d-7", "h-1")]
    [InlineData("c-5* h-7 | s-8", "d-7", "d-7")]
    [InlineData("c-5* h-7 c-6 | s-8", "", "h-7")]
    public async Task The_hint_prefers_foundations_and_the_fan_and_shows_until_a_press(
        string lanes, string fan, string card)
    {
        await _table.Start(lanes, fan);

        _table.Do(board => board.UseHint());
        // Asking again while the hint is still shown must not count as a second use.
        _table.Do(board => board.UseHint());

        Assert.Equal(_table[card].TargetPosition, _table.Board.CheckHint()!.From);
        Assert.Equal((true, 1), (_table.Board.HintCard.IsShown, _table.Board.GameViewModel.HintCount));
        await _table.Hand.Tap("lane-7");
        Assert.False(_table.Board.HintCard.IsShown);
    }

    /// <summary>
    /// In the first case h-13 is still in the stock, so the message asks for a draw. In the second
    /// each card is in a lane or on a foundation, and the message says that nothing can be moved.
    /// Neither answer counts as a used hint.
    /// </summary>
    [Theory]
    [InlineData("h-11* h-12", "山札からカードを引いてください")]
    [InlineData("h-13* h-11* h-12", "動かせるカードがありません")]
    public async Task Without_a_move_the_hint_says_what_is_left_to_do(string lanes, string message)
    {
        await _table.Start(lanes, foundations: "h-10 d-13 c-13 s-13");

        _table.Do(board => board.UseHint());

        await _table.UntilSeen(message);
        Assert.Equal(0, _table.Board.GameViewModel.HintCount);
        await _table.TapAt(Vector2.One);
        await _table.Tap("No");
        Assert.False(_table.Sees(message));
    }

    [Fact]
    public async Task The_trick_digs_out_the_card_for_the_lowest_foundation()
    {
        // Diamonds and clubs are lowest, both at three. The four of diamonds lies face down at
        // index 2 of the lane, counted from zero, and must come out without disturbing the order
        // or the faces of the others.
        await _table.Start("s-12* s-11* d-4* c-9* h-10", foundations: "h-5 d-3 c-3 s-8");

        _table.Do(board => board.UseTrick());

        Assert.Equal("s-12_0 s-11_0 c-9_0 h-10_1", _table.Saved.Ticket_1);
        Assert.Equal(
            """Trick {"_from":4,"_fromIndex":2,"_cardId":"d-4","_isFaceUpCurrent":false,"_isFaceUpPrev":false}""",
            _table.Log.Single());
    }

    [Fact]
    public async Task The_shuffle_deals_new_cards_under_the_runs_and_nothing_interrupts_it()
    {
        await _table.Start("c-5* c-6* h-7 s-6 | | d-13", fan: "d-4", discard: "d-5", foundations: "h-1");
        await _table.Hand.Tap("stock");

        // The shuffle is not awaited, so that the undo and the tap below arrive while it is
        // running. Both must be ignored, which leaves two records: the draw and the shuffle.
        _table.Do(board => board.UseShuffle().Forget());
        await _table.Wait(0.3f);
        _table.Do(board => board.UndoOne());
        await _table.Hand.Tap("stock");
        await _table.Wait(1);

        var saved = _table.Saved;
        // The face-up run stays, while the two cards under it must not be the old pair in the old
        // order. Empty lanes stay empty, and fan and discards go back into the deck.
        Assert.Matches(@"^(?!c-5_0 c-6_0)\S+_0 \S+_0 h-7_1 s-6_1$", saved.Ticket_1);
        Assert.Equal(("", "d-13_1", "", ""), (saved.Ticket_2, saved.Ticket_3, saved.UpcardList, saved.DiscardList));
        Assert.Equal(2, _table.Log.Count());
        Assert.StartsWith(
            """Shuffle {"_ticketLane1":"c-5_0,c-6_0,h-7_1,s-6_1","_ticketLane2":"",""", _table.Log.Last());
    }

    [Fact]
    public async Task Auto_plays_all_that_fits_and_goes_on_in_a_resumed_game()
    {
        await _table.Start("c-9* c-5* h-3 | h-2", fan: "h-1");

        _table.Do(board => board.UseAuto());
        await _table.Wait(0.3f);
        // The save carries the auto setting, so the new board must go on by itself without a
        // second UseAuto.
        await _table.Restart();
        await _table.Wait(0.5f);

        Assert.Equal("h-1_1 h-2_1 h-3_1", _table.Saved.Correct_Heart);
    }

    /// <summary>
    /// Nothing fits a foundation at first, so auto is idle until the hand moves. Moving c-7
    /// uncovers h-1 in the fan, moving d-8 turns up s-1, and c-2 taken down to h-3 is sent straight
    /// back up.
    /// </summary>
    [Theory]
    [InlineData("c-9* d-8", "h-1 c-7", "", "c-7", "d-8", "h-1")]
    [InlineData("c-10* s-1* d-8 | c-9", "", "", "d-8", "c-9", "s-1")]
    [InlineData("c-9* | d-9* h-3", "", "c-2", "c-2", "h-3", "c-2")]
    public async Task Auto_takes_its_next_step_after_every_move_by_hand(
        string lanes, string fan, string foundations, string card, string onto, string next)
    {
        await _table.Start(lanes, fan, foundations: foundations);
        _table.Do(board => board.UseAuto());
        await _table.Wait(0.5f);

        await _table.Hand.Drag(card, onto);
        await _table.Wait(0.5f);

        Assert.StartsWith("foundation-", _table.PileOf(next));
    }

    [Fact]
    public async Task Auto_takes_no_card_out_of_the_hand()
    {
        await _table.Start("c-9* s-3 d-2 c-1 | s-13* h-2", fan: "d-9");
        _table.Do(board => board.UseAuto());

        // Auto would send this ace to its foundation, but it must wait until the card has been
        // dropped. The second record is auto's own step from h-2.
        await _table.Hand.Grab("c-1");
        await _table.Wait(0.5f);
        await _table.Hand.Drop("h-2");
        await _table.Wait(0.5f);

        Assert.Equal(["MoveCard d-2,c-1", "MoveCard h-2,c-1"], _table.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Auto_switched_off_takes_no_step_that_it_had_begun(bool isCarrying)
    {
        await _table.Start("c-9* c-5* h-2 | s-13* c-1", fan: "h-1");
        _table.Do(board => board.UseAuto());
        if (isCarrying)
        {
            await _table.Hand.Grab("c-1");
        }

        // A few frames let auto begin a step with one of the aces, but not finish it. Stopping
        // must cancel that step, also when c-1 is in the hand.
        await _table.Wait(0.1f);
        _table.Do(board => board.StopAuto());
        await _table.Hand.Release();
        await _table.Wait(1);

        Assert.Equal(("deck", "lane-2"), (_table.PileOf("h-1"), _table.PileOf("c-1")));
        Assert.Empty(_table.Log);
    }

    [Fact]
    public async Task Turning_the_last_card_wins_once_and_the_game_finishes_itself()
    {
        await _table.Start("s-5* h-1 | d-13 c-12", fan: "d-4 c-2", discard: "d-5 h-9");

        // The ace goes to its foundation and turns up s-5, the last face-down card. From then on
        // the game is won, though stock, fan and discards still hold cards, and the trick and
        // giving up must change nothing.
        await _table.Hand.Tap("h-1");
        await _table.Wait(0.5f);
        var time = _table.Board.GameViewModel.GameTime;
        _table.Do(board => board.UseTrick());
        _table.Do(board => board.GiveUp());
        await _table.Wait(11);

        Assert.All(_table.Board.CorrectSpaces, foundation => Assert.Equal(13, foundation.Cards.Count));
        Assert.Equal((1, time), (_table.Wins, _table.Board.GameViewModel.GameTime));
    }

    [Fact]
    public async Task Auto_does_not_win_a_game_that_is_being_given_up()
    {
        await _table.Start("s-5* h-1");
        _table.Do(board => board.UseAuto());

        // Sending h-1 up would turn the last card and win, so auto must hold still once input is
        // off, even before GiveUp is called.
        _table.Do(board => board.SetGestureEnabled(false));
        await _table.Wait(1);
        _table.Do(board => board.GiveUp());
        await _table.Wait(1);

        Assert.Equal((GameStageStates.GiveUp, 0), (_table.Board.CurrentState, _table.Board.GameViewModel.PlayFlag));
        Assert.False(_table["h-1"].IsShown);
    }

    [Fact]
    public async Task A_finish_that_cannot_find_its_card_reports_a_failure_and_no_win()
    {
        // The deck stays whole, but h-1 lies under s-1 on the spade foundation, where the finish
        // does not find it for hearts. No card is face down, so the finish begins without a move,
        // and failures have to be expected before the start.
        var game = BoardPositions.Of("", foundations: "h-1 s-1");
        (game.Correct_Heart, game.Correct_Spade) = ("", "h-1_1 s-1_1");
        _table.ExpectsFailures = true;

        await _table.Start(game);
        await _table.Wait(11);

        Assert.Contains("h-1", Assert.Single(_table.Failures).Message);
        Assert.Equal(0, _table.Wins);
    }
}
