/*
 * Holds the wanted state of an inline ad, its position and whether it is shown, and keeps the
 * widget on the screen in line with it. Create, UpdatePosition, Show and Hide all go through
 * Refresh, so Create and Show may come in either order.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Nodes;
using Engine.Widgets;
using SkiaSharp;

namespace Sdks.Ads.Samples;

/// <summary>A sample banner or rectangle: on the screen while it has been both created and shown.</summary>
public sealed class LocalInlineAd(Host host, string name, Func<AdPosition, Widget> build) : IInlineAd
{
    private readonly Dictionary<string, object> _extras = [];
    private AdPosition? _position;
    private SKColor _background;
    private bool _isShown;
    private Box? _frame;

    public IReadOnlyDictionary<string, object> Extras => _extras;

    /// <summary>
    /// Converts the frame's rectangle from screen units to dips: at 3 units per dip, a width of 900
    /// becomes 300. It is empty while the ad is off the screen.
    /// </summary>
    public SKRect Layout => _frame is null
        ? SKRect.Empty
        : SKMatrix.CreateScale(1 / Screen.UnitsPerDip, 1 / Screen.UnitsPerDip).MapRect(_frame.Rect);

    public void SetLocalExtraParameter(string key, object value) => _extras[key] = value;

    public void Create(AdPosition position) => Refresh(position, _isShown);

    public void SetBackgroundColor(SKColor color)
    {
        // Kept for the next frame that Refresh builds, as well as applied to the present one.
        _background = color;
        _frame?.Style = new BoxStyle(color);
    }

    /// <summary>
    /// Before Create there is no position to update, and the null keeps this call from creating the
    /// ad.
    /// </summary>
    public void UpdatePosition(AdPosition position) => Refresh(_position is null ? null : position, _isShown);

    public void Show() => Refresh(_position, isShown: true);

    public void Hide() => Refresh(_position, isShown: false);

    private void Refresh(AdPosition? position, bool isShown)
    {
        // Repeating a call with the same state keeps the widget that is there.
        if ((position, isShown) == (_position, _isShown))
        {
            return;
        }

        (_position, _isShown) = (position, isShown);
        // The parent is the canvas added below, so it goes together with its frame.
        _frame?.Parent?.Destroy();
        _frame = null;
        if (isShown && position is { } place)
        {
            var ad = build(place);
            // The frame takes over the ad's place, which has to be read before the ad is told to
            // fill the frame.
            _frame = new Box(new BoxStyle(_background)) { Name = name, Place = ad.Place, TakesPresses = true };
            host.Root.Add(new Canvas(Layer.Banners).With(_frame.With(ad.At(Place.Fill()))));
        }
    }
}
