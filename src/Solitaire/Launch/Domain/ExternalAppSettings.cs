/*
 * Holds the remote app rules and derives the review and forced update states from them. Both
 * states are worked out on each read against the running app's version, so they follow a newly
 * written value at once. Two card counts are clamped as they are set; the other properties keep
 * what they are given. Equality looks at the review fields alone, not at the rest of the rules.
 */
using Engine.Hosting;
using Solitaire.Common;

namespace Solitaire.Launch.Domain;

/// <summary>The app's rules from the remote files. Only the start-up writes them.</summary>
public sealed class ExternalAppSettings(AppEnvironment app) : IEquatable<ExternalAppSettings>
{
    /// <summary>
    /// An out-of-range value is pulled to the nearest end and not rejected: 30 is kept as 26 and -1
    /// as 0.
    /// </summary>
    public int NumOfCardsFromPickupToPile { get; set => field = Math.Clamp(value, 0, 26); }

    public int NumOfAcesOnTheSpaceFromBeginning { get; set => field = Math.Clamp(value, 0, 2); }

    public bool IsReview { get; set; }

    public string VersionInReview { get; set; } = "";

    public string ForcedUpdateVersion { get; set; } = "";

    public string ShareLink { get; set; } = "";

    public string GuideLineText { get; set; } = "";

    public string AmazonOutOfStockText { get; set; } = "";

    public string RakutenOutOfStockText { get; set; } = "";

    public string PayPayOutOfStockText { get; set; } = "";

    public bool IsRandomInPickup { get; set; }

    public int FullRandomInterval { get; set; }

    /// <summary>
    /// Reads as DateTime.MinValue until the start-up writes it, as does the end date.
    /// </summary>
    public DateTime RakutenCampaignStartDate { get; set; }

    public DateTime RakutenCampaignEndDate { get; set; }

    public string RakutenCampaignId { get; set; } = "";

    public int EasyGameInterval { get; set; }

    public int EasyGameIntervalMin { get; set; }

    public int EasyGameIntervalMax { get; set; }

    public int WinCountMin { get; set; }

    public int WinCountMax { get; set; }

    public bool OnShuffle { get; set; }

    public bool OnAuto { get; set; }

    public bool OnTrick { get; set; }

    public bool OnMission { get; set; }

    public bool OnHint { get; set; }

    public bool OnDailyRewardPopup { get; set; }

    public bool OnMissionCautionPopup { get; set; }

    public int ExchangePointLimitPerDay { get; set; }

    /// <summary>No remote key sets it.</summary>
    public bool OnSale => false;

    /// <summary>Whether this very version is under store review, which hides the rewards and most ads.</summary>
    public bool IsInReview => IsReview && VersionInReview == app.Version;

    /// <summary>
    /// True when the running version is older than the one demanded.
    /// </summary>
    public bool IsForcedUpdate => VersionText.IsOlder(app.Version, ForcedUpdateVersion);

    /// <summary>
    /// A null other makes both left-hand values null, and a null never equals the bool IsReview, so
    /// the result is false. The == operator is not overloaded and still compares references.
    /// </summary>
    public bool Equals(ExternalAppSettings? other) =>
        (other?.VersionInReview, other?.IsReview) == (VersionInReview, IsReview);

    public override bool Equals(object? obj) => Equals(obj as ExternalAppSettings);

    /// <summary>
    /// Built from the same two fields as Equals, so equal settings give equal hashes. Both fields
    /// can change, so an object used as a hash key must not have them rewritten.
    /// </summary>
    public override int GetHashCode() => (VersionInReview.GetHashCode() * 397) ^ IsReview.GetHashCode();
}
