/*
 * Plays out the rest of a won game without the player. Each round progresses the deck while it has
 * discards, then lets TrickExecutor move the lowest foundation's next card, which leaves no undo
 * record. The waits pace the cards and take the cancel token. Success is set on the view model
 * before OnComplete is raised, so listeners can rely on it.
 */
using Engine.Hosting;
using Engine.Tasks;
using Solitaire.InGameKlondike.Domain.Cards;

namespace Solitaire.InGameKlondike.Board.States;

/// <summary>Finishes a won game: the cards fly to the foundations one by one, always to the lowest.</summary>
public sealed class ResultState(GameStage context) : StateBase<GameStage, GameStageStates>(context)
{
    private const float Interval = 0.1f;

    /// <summary>Raised when every foundation is complete.</summary>
    public event Action? OnComplete;

    public override void Enter()
    {
        base.Enter();
        Context.Run(DoProgressCards);
    }

    private async Task DoProgressCards(CancellationToken cancelToken)
    {
        while (true)
        {
            if (Context.Deck.ExistsDiscard)
            {
                Context.Deck.Progress();
                await Wait.Seconds(Interval, cancelToken);
            }

            var foundation = Context.GetLowestCorrectSpace();
            // No foundation is lower than this one, so when it reaches the king, all are complete.
            if (foundation.Cards.Count >= PlayingCardModel.King)
            {
                break;
            }

            // If no card moved, the same foundation would come up again and the loop would never
            // end.
            if (Context.TrickExecutor.FetchWantedCard(foundation) is null)
            {
                throw new InvalidOperationException(
                    $"The game cannot be finished: \"{foundation.WantedCardId}\" is in neither the deck nor a lane.");
            }

            await Wait.Seconds(Interval, cancelToken);
        }

        Log.Debug("Finish");
        Context.GameViewModel.IsGameSuccess = true;
        OnComplete?.Invoke();
    }
}
