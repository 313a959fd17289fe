/*
 * Checks moves by drag, tap and double click, along with drawing, recycling and undo. Most tests
 * lay out a position, act through Table.Hand and compare the pile of a card or the undo log of the
 * last save. Table.Look describes the whole board at rest, so equal texts before and after show
 * that an undo or a refused move left nothing behind.
 */
using System.Numerics;
using Solitaire.InGameKlondike.Board;
using Solitaire.InGameKlondike.Presentation;

namespace Solitaire.Tests.InGameKlondike.Board;

public sealed class MoveTests : IDisposable
{
    /// <summary>
    /// A bar separates the lanes, a star marks a face-down card, and the fourth lane is empty.
    /// Cards named nowhere in a position go to the stock.
    /// </summary>
    private const string Lanes = "c-5* h-7 s-6 | d-9* s-8 | c-8 | | d-2* s-13 | h-3 | d-7";

    private readonly Table _table = new();

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// A record names what the card left behind and then the card: the card above it, or the pile
    /// if none is left there. The suffix _Open means that the move turned a card up, as when h-7
    /// leaves c-5. A null record stands for a refused drop, after which the undo has nothing to
    /// take back and must change nothing.
    /// </summary>
    [Theory]
    [InlineData("h-7", "c-8", "lane-3", "MoveCard_Open c-5,h-7")]
    [InlineData("s-6", "d-7", "lane-7", "MoveCard h-7,s-6")]
    [InlineData("s-13", "lane-4", "lane-4", "MoveCard_Open d-2,s-13")]
    [InlineData("h-3", "foundation-heart", "foundation-heart", "MoveCard Ticket_6,h-3")]
    [InlineData("c-2", "h-3", "lane-6", "MoveCard Deck,c-2")]
    [InlineData("c-1", "foundation-spade", "foundation-club", null)]
    [InlineData("h-2", "foundation-diamond", "foundation-heart", null)]
    [InlineData("h-7", "lane-4", "lane-1", null)]
    [InlineData("h-7", "s-6", "lane-1", null)]
    [InlineData("d-7", "s-6", "lane-7", null)]
    [InlineData("h-3", "stock", "lane-6", null)]
    [InlineData("c-6", "d-7", "deck", null)]
    [InlineData("d-9", "lane-4", "lane-2", null)]
    public async Task A_drop_follows_the_rules_and_can_be_undone(string card, string onto, string pile, string? record)
    {
        await Start();
        var before = await _table.Look();

        await _table.Hand.Drag(card, onto);

        Assert.Equal(pile, _table.PileOf(card));
        Assert.Equal(record, _table.Log.SingleOrDefault());
        _table.Do(board => board.UndoOne());
        Assert.Equal(before, await _table.Look());
    }

    /// <summary>
    /// Foundations come before lanes, so c-2 goes onto c-1 although h-3 would take it. Among lanes
    /// the first wins: h-7 fits both s-8 and c-8 and goes to lane-2. A card that fits nowhere, or
    /// is covered in the fan like c-6, stays.
    /// </summary>
    [Theory]
    [InlineData("c-2", "foundation-club")]
    [InlineData("h-7", "lane-2")]
    [InlineData("s-13", "lane-4")]
    [InlineData("c-8", "lane-3")]
    [InlineData("c-6", "deck")]
    [InlineData("h-2", "foundation-heart")]
    public async Task A_tap_sends_a_card_to_the_first_pile_that_takes_it(string card, string pile)
    {
        await Start();

        await _table.Hand.Tap(card);

        Assert.Equal(pile, _table.PileOf(card));
    }

    [Fact]
    public async Task A_tapped_run_goes_to_a_lane_even_when_its_first_card_would_fit_a_foundation()
    {
        // The foundation would take h-2 alone, but c-1 lies on it, so the two go together onto
        // s-3.
        await _table.Start("c-9* s-3 | d-9* h-2 c-1", foundations: "h-1");

        await _table.Hand.Tap("h-2");

        Assert.Equal(("lane-1", "lane-1"), (_table.PileOf("h-2"), _table.PileOf("c-1")));
    }

    /// <summary>
    /// A second click soon after and close to the first is swallowed, even though another card now
    /// lies there: c-6 could go to d-7, and h-7 to s-8. After 0.6 seconds or 20 pixels away it
    /// counts as a new tap. The stock takes both clicks however quick they are.
    /// </summary>
    [Theory]
    [InlineData("c-2", 0.3f, 0, "MoveCard Deck,c-2")]
    [InlineData("c-2", 0.3f, 4, "MoveCard Deck,c-2")]
    [InlineData("c-2", 0.6f, 0, "MoveCard Deck,c-2|MoveCard Deck,c-6")]
    [InlineData("c-2", 0.3f, 20, "MoveCard Deck,c-2|MoveCard Deck,c-6")]
    [InlineData("s-6", 0.3f, 0, "MoveCard h-7,s-6")]
    [InlineData("stock", 0.3f, 0, "Draw normal|Draw full_draw")]
    public async Task A_double_click_on_a_card_sends_only_that_card(
        string target, float pause, float pixelsApart, string records)
    {
        await Start();
        // The point is fixed before the first click because the card leaves it; the second click
        // must hit whatever lies there afterwards.
        var point = _table.Host.Camera.WorldToScreen(_table.Board.SelfAndDescendants
            .First(node => node.Name == target).WorldPosition.AsVector2());

        await Click(point);
        await _table.Wait(pause);
        await Click(point + new Vector2(pixelsApart, 0));
        await _table.Wait(0.25f);

        Assert.Equal(records.Split('|'), _table.Log);

        async Task Click(Vector2 at)
        {
            _table.Host.Pointer.Press(at);
            _table.Host.Pointer.Release(at);
            await _table.Hand.Frames(2);
        }
    }

    [Fact]
    public async Task A_card_comes_back_from_a_foundation_by_a_drag_but_a_run_never_goes_there()
    {
        await _table.Start("c-5* h-2 | s-2 | d-9* c-2 d-1", foundations: "h-1 c-1");

        await _table.Hand.Drag("c-2", onto: "foundation-club");
        // The refused run needs time to get back to its lane before it can be tapped.
        await _table.Wait(0.25f);
        await _table.Hand.Tap("c-2");
        await _table.Hand.Drag("h-1", onto: "s-2");

        Assert.Equal(["MoveCard Correct_Heart,h-1"], _table.Log);
    }

    [Fact]
    public async Task A_card_vibrates_when_it_lands_on_a_foundation()
    {
        await Start();
        _table.Do(() => VibrationManager.IsVibrate = true);

        await _table.Drag("h-3", onto: "foundation-heart");
        // Drawing a card while the other is still flying must add no vibration of its own.
        await _table.Tap("stock");
        await _table.Wait(0.25f);

        Assert.Single(_table.Devices.Vibrations);
    }

    [Fact]
    public async Task The_stock_deals_onto_a_fan_of_three_and_then_again_in_the_same_order()
    {
        await _table.Start("c-5* h-7");
        var stock = _table.Saved.DrawPile;

        // Two cards lie in the lane, so 50 taps empty the stock and the 51st takes the cards back.
        for (var taps = 0; taps <= 50; taps++)
        {
            await _table.Hand.Tap("stock");
        }

        Assert.Equal(stock, _table.Saved.DrawPile);
        await _table.Hand.Tap("stock");
        // The first three draws fill the fan and the other 47 each push a card out of it. The
        // number after Reload_ is how many cards the fan held, which an undo needs to split fan
        // and discards again.
        string[] values = ["normal", "normal", "normal", .. Enumerable.Repeat("full_draw", 47), "Reload_3", "normal"];
        Assert.Equal(values.Select(value => $"Draw {value}"), _table.Log);
    }

    [Theory]
    [InlineData("c-11 h-12", "", "Reload_2")]
    [InlineData("c-11", "h-12", "Reload_1")]
    [InlineData("", "c-11 h-12", "Reload_0")]
    [InlineData("c-11 h-12 c-13", "h-11 c-12", "Reload_3")]
    public async Task An_empty_stock_takes_back_every_drawn_card_and_an_undo_lays_them_out_again(
        string fan, string discard, string reload)
    {
        // The cards that are neither drawn nor on a foundation lie one to a lane, so that the stock is empty.
        string[] left = ["c-11", "c-12", "c-13", "h-11", "h-12"];
        var lanes = string.Join(" | ", left.Except($"{fan} {discard}".Split(' ')).Prepend("s-13* h-13"));
        await _table.Start(lanes, fan, discard, foundations: "h-10 d-13 c-10 s-12");
        var before = await _table.Look();

        await _table.Hand.Tap("stock");

        Assert.Equal($"Draw {reload}", _table.Log.Single());
        var saved = _table.Saved;
        Assert.Equal(("", ""), (saved.UpcardList, saved.DiscardList));
        // The stock is drawn from its end, so read backwards it must give the oldest discard first
        // and the top of the fan last.
        Assert.Equal(Ids($"{discard} {fan}"), Ids(saved.DrawPile).Reverse());
        _table.Do(board => board.UndoOne());
        Assert.Equal(before, await _table.Look());
        Assert.Empty(_table.Log);

        static IEnumerable<string> Ids(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public async Task The_last_card_of_the_deck_is_not_recycled()
    {
        await _table.Start("s-13* h-13", fan: "c-13", foundations: "h-12 d-13 c-12 s-12");

        await _table.Hand.Tap("stock");

        Assert.Empty(_table.Log);
    }

    [Fact]
    public async Task A_lane_is_not_left_locked_by_a_move_that_is_undone_in_mid_flight()
    {
        await Start();
        // The six flies to d-7 and is called back before it lands. Were lane-7 still locked
        // afterwards, d-7 could not be dragged.
        await _table.Hand.Tap("s-6");
        _table.Do(board => board.UndoOne());

        await _table.Hand.Drag("d-7", onto: "c-8");

        Assert.Equal("lane-3", _table.PileOf("d-7"));
    }

    [Fact]
    public async Task Switching_input_off_sends_a_carried_run_back()
    {
        await Start();
        var before = await _table.Look();
        await _table.Hand.Grab("h-7");

        _table.Do(board => board.SetGestureEnabled(false));
        // The black eight would take h-7, so only the cancelled carry can explain an unchanged
        // board.
        await _table.Hand.Drop("c-8");

        Assert.Equal(before, await _table.Look());
    }

    [Fact]
    public async Task The_longest_lane_ends_above_the_buttons()
    {
        // Six face-down cards under a full run from king to ace make 19, the most a lane can hold.
        await _table.Start("d-1* d-2* d-3* d-4* d-5* d-6* s-13 h-12 s-11 h-10 s-9 h-8 s-7 h-6 s-5 h-4 s-3 h-2 s-1");

        Assert.True(_table["s-1"].WorldPosition.Y - (BoardLayout.CardSize.Y / 2) > BoardLayout.Bottom);
    }

    private Task Start() => _table.Start(Lanes, fan: "c-6 c-2", foundations: "h-2 c-1");
}
