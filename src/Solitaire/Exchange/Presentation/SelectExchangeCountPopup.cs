/*
 * Lets the player pick a count with plus and minus buttons and publishes the order's cost in
 * points. Show works out the highest count and starts at zero; SetCount then keeps the count, the
 * texts and the buttons in step. Confirming sends the brand's id and cost through OnExchange and
 * hides the popup, while cancelling only hides it.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.Exchange.Presentation;

/// <summary>Asks how many gifts of a brand to buy: never more than the balance and today's limit allow.</summary>
public sealed class SelectExchangeCountPopup : PopupBase
{
    private readonly Subject<(int ExchangeInfoId, int Points)> _exchanged = new();
    private readonly Label _name = new("", TypeScale.Heading.Centered);
    private readonly Label _countText = Ui.Line("", TypeScale.Display.Centered).Named("count");
    private readonly Label _cost = Ui.Line("", TypeScale.Heading.In(Palette.Orange));
    private readonly Label _hint = new("", TypeScale.Caption.Centered);
    private readonly Button _minus = StepButton(Icons.Minus).Named("minus");
    private readonly Button _plus = StepButton(Icons.Plus).Named("plus");
    private readonly Button _exchange = Ui.PrimaryButton("交換する", Icons.Exchange).Named("exchange");
    private ExchangeInfoDto _gift;
    /// <summary>
    /// Set by Show and never negative, because Math.Clamp in SetCount throws if its upper bound is
    /// below zero.
    /// </summary>
    private int _maxCount;
    private int _count;

    public SelectExchangeCountPopup()
    {
        var close = Ui.PlainButton("やめる").Named("close");
        Panel.With(
            Ui.Icon(Illustrations.GiftBox, 190),
            _name,
            Ui.Message("交換する枚数を選んでください"),
            new Row(20) { Alignment = Alignment.Center }.With(_minus, _countText.Sized(240, 130), _plus),
            new Row { Style = Styles.Well, Padding = new(36, 24) }
                .With(Ui.Line("使うポイント", TypeScale.Strong).Growing(), _cost),
            _hint,
            Ui.ButtonRow(close, _exchange));

        _minus.OnClick.Runs(() => SetCount(_count - 1));
        _plus.OnClick.Runs(() => SetCount(_count + 1));
        _exchange.OnClick.Runs(Exchange);
        close.OnClick.Runs(Hide);
    }

    public Observable<(int ExchangeInfoId, int Points)> OnExchange => _exchanged;

    public void Show(ExchangeInfoDto gift, int currentPoint, int remainingExchangeablePoint)
    {
        Show();
        (_gift, _name.Text) = (gift, gift.ExchangeInfoName);
        // The smaller of the two amounts decides: a balance of 1700 with 1000 left today pays for
        // 1000 / 500 = 2 gifts of 500. Max turns a negative result, from a limit already overrun,
        // into 0.
        _maxCount = Math.Max(0, gift.UnitsFor(Math.Min(currentPoint, remainingExchangeablePoint)));
        // ExchangeView opens the popup only if the daily limit allows at least one gift, so a
        // maximum of 0 here means that the balance is too low.
        _hint.Text = _maxCount > 0 ? $"{_maxCount}枚まで交換できます" : "ポイントが足りません";
        // Must come after _gift and _maxCount are set, since it reads both. Starting at 0 leaves
        // the exchange button disabled until the player picks a count.
        SetCount(0);
    }

    private static Button StepButton(Sprite icon) =>
        Ui.Pressable(Styles.Raised(Palette.Teal, Styles.Round)).Sized(120, 120).With(Ui.Icon(icon, 64));

    /// <summary>
    /// The one place that changes the count. Each button is disabled at its end of the range: with
    /// a maximum of 2, plus stops at 2 and minus at 0.
    /// </summary>
    private void SetCount(int count)
    {
        _count = Math.Clamp(count, 0, _maxCount);
        (_countText.Text, _cost.Text) = ($"{_count}", $"{_count * _gift.GiftFaceValue} pt");
        (_minus.Interactable, _plus.Interactable) = (_count > 0, _count < _maxCount);
        _exchange.Interactable = _count > 0;
    }

    private void Exchange()
    {
        // Two gifts of 500 are sent as 1000 points. The button is enabled only above a count of 0,
        // so an empty order is not offered.
        _exchanged.OnNext((_gift.ExchangeInfoId, _count * _gift.GiftFaceValue));
        Hide();
    }
}
