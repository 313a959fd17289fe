using System.Text.Json.Serialization;

namespace Solitaire.InGameKlondike.Domain.Undo;

/// <summary>The places of the board. Trick records store their numbers.</summary>
public enum UndoPlaceTypes
{
    None,
    DeckDrawPile,
    DeckUpcard,
    DeckDiscard,
    TicketLane1,
    TicketLane2,
    TicketLane3,
    TicketLane4,
    TicketLane5,
    TicketLane6,
    TicketLane7,
    CorrectSpaceHeart,
    CorrectSpaceDiamond,
    CorrectSpaceClub,
    CorrectSpaceSpade,
}

/// <summary>Converts between a lane's index and its place.</summary>
public static class UndoService
{
    public static UndoPlaceTypes GetTicketLaneType(int index) => UndoPlaceTypes.TicketLane1 + index;

    public static int GetTicketLaneIndex(UndoPlaceTypes type) => type - UndoPlaceTypes.TicketLane1;
}

/// <summary>Where the trick found its card.</summary>
/// <param name="IsFaceUpPrev">Whether the card beneath it in its lane was face up.</param>
public sealed record TrickUndoDto(
    [property: JsonPropertyName("_from")] UndoPlaceTypes From,
    [property: JsonPropertyName("_fromIndex")] int FromIndex,
    [property: JsonPropertyName("_cardId")] string CardId,
    [property: JsonPropertyName("_isFaceUpCurrent")] bool IsFaceUpCurrent,
    [property: JsonPropertyName("_isFaceUpPrev")] bool IsFaceUpPrev);
