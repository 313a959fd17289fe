using System.Globalization;
using Art;
using Art.Pictures;
using Engine.Graphics;
using Engine.Widgets;

namespace OV.OfferWallView.View.Campaign;

/// <summary>A number of points behind the point sign: the only text of the offer wall that is read as markup.</summary>
internal sealed class PointText : Label
{
    private const int SignSize = 30;

    public PointText()
        : base("", TypeScale.Title.In(Palette.Orange))
    {
        ReadsMarkup = true;
        Sprites = new Dictionary<string, Sprite> { [SpriteTextTags.OwPoint] = Illustrations.Coin };
    }

    public void SetPoint(int point) =>
        Text = SpriteTextTags.GetOwPt(SignSize) + point.ToString(CultureInfo.InvariantCulture);
}
