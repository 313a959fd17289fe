using System.Text.Json.Serialization;

namespace OV.PointSystem;

public sealed record BannerCategoryListResult : PSResult
{
    [Unlisted]
    public int CategoryId { get; init; }

    public string Name { get; init; } = "";

    public int Sequence { get; init; }

    public int BannerCnt { get; init; }

    public string Description { get; init; } = "";
}

/// <summary>A partner's campaign, which the server calls a banner.</summary>
public abstract record BannerContentResult : PSResult
{
    public string AspName { get; init; } = "";

    public int Sequence { get; init; }

    public string Name { get; init; } = "";

    public int BannerCategoryId { get; init; }

    public string BannerCategoryName { get; init; } = "";

    public int Point { get; init; }

    public int Commission { get; init; }

    public int StepCnt { get; init; }

    public string StepInfo { get; init; } = "";

    public int Platform { get; init; }

    public string ImagePath { get; init; } = "";

    public string Remarks { get; init; } = "";

    public string Description { get; init; } = "";

    public string ApprovalPeriod { get; init; } = "";

    public string FromDate { get; init; } = "";

    public string ToDate { get; init; } = "";
}

public sealed record BannerSearchResult : BannerContentResult;

/// <summary>A campaign of the list or of the detail, whose reply begins with its own id and its site's.</summary>
public abstract record BannerResult : BannerContentResult
{
    [JsonPropertyOrder(-1)]
    public int BannerId { get; init; }

    [JsonPropertyOrder(-1)]
    public int SiteInfoId { get; init; }
}

public sealed record BannerListResult : BannerResult;

public sealed record BannerDetailResult : BannerResult;

public sealed record BannerActionResult : PSResult
{
    public int UserId { get; init; }

    public int BannerId { get; init; }

    public string GotoUrl { get; init; } = "";
}

public sealed record BannerPointHistoryResult : PSResult
{
    public int UserId { get; init; }

    public int BannerId { get; init; }

    public string BannerName { get; init; } = "";

    [Unlisted]
    public int SiteInfoId { get; init; }

    [Unlisted]
    public int StepCnt { get; init; }

    [Unlisted]
    public string ImagePath { get; init; } = "";

    [Unlisted]
    public int TotalPoint { get; init; }

    public int Point { get; init; }

    public string OptionalData { get; init; } = "";

    public string OptionalSur { get; init; } = "";

    public string Status { get; init; } = "";

    public string Comment { get; init; } = "";

    public string ActionDate { get; init; } = "";

    public string UpdatedDate { get; init; } = "";
}

/// <summary>The partner site that a campaign belongs to.</summary>
public abstract record SiteInfoResult : PSResult
{
    public int SiteInfoId { get; init; }

    // The server spells the key so.
    [JsonPropertyName("site_neme")]
    public string SiteName { get; init; } = "";

    public string SiteUrl { get; init; } = "";

    public string Description { get; init; } = "";

    public string ContactUrl { get; init; } = "";

    public string ContactUrl2 { get; init; } = "";
}

public sealed record SiteInfoListResult : SiteInfoResult;

public sealed record SiteInfoDetailResult : SiteInfoResult;
