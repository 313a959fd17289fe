namespace Solitaire.InGameKlondike.Domain.Cards;

/// <summary>A card of a lane or foundation as it is stored: "h-12_1" when face up, "h-12_0" when face down.</summary>
public readonly record struct CardEntry(string CardId, bool IsOpen)
{
    public const char SaveSeparator = ' ';
    public const char UndoSeparator = ',';
    private const char OpenCloseSeparator = '_';

    /// <summary>The entries of a pile text, bottom first. Items without a face flag are skipped.</summary>
    public static List<CardEntry> ReadAll(string text, char separator) =>
    [
        .. text.Split(separator)
            .Select(item => item.Split(OpenCloseSeparator))
            .Where(parts => parts.Length > 1)
            .Select(parts => new CardEntry(parts[0], parts[1] == "1")),
    ];

    public override string ToString() => $"{CardId}{OpenCloseSeparator}{(IsOpen ? '1' : '0')}";
}
