using Engine.Graphics;
using Engine.Tasks;
using Engine.Widgets;
using Solitaire.Advertisement.Adapter;

namespace Solitaire.Launch.Presentation.Layout;

/// <summary>
/// A screen's footer, which appears once the banner's height is known, with its bottom edge just above the banner.
/// The view adds it to a <see cref="SafeAreaAdjuster"/> or to its canvas and places its content along that edge.
/// </summary>
public sealed class FooterAdjusterInSafeArea(IMaxAdView maxAd) : Widget
{
    private const float LimitSeconds = 10;
    private const float Margin = 10;

    protected override void OnAttach() => Run(Adjust);

    private async Task Adjust(CancellationToken cancelToken)
    {
        Visible = false;
        await Wait.Until(() => maxAd.GetAdaptiveBannerHeight() > 0, LimitSeconds, cancelToken);
        var bannerPixels = maxAd.GetAdaptiveBannerHeight() * maxAd.GetScreenDensity();
        var banner = bannerPixels * Screen.ReferenceHeight / Host.Screen.Height;
        (Place, Visible) = (Place.Fill(0, 0, 0, banner + Margin), true);
    }
}
