using Art;
using Art.Widgets;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Widgets;
using SkiaSharp;

namespace OV.OfferWallView.View.CampaignList;

/// <summary>A tab that grows and turns its word white while it is on. Its strip's whole height takes the tap.</summary>
internal sealed class CampaignTab : Toggle
{
    public const float StripHeight = 100;

    private const float OnHeight = 70;
    private const float OffHeight = 56;

    public CampaignTab(string label)
        : base(
            Look(label, Styles.Lit(Palette.Orange), OnHeight, Palette.White),
            Look(label, Styles.Pill(Palette.PaperShade), OffHeight, Palette.Ink)) =>
        Colors = Styles.ControlColors with { Disabled = Styles.ControlColors.Normal };

    private static Box Look(string label, BoxStyle style, float height, SKColor color) =>
        new Box(style).At(Place.TopBar(height, y: (StripHeight - height) / 2, margin: 6))
            .With(Ui.Line(label, TypeScale.Tag.In(color).Centered).At(Place.Fill(12, 0, 12, 0)));
}
