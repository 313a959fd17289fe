using OV.OfferWallView.View.Loading;
using R3;

namespace OV.OfferWallView.View.Campaign;

/// <summary>One row of the campaign list.</summary>
internal sealed class CampaignContent(Texture2dLoader texture2dLoader) : CampaignCard(texture2dLoader)
{
    public Dto Model { get; private set; }

    /// <summary>The banner id, at every tap.</summary>
    public Observable<int> OnSelected => OnClick.Select(_ => Model.Banner.BannerId);

    public void SetBannerModel(Dto dto)
    {
        var banner = dto.Banner;
        (Model, Name) = (dto, $"campaign-{banner.BannerId}");
        Fill(banner.Name, banner.Description, banner.Point, banner.ImagePath, banner.MultipleMission);
    }

    /// <param name="Index">The campaign's position in its category.</param>
    public readonly record struct Dto(int Index, BannerViewData Banner);
}
