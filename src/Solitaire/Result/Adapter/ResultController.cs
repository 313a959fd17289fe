/*
 * Wires up the result screen in Start and then opens it. Taps that leave the screen stop the
 * rectangle ad before loading the next scene. The reward runs in two parts: PlayVideo plays the
 * ad, and the ad view's own reward event starts PayReward. Both share the loading display, which
 * therefore may be started in one method and stopped in the other.
 */
using Engine.Nodes;
using Engine.Scenes;
using Engine.Tasks;
using R3;
using Solitaire.Advertisement.Adapter;
using Solitaire.Advertisement.Domain;
using Solitaire.Analytics.Domain;
using Solitaire.Common.Points;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;
using Solitaire.Result.Domain;
using Solitaire.SceneManagement.Domain;
using Solitaire.SettingMenu.Domain;

namespace Solitaire.Result.Adapter;

/// <summary>Runs the result screen: its rectangle ad, its ways on and the game-clear reward.</summary>
public sealed class ResultController(
    Scene scene,
    IResultView view,
    ISuccessRewardAdCaller rewardPopup,
    IMaxAdView adView,
    IShowResultInputPort showResult,
    IShowBgInput background,
    IShowLoadingInputPort loading,
    IShowBannerInputPort banner,
    IShowRectangleInputPort rectangle,
    IShowSuccessRewardInputPort video,
    MissionRecords records,
    PointsJournal journal,
    ISendAnalyticsEventInputPort analytics,
    ILoadTitleSceneInputPort loadTitle,
    ILoadInGameSceneInputPort loadGame,
    ILoadExchangeSceneInputPort loadExchange,
    ILoadMissionListSceneInputPort loadMissions,
    ILoadOfferWallSceneInputPort loadOfferWall) : IEntryPoint
{
    public void Start()
    {
        LeaveOn(view.OnTapHome, loadTitle.Drive);
        LeaveOn(view.OnTapRetry, loadGame.Drive);
        LeaveOn(view.OnTapExchange, loadExchange.Drive);
        LeaveOn(view.OnTapMission, loadMissions.Drive);
        // Passes this scene's name along, unlike the other ways out, whose loaders take no
        // argument.
        LeaveOn(view.OnTapOfferWall, () => loadOfferWall.Drive(SceneNames.Result));

        // The rectangle would lie over the reward popup, so it waits for that to close.
        var showedWithoutReward = view.OnShowed.Where(withReward => !withReward).AsUnitObservable();
        // Opened without a reward popup, the screen starts the rectangle at once; opened with one,
        // it does so on the popup's closing.
        showedWithoutReward.Merge(view.OnClosedRewardPopup).Runs(rectangle.Drive).EndsWith(scene);

        rewardPopup.OnCallRewardAd.Starts(() => PlayVideo(CancellationToken.None)).EndsWith(scene);
        adView.OnRewardedAdReceiveReward.Starts(() => PayReward(CancellationToken.None)).EndsWith(scene);
        // Runs after the subscriptions, so that OnShowed already has its listener when the view is
        // shown.
        Open().Forget();
    }

    /// <summary>
    /// Do comes before Runs, so the rectangle is stopped before the load begins.
    /// </summary>
    private void LeaveOn(Observable<Unit> tap, Action load) => tap.Do(_ => rectangle.Stop()).Runs(load).EndsWith(scene);

    private async Task Open()
    {
        background.DriveForInGame();
        // Bound to the scene's lifetime, so leaving cancels it; the banner is stopped once it has
        // finished.
        await showResult.Drive(scene.Lifetime);
        banner.Stop();
    }

    private async Task PlayVideo(CancellationToken cancelToken)
    {
        loading.Drive();
        // Awaited before the video, for the same mission id that PayReward pays out on.
        await records.EnsureOneOpen(MissionIds.SuccessRv, cancelToken);

        // After a reward the loading screen is the payout's to stop.
        if (!await adView.Play(video, cancelToken))
        {
            loading.Stop();
        }
    }

    private async Task PayReward(CancellationToken cancelToken)
    {
        loading.Drive();
        // The analytics event follows the payment, so a payment that throws is not reported as a
        // watched reward.
        await journal.Pay(PayoutReason.ClearReward, MissionIds.SuccessRv, cancelToken);
        await analytics.SendWatchRvResultClear(cancelToken);
        loading.Stop();
    }
}
