using Riok.Mapperly.Abstractions;
using Solitaire.Common;

namespace Solitaire.Launch.Domain;

/// <summary>What is stored of a game: its piles and undo log as texts, its clock and its counters.</summary>
public abstract record InGameFields
{
    /// <summary>Whether the last game ended cleared.</summary>
    public bool IsSuccess { get; set; }

    /// <summary>1 while a game is in progress, which makes the next game screen resume it.</summary>
    public int PlayFlag { get; set; }

    public float GameTime { get; set; }

    public int UndoCount { get; set; }

    public string UpcardList { get; set; } = "";

    public string DrawPile { get; set; } = "";

    public string DiscardList { get; set; } = "";

    public string Ticket_1 { get; set; } = "";

    public string Ticket_2 { get; set; } = "";

    public string Ticket_3 { get; set; } = "";

    public string Ticket_4 { get; set; } = "";

    public string Ticket_5 { get; set; } = "";

    public string Ticket_6 { get; set; } = "";

    public string Ticket_7 { get; set; } = "";

    public string Correct_Heart { get; set; } = "";

    public string Correct_Spade { get; set; } = "";

    public string Correct_Diamond { get; set; } = "";

    public string Correct_Clover { get; set; } = "";

    public string UndoActionListString { get; set; } = "";

    public string OldUndoListKeys { get; set; } = "";

    public string OldUndoListValues { get; set; } = "";

    public int HintCount { get; set; }

    public int GameCount { get; set; }

    public int ClearCount { get; set; }

    public int GiveupCount { get; set; }

    public int UseundoCount { get; set; }

    public bool IsAuto { get; set; }

    public bool IsAlreadyUseAuto { get; set; }

    /// <summary>Has a key in the store, but no copy carries it.</summary>
    [MapperIgnore]
    public string PreForcedAppVersion { get; set; } = "";
}

/// <summary>The stored form of <see cref="InGameEntity"/>.</summary>
public sealed record InGameDto : InGameFields, IStoredRecord;

/// <summary>The last game, in progress or ended. The result screen reads the outcome from it.</summary>
public sealed record InGameEntity : InGameFields
{
    [MapperIgnore]
    public string Id { get; private set; } = "";

    /// <summary>Whether a shuffle, a trick or the automatic finish was used in this game. Not stored.</summary>
    [MapperIgnore]
    public bool IsUsedTool { get; set; }

    public void Initialize(string id) => Id = id;

    public void ClearGame()
    {
        End(isSuccess: true);
        ClearCount++;
    }

    public void GiveUpGame()
    {
        End(isSuccess: false);
        GiveupCount++;
    }

    public bool HasOldUndoData() => OldUndoListKeys.Length > 0;

    public bool IsGreaterThanPreAppVersion(string currentForcedAppVersion) =>
        PreForcedAppVersion.Length > 0 && VersionText.IsOlder(PreForcedAppVersion, currentForcedAppVersion);

    private void End(bool isSuccess)
    {
        (IsSuccess, PlayFlag) = (isSuccess, 0);
        (IsAuto, IsAlreadyUseAuto, IsUsedTool) = (false, false, false);
        (OldUndoListKeys, OldUndoListValues) = ("", "");
    }
}

/// <summary>Copies a game between its live and its stored form.</summary>
[Mapper]
public static partial class InGameService
{
    public static partial InGameDto Transfer(InGameEntity from);

    public static partial void Transfer(InGameFields from, InGameEntity to);
}
