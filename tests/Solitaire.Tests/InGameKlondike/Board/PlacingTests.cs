namespace Solitaire.Tests.InGameKlondike.Board;

/// <summary>Each rule of placing, with a case that only that rule refuses.</summary>
public sealed class PlacingTests : IDisposable
{
    private readonly Table _table = new();

    public void Dispose() => _table.Dispose();

    [Theory]

    // A lane takes a card one lower and of the other colour, and only a king when it is empty.
    [InlineData("c-9* c-7 | d-9* h-6", "", "", "h-6", "c-7", "lane-1")]
    [InlineData("c-9* c-7 | d-9* s-6", "", "", "s-6", "c-7", "lane-2")]
    [InlineData("c-9* c-7 | d-9* h-5", "", "", "h-5", "c-7", "lane-2")]
    [InlineData("c-9* c-7 | d-9* h-8", "", "", "h-8", "c-7", "lane-2")]
    [InlineData("c-9* c-7 | d-9* h-7", "", "", "h-7", "c-7", "lane-2")]
    [InlineData("c-9* | d-9* h-13", "", "", "h-13", "lane-3", "lane-3")]
    [InlineData("c-9* | d-9* h-12", "", "", "h-12", "lane-3", "lane-2")]
    [InlineData("c-9* c-7", "s-6", "", "s-6", "c-7", "deck")]

    // A run goes by its first card, to a lane only.
    [InlineData("c-9* c-7 | d-9* h-6 s-5", "", "", "h-6", "c-7", "lane-1")]
    [InlineData("c-9* c-7 | d-9* h-6 s-5", "", "", "s-5", "lane-1", "lane-2")]
    [InlineData("c-9* | d-9* h-2 s-1", "", "h-1", "h-2", "foundation-heart", "lane-2")]

    // A foundation takes its own suit from the ace upwards.
    [InlineData("c-9* | d-9* h-2", "", "h-1", "h-2", "foundation-heart", "foundation-heart")]
    [InlineData("c-9* | d-9* d-2", "", "h-1 d-1", "d-2", "foundation-heart", "lane-2")]
    [InlineData("c-9* | d-9* h-3", "", "h-1", "h-3", "foundation-heart", "lane-2")]
    [InlineData("c-9* | d-9* h-1", "", "", "h-1", "foundation-heart", "foundation-heart")]
    [InlineData("c-9* | d-9* h-2", "", "", "h-2", "foundation-heart", "lane-2")]
    [InlineData("c-9* c-7", "d-1", "", "d-1", "foundation-heart", "deck")]

    // Its top card may go back to a lane by the lane's rules.
    [InlineData("c-9* | d-9* h-3", "", "c-2", "c-2", "h-3", "lane-2")]
    [InlineData("c-9* | d-9* s-3", "", "c-2", "c-2", "s-3", "foundation-club")]
    public async Task A_card_is_placed_only_where_the_rules_allow(
        string lanes, string fan, string foundations, string card, string onto, string pile)
    {
        await _table.Start(lanes, fan: fan, foundations: foundations);

        await _table.Hand.Drag(card, onto);
        await _table.Wait(0.25f);

        Assert.Equal(pile, _table.PileOf(card));
    }
}
