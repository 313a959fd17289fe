/*
 * Keeps the numbers that end up in the design events' ids and raises them on request.
 * SendGameAnalyticsEvent calls a count-up, appends the returned number to a key, submits the event
 * and then saves, because nothing here writes to storage. LoadAnalyticsEntity must have filled the
 * object before the first count-up, or numbering starts again from 0. The count-ups are plain
 * increments without locking, so two threads must not raise the same counter at once.
 */
using Solitaire.Mission.Domain;

namespace Solitaire.Analytics.Domain;

/// <summary>
/// The running numbers of the design events. A count-up returns the new number; whoever changes one saves the record.
/// Counters that <see cref="AnalyticsDto"/> lacks start from 0 in every run.
/// </summary>
public sealed partial class AnalyticsEntity
{
    /// <summary>
    /// Exchanged amounts are reported in units of 100 yen.
    /// </summary>
    private const int PointsPerExchangeUnit = 100;

    public bool IsFirstLaunch { get; set; }

    public DateTime FirstLaunchDateTime { get; set; }

    public LevelStartEntity LevelStart { get; } = new();

    public GameStartEntity GameStart { get; } = new();

    public LevelCompleteEntity LevelComplete { get; } = new();

    public GameGiveUpEntity GameGiveUp { get; } = new();

    /// <summary>
    /// The sender picks the off or on side from InGameEntity.IsUsedTool at the moment of the event,
    /// so a game can start on one side and complete on the other.
    /// </summary>
    public ToolUseEntity StageStartTl { get; } = new();

    public ToolUseEntity StageCompleteTl { get; } = new();

    public DlVersionEntity DlVersion { get; } = new();

    public WatchInterstitialEntity WatchInterstitial { get; } = new();

    public WatchRewardEntity WatchReward { get; } = new();

    public PointGetEntity PointGet { get; } = new();

    /// <summary>The face value exchanged so far, in hundreds of yen.</summary>
    public GiftBrandsEntity PointExchange { get; } = new();

    /// <summary>The exchanges that ended without a gift code.</summary>
    public GiftBrandsEntity NoGift { get; } = new();

    /// <summary>
    /// The daily progress here stops at its maxima, while the counters per tag run on until
    /// ResetMissions.
    /// </summary>
    public MissionEntity Mission { get; } = new();

    public UseToolsEntity UseTools { get; } = new();

    /// <summary>
    /// The prefix increment returns the raised number, so a counter at 0 gives 1 and the id becomes
    /// "stage_start_1".
    /// </summary>
    public int CountUpLevelStart() => ++LevelStart.LevelIndex;

    public int CountUpGameStart() => ++GameStart.LevelIndex;

    public int CountUpLevelComplete() => ++LevelComplete.LevelIndex;

    public int CountUpGameGiveUp() => ++GameGiveUp.Count;

    public int CountUpStageStartTlOff() => ++StageStartTl.OffCount;

    public int CountUpStageStartTlOn() => ++StageStartTl.OnCount;

    public int CountUpStageCompleteTlOff() => ++StageCompleteTl.OffCount;

    public int CountUpStageCompleteTlOn() => ++StageCompleteTl.OnCount;

    /// <summary>
    /// Must run before the event is built, since the sender reads the version back from here.
    /// </summary>
    public void SetDlVersion(string version) => DlVersion.Version = version;

    public int CountUpWatchInterstitialOnGameClear() => ++WatchInterstitial.GameClear;

    public int CountUpWatchInterstitialOnGameGiveUp() => ++WatchInterstitial.GameGiveUp;

    public int CountUpWatchInterstitialOnExchange() => ++WatchInterstitial.PointExchange;

    public int CountUpWatchInterstitialOnGameStart() => ++WatchInterstitial.GameStart;

    public int CountUpWatchInterstitialOnUseUndo() => ++WatchInterstitial.UseUndo;

    public int CountUpWatchRewardOnDailyBonus() => ++WatchReward.DailyBonus;

    public int CountUpWatchRewardOnGameClear() => ++WatchReward.ResultClear;

    public int CountUpWatchRewardOnStartOver() => ++WatchReward.StartOver;

    /// <summary>
    /// Returns the new total, not the amount added. Integer division drops the remainder: from a
    /// total of 3, an amount of 550 gives 8, and an amount of 99 leaves it at 3.
    /// </summary>
    public int CountUpAmazonExchange(int amount) => PointExchange.AmazonExchange += amount / PointsPerExchangeUnit;

    public int CountUpRakutenExchange(int amount) => PointExchange.RakutenExchange += amount / PointsPerExchangeUnit;

    public int CountUpPaypayExchange(int amount) => PointExchange.PaypayExchange += amount / PointsPerExchangeUnit;

    /// <summary>
    /// Adds 1 per exchange whatever its amount, unlike the count-up for a successful exchange.
    /// </summary>
    public int CountUpNoAmazonGift() => ++NoGift.AmazonExchange;

    public int CountUpNoRakutenGift() => ++NoGift.RakutenExchange;

    public int CountUpNoPaypayGift() => ++NoGift.PaypayExchange;

    /// <summary>
    /// Stops at the maximum: at 2 of 3 it returns 3, and at 3 of 3 it returns 3 again. With a
    /// maximum of 0 the progress is full from the start, so the number stays as it is.
    /// </summary>
    public int CountUpMissionClear() => Mission.IsClearFull ? Mission.Clear : ++Mission.Clear;

    /// <summary>
    /// Stops at RestartMax in the same way as CountUpMissionClear.
    /// </summary>
    public int CountUpMissionRestart() => Mission.IsRestartFull ? Mission.Restart : ++Mission.Restart;

    /// <summary>
    /// Stops at RewardMax in the same way as CountUpMissionClear.
    /// </summary>
    public int CountUpMissionReward() => Mission.IsRewardFull ? Mission.Reward : ++Mission.Reward;

    /// <summary>None for a tag that has no counter.</summary>
    public int? CountUpMissionTagStart(string tag) => tag switch
    {
        MissionTags.Clear => ++Mission.ClearStart,
        MissionTags.Restart => ++Mission.RestartStart,
        MissionTags.Reward => ++Mission.RewardStart,
        MissionTags.UseAuto => ++Mission.UseAutoStart,
        MissionTags.UseShuffle => ++Mission.UseShuffleStart,
        MissionTags.UseTrick => ++Mission.UseTrickStart,
        _ => null,
    };

    /// <inheritdoc cref="CountUpMissionTagStart"/>
    public int? CountUpMissionTagClear(string tag) => tag switch
    {
        MissionTags.Clear => ++Mission.ClearClear,
        MissionTags.Restart => ++Mission.RestartClear,
        MissionTags.Reward => ++Mission.RewardClear,
        MissionTags.UseAuto => ++Mission.UseAutoClear,
        MissionTags.UseShuffle => ++Mission.UseShuffleClear,
        MissionTags.UseTrick => ++Mission.UseTrickClear,
        _ => null,
    };

    public int CountUpUseShuffle() => ++UseTools.UseShuffle;

    public int CountUpUseTrick() => ++UseTools.UseTrick;

    public int CountUpUseAuto() => ++UseTools.UseAuto;

    /// <summary>
    /// Reopens the daily cap, because IsClearFull compares this number with the maximum. The caller
    /// has to save the record afterwards.
    /// </summary>
    public void ResetMissionClear() => Mission.Clear = 0;

    public void ResetMissionRestart() => Mission.Restart = 0;

    public void ResetMissionReward() => Mission.Reward = 0;

    /// <summary>Zeroes the counters per mission tag; the daily progress and its maxima stay.</summary>
    public void ResetMissions()
    {
        // A counter for a further tag has to be added here as well as to the two tag switches, or
        // it outlives the reset.
        Mission.ClearStart = Mission.RestartStart = Mission.RewardStart = 0;
        Mission.UseAutoStart = Mission.UseShuffleStart = Mission.UseTrickStart = 0;
        Mission.ClearClear = Mission.RestartClear = Mission.RewardClear = 0;
        Mission.UseAutoClear = Mission.UseShuffleClear = Mission.UseTrickClear = 0;
    }
}
