/*
 * Carries the player profile to and from the store as plain values. It applies none of the
 * entity's rules: an index beyond the themes or a worse best time is kept here as given, and only
 * the entity corrects or refuses it. The entity's OmikujiAt, GiveUpRewardAt and ShouldSyncData
 * have no counterpart here.
 */
using Solitaire.Common;

namespace Solitaire.Launch.Domain;

/// <summary>The stored form of <see cref="PlayerStatusEntity"/>.</summary>
public sealed record PlayerStatusDto : IStoredRecord
{
    public string NickName { get; set; } = "";

    /// <summary>
    /// 0 stands for no win yet, which the entity's setter relies on to accept the first time.
    /// </summary>
    public int BestTime { get; set; }

    public int PlayCount { get; set; }

    public int WinCount { get; set; }

    public int BgmIndex { get; set; }

    public int CardThemeIndex { get; set; }

    public int CardNumberThemeIndex { get; set; }

    public int BgThemeIndex { get; set; }

    public bool VibrationOn { get; set; }

    public int CountForStartOver { get; set; }

    public bool OnStartOver { get; set; }

    /// <summary>
    /// A new record holds DateTime.MinValue here, which the entity reads as never.
    /// </summary>
    public DateTime LoginRewardAt { get; set; }

    public DateTime NoMoreLoginRewardDisplayAt { get; set; }

    public DateTime SuccessRewardAt { get; set; }

    public int IvCountAtGameStart { get; set; }

    public int IvCountAtUndo { get; set; }

    public int IvCountAtExchange { get; set; }

    public int IvCountFromFirst { get; set; }

    public int ReviewCountAtGameClear { get; set; }

    public int CountForSpecialCampaign { get; set; }

    public int CurrentSpecialCampaignId { get; set; }

    public int CountForFullRandom { get; set; }

    public int CountForEasyGame { get; set; }

    public int CountForOW { get; set; }

    public DateTime NoMoreInformationDisplayAt { get; set; }

    public string PreInformationImageUrl { get; set; } = "";

    public bool IsNoMoreMissionCaution { get; set; }
}
