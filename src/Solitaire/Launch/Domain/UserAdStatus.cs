using Solitaire.Common;

namespace Solitaire.Launch.Domain;

/// <summary>The stored form of <see cref="UserAdStatus"/>.</summary>
public record UserAdStatusDto : IStoredRecord
{
    public bool IsAlreadyFirstLaunched { get; set; }

    public int GameClearTrapCounter { get; set; }

    public int GiveUpTrapCounter { get; set; }

    public int AoaCountAtLaunch { get; set; }

    public int AoaCountAtRestartApps { get; set; }
}

/// <summary>The player's ad counters.</summary>
public sealed record UserAdStatus : UserAdStatusDto
{
    /// <summary>Set while a trap ad is being prepared or is up. Not stored.</summary>
    public bool IsTrapShowing { get; set; }

    public void AddGameClearCounter(int value) => GameClearTrapCounter += value;

    public void AddGiveUpTrapCounter(int value) => GiveUpTrapCounter += value;

    public void ClearGameClearTrapCounter() => GameClearTrapCounter = 0;

    public void ClearGiveUpTrapCounter() => GiveUpTrapCounter = 0;
}
