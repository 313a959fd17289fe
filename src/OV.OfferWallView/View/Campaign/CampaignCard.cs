/*
 * Lays out a pressable card with the picture on the left, the title over the description beside
 * it, and a bottom line for the multi-step tag and the points. The constructor builds the widgets
 * once with empty texts, and Fill puts a campaign into them, as often as needed. Subclasses call
 * Fill with their own data and can append widgets to Body, which land right of the text column.
 */
using Art;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;
using OV.OfferWallView.View.Loading;

namespace OV.OfferWallView.View.Campaign;

/// <summary>The look of a campaign in a list: its picture, name, description and points.</summary>
internal abstract class CampaignCard : Button
{
    public const float CardHeight = 256;

    private const float Inset = 26;
    /// <summary>
    /// The inset is kept above and below the picture, so it is 256 - 2 * 26 = 204 on each side.
    /// </summary>
    private const float PictureSide = CardHeight - (2 * Inset);

    private readonly CampaignPicture _picture;
    private readonly Label _title = new("", TypeScale.Strong) { MaxLines = 2 };
    private readonly Label _description = Ui.Line("", TypeScale.Caption);
    private readonly Widget _multipleMission = Ui.Tag("複数ステップ", Palette.Teal).Named("multiple-mission");
    private readonly PointText _point = new();

    /// <param name="pointImage">Stands left of the points.</param>
    protected CampaignCard(Texture2dLoader texture2dLoader, Widget? pointImage = null)
        : base(Styles.Card)
    {
        Colors = Styles.ControlColors;
        _picture = new CampaignPicture(texture2dLoader);
        Body = Add(new Row(Inset) { Padding = new(Inset, 0) }).With(
            _picture.Sized(PictureSide, PictureSide),
            new Column(2) { Padding = new(0, 22) }.Growing().With(
                _title,
                _description,
                new Widget().Growing(),
                new Row(14).With(_multipleMission, new Widget().Growing())
                    .With(pointImage is null ? [] : [pointImage])
                    .With(_point)));
    }

    /// <summary>The card's content from left to right, for a subclass to extend.</summary>
    protected Row Body { get; }

    /// <summary>
    /// Overwrites every field, so a card that is filled again keeps nothing of its last campaign;
    /// the picture falls back to its loading mark until the new one arrives.
    /// </summary>
    protected void Fill(string title, string description, int point, string imagePath, bool multipleMission)
    {
        (_title.Text, _description.Text, _multipleMission.Visible) = (title, description, multipleMission);
        _point.SetPoint(point);
        _picture.Load(imagePath);
    }
}
