/*
 * Checks what the player sees of the board, such as visibility, lift and shadows, rather than
 * which moves are legal. Each test lays out a position with Table.Start, acts through Table.Hand
 * and then reads the sprites of the cards. Table.Wait turns seconds into frames at 60 a second, so
 * checks made while a card is in flight depend on how many frames have passed.
 */
using Engine.World;
using Solitaire.InGameKlondike.Board;
using Solitaire.InGameKlondike.Board.Cards;

namespace Solitaire.Tests.InGameKlondike.Board;

public sealed class LookTests : IDisposable
{
    private readonly Table _table = new();

    public void Dispose() => _table.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task No_frame_shows_the_board_before_all_its_cards_are_laid(bool isSaved)
    {
        var shownWith = new List<int>();
        _table.Stepped += () =>
        {
            // The board may not exist yet or may still be hidden, and such steps are left out.
            // Neither position has drawn cards, so stock and piles alone must make up 52.
            if (_table.Host.Root.Children.OfType<GameStage>().SingleOrDefault() is { Container.IsShown: true } board)
            {
                shownWith.Add(board.Deck.DrawPile.Count + board.Piles.Sum(pile => pile.Cards.Count));
            }
        };

        await (isSaved
            ? _table.Start("s-13 | c-12* h-12 | d-9* s-4* h-1")
            : _table.Start(board => board.Prepare(
                Deals.Shuffled(7, isEasy: false, Deals.Settings()), cardTheme: 0, cardNumberTheme: 0, bgTheme: 0)));

        // Assert.All passes on an empty list, so this makes sure that the board was seen at all.
        Assert.NotEmpty(shownWith);
        Assert.All(shownWith, count => Assert.Equal(52, count));
    }

    [Theory]
    [InlineData("c-8", "lane-2")]
    [InlineData("foundation-heart", "lane-1")]
    public async Task A_carried_run_is_lifted_over_one_shadow_and_settles_when_it_lands(string onto, string pile)
    {
        await _table.Start("c-5* h-7 s-6 | c-8");
        var (lead, last) = (_table["h-7"], _table["s-6"]);

        await _table.Hand.Grab("h-7");
        await _table.Wait(0.1f);

        Assert.True(lead.IsLifted);
        Assert.True(lead.Scale.X > 1);
        Assert.Equal(1, ShadowOf(lead).Opacity);
        Assert.Equal(0, ShadowOf(last).Opacity);
        // World Y grows upwards, so subtracting half a height gives a lower edge. The lead's
        // single shadow must reach to the last card's lower edge or at most 0.4 below it, which
        // means that it covers the whole run.
        var shadowBottom = ShadowOf(lead).WorldPosition.Y - (ShadowOf(lead).Sprite!.Height / Camera.PixelsPerUnit / 2);
        Assert.InRange(last.WorldPosition.Y - (BoardLayout.CardSize.Y / 2) - shadowBottom, 0, 0.4f);

        await _table.Hand.Drop(onto);
        // The run is still in flight here, whether it goes to the black eight or back from the
        // foundation that refuses it. Only landing ends the lift.
        await _table.Hand.Frames(6);
        Assert.True(lead.IsLifted);
        await _table.Wait(0.25f);

        Assert.Equal(pile, _table.PileOf("h-7"));
        Assert.False(lead.IsLifted);
        Assert.Equal(1, lead.Scale.X);
        Assert.Equal(0, ShadowOf(lead).Opacity);
    }

    [Fact]
    public async Task The_fans_place_shows_that_cards_wait_there_only_while_none_is_shown()
    {
        await _table.Start("c-5* s-13", fan: "c-2", discard: "d-5 s-9", foundations: "c-1");
        List<bool> marked = [IsMarked()];

        // The two goes onto the ace of clubs. That empties the fan while two discards remain,
        // which is the one state that shows the mark.
        await _table.Hand.Tap("c-2");
        marked.Add(IsMarked());
        await _table.Hand.Tap("stock");
        marked.Add(IsMarked());
        _table.Do(board => board.UndoOne());
        marked.Add(IsMarked());
        while (_table.Board.Deck.ExistsDrawPile)
        {
            await _table.Hand.Tap("stock");
        }

        // The stock is empty by now, so this tap takes the drawn cards back. With no discards
        // left, the mark must go although the fan is empty.
        await _table.Hand.Tap("stock");
        marked.Add(IsMarked());

        Assert.Equal([false, true, false, true, false], marked);
        Assert.Empty(_table.Board.Deck.Upcards.Concat(_table.Board.Deck.Discards));

        bool IsMarked() => _table.Board.Deck.WasteMark.IsShown;
    }

    [Fact]
    public async Task The_stock_shows_only_its_top_card_and_the_fan_only_its_three()
    {
        await _table.Start("c-5* s-13");

        // The fourth tap pushes the first drawn card out of the full fan, so that the check on the
        // discards has a card to look at.
        for (var taps = 0; taps < 4; taps++)
        {
            await _table.Hand.Tap("stock");
            await _table.Wait(0.5f);
            var deck = _table.Board.Deck;
            // The top of the stock is the last card in the list, so the expected values are false
            // for all but the last.
            Assert.Equal([.. deck.DrawPile.Skip(1).Select(_ => false), true], deck.DrawPile.Select(IsShown));
            Assert.All(deck.Upcards, card => Assert.True(IsShown(card)));
            Assert.All(deck.Discards, card => Assert.False(IsShown(card)));
        }

        static bool IsShown(PlayingCard card) => card.Children.OfType<SpriteRenderer>().First().IsShown;
    }

    private static SpriteRenderer ShadowOf(PlayingCard card) =>
        card.Children.OfType<SpriteRenderer>().Single(renderer => renderer.Name == "lift-shadow");
}
