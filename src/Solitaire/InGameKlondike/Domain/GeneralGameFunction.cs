namespace Solitaire.InGameKlondike.Domain;

/// <summary>The texts of the game clock and of the stock, the fan and the discard.</summary>
public static class GeneralGameFunction
{
    /// <summary>Whole seconds as "mm:ss"; the minutes have no upper bound.</summary>
    /// <remarks>A still board shows a new one every second: the usual times are written without a formatter.</remarks>
    public static string GetTimeText(int time) => time is >= 0 and < 6000
        ? string.Create(5, time, static (text, time) =>
        {
            var (minutes, seconds) = (time / 60, time % 60);
            (text[0], text[1], text[2]) = ((char)('0' + (minutes / 10)), (char)('0' + (minutes % 10)), ':');
            (text[3], text[4]) = ((char)('0' + (seconds / 10)), (char)('0' + (seconds % 10)));
        })
        : $"{time / 60:00}:{time % 60:00}";

    public static string CreateSaveString(IEnumerable<string> list) => string.Join(' ', list);

    public static List<string> ConvertFromSaveDataToCardIds(string cardIdsString) =>
        [.. cardIdsString.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>Always empty: lane texts are read by <see cref="Cards.CardEntry.ReadAll"/>.</summary>
    public static List<string> ConvertTicketSaveDataFromTrumpCards(string ticketsString) => [];
}
