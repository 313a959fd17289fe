using System.Text.Json.Serialization;

namespace Solitaire.Launch.Domain.RemoteData;

// A property's key in the files is its name in snake case, unless it names another. A flag is on only when it is 1.
// Texts are no constructor parameters, so that a null in a file leaves them at their initial values.

public sealed record CoreJsonResult([property: JsonRequired] Core Core);

public sealed record ParameterJsonResult([property: JsonRequired] Parameter Parameter);

public sealed record MissionJsonResult([property: JsonRequired] RemoteMission[] Missions);

/// <summary>The last record of each kind that was read in this run.</summary>
public sealed class JsonResult
{
    public Core? Core { get; set; }

    public Parameter? Parameter { get; set; }

    public RemoteMission[] Missions { get; set; } = [];
}

/// <summary>The older form of the core file and the parameter sheet as one record. No file uses it any more.</summary>
public sealed record Status(Core Core, Parameter Parameter);

/// <summary>The core file. The three milestone lists are integers joined by commas.</summary>
public sealed record Core(int IsReview)
{
    public string Version { get; set; } = "";

    public string ForceUpdateVersion { get; set; } = "";

    public string ShareLink { get; set; } = "";

    [JsonPropertyName("guideline_text")]
    public string GuideLineText { get; set; } = "";

    public string TenjinStageIdsAtClear { get; set; } = "-1";

    public string TenjinStageIdsAtStart { get; set; } = "-1";

    public string TenjinCountAtShowIv { get; set; } = "-1";

    public string AmazonOutOfStockText { get; set; } = "";

    public string RakutenOutOfStockText { get; set; } = "";

    [JsonPropertyName("paypay_out_of_stock_text")]
    public string PayPayOutOfStockText { get; set; } = "";
}

/// <summary>A parameter sheet. The two campaign dates are Japan times.</summary>
public sealed record Parameter(
    int TrapCountForGameClear,
    int TrapCountForGiveUp,
    int TrapTime,
    int MaxDebugModeOn,
    [property: JsonPropertyName("admob_testAd_on")] int AdmobTestAdOn,
    [property: JsonPropertyName("iPad_banner_on")] int IPadBannerOn,
    int AdmobRatio,
    int AdgRatio,
    int FiveRatio,
    int MaxRatio,
    int TrapAdmobRatio,
    int TrapAdgRatio,
    int TrapFiveRatio,
    int TrapMaxRatio,
    [property: JsonPropertyName("iv_threshold_at_gamestart")] int IvThresholdAtGameStart,
    int IvThresholdAtUndo,
    int IvThresholdAtExchange,
    int IvThresholdFromFirst,
    [property: JsonPropertyName("is_hide_banner_at_ingame")] int IsHideBannerAtInGame,
    [property: JsonPropertyName("numofcards_from_pickup_to_pile")] int NumOfCardsFromPickupToPile,
    [property: JsonPropertyName("numofaces_on_the_space_from_beginning")] int NumOfAcesOnTheSpaceFromBeginning,
    int ReviewThresholdAtGameClear,
    int AoaThresholdAtLaunch,
    int AoaThresholdAtRestartApp,
    int IsRandomInPickup,
    int FullRandomInterval,
    int EasyGameInterval,
    int EasyGameIntervalMin,
    int EasyGameIntervalMax,
    int WinCountMin,
    int WinCountMax,
    int OnInformation,
    int OnTrick,
    int OnShuffle,
    int OnMission,
    int OnAuto,
    int OnHint,
    int OnDailyRewardPopup,
    int OnMissionCautionPopup,
    int TenjinSubversion,
    int ExchangePointLimitPerDay)
{
    public string InformationImageUrl { get; set; } = "";

    public string RakutenCampaignStartDate { get; set; } = "";

    public string RakutenCampaignEndDate { get; set; } = "";

    public string RakutenCampaignId { get; set; } = "";

    public string MissionSheet { get; set; } = "";
}

/// <summary>One row of a mission sheet.</summary>
public sealed record RemoteMission(
    int Id,
    int MissionId,
    int RequiredValue,
    int DaysSinceFirstPlay,
    int IsAutoCorrect,
    int NextId,
    int IsFirstStep)
{
    public string Description { get; set; } = "";

    public string Tag { get; set; } = "";
}
