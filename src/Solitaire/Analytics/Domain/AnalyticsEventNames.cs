/*
 * Holds the texts from which SendGameAnalyticsEvent builds event ids: a name from the first class,
 * then a key from the second. A key ending in "_" gets the number returned by a count-up of
 * AnalyticsEntity, as in "game_start:game_start_7". The other keys are sent as they stand.
 * Changing a text changes the id under which the event is reported.
 */
namespace Solitaire.Analytics.Domain;

/// <summary>The first parts of the design events' ids.</summary>
public static class AnalyticsEventNames
{
    public const string StageStart = "stage_start";
    public const string GameStart = "game_start";
    public const string StageComplete = "stage_complete";
    public const string GameGiveUp = "game_giveup";
    /// <summary>
    /// The off and on names split the same event by whether a tool was used in the game.
    /// </summary>
    public const string StageStartTlOff = "stage_start_tloff";
    public const string StageStartTlOn = "stage_start_tlon";
    public const string StageCompleteTlOff = "stage_complete_tloff";
    public const string StageCompleteTlOn = "stage_complete_tlon";
    public const string DlVersion = "dl_version";
    /// <summary>
    /// Shared by the interstitial events; the second part tells where the interstitial was shown.
    /// </summary>
    public const string WatchIv = "watch_iv";
    public const string WatchRv = "watch_rv";
    public const string PointExchange = "point_exchange";
    public const string NoGift = "no_gift";
    public const string Mission = "mission";
    public const string UseTools = "use_tools";
}

/// <summary>The second parts of the design events' ids. A running number follows those that end in "_".</summary>
public static class AnalyticsParameterKeys
{
    public const string StageStart_ = "stage_start_";
    public const string GameStart_ = "game_start_";
    public const string StageComplete_ = "stage_complete_";
    public const string GameGiveUp_ = "game_giveup_";
    public const string StageStartTlOff_ = "stage_start_tloff_";
    public const string StageStartTlOn_ = "stage_start_tlon_";
    public const string StageCompleteTlOff_ = "stage_complete_tloff_";
    public const string StageCompleteTlOn_ = "stage_complete_tlon_";
    public const string GameClear_ = "game_clear_";
    /// <summary>
    /// Has no trailing "_" because the interstitial at a game start is reported without its number,
    /// although the counter still rises.
    /// </summary>
    public const string GameStart = "game_start";
    public const string PointExchange = "point_exchange";
    public const string DailyBonus_ = "daily_bonus_";
    public const string ResultClear_ = "result_clear_";
    /// <summary>
    /// Sent for the rewarded video of a start-over, whose number is kept in
    /// WatchRewardEntity.StartOver.
    /// </summary>
    public const string UseRedo = "use_redo";
    public const string UseUndo = "use_undo";
    public const string Amazon_ = "amazon_";
    public const string RakuTen_ = "rakuten_";
    public const string Paypay_ = "paypay_";
    public const string MissionGameClear_ = "mission_gameclear_";
    public const string MissionRestart_ = "mission_restart_";
    public const string MissionReward_ = "mission_reward_";
    public const string UseShuffle_ = "use_shuffle_";
    public const string UseTrick_ = "use_trick_";
    public const string UseAuto_ = "use_auto_";

    /// <summary>
    /// The tag goes in unchanged, so a tag "x" with count 4 ends up as "mission_x_start_4" once the
    /// caller has appended the number.
    /// </summary>
    public static string GetMissionTagStart(string tag) => $"mission_{tag}_start_";

    public static string GetMissionTagClear(string tag) => $"mission_{tag}_clear_";
}
