/*
 * Offers points for watching a video, in a layout that the two popups share. The main button
 * raises OnCallRewardAd and then hides the popup, while the close button and the backdrop only
 * hide it. Playing the video and paying the points is left to the subscriber. The login popup adds
 * a tick box whose state is read on hiding.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Solitaire.Launch.Presentation.Popups;
using Solitaire.Result.Adapter;
using Solitaire.Title.Adapter;

namespace Solitaire.Title.Presentation;

/// <summary>Offers points for a rewarded video.</summary>
public abstract class RewardPopup : PopupBase
{
    private readonly Subject<Unit> _call = new();

    protected RewardPopup(Sprite prize, string title, string message)
    {
        var getPoints = Ui.PrimaryButton("動画を見てポイントGET", Icons.Video).Named("get-points");
        var close = Ui.PlainButton("閉じる").Named("close");
        Panel.With(
            Ui.Celebrated(prize, 260),
            new Label(title, TypeScale.Figure.In(Palette.Orange).Centered),
            Ui.Message(message),
            getPoints,
            close);

        Backdrop.OnClick.Merge(close.OnClick).Runs(Hide);
        getPoints.OnClick.Runs(() =>
        {
            // The call goes out before Hide, and Hide runs on this path too, so a ticked box
            // counts even when the player accepts the video.
            _call.OnNext(Unit.Default);
            Hide();
        });
    }

    public Observable<Unit> OnCallRewardAd => _call;
}

/// <summary>The daily login bonus.</summary>
public sealed class LoginRewardConfirmationPopup : RewardPopup, ILoginRewardAdCaller, ILogiinRewardConfirmationView
{
    private readonly Toggle _noMore = Ui.CheckBox("今日はもう表示しない").Named("no-more");

    /// <summary>
    /// Runs after the base constructor has filled the panel, so the box comes below the close
    /// button.
    /// </summary>
    public LoginRewardConfirmationPopup()
        : base(Illustrations.GiftBox, "ログインボーナス", "今日も遊んでくれてありがとう！\n動画を見るとポイントがもらえます。") =>
        Panel.Add(_noMore);

    public Observable<Unit> OnNoMoreLoginReward => OnHide.Where(_ => _noMore.IsOn);

    public override void Hide()
    {
        base.Hide();
        // Cleared last, since OnNoMoreLoginReward reads the box when OnHide fires.
        _noMore.IsOn = false;
    }
}

/// <summary>The daily reward for a win, on the result screen.</summary>
public sealed class SuccessRewardConfirmationPopup()
    : RewardPopup(Illustrations.Coin, "クリアボーナス", "1日1回のチャンス！\n動画を見るとポイントがもらえます。"), ISuccessRewardAdCaller;
