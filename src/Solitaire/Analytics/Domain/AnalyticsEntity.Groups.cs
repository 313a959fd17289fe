/*
 * Groups the running numbers by event as plain mutable properties, with no range checks of their
 * own. AnalyticsEntity creates the groups and raises the numbers through its count-up methods, and
 * SendGameAnalyticsEvent puts the results into event ids. Two groups carry a CanSendEvent flag
 * that holds back an event until something sets it. The mission group also compares the daily
 * progress with maxima that LoadAnalyticsEntity fills in.
 */
namespace Solitaire.Analytics.Domain;

public sealed partial class AnalyticsEntity
{
    public sealed class LevelStartEntity
    {
        /// <summary>Set by a new deal and used up by its stage-start event.</summary>
        public bool CanSendEvent { get; set; }

        public int LevelIndex { get; set; }
    }

    public sealed class GameStartEntity
    {
        public int LevelIndex { get; set; }
    }

    public sealed class LevelCompleteEntity
    {
        public int LevelIndex { get; set; }
    }

    public sealed class GameGiveUpEntity
    {
        public int Count { get; set; }
    }

    /// <summary>Games played without and with a tool.</summary>
    public sealed class ToolUseEntity
    {
        public int OffCount { get; set; }

        public int OnCount { get; set; }
    }

    public sealed class DlVersionEntity
    {
        /// <summary>Set by the first launch and used up by the download-version event.</summary>
        public bool CanSendEvent { get; set; }

        public string Version { get; set; } = "";
    }

    public sealed class WatchInterstitialEntity
    {
        public int GameClear { get; set; }

        public int GameGiveUp { get; set; }

        public int PointExchange { get; set; }

        public int GameStart { get; set; }

        public int UseUndo { get; set; }
    }

    public sealed class WatchRewardEntity
    {
        public int DailyBonus { get; set; }

        public int ResultClear { get; set; }

        public int ResultGameOver { get; set; }

        public int StartOver { get; set; }
    }

    public sealed class PointGetEntity
    {
        public int PointHold { get; set; }
    }

    /// <summary>
    /// Serves two measures: hundreds of yen under PointExchange, where one exchange can add
    /// several, and single exchanges under NoGift.
    /// </summary>
    public sealed class GiftBrandsEntity
    {
        public int AmazonExchange { get; set; }

        public int RakutenExchange { get; set; }

        public int PaypayExchange { get; set; }
    }

    /// <summary>Today's capped progress in three missions, and the missions started and cleared per tag.</summary>
    public sealed class MissionEntity
    {
        public int Clear { get; set; }

        public int Restart { get; set; }

        public int Reward { get; set; }

        /// <summary>
        /// Comes from the mission catalogue at load; 0 when the catalogue lacks the mission.
        /// </summary>
        public int ClearMax { get; set; }

        public int RestartMax { get; set; }

        public int RewardMax { get; set; }

        /// <summary>
        /// From here on the counters are per mission tag and have no maximum; ResetMissions zeroes
        /// them together.
        /// </summary>
        public int ClearStart { get; set; }

        public int RestartStart { get; set; }

        public int RewardStart { get; set; }

        public int UseAutoStart { get; set; }

        public int UseShuffleStart { get; set; }

        public int UseTrickStart { get; set; }

        public int ClearClear { get; set; }

        public int RestartClear { get; set; }

        public int RewardClear { get; set; }

        public int UseAutoClear { get; set; }

        public int UseShuffleClear { get; set; }

        public int UseTrickClear { get; set; }

        /// <summary>
        /// Tells a real cap from a maximum of 0.
        /// </summary>
        public bool EnableClear => ClearMax > 0;

        /// <summary>
        /// True at 0 of 0 as well, so SendMissionClear tests it together with EnableClear. With a
        /// maximum of 3 it turns true at the third clear.
        /// </summary>
        public bool IsClearFull => Clear >= ClearMax;

        public bool EnableRestart => RestartMax > 0;

        public bool IsRestartFull => Restart >= RestartMax;

        public bool EnableReward => RewardMax > 0;

        public bool IsRewardFull => Reward >= RewardMax;
    }

    public sealed class UseToolsEntity
    {
        public int UseShuffle { get; set; }

        public int UseTrick { get; set; }

        public int UseAuto { get; set; }
    }
}
