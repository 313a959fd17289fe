using Solitaire.InGameKlondike.Board.Cards;

namespace Solitaire.InGameKlondike.Board.Piles;

/// <summary>A lane or a foundation. Runs of cards are given bottom first.</summary>
public interface ITicketHolder
{
    bool IsEmpty { get; }

    void AddCard(PlayingCard card, CardMoveTypes moveType = CardMoveTypes.Transition);

    void AddCards(IReadOnlyList<PlayingCard> cardArray);

    void RemoveCard(PlayingCard card);

    /// <summary>Takes a run off the top as one piece.</summary>
    void RemoveCards(IReadOnlyList<PlayingCard> cardArray);

    /// <summary>Forgets the cards without touching them.</summary>
    void Clear();

    bool CanPlace(PlayingCard card);

    PlayingCard? GetTopTrumpCard();

    /// <summary>The card and every card above it; none when the pile does not hold it.</summary>
    PlayingCard[] GetOverlappingCardsAbove(PlayingCard playingCard);

    /// <summary>The pile's name in undo records.</summary>
    string ConvertString();
}
