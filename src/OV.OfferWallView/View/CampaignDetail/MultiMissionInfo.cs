using System.Globalization;
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;

namespace OV.OfferWallView.View.CampaignDetail;

/// <summary>One step of a campaign: what to do, its points and, where that is known, whether it is achieved.</summary>
internal sealed class MultiMissionInfo : Stack
{
    private readonly Widget _acquiredImage = Ui.Badge(Icons.Check, Palette.Green, 56).Named("acquired");
    private readonly Widget _unacquiredImage = Ui.Badge(Icons.Minus, Palette.Grey, 56).Named("unacquired");
    private readonly Label _message = new("", TypeScale.Body);
    private readonly Label _point = Ui.Line("", TypeScale.Heading.In(Palette.Orange));

    public MultiMissionInfo()
        : base(Axis.Horizontal, spacing: 16)
    {
        (Style, Padding) = (Styles.Well, new(28, 24));
        this.With(_acquiredImage, _unacquiredImage, _message.Growing(), Ui.Icon(Illustrations.Coin, 36), _point);
    }

    /// <param name="acquired">None shows neither mark.</param>
    public void SetInfo(string name, int point, bool? acquired)
    {
        (_message.Text, _point.Text) = (name, point.ToString(CultureInfo.InvariantCulture));
        (_acquiredImage.Active, _unacquiredImage.Active) = (acquired == true, acquired == false);
    }
}
