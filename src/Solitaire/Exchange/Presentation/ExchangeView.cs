/*
 * Lays out the exchange screen and turns its taps into observables for the controller. Show stores
 * the balance and what is left of the daily limit, then fills the rows; a tap on a row goes to
 * Choose, which opens the count popup or says that the day's stock is gone. An order leaves
 * through the popup's OnExchange, so the view itself spends nothing.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Solitaire.Exchange.Adapter;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Adapter;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.SettingMenu.Presentation;

namespace Solitaire.Exchange.Presentation;

/// <summary>The exchange screen: the balance and the three gift brands.</summary>
public sealed class ExchangeView : Canvas, IExchangeView
{
    /// <summary>The player is told of the daily limit as if it were the day's stock.</summary>
    public const string OutOfStockForDummy = "本日分の在庫が\nなくなりました。\n明日以降また交換を\nお試しください。";

    private readonly IGenericDisplay _display;
    private readonly Button _back = Ui.IconButton(Icons.Back).Named("back");
    private readonly Button _giftCodes = Ui.MenuRow("ギフトコード一覧", Icons.Ticket, Palette.Pink).Named("gift-codes");
    private readonly Label _balance = Ui.Line("", TypeScale.Display.OnDark()).Named("balance");
    /// <summary>
    /// Built in the order of GiftBrand.All, which must stay the order in which the brands are
    /// passed to Show.
    /// </summary>
    private readonly ExchangeBrandRow[] _rows = [.. GiftBrand.All.Select(brand => new ExchangeBrandRow(brand))];
    private readonly SelectExchangeCountPopup _countPopup = new();
    private readonly GuideLinePopup _guideLine = new();
    /// <summary>
    /// This and the remaining limit are kept from the last Show, because Choose needs them when a
    /// row is tapped later.
    /// </summary>
    private int _currentPoint;
    private int _remainingExchangeablePoint;

    public ExchangeView(IGenericDisplay display)
    {
        _display = display;
        var about = Ui.MenuRow("キャンペーンについて", Icons.Book, Palette.Teal).Named("guideline");
        var balance = new Row(36) { Style = Styles.Glass, Padding = new(48, 0) }.Tall(250).With(
            Ui.Icon(Illustrations.Coin, 160),
            new Column { Alignment = Alignment.Center }.Growing().With(
                Ui.Line("保有ポイント", TypeScale.Strong.In(Palette.Mist)),
                _balance));
        this.With(
            new SafeAreaAdjuster().With(
                new Column(12).With(
                    Ui.Header("ポイント交換", _back),
                    new Column(28) { Padding = new(Ui.Margin, 0) }
                        .With(balance, Ui.Line("交換したいギフトを選んでください", TypeScale.Strong.OnDark().Centered).Tall(70))
                        .With(_rows)
                        .With(new Widget().Tall(8), _giftCodes, about))),
            _countPopup,
            _guideLine);

        about.OnClick.Runs(_guideLine.Show);
        foreach (var row in _rows)
        {
            // Info is read at the tap, not when the handler is bound, so the row's latest details
            // are used.
            row.OnTapExchange.Runs(() => Choose(row.Info));
        }
    }

    public Observable<Unit> OnBack => _back.OnClick;

    public Observable<Unit> OnGiftCode => _giftCodes.OnClick;

    /// <summary>
    /// Fires when the player confirms a count in the popup, not at the tap on a row.
    /// </summary>
    public Observable<(int ExchangeInfoId, int Points)> OnExchange => _countPopup.OnExchange;

    /// <summary>
    /// Called again after each successful exchange, so it must replace all the values that the last
    /// call set.
    /// </summary>
    public void Show(ExchangeInfoDto[] dto, int currentPoint, string guideLineText, int remainingExchangeablePoint)
    {
        (_currentPoint, _remainingExchangeablePoint) = (currentPoint, remainingExchangeablePoint);
        _balance.Text = $"{currentPoint} pt";
        _guideLine.SetMessage(guideLineText);
        // Zip pairs by position and stops at the shorter list: a brand missing at the end would
        // leave its row unchanged, and a swapped order would put one brand's details on another's
        // tile.
        foreach (var (row, gift) in _rows.Zip(dto))
        {
            row.Show(gift);
        }
    }

    /// <summary>
    /// Checks the daily limit only. With 400 points left, a gift of 500 gives 400 / 500 = 0 and the
    /// message appears; with 1200 left it gives 2 and the popup opens. Too low a balance is left to
    /// the popup, and the brand's availability to ExchangeTicket.
    /// </summary>
    private void Choose(ExchangeInfoDto gift)
    {
        // Below zero when the limit has been lowered since today's exchanges.
        if (gift.UnitsFor(_remainingExchangeablePoint) <= 0)
        {
            _display.Show("", OutOfStockForDummy);
        }
        else
        {
            _countPopup.Show(gift, _currentPoint, _remainingExchangeablePoint);
        }
    }
}
