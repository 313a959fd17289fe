/*
 * Builds the board either from a fresh deal or from the texts of a saved game, as PlayFlag
 * decides. Enter starts DoPrepare as a task on the stage; it hides the container, awaits one of
 * the two generators, turns up the lane tops, shows the container, saves and then raises
 * OnComplete. Both generators pause between groups of cards, so the steps after them must wait for
 * their end. CategorizeByMark stands apart and only parses text.
 */
using Engine.Tasks;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Board.Piles;
using Solitaire.InGameKlondike.Domain;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.InGameKlondike.Presentation;

namespace Solitaire.InGameKlondike.Board.States;

/// <summary>Lays out a new deal or a saved game, spread over a few frames and out of sight until it is done.</summary>
public sealed class PrepareState(GameStage context) : StateBase<GameStage, GameStageStates>(context)
{
    private const int CardsPerFrame = 10;

    /// <summary>Raised when the cards are laid out and saved.</summary>
    public event Action? OnComplete;

    /// <summary>Reads one rank letter of a compact hand such as "a2tjqk" into a card id, and steps past it.</summary>
    public static void CategorizeByMark(char mark, ref int idx, char[] originArray, List<string> tmpList)
    {
        // With mark 'h', "a2tjqk" and idx 2, the letter is 't': "h-10" is added and idx becomes 3.
        // Digits and unknown letters pass through unchanged, and idx must lie inside the array.
        var letter = originArray[idx++];
        var rank = letter switch { 'a' => "1", 't' => "10", 'j' => "11", 'q' => "12", 'k' => "13", _ => $"{letter}" };
        tmpList.Add($"{mark}-{rank}");
    }

    public override void Enter()
    {
        base.Enter();
        Context.Run(DoPrepare);
    }

    private async Task DoPrepare(CancellationToken cancelToken)
    {
        var game = Context.GameViewModel;
        Context.Refresh();
        VibrationManager.IsVibrate = false;
        Context.Container.Active = false;
        Context.HideHint();
        if (game.PlayFlag != 0)
        {
            await GenerateCardsFromSaveData(game, cancelToken);
        }
        else
        {
            await GenerateCardsAtFirst(Context.FirstDealData, cancelToken);
            // Set only once the whole deal is on the board, because a value other than 0 makes the
            // next entry read the saved texts instead of dealing.
            game.PlayFlag = 1;
        }

        // A move is saved before the card that it uncovers is turned, so a saved lane too may end face down.
        foreach (var lane in Context.TicketLanes)
        {
            lane.OpenTop();
        }

        Context.ChangeTheme(game.BgTheme);
        Context.Container.Active = true;
        // Comes after OpenTop, so the save holds the turned cards, and before OnComplete, so
        // listeners find the position already stored.
        Context.Save();
        OnComplete?.Invoke();
    }

    private async Task GenerateCardsAtFirst(FirstDealData deal, CancellationToken cancelToken)
    {
        // A null lane marks a stock card, which lets stock and lanes share one sequence and one
        // count of cards per frame.
        var stock = deal.DrawPile.Select(model => (Model: model, Lane: (TicketLane?)null));
        var lanes = Context.TicketLanes.SelectMany(
            lane => deal.Lanes[lane.LaneIndex].Cards, (lane, model) => (Model: model, Lane: (TicketLane?)lane));
        // A full deal of 52 cards gives five batches of 10 and one of 2. A card that a full lane
        // refuses is never created but still counts in its batch.
        foreach (var batch in stock.Concat(lanes).Chunk(CardsPerFrame))
        {
            foreach (var (model, lane) in batch)
            {
                if (lane is null)
                {
                    Context.Deck.AddDrawPile(Context.CreateCard(model), CardMoveTypes.Immediately);
                }
                else if (!lane.IsLimitAtInit)
                {
                    lane.AddCard(Context.CreateCard(model), CardMoveTypes.Immediately);
                }
            }

            // Only the last batch can be shorter, and nothing follows it that would need another
            // frame.
            if (batch.Length == CardsPerFrame)
            {
                await Wait.NextFrame(cancelToken);
            }
        }
    }

    private async Task GenerateCardsFromSaveData(SolitaireGameViewModel game, CancellationToken cancelToken)
    {
        var deck = Context.Deck;
        CreateCards(game.DrawPile).ForEach(card => deck.AddDrawPile(card, CardMoveTypes.Immediately));
        await Wait.NextFrame(cancelToken);

        CreateCards(game.UpcardList).ForEach(card => deck.AddUpcardSpace(card, CardMoveTypes.Immediately));
        CreateCards(game.DiscardList).ForEach(deck.AddDiscardSpace);
        await Wait.NextFrame(cancelToken);

        // ReadFrom takes the old or the new list by the format already in use, so the log must
        // have been initialized for this game before.
        Context.UndoActionExecutor.ReadFrom(game);
        foreach (var lane in Context.TicketLanes)
        {
            ConvertInTicketHolder(lane, game.Ticket(lane.LaneIndex));
        }

        await Wait.NextFrame(cancelToken);

        foreach (var foundation in Context.CorrectSpaces)
        {
            ConvertInTicketHolder(foundation, game.Correct(foundation.CardSuit));
        }
    }

    /// <summary>
    /// The deck's texts hold ids without a face flag, unlike those of lanes and foundations, which
    /// ConvertInTicketHolder reads.
    /// </summary>
    private List<PlayingCard> CreateCards(string text) =>
        GeneralGameFunction.ConvertFromSaveDataToCardIds(text).ConvertAll(Context.CreateCard);

    private void ConvertInTicketHolder(ITicketHolder holder, string text)
    {
        foreach (var (cardId, isOpen) in CardEntry.ReadAll(text, CardEntry.SaveSeparator))
        {
            var card = Context.CreateCard(cardId);
            card.SetFace(isOpen);
            holder.AddCard(card, CardMoveTypes.Immediately);
        }
    }
}
