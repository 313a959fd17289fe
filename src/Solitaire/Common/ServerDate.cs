using System.Globalization;

namespace Solitaire.Common;

/// <summary>The dates in the points server's replies, which count as the device's local time.</summary>
public static class ServerDate
{
    /// <summary>None when the text is no date.</summary>
    public static DateTime? Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : null;

    /// <summary>The day as the screens write it, or the text as it came when it is no date.</summary>
    public static string DayText(string text) =>
        Parse(text)?.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture) ?? text;
}
