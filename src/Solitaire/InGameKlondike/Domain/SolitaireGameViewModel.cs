using Solitaire.Common;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.InGameKlondike.Domain.Undo;

namespace Solitaire.InGameKlondike.Domain;

/// <summary>The saved game as the board reads and writes it.</summary>
public sealed class SolitaireGameViewModel
{
    private const int ThemeCount = 3;
    private const int CardNumberThemeCount = 2;

    private readonly string[] _tickets = [.. Enumerable.Repeat("", FirstDealData.LaneCount)];
    private readonly string[] _corrects = [.. Enum.GetValues<CardSuits>().Select(_ => "")];

    /// <summary>Seconds of play.</summary>
    public float GameTime { get; set; }

    /// <summary>1 while the texts describe a game in progress.</summary>
    public int PlayFlag { get; set; }

    /// <summary>The running number of the old undo format.</summary>
    public int UndoCount { get; set; }

    public string UpcardList { get; set; } = "";

    public string DrawPile { get; set; } = "";

    public string DiscardList { get; set; } = "";

    public string Ticket_1 { get => Ticket(0); set => Ticket(0) = value; }

    public string Ticket_2 { get => Ticket(1); set => Ticket(1) = value; }

    public string Ticket_3 { get => Ticket(2); set => Ticket(2) = value; }

    public string Ticket_4 { get => Ticket(3); set => Ticket(3) = value; }

    public string Ticket_5 { get => Ticket(4); set => Ticket(4) = value; }

    public string Ticket_6 { get => Ticket(5); set => Ticket(5) = value; }

    public string Ticket_7 { get => Ticket(6); set => Ticket(6) = value; }

    public string Correct_Heart { get => Correct(CardSuits.Heart); set => Correct(CardSuits.Heart) = value; }

    public string Correct_Spade { get => Correct(CardSuits.Spade); set => Correct(CardSuits.Spade) = value; }

    public string Correct_Diamond { get => Correct(CardSuits.Diamond); set => Correct(CardSuits.Diamond) = value; }

    public string Correct_Clover { get => Correct(CardSuits.Club); set => Correct(CardSuits.Club) = value; }

    /// <summary>The undo log of a game that was begun in the old format, oldest record first.</summary>
    public OrderedDictionary<string, string> OldUndoList { get; set; } = [];

    public UndoActionData UndoActionList { get; set; } = new();

    public int HintCount { get; set; }

    public int GameCount { get; set; }

    public int ClearCount { get; set; }

    public int GiveupCount { get; set; }

    public int UseundoCount { get; set; }

    public string PreForcedAppVersion { get; set; } = "";

    public bool IsAuto { get; set; }

    public bool IsAlreadyUseAuto { get; set; }

    /// <summary>The card back.</summary>
    public int CardTheme { get => KnownTheme(field); set; }

    /// <summary>The card face.</summary>
    public int CardNumberTheme { get => field is >= 0 and < CardNumberThemeCount ? field : 0; set; }

    public int BgTheme { get => KnownTheme(field); set; }

    public bool IsGameSuccess { get; set; }

    /// <summary>The text of the lane with an index from 0 to 6.</summary>
    public ref string Ticket(int laneIndex) => ref _tickets[laneIndex];

    /// <summary>The text of a suit's foundation.</summary>
    public ref string Correct(CardSuits suit) => ref _corrects[(int)suit];

    public bool HasOldUndoList() => OldUndoList.Count > 0;

    /// <summary>Whether the piles name each of the 52 cards exactly once. Only then can it be resumed.</summary>
    public bool IsWholeDeck() => PlayingCardStrings.IsWholeDeck(
        _tickets.Concat(_corrects)
            .SelectMany(text => CardEntry.ReadAll(text, CardEntry.SaveSeparator))
            .Select(entry => entry.CardId)
            .Concat(GeneralGameFunction.ConvertFromSaveDataToCardIds($"{DrawPile} {UpcardList} {DiscardList}")));

    public bool IsGreaterThanPreAppVersion(string currentForcedAppVersion) =>
        PreForcedAppVersion != "" && VersionText.IsOlder(PreForcedAppVersion, currentForcedAppVersion);

    private static int KnownTheme(int index) => index is >= 0 and < ThemeCount ? index : 0;
}
