/*
 * Connects the title's views to its use cases and runs the opening sequence. Start subscribes to
 * the taps and popup answers, tying each subscription to the scene, and then launches Open. Open
 * loads the profile, applies the stored settings, shows the title and walks through the notice and
 * the in-house ad one after the other. The login bonus takes two steps: PlayVideo plays the ad,
 * and PayReward claims the points when the ad view reports a reward.
 */
using Engine.Nodes;
using Engine.Scenes;
using Engine.Tasks;
using Solitaire.Advertisement.Adapter;
using Solitaire.Advertisement.Domain;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;
using Solitaire.SceneManagement.Domain;
using Solitaire.SettingMenu.Domain;
using Solitaire.Title.Domain;

namespace Solitaire.Title.Adapter;

/// <summary>Runs the title: the stored settings, the greeting popups, the ways on and the login bonus.</summary>
public sealed class TitleController(
    Scene scene,
    ITitleView view,
    ILoginRewardAdCaller loginRewardCaller,
    ILogiinRewardConfirmationView loginRewardView,
    IInformationPopup informationPopup,
    IMissionCautionPopup missionCautionPopup,
    IMaxAdView adView,
    IGetProfileInputPort getProfile,
    ISetBgThemeInputPort bgTheme,
    IShowBgInput background,
    ISetBgmInputPort bgm,
    ISetVibrationInput vibration,
    IShowTitleInputPort showTitle,
    IShowBannerInputPort banner,
    IShowInformationInput showInformation,
    IShowInHouseAdInputPort inHouseAd,
    IShowLoadingInputPort loading,
    IShowLoginRewardInputPort video,
    IClaimDailyVideoInput claimVideo,
    IUpdateNoMoreLoginRewardInputPort noMoreLoginReward,
    IUpdateNoMoreInformation noMoreInformation,
    IUpdateNoMoreMissionCautionInput noMoreMissionCaution,
    ILoadSettingMenuSceneInputPort loadSettings,
    ILoadInGameSceneInputPort loadGame,
    ILoadExchangeSceneInputPort loadExchange,
    ILoadOfferWallSceneInputPort loadOfferWall,
    ILoadMissionListSceneInputPort loadMissions) : IEntryPoint
{
    /// <summary>
    /// Subscribes before Open runs, so that no tap or popup answer raised during the opening
    /// sequence is missed.
    /// </summary>
    public void Start()
    {
        view.OnTapSettings.Runs(loadSettings.Drive).EndsWith(scene);
        view.OnTapStart.Runs(loadGame.Drive).EndsWith(scene);
        view.OnTapExchange.Runs(loadExchange.Drive).EndsWith(scene);
        view.OnTapOfferWall.Runs(() => loadOfferWall.Drive(SceneNames.Title)).EndsWith(scene);
        view.OnTapMission.Runs(loadMissions.Drive).EndsWith(scene);
        loginRewardCaller.OnCallRewardAd.Starts(PlayVideo).EndsWith(scene);
        loginRewardView.OnNoMoreLoginReward.Runs(noMoreLoginReward.Drive).EndsWith(scene);
        // The payout hangs on the ad view's reward event and not on the result of Play, which only
        // decides who stops the loading screen.
        adView.OnRewardedAdReceiveReward.Starts(PayReward).EndsWith(scene);
        informationPopup.OnNoMoreInformation.Runs(noMoreInformation.Drive).EndsWith(scene);
        missionCautionPopup.OnNoMoreCaution.Runs(noMoreMissionCaution.Drive).EndsWith(scene);
        scene.Run(Open);
    }

    private async Task Open(CancellationToken cancelToken)
    {
        // Must finish first: it overwrites the live player's data, from which showTitle takes the
        // statistics and popup decisions.
        await getProfile.Drive(cancelToken);
        bgTheme.DriveByCurrent();
        background.DriveForOutGame();
        bgm.DriveByCurrent();
        vibration.DriveByCurrent();
        showTitle.Drive();
        banner.Drive();
        // Waits until the player has closed the notice, so the in-house ad does not start while it
        // is open.
        await showInformation.Drive(cancelToken);
        await inHouseAd.Drive(cancelToken);
    }

    /// <summary>
    /// Raises the loading screen for the video and takes it down again only if Play returns false.
    /// </summary>
    private async Task PlayVideo()
    {
        loading.Drive();

        // After a reward the loading screen is the payout's to stop.
        if (!await adView.Play(video, CancellationToken.None))
        {
            loading.Stop();
        }
    }

    private async Task PayReward()
    {
        loading.Drive();
        // The claim gets no cancellation token of the scene, so leaving the title does not cancel
        // it through one.
        await claimVideo.Drive(CancellationToken.None);
        loading.Stop();
    }
}
