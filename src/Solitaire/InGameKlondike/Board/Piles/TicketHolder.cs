using System.Numerics;
using Engine.Graphics;
using Engine.Nodes;
using Engine.World;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Domain.Cards;

namespace Solitaire.InGameKlondike.Board.Piles;

/// <summary>What lanes and foundations share: a pile on a mark. Removed cards go to the board's root.</summary>
public abstract class TicketHolder : Node, ITicketHolder
{
    private readonly List<PlayingCard> _cards = [];
    private readonly Node _boardRoot;

    protected TicketHolder(Node boardRoot, Sprite mark)
    {
        _boardRoot = boardRoot;
        Mark = Add(new SpriteRenderer(mark) { Position = new Vector3(0, 0, 0.1f) });
    }

    /// <summary>What shows where the pile is while it is empty.</summary>
    public SpriteRenderer Mark { get; }

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<PlayingCard> Cards => _cards;

    public bool IsEmpty => _cards.Count == 0;

    protected abstract PlayingCardStates CardState { get; }

    public void AddCard(PlayingCard card, CardMoveTypes moveType = CardMoveTypes.Transition) =>
        InsertCard(_cards.Count, card, moveType);

    public virtual void AddCards(IReadOnlyList<PlayingCard> cardArray) => AddCards(cardArray, CardMoveTypes.Transition);

    public void AddCards(IReadOnlyList<PlayingCard> cardArray, CardMoveTypes moveType)
    {
        foreach (var card in cardArray)
        {
            AddCard(card, moveType);
        }
    }

    public void RemoveCard(PlayingCard card)
    {
        // The card above must not leave with it.
        _cards.ElementAtOrDefault(_cards.IndexOf(card) + 1)?.SetParent(this);
        RemoveCards([card]);
    }

    public void RemoveCards(IReadOnlyList<PlayingCard> cardArray)
    {
        cardArray.FirstOrDefault()?.SetParent(_boardRoot);
        foreach (var card in cardArray)
        {
            _cards.Remove(card);
            card.SetCardState(PlayingCardStates.Stage);
            OnRemoved(card);
        }
    }

    public void Clear() => _cards.Clear();

    public abstract bool CanPlace(PlayingCard card);

    public abstract string ConvertString();

    public PlayingCard? GetTopTrumpCard() => _cards.LastOrDefault();

    public PlayingCard[] GetOverlappingCardsAbove(PlayingCard playingCard) =>
        [.. _cards.SkipWhile(card => card != playingCard)];

    public PlayingCard? GetTrumpCardAtId(string cardId) => _cards.Find(card => card.CardId == cardId);

    public int GetCardIndex(PlayingCard card) => _cards.IndexOf(card);

    public bool Contains(PlayingCard card) => _cards.Contains(card);

    public string GetCardsStringForSave() => JoinEntries(CardEntry.SaveSeparator);

    protected string JoinEntries(char separator) =>
        string.Join(separator, _cards.Select(card => new CardEntry(card.CardId, card.IsOpen)));

    /// <summary>Takes the card in and moves it to its place; the cards above it stay where they are.</summary>
    protected void InsertCard(int index, PlayingCard card, CardMoveTypes moveType)
    {
        _cards.Insert(index, card);
        card.SetCardState(CardState, this);
        card.ShowRenderer();
        OnAdded(card);
        LayCard(index, moveType);
    }

    /// <summary>Moves the card at an index to its place.</summary>
    protected abstract void LayCard(int index, CardMoveTypes moveType);

    protected virtual void OnAdded(PlayingCard card)
    {
    }

    protected virtual void OnRemoved(PlayingCard card)
    {
    }
}
