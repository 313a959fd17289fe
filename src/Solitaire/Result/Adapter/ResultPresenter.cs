using R3;
using Solitaire.Result.Domain;

namespace Solitaire.Result.Adapter;

public interface IResultView
{
    Observable<Unit> OnTapHome { get; }

    Observable<Unit> OnTapRetry { get; }

    Observable<Unit> OnTapExchange { get; }

    Observable<Unit> OnTapMission { get; }

    /// <summary>Tells whether the reward popup has opened with the screen.</summary>
    Observable<bool> OnShowed { get; }

    Observable<Unit> OnClosedRewardPopup { get; }

    Observable<Unit> OnTapOfferWall { get; }

    void Show(bool isSuccess, bool shouldShowReward, bool isInReview, bool canShowOW, bool isMissionComplete);

    /// <summary>Shows the cards of the screen's pictures with the player's back and face.</summary>
    void ShowCards(int cardTheme, int cardNumberTheme);

    void Hide();
}

public interface ISuccessRewardAdCaller
{
    Observable<Unit> OnCallRewardAd { get; }
}

/// <summary>Hands the outcome to the result view.</summary>
public sealed class ResultPresenter(IResultView view) : IShowResultOutputPort
{
    public void Send(ResultViewSignal signal)
    {
        view.ShowCards(signal.CardTheme, signal.CardNumberTheme);
        view.Show(
            signal.IsSuccess, signal.ShouldShowReward, signal.IsInReview, signal.CanShowOW, signal.IsMissionComplete);
    }
}
