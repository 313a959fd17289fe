using System.Numerics;
using Art.Pictures;
using Engine.Nodes;
using Engine.World;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.InGameKlondike.Domain.Undo;

namespace Solitaire.InGameKlondike.Board.Piles;

/// <summary>One of the seven columns. Its cards cannot be picked up while any of them is moving.</summary>
public sealed class TicketLane : TicketHolder
{
    private static readonly Vector3 Space = new(0, -0.3f, -0.1f);
    private static readonly Vector3 SpaceForParentOpen = new(0, -0.7f, -0.1f);

    public TicketLane(Node boardRoot, int laneIndex)
        : base(boardRoot, CardArt.EmptyLane)
    {
        LaneIndex = laneIndex;
        (Name, Tag, Position) = ($"lane-{TicketNumber}", GameStageTagNames.TicketLane, BoardLayout.Lane(laneIndex));

        // The whole column takes a drop, so the player need not aim at its last card.
        var reach = Position.Y - BoardLayout.Bottom - (BoardLayout.CardSize.Y / 2);
        Add(new BoxCollider(BoardLayout.CardSize + new Vector2(0, reach)) { Position = new Vector3(0, -reach / 2, 0) });
    }

    /// <summary>Handles a tap: it gets the tapped card with those above it, and tells whether they moved.</summary>
    public Func<PlayingCard[], TicketLane, bool> OnProgressCards { get; set; } = (_, _) => false;

    public int LaneIndex { get; }

    public int TicketNumber => LaneIndex + 1;

    public int CardLength => Cards.Count;

    /// <summary>Whether the lane holds as many cards as a deal gives it.</summary>
    public bool IsLimitAtInit => CardLength == TicketNumber;

    protected override PlayingCardStates CardState => PlayingCardStates.Ticket;

    public override void AddCards(IReadOnlyList<PlayingCard> cardArray)
    {
        foreach (var card in cardArray)
        {
            AddCard(card, RunMoveType(card, cardArray));
        }
    }

    /// <summary>Moves a run that was carried away, but never left the lane, back to its place.</summary>
    public void Return(IReadOnlyList<PlayingCard> run)
    {
        foreach (var card in run)
        {
            LayCard(GetCardIndex(card), RunMoveType(card, run));
        }
    }

    /// <summary>Puts a card back at an index and gives the card beneath it the face that it had.</summary>
    public void Insert(int index, PlayingCard card, bool isFaceUpPrev, CardMoveTypes moveType)
    {
        if (index >= 0 && index <= CardLength)
        {
            Cards.ElementAtOrDefault(index - 1)?.SetFace(isFaceUpPrev);
            InsertCard(index, card, CardMoveTypes.Transition);
            AdjustPosition(moveType);
        }
    }

    /// <summary>Deals a card under the face-up run, which stays put until <see cref="AdjustPosition"/>.</summary>
    public void DealUnderRun(PlayingCard card) =>
        InsertCard(Cards.Count(dealt => !dealt.IsOpen), card, CardMoveTypes.Transition);

    public void AdjustPosition(CardMoveTypes moveType)
    {
        if (CardLength > 1)
        {
            LayAll(moveType);
        }
    }

    public void AdjustPositionForShuffle() => LayAll(CardMoveTypes.Immediately);

    public override bool CanPlace(PlayingCard card) => CanPlace(card.Color, card.Number);

    public bool CanPlace(string cardId)
    {
        var card = PlayingCardService.CreateCardFromCardId(cardId);
        return CanPlace(card.Color, card.Rank);
    }

    public override string ConvertString() => UndoActionValueNames.GetTicket(TicketNumber);

    public string GetCardsStringForUndo() => JoinEntries(CardEntry.UndoSeparator);

    public void OpenTop() => GetTopTrumpCard()?.Open();

    public bool IsFullOpen() => Cards.All(card => card.IsOpen);

    public PlayingCard? GetFistCard() => Cards.FirstOrDefault();

    /// <summary>The lowest card of the face-up run at the top.</summary>
    public PlayingCard? GetTrumpCardUnderClosed() => Cards.Reverse().TakeWhile(card => card.IsOpen).LastOrDefault();

    public void SetGestureLockInCards(bool isGestureLock)
    {
        foreach (var card in Cards)
        {
            card.IsGestureLock = isGestureLock;
        }
    }

    protected override void LayCard(int index, CardMoveTypes moveType)
    {
        var (card, below) = (Cards[index], Cards.ElementAtOrDefault(index - 1));
        var place = below is null
            ? WorldPosition + new Vector3(0, 0, Space.Z)
            : below.TargetPosition + (below.IsOpen ? SpaceForParentOpen : Space);
        card.SetParent(below ?? (Node)this);
        card.Move(place, moveType, UpdateGestureLock);
        UpdateGestureLock();
    }

    protected override void OnAdded(PlayingCard card) => card.OnProgress += ProgressCard;

    protected override void OnRemoved(PlayingCard card)
    {
        card.OnProgress -= ProgressCard;
        card.IsGestureLock = false;

        // A card that is taken away in mid-flight never lands here to lift the lock.
        UpdateGestureLock();
    }

    private static CardMoveTypes RunMoveType(PlayingCard card, IReadOnlyList<PlayingCard> run) =>
        card == run[0] ? CardMoveTypes.Transition : CardMoveTypes.OnlyInterval;

    private bool CanPlace(CardColors color, int rank) =>
        GetTopTrumpCard()?.CanPlace(color, rank) ?? rank == PlayingCardModel.King;

    private void LayAll(CardMoveTypes moveType)
    {
        for (var index = 0; index < CardLength; index++)
        {
            LayCard(index, moveType);
        }
    }

    private void ProgressCard(PlayingCard playingCard) => OnProgressCards(GetOverlappingCardsAbove(playingCard), this);

    private void UpdateGestureLock() => SetGestureLockInCards(Cards.Any(card => card.IsMoving));
}
