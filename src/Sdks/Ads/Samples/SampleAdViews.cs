/*
 * Builds the widgets of the sample ads and holds the names by which they can be found. Banner and
 * Rectangle return a backdrop that already carries its place, which LocalInlineAd then moves to
 * its frame. FullScreenSample uses the shared pieces, Backdrop, SampleMark, Pill and Text, for a
 * layout of its own.
 */
using Engine.Graphics;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;
using SkiaSharp;

namespace Sdks.Ads.Samples;

/// <summary>The names of the sample ads' widgets.</summary>
public static class SampleAdNames
{
    public const string Banner = "ad-banner";
    /// <summary>
    /// Shared by the rectangles of the mediation, network and plugin samples, so the name alone
    /// does not tell them apart.
    /// </summary>
    public const string Rectangle = "ad-rectangle";
    public const string Interstitial = "ad-interstitial";
    public const string Video = "ad-video";
    public const string AppOpen = "ad-app-open";
    public const string Close = "ad-close";
}

/// <summary>Lays a creative out. Ads stand for other people's work, so they do not use the app's styles.</summary>
internal static class SampleAdViews
{
    public static BoxStyle Pill { get; } = new(SKColors.Black.WithAlpha(110), Radius: 100);

    /// <summary>
    /// The position is not used, since the banner has one fixed place; the parameter is there to
    /// fit the builder that LocalInlineAd takes.
    /// </summary>
    public static Widget Banner(AdPosition position)
    {
        var creative = Creative.Travel;
        return Backdrop(creative).At(AdLayout.Banner).With(
            new Image(creative.Picture).At(Place.Left(105, 105, x: 24)),
            new Label(creative.Brand, Text(38)).At(Place.TopLeft(520, 54, x: 152, y: 12)),
            new Label(creative.Slogan, Text(28)).At(Place.BottomLeft(520, 44, x: 152, y: 14)),
            SampleMark().At(Place.Right(210, 52, x: 24)));
    }

    /// <summary>
    /// The position only decides where the backdrop goes; the places inside are relative to it.
    /// </summary>
    public static Widget Rectangle(Creative creative, AdPosition position) =>
        Backdrop(creative).At(AdLayout.Rectangle(position)).With(
            new Image(creative.Picture).At(Place.Top(330, 330, y: 80)),
            new Label(creative.Brand, Text(60).Centered).At(Place.BottomBar(84, y: 104)),
            new Label(creative.Slogan, Text(34).Centered).At(Place.BottomBar(52, y: 46)),
            SampleMark().At(Place.TopLeft(210, 52, x: 20, y: 20)));

    /// <summary>
    /// A vertical gradient from the creative's first colour to its second.
    /// </summary>
    public static Box Backdrop(Creative creative) => new(new BoxStyle(creative.Top) { FillBottom = creative.Bottom });

    public static Box SampleMark() => new Box(Pill).With(new Label("サンプル広告", Text(26).Centered));

    public static TextStyle Text(float size) => new(size, SKColors.White) { Bold = true };
}
