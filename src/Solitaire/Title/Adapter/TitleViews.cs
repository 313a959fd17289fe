/*
 * Declares what the title controller sees of the screen and its popups: taps and answers come out
 * as observables, and only ITitleView also takes data, through Show.
 */
using R3;

namespace Solitaire.Title.Adapter;

public interface ITitleView
{
    Observable<Unit> OnTapStart { get; }

    Observable<Unit> OnTapExchange { get; }

    Observable<Unit> OnTapSettings { get; }

    Observable<Unit> OnTapOfferWall { get; }

    Observable<Unit> OnTapMission { get; }

    void Show(TitleViewModel model);

    void Hide();
}

public interface ILoginRewardAdCaller
{
    Observable<Unit> OnCallRewardAd { get; }
}

public interface ILogiinRewardConfirmationView
{
    Observable<Unit> OnNoMoreLoginReward { get; }
}

public interface IMissionCautionPopup
{
    Observable<Unit> OnNoMoreCaution { get; }
}
