namespace Solitaire.InGameKlondike.Domain;

/// <summary>The texts of the game clock and of the stock, the fan and the discard.</summary>
public static class GeneralGameFunction
{
    /// <summary>Whole seconds as "mm:ss"; the minutes have no upper bound.</summary>
    public static string GetTimeText(int time) => $"{time / 60:00}:{time % 60:00}";

    public static string CreateSaveString(IEnumerable<string> list) => string.Join(' ', list);

    public static List<string> ConvertFromSaveDataToCardIds(string cardIdsString) =>
        [.. cardIdsString.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>Always empty: lane texts are read by <see cref="Cards.CardEntry.ReadAll"/>.</summary>
    public static List<string> ConvertTicketSaveDataFromTrumpCards(string ticketsString) => [];
}
