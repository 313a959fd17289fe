/*
 * Pins the text forms a game is shown and stored in: the clock, the card lists of the lanes and
 * the JSON of the undo log. Stored text may come from an earlier run or be damaged, so the cases
 * cover what is read leniently and what makes a game count as broken.
 */
using Solitaire.Harness;
using Solitaire.InGameKlondike.Domain;
using Solitaire.InGameKlondike.Domain.Undo;

namespace Solitaire.Tests.InGameKlondike.Domain;

public sealed class SavedTextTests
{
    /// <summary>
    /// Minutes run on past 99 instead of turning into hours: 6000 seconds are 100 times 60, hence
    /// 100:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(61, "01:01")]
    [InlineData(659, "10:59")]
    [InlineData(5999, "99:59")]
    [InlineData(6000, "100:00")]
    public void The_clock_shows_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, GeneralGameFunction.GetTimeText(seconds));

    [Theory]
    [InlineData("h-1_0 h-2_1", true)]
    [InlineData(" h-1_0  h-2_1 stray ", true)]
    [InlineData("h-1_0", false)]
    [InlineData("h-1_0 h-1_1", false)]
    [InlineData("h-1_0 h-2_1 h-14_1", false)]
    public void A_saved_game_is_whole_only_with_each_card_exactly_once(string lane, bool isWhole)
    {
        // The other fifty cards must be placed too, since the first case, with just these two in
        // the lane, is a whole deck.
        var game = BoardPositions.Of("h-1* h-2");
        game.Ticket_1 = lane;

        Assert.Equal(isWhole, game.IsWholeDeck());
    }

    [Fact]
    public void The_undo_log_keeps_its_stored_form()
    {
        const string Stored =
            """{"_paramList":[{"_key":"Draw","_value":"normal"},{"_key":"MoveCard","_value":"Deck,h-1"}]}""";

        var log = UndoActionData.FromJson(Stored);

        Assert.Equal([new("Draw", "normal"), new("MoveCard", "Deck,h-1")], log.ParamList);
        // Compared as exact text, so a renamed key or a changed order of properties fails here
        // before it makes stored logs unreadable.
        Assert.Equal(Stored, log.ToJson());
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"_paramList":[{"_key":""")]
    [InlineData("""{"_paramList":null}""")]
    public void An_empty_or_damaged_undo_text_gives_an_empty_log(string text) =>
        Assert.Empty(UndoActionData.FromJson(text).ParamList);
}
