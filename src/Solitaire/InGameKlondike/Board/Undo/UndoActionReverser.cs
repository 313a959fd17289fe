/*
 * Turns one undo record, a key and a text, back into card moves. TryReverse picks the handler by
 * what the key contains, since keys of the old format end in a number, and it must test for
 * MoveCard before looking for MoveCardOpen within it. Draw and move records are plain text,
 * shuffle and trick records are JSON. Each handler finishes its checks before it moves a card and
 * returns false if one fails. Records fit only when taken newest first; saving is left to the
 * caller.
 */
using System.Text.Json;
using Engine.Storage;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Board.Piles;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.InGameKlondike.Domain.Undo;

namespace Solitaire.InGameKlondike.Board.Undo;

/// <summary>
/// Carries undo records out. Each is checked against the board before a card is touched: a record may be damaged or,
/// in the old format, come from before a tool that left none.
/// </summary>
public sealed class UndoActionReverser(GameStage gameStage)
{
    private Deck Deck => gameStage.Deck;

    /// <returns>False, with the board as it was, when the record cannot be reversed.</returns>
    public bool TryReverse(string key, string value) =>
        key.Contains(UndoActionKeyNames.Draw) ? UndoDraw(value)
        : key.Contains(UndoActionKeyNames.MoveCard) ? UndoMove(value, key.Contains(UndoActionKeyNames.MoveCardOpen))
        : key.Contains(UndoActionKeyNames.Shuffle) ? Read<ShuffleUndoDto>(value) is { } before && UndoShuffle(before)
        : Read<TrickUndoDto>(value) is { } origin && UndoTrick(origin);

    private static T? Read<T>(string json)
        where T : class
    {
        try
        {
            return Json.Read<T>(json);
        }
        catch (JsonException)
        {
            // Null fails the caller's "is { }" test, so damaged JSON counts as a record that
            // cannot be reversed.
            return null;
        }
    }

    /// <summary>
    /// Null or empty text must give no ids at all; a single empty id would spoil the card
    /// comparison in UndoShuffle.
    /// </summary>
    private static string[] SplitIds(string? text) => text?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];

    private bool UndoDraw(string value)
    {
        if (value.Contains(UndoActionValueNames.Reload))
        {
            // The count follows the last underscore: a text ending in "_3" gives 3. A tail that is
            // no number rejects the record.
            return int.TryParse(value.Split('_')[^1], out var upcardNum) && UndoReload(upcardNum);
        }

        var wasFull = value.Contains(UndoActionValueNames.DrawFull);
        var fits = wasFull ? Deck.ExistsDiscard : value.Contains(UndoActionValueNames.DrawNormal);
        if (!fits || Deck.Upcards.Count == 0)
        {
            return false;
        }

        // The top upcard leaves first, which makes room in the fan for the discard that a full
        // draw had pushed out; that one returns at the front, index 0.
        Deck.AddDrawPile(Deck.DrawCardByUpcard());
        if (wasFull)
        {
            Deck.InsertUpcardSpace(0, Deck.DrawCardByDiscard());
        }

        return true;
    }

    private bool UndoReload(int upcardNum)
    {
        // The fan must be empty, as a reload leaves it, and the count must fit both the fan and
        // the cards now in the draw pile.
        if (Deck.Upcards.Count > 0 || upcardNum is < 0 or > Deck.LimitOfUpcardList || upcardNum > Deck.DrawPile.Count)
        {
            return false;
        }

        Deck.UndoReload(upcardNum);
        return true;
    }

    /// <param name="value">The card's source (the fan, an emptied pile or the card it lay on) and its id.</param>
    private bool UndoMove(string value, bool uncovered)
    {
        // "h-12,s-11" says that s-11 lay on h-12. The moved card must be face up and in a pile
        // now.
        if (value.Split(',') is not [var source, var movedId]
            || gameStage.GetTrumpCardAtId(movedId) is not { IsOpen: true, ParentHolder: { } holder } moved)
        {
            return false;
        }

        var run = holder.GetOverlappingCardsAbove(moved);
        // Null when the source names the fan or a pile instead of a card.
        var beneath = gameStage.GetTrumpCardAtId(source);
        if (source.Contains(UndoActionValueNames.Deck) || beneath?.State == PlayingCardStates.Deck)
        {
            return run.Length == 1 && ReturnToFan(moved, holder);
        }

        var origin = beneath?.ParentHolder ?? gameStage.Piles.FirstOrDefault(pile => pile.ConvertString() == source);
        // For an emptied pile beneath is null, so the first test then demands that the pile is
        // still empty. Foundations give and take single cards only, and a move off one uncovers
        // nothing.
        if (origin is null
            || origin.GetTopTrumpCard() != beneath
            || origin == holder
            || (run.Length > 1 && (origin is CorrectSpace || holder is CorrectSpace))
            || (origin is CorrectSpace && (uncovered || !origin.CanPlace(moved))))
        {
            return false;
        }

        if (uncovered)
        {
            // The move had turned this card up, so it is closed again before the run covers it.
            beneath?.Close();
        }

        Lift(run, holder);
        origin.AddCards(run);
        return true;
    }

    private bool ReturnToFan(PlayingCard card, ITicketHolder holder)
    {
        // Tested before Lift, because a refusal must leave the card where it is.
        if (Deck.IsUpcardLimit)
        {
            return false;
        }

        Lift([card], holder);
        Deck.AddUpcardSpace(card, CardMoveTypes.Transition);
        return true;
    }

    private static void Lift(PlayingCard[] run, ITicketHolder holder)
    {
        holder.RemoveCards(run);
        holder.GetTopTrumpCard()?.Open();
    }

    private bool UndoTrick(TrickUndoDto origin)
    {
        var lane = gameStage.TicketLanes.ElementAtOrDefault(UndoService.GetTicketLaneIndex(origin.From));
        var pile = origin.From switch
        {
            UndoPlaceTypes.DeckDrawPile => Deck.DrawPile,
            UndoPlaceTypes.DeckUpcard when !Deck.IsUpcardLimit => Deck.Upcards,
            UndoPlaceTypes.DeckDiscard => Deck.Discards,
            _ => lane?.Cards,
        };
        var index = origin.FromIndex;
        // An index equal to the count is valid and means on top: a pile of 3 accepts 0 to 3.
        if (gameStage.GetTrumpCardAtId(origin.CardId) is not { ParentHolder: CorrectSpace foundation } card
            || card != foundation.GetTopTrumpCard()
            || pile is null
            || index < 0
            || index > pile.Count)
        {
            return false;
        }

        foundation.RemoveCard(card);
        switch (origin.From)
        {
            case UndoPlaceTypes.DeckDrawPile:
                Deck.InsertDrawPile(index, card, CardMoveTypes.Transition);
                break;
            case UndoPlaceTypes.DeckUpcard:
                Deck.InsertUpcardSpace(index, card);
                break;
            case UndoPlaceTypes.DeckDiscard:
                Deck.InsertDiscardSpace(index, card);
                break;
            default:
                // The trick had opened the card, so its earlier face is restored. In this branch
                // pile came from the lane, so the null check above also covers lane.
                card.SetFace(origin.IsFaceUpCurrent);
                lane!.Insert(index, card, origin.IsFaceUpPrev, CardMoveTypes.Transition);
                break;
        }

        return true;
    }

    private bool UndoShuffle(ShuffleUndoDto before)
    {
        var lanes = gameStage.TicketLanes.ToDictionary(
            lane => lane, lane => CardEntry.ReadAll(before.GetTicketLane(lane.LaneIndex), CardEntry.UndoSeparator));
        var drawPile = SplitIds(before.DrawPile);
        var upcards = SplitIds(before.UpcardList);
        var discard = SplitIds(before.DiscardList);
        var inPlay = gameStage.Cards.Where(card => card.State != PlayingCardStates.Correct)
            .ToDictionary(card => card.CardId);
        var laneIds = lanes.Values.SelectMany(entries => entries, (_, entry) => entry.CardId);
        // The record must name exactly the cards outside the foundations. This also guarantees
        // that each lookup in inPlay below succeeds.
        if (!PlayingCardStrings.AreSameCards([.. laneIds, .. drawPile, .. upcards, .. discard], inPlay.Keys))
        {
            return false;
        }

        // Gathers those cards in the draw pile first, since TakeFromStock removes each one from
        // there.
        gameStage.CollectToDrawPileWithOutCorrect(isUndo: true);
        foreach (var (lane, entries) in lanes)
        {
            foreach (var (cardId, isOpen) in entries)
            {
                var card = TakeFromStock(cardId);
                card.SetFace(isOpen);
                lane.AddCard(card);
            }

            lane.OpenTop();
        }

        Array.ForEach(upcards, cardId => Deck.AddUpcardSpace(TakeFromStock(cardId), CardMoveTypes.Transition));
        Array.ForEach(discard, cardId => Deck.AddDiscardSpace(TakeFromStock(cardId)));
        // Only the cards of the old draw pile are left by now, so just their order has to be
        // restored.
        Deck.SortDrawPile(drawPile);
        Deck.UpdateDisplay();
        return true;

        PlayingCard TakeFromStock(string cardId)
        {
            // The display is refreshed once at the end, not for each card.
            Deck.RemoveDrawPile(inPlay[cardId], isUpdate: false);
            return inPlay[cardId];
        }
    }
}
