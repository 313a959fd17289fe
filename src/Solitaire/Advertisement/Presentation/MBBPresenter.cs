using Engine.Widgets;
using Sdks.Ads;

namespace Solitaire.Advertisement.Presentation;

/// <summary>The canvas behind the banner.</summary>
public sealed class MBBPresenter : Canvas
{
    public MBBPresenter()
        : base(Engine.Graphics.Layer.Banners) => Add(new MBBView());
}

/// <summary>The panel behind the banner. It is clear, as the mediation paints the banner's own background.</summary>
public sealed class MBBView : Box
{
    public MBBView() => Place = AdLayout.Banner;
}
