/*
 * Shows the history as one multi-line label on a striped page inside a scroll area. Show replaces
 * the whole text, and the stripes follow the page's height, so they need no update of their own.
 * The tabs and the back button are exposed as streams for the controller.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;
using R3;
using SkiaSharp;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.PointHistory.Adapter;
using Solitaire.PointHistory.Domain;

namespace Solitaire.PointHistory.Presentation;

/// <summary>The point movements as a scrolling page of a passbook.</summary>
public sealed class PointHistoryView : Canvas, IPointHistoryView
{
    /// <summary>
    /// Shared by the label and the stripes, so that both use one line height.
    /// </summary>
    private static readonly TextStyle EntryStyle = TypeScale.Body with { LineHeight = 2.8f };

    private readonly Button _back = Ui.IconButton(Icons.Back).Named("back");
    private readonly TabBar _tabs = new();
    private readonly Label _content = new Label("", EntryStyle).Named("history");
    private readonly Column _empty = Ui.EmptyState("ポイントの履歴はまだありません", TypeScale.Body).Inactive();

    public PointHistoryView(FooterAdjusterInSafeArea footer)
    {
        // Size times LineHeight is the height of one text line; a size of 30 would give 84.
        // Styling the label differently would move the text off its stripes.
        var page = new StripedPage(EntryStyle.Size * EntryStyle.LineHeight) { Padding = new(28, 0) }.With(_content);
        Add(Ui.Header("ポイント履歴", _back));
        Add(new Box(Styles.Panel)
            .At(Place.Fill(Ui.Margin, Ui.HeaderHeight, Ui.Margin, TabBar.Clearance))
            .With(Ui.Scroll(page).At(Place.Fill(24)), _empty));
        Add(footer.With(_tabs));
    }

    public Observable<Unit> OnBack => _back.OnClick;

    public Observable<Unit> OnHome => _tabs.Home.OnClick;

    public Observable<Unit> OnLottery => _tabs.Exchange.OnClick;

    public Observable<Unit> OnSettingMenu => _tabs.Settings.OnClick;

    public void Show(PointHistorytViewSignal viewSignal)
    {
        _content.Text = viewSignal.Message;
        // A history without records joins to an empty text, which brings up the notice.
        _empty.Active = _content.Text.Length == 0;
    }

    /// <summary>Shades every other line of the text that it holds.</summary>
    private sealed class StripedPage(float lineHeight) : Stack(Axis.Vertical, spacing: 0)
    {
        public override SKRect DrawBounds => LocalRect;

        public override void Draw(Painter painter)
        {
            for (var line = 0; line < MathF.Round(Height / lineHeight); line += 2)
            {
                painter.DrawBox(Styles.Well, SKRect.Create(0, line * lineHeight, Width, lineHeight));
            }
        }
    }
}
