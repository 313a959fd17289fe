namespace Solitaire.InGameKlondike.Domain.Cards;

public enum CardSuits
{
    Diamond,
    Heart,
    Club,
    Spade,
}

public enum CardColors
{
    Red,
    Black,
}

/// <summary>The kind of pile that holds a card.</summary>
public enum PlayingCardStates
{
    /// <summary>In no pile: new, or on its way from one to another.</summary>
    Stage,

    /// <summary>The stock, the fan or the discard.</summary>
    Deck,

    /// <summary>A foundation.</summary>
    Correct,

    /// <summary>A lane.</summary>
    Ticket,
}

/// <summary>A card as deals and rules see it.</summary>
public sealed class PlayingCardModel
{
    public const int Ace = 1;
    public const int King = 13;

    public CardColors Color { get; init; }

    public CardSuits Suit { get; init; } = CardSuits.Club;

    public int Rank { get; init; }

    public PlayingCardStates State { get; set; }

    /// <summary>The suit's initial and the rank, as in "h-12". Saves and undo records name cards by it.</summary>
    public string CardId { get; init; } = "";

    public bool IsOpen { get; set; }

    /// <summary>The next higher card of the suit; empty for a king.</summary>
    public string GetNextCardId() => Rank >= King ? "" : PlayingCardService.CreateCardId(Suit, Rank + 1);

    /// <summary>Whether a card of that colour and rank may lie on this one in a lane.</summary>
    public bool CanPlaceInLane(CardColors cardColor, int cardNumber) => cardColor != Color && Rank == cardNumber + 1;

    /// <summary>The same for a foundation, judged by colour and not by suit. An ace always may.</summary>
    public bool CanPlaceInCorrect(CardColors cardColor, int cardNumber) =>
        cardNumber == Ace || (cardColor == Color && cardNumber == Rank + 1);
}
