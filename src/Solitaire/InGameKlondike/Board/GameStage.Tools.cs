using Engine.Hosting;
using Engine.Tasks;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Board.Piles;
using Solitaire.InGameKlondike.Presentation;

namespace Solitaire.InGameKlondike.Board;

// What the buttons do to the board: undo, the hint, the trick, the shuffle and the automatic moves.
public sealed partial class GameStage
{
    private const float AutoStepSeconds = 0.2f;
    private const string DrawMessage = "山札からカードを引いてください";
    private const string NoMoveMessage = "動かせるカードがありません";

    public void UndoOne()
    {
        if (TryInterrupt())
        {
            UndoActionExecutor.Execute();
        }
    }

    public void UseTrick()
    {
        if (TryInterrupt())
        {
            TrickExecutor.Execute();
        }
    }

    public Task UseShuffle() => TryInterrupt() ? ShuffleExecutor.Execute(Lifetime) : Task.CompletedTask;

    public void UseHint()
    {
        if (GestureController.IsHintShowing || !TryInterrupt())
        {
            return;
        }

        if (CheckHint() is { } hint)
        {
            ShowHint(hint);
            return;
        }

        var message = Deck.ExistsDrawPile || Deck.ExistsDiscard ? DrawMessage : NoMoveMessage;
        Log.Debug(message);
        VibrationManager.ShowNativeSubmitDialog(message);
    }

    /// <summary>The first legal move: to a foundation before to a lane, from the fan before from a lane.</summary>
    public HintCardModel? CheckHint()
    {
        var toFoundations = GetPlayableCards(lane => lane.GetTopTrumpCard())
            .Select(card => (Card: card, To: FindFoundationFor(card)));
        var toLanes = GetPlayableCards(lane => lane.GetTrumpCardUnderClosed())
            .Select(card => (Card: card, To: FindLaneFor(card)));
        return toFoundations.Concat(toLanes).FirstOrDefault(move => move.To is not null) is ({ } moved, { } to)
            ? new HintCardModel(
                moved.TargetPosition,
                to.GetTopTrumpCard()?.TargetPosition ?? to.WorldPosition,
                moved.GetCurrentSprite())
            : null;
    }

    public void ShowHint(HintCardModel cardModel)
    {
        GestureController.IsHintShowing = true;
        HintCard.SetModel(cardModel);
        HintCard.Appear();
        GameViewModel.HintCount++;
    }

    public void HideHint()
    {
        HintCard.Disappear();
        GestureController.IsHintShowing = false;
    }

    public void UseAuto()
    {
        GameViewModel.IsAuto = true;
        GameViewModel.IsAlreadyUseAuto = true;
        ProgressAuto();
    }

    public void StopAuto() => GameViewModel.IsAuto = false;

    /// <summary>Starts one automatic move to a foundation if the tool is on. Each move starts the next.</summary>
    public void ProgressAuto()
    {
        if (GameViewModel.IsAuto)
        {
            Run(DoProgressAuto);
        }
    }

    /// <summary>Puts the drawn cards and the face-down lane cards (for an undo, all) on the stock.</summary>
    /// <returns>How many cards each lane that was not empty held before.</returns>
    public OrderedDictionary<TicketLane, int> CollectToDrawPileWithOutCorrect(bool isUndo)
    {
        var remainingNumberInLane = new OrderedDictionary<TicketLane, int>();
        foreach (var card in _cards)
        {
            Deck.CollectToDrawPile(card);
            if (card.ParentHolder is TicketLane lane)
            {
                remainingNumberInLane.TryAdd(lane, lane.CardLength);
                if (isUndo || !card.IsOpen)
                {
                    lane.RemoveCard(card);
                    Deck.AddDrawPile(card, CardMoveTypes.Immediately, shouldUpdateDisplay: false);
                }
            }
        }

        foreach (var lane in TicketLanes)
        {
            lane.AdjustPositionForShuffle();
        }

        Deck.UpdateDisplay();
        return remainingNumberInLane;
    }

    /// <summary>Clears the way for a change that does not come from the pointer, if the board takes one now.</summary>
    private bool TryInterrupt()
    {
        if (AcceptsActions)
        {
            GestureController.Cancel();
            HideHint();
        }

        return AcceptsActions;
    }

    /// <summary>The newest up-card, then one card of each lane.</summary>
    private IEnumerable<PlayingCard> GetPlayableCards(Func<TicketLane, PlayingCard?> pick) =>
        TicketLanes.Select(pick).Prepend(Deck.GetDrawableCardInUpcard()).OfType<PlayingCard>();

    private IEnumerable<PlayingCard> GetCardsForFoundations() =>
        GetPlayableCards(lane => lane.GetTopTrumpCard()).Where(card => FindFoundationFor(card) is not null);

    private async Task DoProgressAuto(CancellationToken cancelToken)
    {
        if (GetCardsForFoundations().FirstOrDefault() is not { } card)
        {
            return;
        }

        var holder = card.ParentHolder;
        await Wait.Seconds(AutoStepSeconds, cancelToken);

        // The player goes first: the step takes no card out of the hand, nor one that has moved meanwhile, and none
        // once the tool is switched off.
        await Wait.Until(() => GestureController is { IsListening: true, IsCarrying: false }, cancelToken);
        if (GameViewModel.IsAuto && card.ParentHolder == holder && GetCardsForFoundations().Contains(card))
        {
            HideHint();
            card.Progress();
        }
    }
}
