using System.Globalization;

namespace Solitaire.Common;

/// <summary>The one text form of a stored date: to the second, without a zone, the same in every culture.</summary>
public static class StoredDate
{
    public static string Format(DateTime value) => value.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out value);

    /// <summary>The date as it would read back.</summary>
    public static DateTime Trim(DateTime value) => Parse(Format(value));
}
