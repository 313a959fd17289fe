/*
 * Stacks a campaign's picture, name, description and points, centred, for the top of the detail
 * page. The constructor arranges empty widgets, and SetBannerModel fills them from one banner; it
 * can be called again, since it replaces every text and restarts the picture load.
 */
using Art;
using Engine.Nodes;
using Engine.Widgets;
using OV.OfferWallView.View.Loading;

namespace OV.OfferWallView.View.Campaign;

/// <summary>The head of the campaign detail, where the name is shown whole however long it is.</summary>
internal sealed class CampaignDetailContent : Stack
{
    private const float PictureSide = 240;

    private readonly CampaignPicture _picture;
    private readonly Label _title = new("", TypeScale.Heading.Centered);
    /// <summary>
    /// Cut to two lines here; the detail page repeats the description in full further down,
    /// together with the remarks.
    /// </summary>
    private readonly Label _description = new("", TypeScale.Caption.Centered) { MaxLines = 2 };
    private readonly PointText _point = new();

    public CampaignDetailContent(Texture2dLoader texture2dLoader)
        : base(Axis.Vertical, spacing: 16)
    {
        _picture = new CampaignPicture(texture2dLoader);
        this.With(_picture.Sized(PictureSide, PictureSide), _title, _description, _point.Sized(Place.Auto, Place.Auto));
    }

    public void SetBannerModel(BannerViewData banner)
    {
        (_title.Text, _description.Text) = (banner.Name, banner.Description);
        _point.SetPoint(banner.Point);
        _picture.Load(banner.ImagePath);
    }
}
