using System.Numerics;
using System.Runtime.InteropServices;
using Art.Pictures;
using Engine.Nodes;
using Engine.World;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.InGameKlondike.Domain.Undo;

namespace Solitaire.InGameKlondike.Board.Piles;

/// <summary>
/// The stock (draw pile), the fan of up to three drawn cards (up-cards), and the older drawn cards, which are out of
/// sight until the next pass (discard). Each list has its top, or newest, card last.
/// </summary>
public sealed class Deck : Node
{
    public const int LimitOfUpcardList = 3;

    private const float ContainerDepth = 5;

    private static readonly Vector3 UpcardPositionSpace = new(-0.5f, 0, -0.01f);

    private readonly List<PlayingCard> _drawPile = [];
    private readonly List<PlayingCard> _upcards = [];
    private readonly List<PlayingCard> _discard = [];
    private readonly Node _boardRoot;
    private readonly Node _drawPileAnchor;
    private readonly Node _upcardAnchor;
    private readonly Node _discardAnchor;
    private readonly SpriteRenderer _badge = new() { Name = "stock-count", Position = BoardLayout.StockToBadge };

    public Deck(Node boardRoot)
    {
        _boardRoot = boardRoot;
        Position = BoardLayout.Stock;
        var back = new Vector3(0, 0, ContainerDepth);
        var underOldestUpcard = new Vector3(UpcardPositionSpace.X * (LimitOfUpcardList - 1), 0, 0.05f);
        Background = new SpriteRenderer(CardArt.EmptyStock) { Position = back + new Vector3(0, 0, 0.1f) };
        _drawPileAnchor = new Node { Position = back };

        // In front of flying cards, so that quick taps are not lost on the cards that a recycle sends back.
        var tapArea = new BoxCollider(BoardLayout.CardSize) { Position = new Vector3(0, 0, 2 * ZPositions.Top) };
        Add(new Node { Name = "stock", Tag = GameStageTagNames.Deck })
            .With(Background, _drawPileAnchor, _badge, tapArea);
        _upcardAnchor = Add(new Node { Position = back + BoardLayout.StockToFan });
        _discardAnchor = Add(new Node { Position = _upcardAnchor.Position + underOldestUpcard });
        WasteMark = Add(new SpriteRenderer(CardArt.WaitingCards)
        {
            Name = "waiting-cards",
            Position = Background.Position + BoardLayout.StockToFan,
            Visible = false,
        });
    }

    /// <summary>Raised with the undo value of every draw and recycle.</summary>
    public event Action<string>? OnCastUndoAction;

    /// <summary>Handles a tap on the newest up-card, and tells whether it moved.</summary>
    public Func<PlayingCard, bool> OnProgressCard { get; set; } = _ => false;

    public SpriteRenderer Background { get; }

    /// <summary>Shown in the fan's place while the fan is empty and drawn cards wait out of sight.</summary>
    public SpriteRenderer WasteMark { get; }

    public IReadOnlyList<PlayingCard> DrawPile => _drawPile;

    public IReadOnlyList<PlayingCard> Upcards => _upcards;

    public IReadOnlyList<PlayingCard> Discards => _discard;

    public bool IsUpcardLimit => _upcards.Count >= LimitOfUpcardList;

    public bool ExistsDrawPile => _drawPile.Count > 0;

    public bool ExistsDiscard => _discard.Count > 0;

    private IEnumerable<PlayingCard> AllCards => _upcards.Concat(_drawPile).Concat(_discard);

    /// <summary>A tap on the stock: draws a card or, when there is none, turns the drawn cards over.</summary>
    public void Progress()
    {
        if (ExistsDrawPile)
        {
            var wasFull = IsUpcardLimit;
            if (wasFull)
            {
                Discard();
            }

            AddUpcardSpace(DrawCardByPile());
            CastUndoAction(wasFull ? UndoActionValueNames.DrawFull : UndoActionValueNames.DrawNormal);
        }
        else if (ExistsDiscard || _upcards.Count > 1)
        {
            var upcardNum = _upcards.Count;
            Reload();
            CastUndoAction(UndoActionValueNames.GetReload(upcardNum));
        }
    }

    /// <summary>Makes the drawn cards the stock again, in the order in which they were drawn.</summary>
    public void Reload()
    {
        while (_upcards.Count > 0)
        {
            Discard();
        }

        while (ExistsDiscard)
        {
            AddDrawPile(DrawCardByDiscard(), shouldUpdateDisplay: false);
        }

        UpdateDisplay();
    }

    public void UndoReload(int upcardNum)
    {
        while (_drawPile.Count > upcardNum)
        {
            AddDiscardSpace(DrawCardByPile());
        }

        while (ExistsDrawPile)
        {
            AddUpcardSpace(DrawCardByPile());
        }
    }

    public void AddDrawPile(
        PlayingCard card, CardMoveTypes movetype = CardMoveTypes.Transition, bool shouldUpdateDisplay = true)
    {
        Put(_drawPile, _drawPile.Count, card, _drawPileAnchor, movetype);
        if (shouldUpdateDisplay)
        {
            UpdateDisplay();
        }
    }

    public void InsertDrawPile(int index, PlayingCard card, CardMoveTypes movetype)
    {
        Put(_drawPile, index, card, _drawPileAnchor, movetype);
        UpdateDisplay();
    }

    public void AddUpcardSpace(PlayingCard card, CardMoveTypes moveType = CardMoveTypes.TransitionWithZ) =>
        InsertUpcardSpace(_upcards.Count, card, moveType);

    public void InsertUpcardSpace(int index, PlayingCard card, CardMoveTypes moveType = CardMoveTypes.TransitionWithZ)
    {
        Adopt(_upcards, index, card, _upcardAnchor);
        card.Open();
        card.OnProgress += ProgressCard;
        AdjustUpcardList(moveType == CardMoveTypes.Immediately ? moveType : CardMoveTypes.TransitionWithZ, moveType);
    }

    public void AddDiscardSpace(PlayingCard card) => InsertDiscardSpace(_discard.Count, card);

    public void InsertDiscardSpace(int index, PlayingCard card)
    {
        Put(_discard, index, card, _discardAnchor, CardMoveTypes.Immediately);
        card.HideRenderer();
    }

    /// <returns>The index that the card had.</returns>
    public int RemoveDrawPile(PlayingCard card, bool isUpdate = true)
    {
        var index = Release(_drawPile, card);
        if (isUpdate)
        {
            UpdateDisplay();
        }

        return index;
    }

    /// <returns>The index that the card had.</returns>
    public int RemoveUpcardList(PlayingCard card)
    {
        card.OnProgress -= ProgressCard;
        card.IsTopInUpcard = false;
        var index = Release(_upcards, card);
        AdjustUpcardList(CardMoveTypes.TransitionWithZ, CardMoveTypes.TransitionWithZ);
        return index;
    }

    /// <returns>The index that the card had.</returns>
    public int RemoveDiscardSpace(PlayingCard card) => Release(_discard, card);

    /// <summary>Takes the card out of whichever list holds it, and tells where it was.</summary>
    public (int Index, UndoPlaceTypes Place) RemoveAt(PlayingCard card) =>
        _drawPile.Contains(card) ? (RemoveDrawPile(card), UndoPlaceTypes.DeckDrawPile)
        : HasUpcardList(card) ? (RemoveUpcardList(card), UndoPlaceTypes.DeckUpcard)
        : _discard.Contains(card) ? (RemoveDiscardSpace(card), UndoPlaceTypes.DeckDiscard)
        : (-1, UndoPlaceTypes.None);

    public PlayingCard DrawCardByPile() => Take(_drawPile[^1]);

    public PlayingCard DrawCardByUpcard() => Take(_upcards[^1]);

    public PlayingCard DrawCardByDiscard() => Take(_discard[^1]);

    /// <summary>Moves the oldest up-card out of sight.</summary>
    public void Discard() => AddDiscardSpace(Take(_upcards[0]));

    /// <summary>Puts an up-card or a discarded card on the stock at once. Other cards are left alone.</summary>
    public void CollectToDrawPile(PlayingCard card)
    {
        if (HasUpcardList(card) || _discard.Contains(card))
        {
            AddDrawPile(Take(card), CardMoveTypes.Immediately, shouldUpdateDisplay: false);
        }
    }

    public void Collect() => _discard.Concat(_upcards).ToList().ForEach(CollectToDrawPile);

    public void ShuffleDrawPile(Random random) => random.Shuffle(CollectionsMarshal.AsSpan(_drawPile));

    /// <summary>Puts the stock into the order of <paramref name="cardIds"/>, bottom first.</summary>
    public void SortDrawPile(IList<string> cardIds) =>
        _drawPile.Sort((a, b) => cardIds.IndexOf(a.CardId) - cardIds.IndexOf(b.CardId));

    /// <summary>Lays the fan out: the newest card at the anchor, each older one further left and back.</summary>
    public void AdjustUpcardList(CardMoveTypes moveType, CardMoveTypes moveTypeAtTop)
    {
        foreach (var (index, card) in _upcards.Index())
        {
            var newer = _upcards.Count - 1 - index;
            card.IsTopInUpcard = newer == 0;
            card.Move(
                _upcardAnchor.WorldPosition + (UpcardPositionSpace * new Vector3(newer, 0, index)),
                card.IsTopInUpcard ? moveTypeAtTop : moveType);
        }
    }

    /// <summary>Shows the count, the stock's top card and, while that flies in, the one it will cover.</summary>
    public void UpdateDisplay()
    {
        var restingTop = _drawPile.FindLast(card => !card.IsMoving);
        foreach (var card in _drawPile)
        {
            if (card == _drawPile[^1] || card == restingTop)
            {
                card.ShowRenderer();
            }
            else if (!card.IsMoving)
            {
                card.HideRenderer();
            }
        }

        _badge.Sprite = ExistsDrawPile ? CardArt.StockBadge(_drawPile.Count) : null;
    }

    /// <summary>Forgets the cards without touching them.</summary>
    public void Clear()
    {
        _drawPile.Clear();
        _upcards.Clear();
        _discard.Clear();
        UpdateWasteMark();
        UpdateDisplay();
    }

    public void CastUndoAction(string value) => OnCastUndoAction?.Invoke(value);

    public IEnumerable<string> GetDrawPileCardIds() => IdsOf(_drawPile);

    public IEnumerable<string> GetUpcardIds() => IdsOf(_upcards);

    public IEnumerable<string> GetDiscardIds() => IdsOf(_discard);

    public bool HasUpcardList(PlayingCard card) => _upcards.Contains(card);

    public PlayingCard? GetTrumpCardAtId(string cardId) => AllCards.FirstOrDefault(card => card.CardId == cardId);

    public PlayingCard? GetMinRankCard() => AllCards.MinBy(card => card.Number);

    /// <summary>The newest up-card, the only one that can be played.</summary>
    public PlayingCard? GetDrawableCardInUpcard() => _upcards.LastOrDefault();

    public PlayingCard? FindDrawableCardInUpcard(string id) =>
        GetDrawableCardInUpcard() is { } card && card.CardId == id ? card : null;

    private static IEnumerable<string> IdsOf(List<PlayingCard> cards) => cards.Select(card => card.CardId);

    private void Adopt(List<PlayingCard> cards, int index, PlayingCard card, Node anchor)
    {
        cards.Insert(index, card);
        card.SetCardState(PlayingCardStates.Deck);
        card.SetParent(anchor);
        UpdateWasteMark();
    }

    private void Put(List<PlayingCard> cards, int index, PlayingCard card, Node anchor, CardMoveTypes moveType)
    {
        Adopt(cards, index, card, anchor);
        card.Close();
        card.Move(anchor.WorldPosition, moveType, UpdateDisplay);
    }

    private int Release(List<PlayingCard> cards, PlayingCard card)
    {
        var index = cards.IndexOf(card);
        cards.RemoveAt(index);
        card.SetCardState(PlayingCardStates.Stage);
        card.SetParent(_boardRoot);
        UpdateWasteMark();
        return index;
    }

    private void UpdateWasteMark()
    {
        WasteMark.Visible = _upcards.Count == 0 && ExistsDiscard;
    }

    private PlayingCard Take(PlayingCard card)
    {
        RemoveAt(card);
        return card;
    }

    private void ProgressCard(PlayingCard card)
    {
        if (card == GetDrawableCardInUpcard())
        {
            OnProgressCard(card);
        }
    }
}
