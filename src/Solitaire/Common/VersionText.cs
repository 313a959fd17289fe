using System.Globalization;

namespace Solitaire.Common;

public static class VersionText
{
    /// <summary>Compares major, minor and patch as integers. A part is read only if it is needed.</summary>
    /// <exception cref="FormatException">Such a part is missing or is not an integer.</exception>
    public static bool IsOlder(string version, string than)
    {
        for (var index = 0; index < 3; index++)
        {
            if (Part(version, index).CompareTo(Part(than, index)) is var order and not 0)
            {
                return order < 0;
            }
        }

        return false;
    }

    private static int Part(string version, int index) =>
        int.Parse(version.Split('.').ElementAtOrDefault(index) ?? "", CultureInfo.InvariantCulture);
}
