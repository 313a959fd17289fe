/*
 * Keeps the player's profile in memory and decides from it which rewards, notices and offers may
 * show. Some setters guard their value, taking only a better time or a later date, while the index
 * getters replace a value past the end on reading. The reward and information checks all rest on
 * IsADayAfter and the given clock. Apart from the offer wall counter, the counts are raised and
 * reset by callers.
 */
using Solitaire.Common;

namespace Solitaire.Launch.Domain;

/// <summary>The live player profile, shared by every scene. A minimum date means "never".</summary>
public sealed class PlayerStatusEntity(TimeProvider clock)
{
    /// <summary>
    /// Also what BgmIndex returns for an index past the last track.
    /// </summary>
    public const int BgmOff = -1;
    /// <summary>
    /// One start over is enough to reach it.
    /// </summary>
    public const int ThresholdForStartOver = 1;

    private const int ThemeCount = 3;
    private const int CardNumberThemeCount = 2;
    private const int CountToShowOfferWall = 3;

    /// <summary>
    /// Its length bounds BgmIndex: with two tracks, 0 and 1 are kept and 2 reads as off.
    /// </summary>
    private static readonly string[] BgmIds = ["bgm_1", "bgm_2"];

    /// <summary>Whole seconds; 0 while no game has been won. Only a better time replaces it.</summary>
    public int BestTime { get; set => field = field == 0 || value < field ? value : field; }

    /// <summary>Only a later date replaces it.</summary>
    public DateTime LoginRewardAt { get; set => field = value > field ? value : field; }

    /// <summary>Not stored. Only a later date replaces it.</summary>
    public DateTime OmikujiAt { get; set => field = value > field ? value : field; }

    /// <summary>Not stored.</summary>
    public DateTime GiveUpRewardAt { get; set; } = clock.LocalNow();

    /// <summary>Not stored.</summary>
    public bool ShouldSyncData { get; set; } = true;

    /// <summary>Negative when the music is off.</summary>
    public int BgmIndex { get => field < BgmIds.Length ? field : BgmOff; set; }

    /// <summary>
    /// The check is made on reading, so the field still holds the value set: 3 reads as 0.
    /// </summary>
    public int CardThemeIndex { get => field < ThemeCount ? field : 0; set; }

    public int CardNumberThemeIndex { get => field < CardNumberThemeCount ? field : 0; set; }

    public int BgThemeIndex { get => field < ThemeCount ? field : 0; set; }

    /// <summary>Set by a start over until the first deal has been laid out again.</summary>
    public bool OnStartOver { get; set; }

    public string NickName { get; set; } = "";

    public int PlayCount { get; set; }

    public int WinCount { get; set; }

    public DateTime NoMoreLoginRewardDisplayAt { get; set; }

    public DateTime SuccessRewardAt { get; set; }

    public bool VibrationOn { get; set; }

    public int CountForStartOver { get; set; }

    public int IvCountAtGameStart { get; set; }

    public int IvCountAtUndo { get; set; }

    public int IvCountAtExchange { get; set; }

    public int IvCountFromFirst { get; set; }

    public int CurrentSpecialCampaignId { get; set; }

    public int CountForSpecialCampaign { get; set; }

    public int ReviewCountAtGameClear { get; set; }

    public int CountForFullRandom { get; set; }

    public int CountForEasyGame { get; set; }

    public int CountForOW { get; set; }

    public DateTime NoMoreInformationDisplayAt { get; set; }

    public string PreInformationImageUrl { get; set; } = "";

    public bool IsNoMoreMissionCaution { get; set; }

    public int GiveUpCount => PlayCount - WinCount;

    /// <summary>
    /// The cast comes before the division, which would otherwise drop the fraction: 3 wins in 4
    /// games give 0.75. No games give 0, not a division by zero.
    /// </summary>
    public float WinRate => PlayCount == 0 ? 0 : (float)WinCount / PlayCount;

    /// <summary>
    /// Both the last reward and the last request not to be shown it must be over a day old.
    /// </summary>
    public bool CanShowLoginReward => IsADayAfter(LoginRewardAt) && IsADayAfter(NoMoreLoginRewardDisplayAt);

    public bool CanShowLoginOmikujiReward => IsADayAfter(OmikujiAt);

    public bool CanShowSuccessReward => IsADayAfter(SuccessRewardAt);

    /// <summary>
    /// GiveUpRewardAt starts at the time this object was made, so this stays false for the first
    /// day unless an earlier date is set.
    /// </summary>
    public bool CanShowFailureReward => IsADayAfter(GiveUpRewardAt);

    public bool CanShowInformation => IsADayAfter(NoMoreInformationDisplayAt);

    public bool IsAlreadyUseStartOver => CountForStartOver >= ThresholdForStartOver;

    /// <summary>
    /// BgmOff and any other index outside the list give an empty string, not an exception.
    /// </summary>
    public string GetBgmIdAt(int index) => BgmIds.ElementAtOrDefault(index) ?? "";

    /// <summary>
    /// Stops at the threshold: 0, 1, 2, 3, then 3 again, so CanShowOW stays true until CountForOW
    /// is set back.
    /// </summary>
    public void CountUpForOW() => CountForOW += CanShowOW() ? 0 : 1;

    public bool CanShowOW() => CountForOW >= CountToShowOfferWall;

    /// <summary>
    /// The minimum date makes CanShowInformation true at once.
    /// </summary>
    public void ClearNoMoreInformationDisplayAt() => NoMoreInformationDisplayAt = DateTime.MinValue;

    /// <summary>
    /// Only compares; the caller has to store the new address, or the next check reports a change
    /// again.
    /// </summary>
    public bool IsInformationChanged(string currentInformationImageUrl) =>
        PreInformationImageUrl != currentInformationImageUrl;

    /// <summary>
    /// A full 24 hours and not a change of calendar day: from 20:00 on one day, it turns true just
    /// after 20:00 on the next. Exactly one day is still false.
    /// </summary>
    private bool IsADayAfter(DateTime date) => clock.LocalNow() - date > TimeSpan.FromDays(1);
}
