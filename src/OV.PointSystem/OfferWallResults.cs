/*
 * Holds the offer wall's replies: categories, campaigns, the result of opening one, its point
 * history and the partner sites. BannerContentResult carries what search, list and detail share,
 * and BannerResult adds the two ids that only list and detail have. These records hold data alone,
 * but their attributes and the order of their properties steer the text form that
 * PSResult.ToString builds. Changing either changes what is logged.
 */
using System.Text.Json.Serialization;

namespace OV.PointSystem;

public sealed record BannerCategoryListResult : PSResult
{
    /// <summary>
    /// Still read from the reply; the attribute only keeps it out of the text form, which therefore
    /// starts with Name.
    /// </summary>
    [Unlisted]
    public int CategoryId { get; set; }

    public string Name { get; set; } = "";

    public int Sequence { get; set; }

    public int BannerCnt { get; set; }

    public string Description { get; set; } = "";
}

/// <summary>A partner's campaign, which the server calls a banner.</summary>
public abstract record BannerContentResult : PSResult
{
    public string AspName { get; set; } = "";

    public int Sequence { get; set; }

    public string Name { get; set; } = "";

    public int BannerCategoryId { get; set; }

    public string BannerCategoryName { get; set; } = "";

    public int Point { get; set; }

    public int Commission { get; set; }

    public int StepCnt { get; set; }

    public string StepInfo { get; set; } = "";

    public int Platform { get; set; }

    public string ImagePath { get; set; } = "";

    public string Remarks { get; set; } = "";

    public string Description { get; set; } = "";

    public string ApprovalPeriod { get; set; } = "";

    public string FromDate { get; set; } = "";

    public string ToDate { get; set; } = "";
}

/// <summary>
/// Derives from the content record directly, so a search result has no BannerId or SiteInfoId.
/// </summary>
public sealed record BannerSearchResult : BannerContentResult;

/// <summary>A campaign of the list or of the detail, whose reply begins with its own id and its site's.</summary>
public abstract record BannerResult : BannerContentResult
{
    /// <summary>
    /// Moves the id ahead of the inherited fields, which count as 0. By depth alone it would follow
    /// ToDate, since this record lies one level below theirs. The order does not affect reading a
    /// reply.
    /// </summary>
    [JsonPropertyOrder(-1)]
    public int BannerId { get; set; }

    /// <summary>
    /// Shares -1 with BannerId and the same depth, so the order written here decides: BannerId,
    /// SiteInfoId, then AspName.
    /// </summary>
    [JsonPropertyOrder(-1)]
    public int SiteInfoId { get; set; }
}

public sealed record BannerListResult : BannerResult;

public sealed record BannerDetailResult : BannerResult;

public sealed record BannerActionResult : PSResult
{
    public int UserId { get; set; }

    public int BannerId { get; set; }

    /// <summary>
    /// Stays empty if the reply has no such key.
    /// </summary>
    public string GotoUrl { get; set; } = "";
}

public sealed record BannerPointHistoryResult : PSResult
{
    public int UserId { get; set; }

    public int BannerId { get; set; }

    public string BannerName { get; set; } = "";

    /// <summary>
    /// This and the next three are filled from the reply but unlisted, so the text form goes from
    /// BannerName to Point.
    /// </summary>
    [Unlisted]
    public int SiteInfoId { get; set; }

    [Unlisted]
    public int StepCnt { get; set; }

    [Unlisted]
    public string ImagePath { get; set; } = "";

    [Unlisted]
    public int TotalPoint { get; set; }

    public int Point { get; set; }

    public string OptionalData { get; set; } = "";

    public string OptionalSur { get; set; } = "";

    public string Status { get; set; } = "";

    public string Comment { get; set; } = "";

    public string ActionDate { get; set; } = "";

    public string UpdatedDate { get; set; } = "";
}

/// <summary>The partner site that a campaign belongs to.</summary>
public abstract record SiteInfoResult : PSResult
{
    public int SiteInfoId { get; set; }

    // The server spells the key so.
    [JsonPropertyName("site_neme")]
    public string SiteName { get; set; } = "";

    public string SiteUrl { get; set; } = "";

    public string Description { get; set; } = "";

    public string ContactUrl { get; set; } = "";

    public string ContactUrl2 { get; set; } = "";
}

/// <summary>
/// Has the same fields as the detail, but the text form opens with the type's full name, which
/// tells the two apart in a log.
/// </summary>
public sealed record SiteInfoListResult : SiteInfoResult;

public sealed record SiteInfoDetailResult : SiteInfoResult;
