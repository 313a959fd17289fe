using System.Numerics;
using Engine.Nodes;
using Engine.World;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.InGameKlondike.Domain.Undo;
using Solitaire.InGameKlondike.Presentation;

namespace Solitaire.InGameKlondike.Board.Piles;

/// <summary>A foundation: one suit from the ace upwards.</summary>
public sealed class CorrectSpace : TicketHolder
{
    private static readonly Vector3 Space = new(0, 0, -0.01f);

    public CorrectSpace(Node boardRoot, CardSuits cardSuit)
        : base(boardRoot, PlayingCardSpriteLoader.GetFoundationMark(cardSuit))
    {
        CardSuit = cardSuit;
        (Name, Tag) = ($"foundation-{cardSuit}".ToLowerInvariant(), GameStageTagNames.CorrectSpace);

        // Behind the ace, which lies at the foundation's own depth and must get the press.
        Add(new BoxCollider(BoardLayout.CardSize) { Position = Mark.Position });
    }

    public CardSuits CardSuit { get; }

    public CardColors CardColor => CardSuit is CardSuits.Diamond or CardSuits.Heart ? CardColors.Red : CardColors.Black;

    /// <summary>The id of the card that belongs here next; empty when the suit is complete.</summary>
    public string WantedCardId =>
        GetTopTrumpCard()?.GetNextCardId() ?? PlayingCardService.CreateCardId(CardSuit, PlayingCardModel.Ace);

    protected override PlayingCardStates CardState => PlayingCardStates.Correct;

    public override bool CanPlace(PlayingCard card) =>
        card.Suit == CardSuit && card.Number == (GetTopTrumpCard()?.Number ?? 0) + 1;

    public override string ConvertString() => UndoActionValueNames.GetCorrect(CardSuit);

    public int GetMinRank() => IsEmpty ? 0 : Cards.Min(card => card.Number);

    protected override void LayCard(int index, CardMoveTypes moveType)
    {
        Cards[index].SetParent(this);
        Cards[index].Move(WorldPosition + (Space * index), moveType, VibrationManager.StartVibrate);
    }
}
