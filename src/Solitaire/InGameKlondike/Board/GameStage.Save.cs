/*
 * Turns the piles into comma-separated card ids and strings for the save, and tells listeners of
 * each undoable change. Save fills the current view model from the deck, lanes, foundations and
 * undo log, then publishes it through OnSave. The undo methods keep no record themselves: they
 * build a value and raise an event, so a move goes on the log only if something has subscribed.
 */
using R3;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Board.Piles;
using Solitaire.InGameKlondike.Domain;
using Solitaire.InGameKlondike.Domain.Undo;

namespace Solitaire.InGameKlondike.Board;

// The board as text: the saved game and the values of undo records.
public sealed partial class GameStage
{
    private readonly Subject<SolitaireGameViewModel> _save = new();

    public event Action<string>? OnCastUndoMoveCardAction;

    /// <summary>Raised instead when the move uncovers a face-down card.</summary>
    public event Action<string>? OnCastUndoMoveCardOpenAction;

    public event Action<TrickUndoDto>? OnCastUndoTrickAction;

    public event Action<ShuffleUndoDto>? OnCastUndoShuffleAction;

    public Observable<SolitaireGameViewModel> OnSave => _save;

    /// <summary>
    /// Writes into the live GameViewModel and publishes that same instance, so a subscriber that
    /// needs a snapshot must copy it or write it out before play goes on.
    /// </summary>
    public void Save()
    {
        var game = GameViewModel;
        game.UpcardList = GeneralGameFunction.CreateSaveString(Deck.GetUpcardIds());
        game.DrawPile = GeneralGameFunction.CreateSaveString(Deck.GetDrawPileCardIds());
        game.DiscardList = GeneralGameFunction.CreateSaveString(Deck.GetDiscardIds());
        foreach (var lane in TicketLanes)
        {
            game.Ticket(lane.LaneIndex) = lane.GetCardsStringForSave();
        }

        foreach (var foundation in CorrectSpaces)
        {
            game.Correct(foundation.CardSuit) = foundation.GetCardsStringForSave();
        }

        UndoActionExecutor.WriteTo(game);
        _save.OnNext(game);
    }

    /// <summary>Records a move from the fan.</summary>
    public void CreateUndoMoveCardAction(PlayingCard movedCard) =>
        OnCastUndoMoveCardAction?.Invoke($"{UndoActionValueNames.Deck},{movedCard.CardId}");

    /// <summary>Records a move from a lane or foundation, whose new top card must not have been turned yet.</summary>
    public void CreateUndoMoveCardAction(ITicketHolder from, PlayingCard movedCard)
    {
        // Read after the moved card has left, or the top would be that card itself. An emptied
        // pile has no top, so its ConvertString takes the first place in the value and the plain
        // move event is raised.
        var top = from.GetTopTrumpCard();
        var cast = top is { IsOpen: false } ? OnCastUndoMoveCardOpenAction : OnCastUndoMoveCardAction;
        cast?.Invoke($"{top?.CardId ?? from.ConvertString()},{movedCard.CardId}");
    }

    public void CreateUndoTrickAction(TrickUndoDto dto) => OnCastUndoTrickAction?.Invoke(dto);

    public void CastUndoShuffleAction(ShuffleUndoDto dto) => OnCastUndoShuffleAction?.Invoke(dto);

    /// <summary>
    /// The arguments go by position: lanes 0 to 6, then stock, fan and discard. It needs at least
    /// seven lanes, since TicketLanes is indexed directly.
    /// </summary>
    public ShuffleUndoDto GetUndoShuffleAction() => new(
        CreateUndoLaneCardIds(0),
        CreateUndoLaneCardIds(1),
        CreateUndoLaneCardIds(2),
        CreateUndoLaneCardIds(3),
        CreateUndoLaneCardIds(4),
        CreateUndoLaneCardIds(5),
        CreateUndoLaneCardIds(6),
        string.Join(',', Deck.GetDrawPileCardIds()),
        string.Join(',', Deck.GetUpcardIds()),
        string.Join(',', Deck.GetDiscardIds()));

    public string CreateUndoLaneCardIds(int index) => TicketLanes[index].GetCardsStringForUndo();
}
