using System.Numerics;
using Engine.Nodes;
using Engine.Storage;
using Engine.Tasks;
using Engine.World;
using Harness;
using R3;
using Solitaire.Harness;
using Solitaire.InGameKlondike.Board;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Board.States;
using Solitaire.InGameKlondike.Domain;

namespace Solitaire.Tests.InGameKlondike.Board;

/// <summary>A board alone on a headless host. Every save must be one whole deck; the last is kept.</summary>
internal sealed class Table : Player
{
    private string _saved = "";

    public Table() => Hand = new BoardDriver(Host, () => Step());

    public BoardDriver Hand { get; }

    public GameStage Board => Hand.Board;

    public int Wins { get; private set; }

    public SolitaireGameViewModel Saved => Json.Read<SolitaireGameViewModel>(_saved);

    /// <summary>The undo log of the last save, as "key value".</summary>
    public IEnumerable<string> Log => Saved.UndoActionList.ParamList.Select(record => $"{record.Key} {record.Value}");

    public PlayingCard this[string cardId] => Board.GetTrumpCardAtId(cardId)!;

    public Task Start(string lanes, string fan = "", string discard = "", string foundations = "") =>
        Start(BoardPositions.Of(lanes, fan, discard, foundations));

    public Task Start(SolitaireGameViewModel game) => Start(board => board.Prepare(game));

    /// <summary>Replaces the board, as a new visit of the game screen does, and waits for play to begin.</summary>
    public async Task Start(Action<GameStage> prepare)
    {
        Do(() =>
        {
            Host.Root.Children.OfType<GameStage>().SingleOrDefault()?.Destroy();
            var board = Host.Root.Add(new GameStage(new Random(1)));
            board.OnSave.Subscribe(game =>
            {
                Assert.True(game.IsWholeDeck());
                _saved = Json.Write(game);
            });
            Wins = 0;
            board.OnSuccess.Runs(() => Wins++);
            prepare(board);
            board.Play();
        });
        while (!Board.GestureAvailable && Board.CurrentState <= GameStageStates.Play)
        {
            await Hand.Frames(1);
        }
    }

    public Task Restart() => Start(Saved);

    /// <summary>Does what a button of the game screen would.</summary>
    public void Do(Action<GameStage> action) => Do(() => action(Board));

    public Task Wait(float seconds) => Hand.Frames((int)(seconds * 60));

    /// <summary>The name of the lane or foundation that holds a card, or "deck".</summary>
    public string PileOf(string cardId) => (this[cardId].ParentHolder as Node)?.Name ?? "deck";

    /// <summary>Once all has come to rest: every pile's cards with their faces, places, visibility and locks.</summary>
    public async Task<string> Look()
    {
        await Wait(0.25f);
        var deck = Board.Deck;
        IReadOnlyList<PlayingCard>[] piles =
            [deck.DrawPile, deck.Upcards, deck.Discards, .. Board.Piles.Select(pile => pile.Cards)];
        return string.Join('\n', piles.Select(pile => string.Join(' ', pile.Select(Describe))));
    }

    private static string Describe(PlayingCard card)
    {
        var place = Vector3.Round(card.WorldPosition * 100) + Vector3.Zero;
        var isShown = card.Children.OfType<SpriteRenderer>().First().IsShown;
        return $"{card.CardId}{place}(open {card.IsOpen}, shown {isShown}, locked {card.IsGestureLock})";
    }
}
