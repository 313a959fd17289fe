using Solitaire.Common;

namespace Solitaire.Analytics.Domain;

/// <summary>The counts behind the attribution milestones, and which of them are worth an event.</summary>
public sealed class CpeEntity
{
    private const int NoMilestone = -1;

    /// <summary>Set by a new deal and used up by the next start, milestone or not.</summary>
    public bool CanSendStart { get; set; }

    public int[] ClearIndicators { get; set; } = [];

    public int[] StartIndicators { get; set; } = [];

    public int[] IvIndicators { get; set; } = [];

    public int NumberOfStageStart { get; set; }

    public int NumberOfStageClear { get; set; }

    public int NumberOfIvWatching { get; set; }

    public int CheckIndicatorAtStart(int currentCount)
    {
        var isNewDeal = CanSendStart;
        CanSendStart = false;
        return isNewDeal ? Check(StartIndicators, currentCount) : NoMilestone;
    }

    public int CheckIndicatorAtClear(int currentCount) => Check(ClearIndicators, currentCount);

    public int CheckIndicatorAtIv(int currentCount) => Check(IvIndicators, currentCount);

    private static int Check(int[] indicators, int count) => indicators.Contains(count) ? count : NoMilestone;
}

/// <summary>The stored counts of <see cref="CpeEntity"/>.</summary>
public sealed record CpeDto(int NumberOfStageStart = 0, int NumberOfStageClear = 0, int NumberOfIvWatching = 0)
    : IStoredRecord;
