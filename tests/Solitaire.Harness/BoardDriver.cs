using System.Numerics;
using Engine.Hosting;
using Engine.Nodes;
using Solitaire.InGameKlondike.Board;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Board.Piles;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.InGameKlondike.Domain.Undo;
using static Solitaire.Harness.KlondikeRules;

namespace Solitaire.Harness;

/// <summary>
/// Plays on whichever board a host shows, through the pointer and without waiting for cards to land.
/// After every frame it checks that each of the 52 cards is in exactly one pile, and after every action that the
/// board is a position of Klondike by <see cref="KlondikeRules"/>.
/// </summary>
/// <param name="nextFrame">Runs one frame of the host.</param>
public sealed class BoardDriver(Host host, Func<Task> nextFrame)
{
    /// <summary>From a card's centre to the strip of it that the next card of a lane leaves uncovered.</summary>
    private static readonly Vector2 Grip = new(0, 0.7f);

    private GameStage? _board;

    public GameStage Board => _board is { IsDestroyed: false }
        ? _board
        : _board = host.Root.SelfAndDescendants.OfType<GameStage>().Single();

    /// <summary>The actions of the pointer so far, and how many of them changed the board.</summary>
    public (int Actions, int Changes) PointerActions { get; private set; }

    private IEnumerable<PlayingCard> OpenCards => Board.Cards.Where(card => card.IsOpen);

    /// <summary>Does an action of the pointer; the buttons and the restart are the caller's.</summary>
    public async Task Play(BoardAction action, Func<BoardActionKind, Task> press)
    {
        var isPointer = action.Kind <= BoardActionKind.Drop;
        var before = isPointer ? Position() : "";
        await (action.Kind switch
        {
            BoardActionKind.Draw => Tap("stock"),
            BoardActionKind.Tap => Tap(Pick(OpenCards).Name),
            BoardActionKind.LegalMove => LegalMoves().Any() ? Drag(Pick(LegalMoves())) : Tap("stock"),
            BoardActionKind.Grab => Grab(Pick(OpenCards).Name),
            BoardActionKind.Drop => Drop(Pick(Board.Piles).Name),
            _ => press(action.Kind),
        });
        await Frames(action.Frames);
        CheckRules();
        if (isPointer)
        {
            PointerActions = (PointerActions.Actions + 1, PointerActions.Changes + (Position() == before ? 0 : 1));
        }

        T Pick<T>(IEnumerable<T> choices) => choices.ElementAt(action.Choice % choices.Count());
    }

    public async Task Tap(string name)
    {
        await Press(name);
        await Release();
    }

    /// <summary>Presses a card and pulls it far enough not to be tapping it.</summary>
    public async Task Grab(string name)
    {
        await Press(name);
        await MoveTo(GripOf(name) + new Vector2(0.2f, -0.6f));
    }

    /// <summary>Lets go over a card or a pile.</summary>
    public async Task Drop(string onto)
    {
        await MoveTo(GripOf(onto));
        await Release();
    }

    public Task Drag(string name, string onto) => Drag((name, onto));

    /// <summary>Lets go where the pointer is, if it is held.</summary>
    public async Task Release()
    {
        if (host.Pointer.IsHeld)
        {
            host.Pointer.Release(host.Pointer.Position);
            await Frames(1);
        }
    }

    public async Task Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            await nextFrame();
            CheckPiles();
        }
    }

    private async Task Drag((string Card, string Onto) move)
    {
        await Grab(move.Card);
        await Drop(move.Onto);
    }

    /// <summary>Checks the board against the rules while it is at rest between moves.</summary>
    public void CheckRules()
    {
        if (_board is { IsDestroyed: false, IsPrepare: false, Cards.Count: > 0, ShuffleExecutor: var shuffle } board
            && !shuffle.IsRunning)
        {
            var records = board.GameViewModel.UndoActionList.ParamList;
            KlondikeRules.Check(board, mayHaveGaps: records.Any(record => record.Key == UndoActionKeyNames.Trick));
        }
    }

    /// <summary>The drags that Klondike allows, each onto the top card of a pile or onto the empty pile.</summary>
    public IEnumerable<(string Card, string Onto)> LegalMoves() =>
        from card in OpenCards
        where card.IsTopInUpcard || card.ParentHolder is TicketLane || card.ParentHolder?.GetTopTrumpCard() == card
        from pile in Board.Piles
        let top = pile.GetTopTrumpCard()
        where pile != card.ParentHolder && (pile is CorrectSpace foundation
            ? top != card && FitsFoundation(card.CardId, SuitOf(foundation.CardSuit), top?.CardId)
                && (card.ParentHolder is not TicketLane lane || lane.GetTopTrumpCard() == card)
            : FitsLane(card.CardId, top?.CardId))
        select (card.Name, (top ?? (Node)pile).Name);

    private string Position() => string.Join(
        '|',
        new[] { Board.Deck.DrawPile, Board.Deck.Upcards, Board.Deck.Discards }
            .Concat(Board.Piles.Select(pile => pile.Cards))
            .Select(pile => string.Join(' ', pile.Select(card => $"{card.CardId}{(card.IsOpen ? "" : "*")}"))));

    private Vector2 GripOf(string name) =>
        Board.SelfAndDescendants.First(node => node.Name == name).WorldPosition.AsVector2() + Grip;

    private async Task Press(string name)
    {
        await Release();
        host.Pointer.Press(host.Camera.WorldToScreen(GripOf(name)));
        await Frames(1);
    }

    private Task MoveTo(Vector2 point)
    {
        host.Pointer.Move(host.Camera.WorldToScreen(point));
        return Frames(1);
    }

    private void CheckPiles()
    {
        if (_board is not { IsDestroyed: false, IsPrepare: false, Cards.Count: > 0, Deck: var deck } board)
        {
            return;
        }

        PlayingCard[] inDeck = [.. deck.DrawPile, .. deck.Upcards, .. deck.Discards];
        PlayingCard[] all = [.. inDeck, .. board.Piles.SelectMany(pile => pile.Cards)];
        if (all.Length != PlayingCardStrings.AllCardStringArray.Count
            || all.DistinctBy(card => card.CardId).Count() != all.Length
            || inDeck.Any(card => card is not { State: PlayingCardStates.Deck, ParentHolder: null })
            || board.Piles.Any(pile => pile.Cards.Any(card => card.ParentHolder != pile)))
        {
            throw new InvalidOperationException(
                $"The piles are not one whole deck: {string.Join(' ', all.Select(card => card.CardId))}");
        }
    }
}
