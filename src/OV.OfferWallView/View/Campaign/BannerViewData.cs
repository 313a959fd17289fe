using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Storage;
using OV.PointSystem;

namespace OV.OfferWallView.View.Campaign;

/// <summary>The campaigns of one category, in the order in which they are listed.</summary>
public sealed record BannerInfo(int CategoryId, IReadOnlyList<BannerViewData> BannerListResults);

/// <summary>One campaign as the screens use it.</summary>
public sealed class BannerViewData(BannerResult result)
{
    public int BannerId => result.BannerId;

    public int SiteInfoId => result.SiteInfoId;

    public string AspName => result.AspName;

    public int Sequence => result.Sequence;

    public string Name => result.Name;

    public int BannerCategoryId => result.BannerCategoryId;

    public string BannerCategoryName => result.BannerCategoryName;

    public int Point => result.Point;

    public int Commission => result.Commission;

    public int StepCnt => result.StepCnt;

    public BannerStepInfo StepInfo => field ??= BannerStepInfo.Parse(result.StepInfo);

    public int Platform => result.Platform;

    public string ImagePath => result.ImagePath;

    public string Remarks => result.Remarks;

    public string Description => result.Description;

    public string ApprovalPeriod => result.ApprovalPeriod;

    public string FromDate => result.FromDate;

    public string ToDate => result.ToDate;

    public bool MultipleMission => StepCnt > 1;
}

/// <summary>The steps of a campaign, first to last.</summary>
public sealed record BannerStepInfo(IReadOnlyList<BannerStepInfo.Value> Values)
{
    /// <summary>Partners write this text, so anything but a JSON array of steps counts as no steps.</summary>
    public static BannerStepInfo Parse(string text)
    {
        try
        {
            return new BannerStepInfo([.. Json.Read<Value?[]>(text).Select(step => step ?? new Value())]);
        }
        catch (JsonException)
        {
            return new BannerStepInfo([]);
        }
    }

    public sealed record Value
    {
        [JsonPropertyName("step")]
        public int Step { get; set; }

        [JsonPropertyName("name")]
        public string Name { get; set; } = "";

        [JsonPropertyName("point")]
        public int Point { get; set; }

        [JsonPropertyName("commission")]
        public int Commission { get; set; }
    }
}
