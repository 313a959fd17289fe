using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;
using SkiaSharp;

namespace Solitaire.Exchange.Presentation;

/// <summary>How a gift brand is shown: its name on a tile of its own colour.</summary>
/// <param name="ValueSuffix">What follows an amount of the brand's gifts.</param>
public sealed record GiftBrand(string Key, string Name, SKColor Color, string ValueSuffix)
{
    public static GiftBrand Amazon { get; } = new("amazon", "Amazon", Palette.Orange, "円分");

    public static GiftBrand Rakuten { get; } = new("rakuten", "楽天", Palette.Red, "円相当");

    public static GiftBrand PayPay { get; } = new("paypay", "PayPay", Palette.Blue, "円分");

    /// <summary>In the order in which the screens list them.</summary>
    public static IReadOnlyList<GiftBrand> All { get; } = [Amazon, Rakuten, PayPay];

    public Column Tile() => new Column(6) { Style = Styles.Lit(Color, 24), Alignment = Alignment.Center }
        .Sized(270, 190)
        .With(Ui.Icon(Icons.Gift, 64), Ui.Line(Name, TypeScale.Title.OnDark().Centered));
}
