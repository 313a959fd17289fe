using Solitaire.Common;

namespace Solitaire.Launch.Infrastructure;

/// <summary>A key of the preferences and the property that it stores; by default the two share a name.</summary>
/// <param name="Property">A name, or for a nested record two names with a dot between them.</param>
public sealed record StoredField(string Key, string Property)
{
    /// <summary>What an absent key reads as, where that is not zero or empty.</summary>
    public Func<TimeProvider, object>? WhenAbsent { get; init; }

    public static implicit operator StoredField(string key) => new(key, key.Replace('_', '.'));

    /// <summary>A key with an underscore that is part of the property's name.</summary>
    public static StoredField Flat(string key) => new(key, key);
}

/// <summary>Every key of the app's records. Players' saved data depends on them, odd spellings included.</summary>
public static class PrefsKeys
{
    public const string MissionList = "MissionList";

    /// <summary>The point moves whose outcome the app has not yet learnt.</summary>
    public const string PointsJournal = "PointsJournal";

    public static IReadOnlyList<StoredField> InGame { get; } =
    [
        "IsSuccess", "GameTime", "PlayFlag", "UndoCount", "UpcardList", "DrawPile", "DiscardList",
        .. Enumerable.Range(1, 7).Select(lane => StoredField.Flat($"Ticket_{lane}")),
        .. new[] { "Heart", "Spade", "Diamond", "Clover" }.Select(suit => StoredField.Flat($"Correct_{suit}")),
        "UndoActionListString", new("UndoListKeys", "OldUndoListKeys"), new("UndoListValues", "OldUndoListValues"),
        "HintCount", "GameCount", "ClearCount", "GiveupCount", "UseundoCount", "PreForcedAppVersion",
        "IsAuto", "IsAlreadyUseAuto",
    ];

    public static IReadOnlyList<StoredField> PlayerStatus { get; } =
    [
        "NickName", "BestTime", "PlayCount", "WinCount", "BgmIndex", "CardThemeIndex",
        new("CardNumberThemeInde", "CardNumberThemeIndex"), // Stored without its last letter.
        "BgThemeIndex", new("VibrationOn", "VibrationOn") { WhenAbsent = _ => true },
        "CountForStartOver", "OnStartOver", "LoginRewardAt", "NoMoreLoginRewardDisplayAt", "SuccessRewardAt",
        "IvCountAtGameStart", "IvCountAtUndo", "IvCountAtExchange", "IvCountFromFirst", "ReviewCountAtGameClear",
        "CountForSpecialCampaign", "CurrentSpecialCampaignId", "CountForFullRandom", "CountForEasyGame", "CountForOW",
        "NoMoreInformationDisplayAt", "PreInformationImageUrl", "IsNoMoreMissionCaution",
    ];

    public static IReadOnlyList<StoredField> User { get; } = ["UserId", "Password"];

    public static IReadOnlyList<StoredField> UserAdStatus { get; } =
    [
        "IsAlreadyFirstLaunched", "GameClearTrapCounter", "GiveUpTrapCounter", "AoaCountAtLaunch",
        new("AoaCountAtRestartApp", "AoaCountAtRestartApps"), // Stored without its last letter.
    ];

    public static IReadOnlyList<StoredField> Analytics { get; } =
    [
        new("FirstLaunchDateTime", "FirstLaunchDateTime") { WhenAbsent = clock => StoredDate.Trim(clock.LocalNow()) },
        "DlVersion_Version", "LevelStart_LevelIndex", "GameStart_LevelIndex", "LevelComplete_LevelIndex",
        "GameGiveUp_Count", "WatchInterstitial_GameClear", "WatchInterstitial_GameGiveUp",
        "WatchInterstitial_PointExchange", "WatchInterstitial_GameStart",
        "WatchReward_DailyBonus", "WatchReward_ResultClear", "WatchReward_ResultGameOver", "PointGet_PointHold",
        .. PerBrand("PointExchange", "PointExchange"),
        .. PerBrand("NoGiftEntity", "NoGift"),
        "Mission_Clear", "Mission_Restart", "Mission_Reward",
        .. PerMissionTag("Start"),
        .. PerMissionTag("Clear"),
    ];

    public static IReadOnlyList<StoredField> Cpe { get; } =
        ["NumberOfStageStart", "NumberOfStageClear", "NumberOfIvWatching"];

    public static IReadOnlyList<StoredField> FirstDeal { get; } =
    [
        .. Enumerable.Range(1, 7).Select(lane => new StoredField($"FirstDeal_Lane{lane}", $"Lane{lane}")),
        new("FirstDeal_DrawPile", "DrawPile"),
    ];

    public static IReadOnlyList<StoredField> UserExchange { get; } = ["DailyExchangedPointsTotal", "LastExchangeDate"];

    /// <summary>Never read or written, and not to be used for anything new.</summary>
    public static IReadOnlyList<string> Reserved { get; } =
        ["Answer", "PublicKeyPem", "PrivateXml", "PublicXml", "OriginalCardDataS", "OriginalCardDataQuestion"];

    private static StoredField[] PerBrand(string prefix, string group) =>
    [
        new($"{prefix}_Amazon", $"{group}.AmazonExchange"),
        new($"{prefix}_Rakuten", $"{group}.RakutenExchange"),
        new($"{prefix}_PayPay", $"{group}.PaypayExchange"),
    ];

    private static IEnumerable<StoredField> PerMissionTag(string moment) =>
        new[] { "Clear", "Restart", "Reward", "UseAuto", "UseShuffle", "UseTrick" }
            .Select(tag => new StoredField($"Mission_{tag}_{moment}", $"Mission.{tag}{moment}"));
}
