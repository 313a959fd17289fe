/*
 * Checks undo from the table's side: each test builds a position from text, starts the table on
 * it, acts through the hand or straight on the board, then compares what lies there with the saved
 * game. xUnit makes a new instance for each case, so no case sees another's table, and Dispose
 * ends the table when its case is over.
 */
using Solitaire.Harness;

namespace Solitaire.Tests.InGameKlondike.Board;

public sealed class UndoTests : IDisposable
{
    private readonly Table _table = new();

    public void Dispose() => _table.Dispose();

    [Theory]
    [InlineData("Draw", "normal")]
    [InlineData("Draw", "Reload_x")]
    [InlineData("Draw", "Reload_4")]
    [InlineData("Draw", "Reload_-1")]
    [InlineData("MoveCard", "s-6")]
    [InlineData("MoveCard", "Ticket_9,s-6")]
    [InlineData("MoveCard", "Deck,h-7")]
    [InlineData("MoveCard", "Correct_Heart,s-6")]
    [InlineData("MoveCard_Open", "s-6,h-7")]
    [InlineData("MoveCard", "d-1,d-2")]
    [InlineData("MoveCard_Open", "h-1,h-2")]
    [InlineData("Shuffle", "{")]
    [InlineData("Shuffle", """{"_ticketLane1":"h-7_1","_drawPile":null}""")]
    [InlineData("Trick", "{}")]
    [InlineData("Trick", """{"_from":4,"_fromIndex":9,"_cardId":"h-1"}""")]
    public async Task A_record_that_cannot_be_reversed_is_dropped_and_the_board_stays(string key, string value)
    {
        var game = BoardPositions.Of("c-5* h-7 s-6 | d-9* h-2 | s-9* d-2 c-1", foundations: "h-1 d-1");
        game.UndoActionList.AddParam(new(key, value));
        await _table.Start(game);
        var before = await _table.Look();

        _table.Do(board => board.UndoOne());
        // The log holds a single record, so this second call meets an empty one; the count of 1
        // below shows that just one of the two calls is counted.
        _table.Do(board => board.UndoOne());

        Assert.Equal(before, await _table.Look());
        Assert.Empty(_table.Log);
        Assert.Equal(1, _table.Saved.UseundoCount);
    }

    [Fact]
    public async Task A_game_in_the_old_format_goes_on_in_it_and_saves_a_trick_without_a_record()
    {
        var game = BoardPositions.Of("s-9* c-5", fan: "d-4");
        (game.OldUndoList, game.UndoCount) = (new() { ["Draw0"] = "normal" }, 1);
        await _table.Start(game);

        await _table.Hand.Tap("d-4");
        _table.Do(board => board.UndoOne());
        await _table.Hand.Tap("stock");
        _table.Do(board => board.UseTrick());

        // The count starts at 1. The move of d-4 takes number 1 and raises it to 2, its undo
        // removes the entry but leaves the count, and the draw becomes Draw2 and raises it to 3.
        // The trick moves h-1 yet adds neither an entry nor a number.
        Assert.Equal(["Draw0", "Draw2"], _table.Saved.OldUndoList.Keys);
        Assert.Equal(("h-1_1", 3), (_table.Saved.Correct_Heart, _table.Saved.UndoCount));
        Assert.Empty(_table.Log);
    }
}
