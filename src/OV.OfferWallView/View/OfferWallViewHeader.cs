/*
 * Draws the title bar and passes its two buttons' clicks on as streams. It decides nothing itself:
 * OfferWallViewMain subscribes to the clicks and sets the title and the inquiry button at each
 * change of canvas.
 */
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;
using R3;
using static OV.OfferWallView.View.OfferWallViewMain;

namespace OV.OfferWallView.View;

/// <summary>The bar above all three canvases: their title, the back button and the inquiry button.</summary>
internal sealed class OfferWallViewHeader : Canvas
{
    private readonly Button _backButton = Ui.IconButton(Icons.Back).Named("back");
    private readonly Button _inquiryButton = Ui.IconButton(Icons.Chat).Named("inquiry").Inactive();
    private readonly Label _title;

    /// <summary>
    /// Single throws at construction unless the header has exactly one Label among its direct
    /// children.
    /// </summary>
    public OfferWallViewHeader() =>
        _title = Add(Ui.Header("", _backButton, _inquiryButton)).Children.OfType<Label>().Single();

    public Observable<Unit> OnBackButtonClicked => _backButton.OnClick;

    public Observable<Unit> OnInquiryButton => _inquiryButton.OnClick;

    public void SetInquiryEnabled(bool enabled) => _inquiryButton.Active = enabled;

    /// <summary>
    /// CampaignList, like any value without its own case, gets the last title.
    /// </summary>
    public void SetTitle(CanvasType canvasType) => _title.Text = canvasType switch
    {
        CanvasType.CampaignDetail => "案件の詳細",
        CanvasType.History => "案件の履歴",
        _ => "ポイントを貯める",
    };
}
