namespace Solitaire.InGameKlondike.Domain.Cards;

/// <summary>The ids of the 52 cards.</summary>
public static class PlayingCardStrings
{
    public static IReadOnlyList<string> AllCardStringArray { get; } =
        [.. "cdhs".SelectMany(suit => Enumerable.Range(1, PlayingCardModel.King).Select(rank => $"{suit}-{rank}"))];

    /// <summary>Whether every card is named exactly once, and nothing else is.</summary>
    public static bool IsWholeDeck(IEnumerable<string> cardIds) => AreSameCards(cardIds, AllCardStringArray);

    public static bool AreSameCards(IEnumerable<string> some, IEnumerable<string> others) =>
        some.Order(StringComparer.Ordinal).SequenceEqual(others.Order(StringComparer.Ordinal));
}
