/*
 * Draws one brand as a card and keeps the details last shown in it. The brand's look is fixed at
 * construction, while Show fills in the name and face value from the server; the screen listens to
 * OnTapExchange and then reads Info.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;
using R3;
using Solitaire.Exchange.Domain;

namespace Solitaire.Exchange.Presentation;

/// <summary>One gift brand of the exchange screen, with its face value and its button.</summary>
public sealed class ExchangeBrandRow : Box
{
    private readonly Label _title = new("", TypeScale.Strong) { MaxLines = 2 };
    private readonly Label _faceValue = Ui.Line("", TypeScale.Title);
    private readonly Button _exchange = Ui.Button("交換する", Icons.Exchange, Palette.Orange, TypeScale.Compact);

    public ExchangeBrandRow(GiftBrand brand)
        : base(Styles.Card)
    {
        Brand = brand;
        this.Tall(250).With(
            new Row(30) { Padding = new(30, 0) }.With(
                brand.Tile(),
                new Column(14) { Alignment = Alignment.Center }.Growing().With(
                    _title,
                    new Row(12).With(_faceValue.Growing(), _exchange.Named(brand.Key).Sized(220, 92)))));
    }

    public GiftBrand Brand { get; }

    /// <summary>
    /// Until the first Show this is the default value, whose face value of 0 makes UnitsFor return
    /// 0.
    /// </summary>
    public ExchangeInfoDto Info { get; private set; }

    public Observable<Unit> OnTapExchange => _exchange.OnClick;

    public void Show(ExchangeInfoDto info)
    {
        Info = info;
        _title.Text = info.ExchangeInfoName;
        // A face value of 500 reads "500円分" for Amazon and "500円相当" for Rakuten.
        _faceValue.Text = $"{info.GiftFaceValue}{Brand.ValueSuffix}";
    }
}
