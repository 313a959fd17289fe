using Harness;
using Solitaire.InGameKlondike.Domain;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.Launch.Domain;
using Solitaire.Launch.Infrastructure;

namespace Solitaire.Harness;

/// <summary>Games for a test to find in the store.</summary>
public static class SavedGames
{
    /// <summary>At 01:35. Moving "h-12" onto "s-13" uncovers the last face-down card.</summary>
    public static void OneMoveFromWinning(Machine machine) =>
        machine.StoreGame(BoardPositions.Of("s-13 | c-12* h-12", foundations: "h-10 d-13 c-11 s-12"));

    /// <summary>At 01:35, far from the end. "h-1" can go to its foundation, and "h-12" onto "s-13".</summary>
    public static void InProgress(Machine machine) =>
        machine.StoreGame(BoardPositions.Of("s-13 | c-12* h-12 | d-9* s-4* h-1 | c-7* d-7* c-9* s-9", fan: "d-4"));

    public static void StoreGame(this Machine machine, SolitaireGameViewModel position) =>
        machine.StoreGame(position.ToDto() with { GameTime = 95 });

    public static void StoreGame(this Machine machine, InGameDto game) =>
        machine.DataStore().WriteInGameAsync(game, CancellationToken.None).GetAwaiter().GetResult();

    /// <summary>The game that a start at this moment would find.</summary>
    public static InGameDto StoredGame(this Machine machine) =>
        machine.DataStore().ReadInGameAsync(CancellationToken.None).GetAwaiter().GetResult();

    private static PrefsDataStore DataStore(this Machine machine) => new(machine.OpenPreferences(), machine.Clock);
}
