using Engine.Graphics;
using Engine.Widgets;

namespace Sdks.Ads;

/// <summary>The room that ads take, in reference units, for the screens that must stay clear of them.</summary>
public static class AdLayout
{
    public const float BannerHeight = 50 * Screen.UnitsPerDip;
    public const float RectangleWidth = 300 * Screen.UnitsPerDip;
    public const float RectangleHeight = 250 * Screen.UnitsPerDip;

    public static Place Banner { get; } = Place.BottomBar(BannerHeight);

    public static Place Rectangle(AdPosition position) => position == AdPosition.Centered
        ? Place.Center(RectangleWidth, RectangleHeight)
        : Place.Bottom(RectangleWidth, RectangleHeight);
}
