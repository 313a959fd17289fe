/*
 * Lays out one gift code as a card: badge, name and date above, the code and its copy button
 * below. The constructor builds the widgets with empty texts; Initialize must follow to store the
 * data and fill them in.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;
using R3;
using Solitaire.Common;
using Solitaire.GiftCodeList.Domain;

namespace Solitaire.GiftCodeList.Presentation;

/// <summary>One gift code's row. It grows with the code, which is never cut short.</summary>
public sealed class GiftCodeUIViewContent : Stack
{
    private readonly Label _exchangeName = Ui.Line("", TypeScale.Strong);
    private readonly Label _giftCode = new("", TypeScale.Strong.Centered);
    private readonly Label _date = Ui.Line("", TypeScale.Caption);
    private readonly Button _copy = Ui.Button("コピー", Icons.Copy, Palette.Teal, TypeScale.Compact).Named("copy");
    /// <summary>
    /// Holds the struct's default, with null strings, until Initialize is called.
    /// </summary>
    private GiftCodeListViewSignal.GiftCode _contentData;

    public GiftCodeUIViewContent()
        : base(Axis.Vertical, spacing: 18)
    {
        (Style, Padding) = (Styles.Card, new(28, 26));
        this.With(
            new Row(16).With(Ui.Badge(Icons.Gift, Palette.Pink, 60), _exchangeName.Growing(), _date),
            new Row(20).With(
                new Column { Style = Styles.Well, Padding = new(16, 22) }.Growing().With(_giftCode),
                _copy.Sized(180, 84)));
    }

    /// <summary>
    /// The code is read at the moment of the tap, so after a second Initialize the button reports
    /// the new code.
    /// </summary>
    public Observable<string> OnCopyGiftCode => _copy.OnClick.Select(_ => _contentData.ExchangeCode);

    public void Initialize(GiftCodeListViewSignal.GiftCode row)
    {
        // Must be stored first, because UpdateView takes its texts from the field.
        _contentData = row;
        UpdateView();
    }

    public void UpdateView()
    {
        _exchangeName.Text = _contentData.ExchangeName;
        _giftCode.Text = _contentData.ExchangeCode;
        _date.Text = ServerDate.DayText(_contentData.ExchangeDate);
    }
}
