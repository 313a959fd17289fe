using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Board.Piles;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.InGameKlondike.Domain.Undo;

namespace Solitaire.InGameKlondike.Board.Tools;

/// <summary>The trick: gives the lowest foundation its next card, however deeply that is buried.</summary>
public sealed class TrickExecutor(GameStage gameStage)
{
    public event Action<TrickUndoDto>? OnTrickExecuted;

    public void Execute()
    {
        if (FetchWantedCard(gameStage.GetLowestCorrectSpace()) is { } origin)
        {
            OnTrickExecuted?.Invoke(origin);
        }
    }

    /// <summary>Moves a foundation's next card onto it, without a record in the undo log.</summary>
    /// <returns>Where the card was; none when it is in neither the deck nor a lane.</returns>
    public TrickUndoDto? FetchWantedCard(CorrectSpace foundation)
    {
        var card = gameStage.GetTrumpCardAtId(foundation.WantedCardId);
        if (card is not { State: PlayingCardStates.Deck or PlayingCardStates.Ticket })
        {
            return null;
        }

        var origin = card.ParentHolder is TicketLane lane ? TakeFromLane(card, lane) : TakeFromDeck(card);
        card.Open();
        foundation.AddCard(card);
        return origin;
    }

    private static TrickUndoDto TakeFromLane(PlayingCard card, TicketLane lane)
    {
        var index = lane.GetCardIndex(card);
        var isFaceUpPrev = index > 0 && lane.Cards[index - 1].IsOpen;
        var above = lane.GetOverlappingCardsAbove(card)[1..];
        lane.RemoveCards(above);
        lane.RemoveCard(card);
        lane.AddCards(above);
        lane.OpenTop();
        return new TrickUndoDto(
            UndoService.GetTicketLaneType(lane.LaneIndex), index, card.CardId, card.IsOpen, isFaceUpPrev);
    }

    private TrickUndoDto TakeFromDeck(PlayingCard card)
    {
        var (index, place) = gameStage.Deck.RemoveAt(card);
        return new TrickUndoDto(place, index, card.CardId, card.IsOpen, IsFaceUpPrev: false);
    }
}
