using System.Numerics;
using Engine.Hosting;
using Engine.Nodes;
using Solitaire.InGameKlondike.Board;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Board.Piles;
using Solitaire.InGameKlondike.Domain.Cards;

namespace Solitaire.Harness;

/// <summary>
/// Plays on whichever board a host shows, through the pointer and without waiting for cards to land.
/// After every frame it checks that each of the 52 cards is in exactly one pile.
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

    private IEnumerable<PlayingCard> OpenCards => Board.Cards.Where(card => card.IsOpen);

    /// <summary>Does an action of the pointer; the buttons and the restart are the caller's.</summary>
    public async Task Play(BoardAction action, Func<BoardActionKind, Task> press)
    {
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

    private IEnumerable<(string Card, string Onto)> LegalMoves() =>
        from card in OpenCards
        where card.IsTopInUpcard || card.ParentHolder is TicketLane || card.ParentHolder?.GetTopTrumpCard() == card
        from pile in Board.Piles
        where pile.CanPlace(card)
        select (card.Name, (pile.GetTopTrumpCard() ?? (Node)pile).Name);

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
