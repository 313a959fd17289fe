/*
 * Offers the draw in a popup whose two buttons both close it. The draw button also reports through
 * OnCallOmikuji, so starting the draw is left to the subscriber.
 */
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Solitaire.Launch.Presentation.Popups;
using Solitaire.Omikuji.Adapter;

namespace Solitaire.Omikuji.Presentation;

/// <summary>The invitation to the daily fortune draw.</summary>
public sealed class EnterEnterOmikujiPopup : PopupBase, IEnterOmikujiPopup
{
    private readonly Button _getPoints = Ui.PrimaryButton("おみくじを引く", Icons.Star).Named("get-points");

    public EnterEnterOmikujiPopup()
    {
        var close = Ui.PlainButton("閉じる").Named("close");
        Panel.With(
            Ui.Celebrated(Illustrations.Coin, 200),
            Ui.Title("今日のおみくじ"),
            Ui.Message("1日1回の運だめし！\nスクラッチをけずってポイントを当てよう。"),
            _getPoints,
            close);
        // Merged so that accepting hides the invitation too, leaving the way clear for the result
        // popup.
        _getPoints.OnClick.Merge(close.OnClick).Runs(Hide);
    }

    public Observable<Unit> OnCallOmikuji => _getPoints.OnClick;
}
