using Solitaire.InGameKlondike.Board;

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
            if (_table.Host.Root.Children.OfType<GameStage>().SingleOrDefault() is { Container.IsShown: true } board)
            {
                shownWith.Add(board.Deck.DrawPile.Count + board.Piles.Sum(pile => pile.Cards.Count));
            }
        };

        await (isSaved
            ? _table.Start("s-13 | c-12* h-12 | d-9* s-4* h-1")
            : _table.Start(board => board.Prepare(
                Deals.Shuffled(7, isEasy: false, Deals.Settings()), cardTheme: 0, cardNumberTheme: 0, bgTheme: 0)));

        Assert.NotEmpty(shownWith);
        Assert.All(shownWith, count => Assert.Equal(52, count));
    }
}
