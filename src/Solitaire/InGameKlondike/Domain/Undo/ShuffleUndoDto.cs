/*
 * Holds a board snapshot as strings under fixed JSON names, so that a stored record can bring back
 * the order before a shuffle. Renaming a JSON name would cut the link to records already written.
 */
using System.Text.Json.Serialization;

namespace Solitaire.InGameKlondike.Domain.Undo;

/// <summary>The lanes, with their faces, and the deck's piles before a shuffle, each joined by commas.</summary>
public sealed record ShuffleUndoDto(
    [property: JsonPropertyName("_ticketLane1")] string TicketLane1 = "",
    [property: JsonPropertyName("_ticketLane2")] string TicketLane2 = "",
    [property: JsonPropertyName("_ticketLane3")] string TicketLane3 = "",
    [property: JsonPropertyName("_ticketLane4")] string TicketLane4 = "",
    [property: JsonPropertyName("_ticketLane5")] string TicketLane5 = "",
    [property: JsonPropertyName("_ticketLane6")] string TicketLane6 = "",
    [property: JsonPropertyName("_ticketLane7")] string TicketLane7 = "",
    [property: JsonPropertyName("_drawPile")] string DrawPile = "",
    [property: JsonPropertyName("_upcardList")] string UpcardList = "",
    [property: JsonPropertyName("_discardList")] string DiscardList = "")
{
    /// <summary>
    /// Takes a zero-based index: 0 gives TicketLane1 and 6 gives TicketLane7. An index outside that
    /// range, or a lane holding null, gives an empty string.
    /// </summary>
    public string GetTicketLane(int index) =>
        new[] { TicketLane1, TicketLane2, TicketLane3, TicketLane4, TicketLane5, TicketLane6, TicketLane7 }
            .ElementAtOrDefault(index) ?? "";
}
