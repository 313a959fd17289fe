using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Widgets;

namespace OV.OfferWallView.View.CampaignDetail;

/// <summary>The button that leads to a campaign's page, labelled with its points.</summary>
internal sealed class PointButton : Button
{
    public PointButton()
        : base(Styles.Raised(Palette.Orange)) =>
        (Name, Place, Colors, PressDepth) = ("go-to-campaign", Place.TopBar(Ui.ButtonHeight), Styles.ControlColors, 4);

    public void SetPoint(int point)
    {
        DestroyChildren();
        Add(Ui.Caption($"{point} ptGET!", Icons.Link, TypeScale.Title.OnDark()));
    }
}
