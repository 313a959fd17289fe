/*
 * Shows the date, title, case and points of one payment on a card that is itself a button. The
 * constructor builds the row and wires the tap once; Set then supplies the record and the address
 * that a tap opens, and may be called again to show another record.
 */
using System.Globalization;
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Devices;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;

namespace OV.OfferWallView.View.History;

/// <summary>One payment of points. A tap leads to the contact page of the partner who made it.</summary>
internal sealed class AcquisitionHistoryContent : Button
{
    private readonly Label _acquisitionDateText = Ui.Line("", TypeScale.Caption);
    private readonly Label _title = Ui.Line("", TypeScale.Strong);
    private readonly Label _case = Ui.Line("", TypeScale.Caption.In(Palette.Ink));
    private readonly Label _point = Ui.Line("", TypeScale.Title.In(Palette.Orange));
    private readonly Row _contactHint = Ui.Caption("お問い合わせ", Icons.Chat, TypeScale.Tag.In(Palette.Teal));
    private string _contactUrl = "";

    public AcquisitionHistoryContent(Browser browser)
        : base(Styles.Card)
    {
        (Name, Place, Colors) = ("acquisition", Place.TopBar(204), Styles.ControlColors);
        Add(new Column(6) { Padding = new(32, 0), Alignment = Alignment.Center }).With(
            new Row().With(_acquisitionDateText.Growing(), _contactHint),
            _title,
            new Row(10).With(_case.Growing(), Ui.Icon(Illustrations.Coin, 36), _point));
        // The field is read at each tap, so the row opens the address from the latest Set,
        // although the handler is attached only once.
        OnClick.Runs(() => browser.Open(_contactUrl));
    }

    /// <summary>
    /// The three texts are all strings: caseName goes to the lower line beside the points, title to
    /// the strong line above it. The contact hint shows only when there is an address.
    /// </summary>
    public void Set(string contactUrl, string date, int point, string caseName, string title)
    {
        (_contactUrl, _contactHint.Visible) = (contactUrl, contactUrl.Length > 0);
        (_acquisitionDateText.Text, _case.Text, _title.Text) = (date, caseName, title);
        _point.Text = point.ToString(CultureInfo.InvariantCulture);
    }
}
