/*
 * Defines the stored analytics state as one immutable record made of small value records, one per
 * kind of event. The properties are init-only, so an update builds a new record, for example with
 * a with-expression, and leaves the old one unchanged. A new record starts with zero in its
 * numbers.
 */
using Solitaire.Common;

namespace Solitaire.Analytics.Domain;

/// <summary>The analytics counters that outlive a run.</summary>
public sealed record AnalyticsDto : IStoredRecord
{
    /// <summary>
    /// Holds DateTime's default, the first day of year 1, until a launch time is set.
    /// </summary>
    public DateTime FirstLaunchDateTime { get; init; }

    public LevelStartDto LevelStart { get; init; }

    public GameStartDto GameStart { get; init; }

    public LevelCompleteDto LevelComplete { get; init; }

    public GameGiveUpDto GameGiveUp { get; init; }

    /// <summary>
    /// Given an explicit empty text because a default struct would leave Version null.
    /// </summary>
    public DlVersionDto DlVersion { get; init; } = new("");

    public WatchInterstitialDto WatchInterstitial { get; init; }

    public WatchRewardDto WatchReward { get; init; }

    public PointGetDto PointGet { get; init; }

    public PointExchangeDto PointExchange { get; init; }

    public NoGiftDto NoGift { get; init; }

    public MissionDto Mission { get; init; }

    public readonly record struct LevelStartDto(int LevelIndex) : IStoredRecord;

    public readonly record struct GameStartDto(int LevelIndex) : IStoredRecord;

    public readonly record struct LevelCompleteDto(int LevelIndex) : IStoredRecord;

    public readonly record struct GameGiveUpDto(int Count) : IStoredRecord;

    public readonly record struct DlVersionDto(string Version) : IStoredRecord;

    /// <summary>
    /// The counters are all int and positional, so swapped arguments compile; named ones are safer.
    /// </summary>
    public readonly record struct WatchInterstitialDto(int GameClear, int GameGiveUp, int PointExchange, int GameStart)
        : IStoredRecord;

    public readonly record struct WatchRewardDto(int DailyBonus, int ResultClear, int ResultGameOver) : IStoredRecord;

    public readonly record struct PointGetDto(int PointHold) : IStoredRecord;

    public readonly record struct PointExchangeDto(int AmazonExchange, int RakutenExchange, int PaypayExchange)
        : IStoredRecord;

    public readonly record struct NoGiftDto(int AmazonExchange, int RakutenExchange, int PaypayExchange)
        : IStoredRecord;

    /// <summary>
    /// Fifteen int values in a row: a new or moved parameter shifts the meaning of positional calls
    /// without a compile error wherever the count still matches.
    /// </summary>
    public readonly record struct MissionDto(
        int Clear, int Restart, int Reward,
        int ClearStart, int RestartStart, int RewardStart, int UseAutoStart, int UseShuffleStart, int UseTrickStart,
        int ClearClear, int RestartClear, int RewardClear, int UseAutoClear, int UseShuffleClear, int UseTrickClear)
        : IStoredRecord;
}
