using Engine.Tasks;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Domain.Undo;

namespace Solitaire.InGameKlondike.Board.Tools;

/// <summary>The shuffle: mixes the deck with the face-down lane cards and deals those anew.</summary>
public sealed class ShuffleExecutor(GameStage gameStage, Random random)
{
    private const float StepSeconds = 0.2f;
    private const float ClosingSeconds = 0.5f;

    /// <summary>Raised at the end with the earlier position, unless the game was given up meanwhile.</summary>
    public event Action<ShuffleUndoDto>? OnShuffleExecuted;

    /// <summary>The board is half dealt, and nothing else may touch it.</summary>
    public bool IsRunning { get; private set; }

    public async Task Execute(CancellationToken cancelToken)
    {
        var snapshot = gameStage.GetUndoShuffleAction();
        IsRunning = true;
        var laneLengths = gameStage.CollectToDrawPileWithOutCorrect(isUndo: false);
        await Wait.Seconds(StepSeconds, cancelToken);

        var deck = gameStage.Deck;
        deck.ShuffleDrawPile(random);
        foreach (var (lane, length) in laneLengths)
        {
            while (lane.CardLength < length)
            {
                lane.DealUnderRun(deck.DrawCardByPile());
            }

            await Wait.Seconds(StepSeconds, cancelToken);
            lane.AdjustPosition(CardMoveTypes.TransitionWithZ);
            lane.OpenTop();
        }

        deck.UpdateDisplay();
        await Wait.Seconds(ClosingSeconds, cancelToken);
        IsRunning = false;
        if (gameStage.AcceptsActions)
        {
            OnShuffleExecuted?.Invoke(snapshot);
        }
    }
}
