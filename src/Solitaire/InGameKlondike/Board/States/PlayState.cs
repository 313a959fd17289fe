/*
 * Applies card moves while a game is being played. Taps arrive through the callbacks set in the
 * constructor, while callers that already know the pile pass it as the target, and both run the
 * same checks. A refused move returns false before any pile has changed. An accepted one changes
 * the piles, creates its undo action and ends in FinishProgress, as tricks and shuffles do.
 */
using Engine.Hosting;
using Engine.Tasks;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Board.Piles;
using Solitaire.InGameKlondike.Domain.Undo;

namespace Solitaire.InGameKlondike.Board.States;

/// <summary>
/// Runs the clock and applies the rules of moving. A move without a target goes to the first pile that takes it,
/// foundations first; a move of cards that are no longer where the caller found them is refused.
/// </summary>
public sealed class PlayState : StateBase<GameStage, GameStageStates>
{
    public PlayState(GameStage context)
        : base(context)
    {
        context.Deck.OnProgressCard = card => ProgressCardFromDeck(card);
        foreach (var lane in context.TicketLanes)
        {
            lane.OnProgressCards = (cards, from) => ProgressCardsFromTicketLane(cards, from);
        }

        context.TrickExecutor.OnTrickExecuted += ProgressTrick;
        context.ShuffleExecutor.OnShuffleExecuted += ProgressShuffle;
    }

    public override void Enter()
    {
        base.Enter();
        Context.Run(DoEnter);
    }

    public override void Update()
    {
        base.Update();
        Context.GameViewModel.GameTime += Host.Current.DeltaTime;
    }

    public override void Exit()
    {
        base.Exit();
        Context.GestureController.PlayState = null;
        Context.GestureAvailable = false;
        Context.HideHint();
    }

    /// <summary>The game is won as soon as no lane holds a face-down card.</summary>
    public bool IsClear() => Context.TicketLanes.All(lane => lane.IsFullOpen());

    /// <summary>
    /// Call this after the piles have settled into their new order. An empty lane counts as open,
    /// so cards left in the stock do not hold back the win.
    /// </summary>
    public void FinishProgress()
    {
        if (IsClear())
        {
            Context.GoResult();
        }
        else
        {
            Context.ProgressAuto();
        }
    }

    public bool ProgressCardFromDeck(PlayingCard playingCard, ITicketHolder? to = null)
    {
        to ??= FindTarget([playingCard]);
        if (playingCard != Context.Deck.GetDrawableCardInUpcard() || to?.CanPlace(playingCard) != true)
        {
            return false;
        }

        to.AddCard(Context.Deck.DrawCardByUpcard());
        Context.CreateUndoMoveCardAction(playingCard);
        FinishProgress();
        return true;
    }

    public bool ProgressCardsFromTicketLane(PlayingCard[] trumpCards, TicketLane from, ITicketHolder? to = null)
    {
        Log.Debug("GameStage ProgressCards");
        to ??= FindTarget(trumpCards);
        // CanPlace sees only the lowest card of a run, so the length is checked first: a black 5
        // carrying a red 4 would otherwise pass on a foundation that wants that 5.
        if ((to is CorrectSpace && trumpCards.Length > 1) || !TryMove(trumpCards, from, to))
        {
            return false;
        }

        // Comes after TryMove, so the undo action is created while the uncovered card still has
        // its old face, and before FinishProgress, which looks for face-down cards.
        from.OpenTop();
        FinishProgress();
        return true;
    }

    public bool ProgressCardFromCorrect(PlayingCard playingCard, CorrectSpace from, ITicketHolder to)
    {
        if (to is CorrectSpace || !TryMove([playingCard], from, to))
        {
            return false;
        }

        FinishProgress();
        return true;
    }

    /// <summary>
    /// The run must hold at least one card.
    /// </summary>
    private ITicketHolder? FindTarget(PlayingCard[] run) =>
        (run.Length == 1 ? Context.FindFoundationFor(run[0]) : null) ?? Context.FindLaneFor(run[0]);

    private bool TryMove(PlayingCard[] run, ITicketHolder from, ITicketHolder? to)
    {
        // Refuses [9, 8] once a 7 lies on the 8, or once the 9 has left the pile.
        var isStillThere = from.GetOverlappingCardsAbove(run[0]).SequenceEqual(run);
        if (!isStillThere || to is null || to == from || !to.CanPlace(run[0]))
        {
            return false;
        }

        // Removal comes first because it resets each card's state and the run's parent, which
        // adding then sets for the new pile.
        from.RemoveCards(run);
        to.AddCards(run);
        Context.CreateUndoMoveCardAction(from, run[0]);
        return true;
    }

    private void ProgressShuffle(ShuffleUndoDto dto)
    {
        Context.CastUndoShuffleAction(dto);
        FinishProgress();
    }

    private void ProgressTrick(TrickUndoDto dto)
    {
        Context.CreateUndoTrickAction(dto);
        FinishProgress();
    }

    private async Task DoEnter(CancellationToken cancelToken)
    {
        Context.GestureController.PlayState = this;
        Context.ProgressAuto();
        await Wait.NextFrame(cancelToken);
        if (IsClear())
        {
            Context.GoResult();
        }

        // Play may have ended during the wait, and a plain true would undo what Exit set.
        Context.GestureAvailable = Context.IsPlaying();
    }
}
