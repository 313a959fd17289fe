/*
 * Prepares the board while the starting interstitial runs, then begins play once both are done.
 * Run starts the ad without waiting, creates the game, shows the screen and sends the start
 * events, and only then awaits the ad.
 */
using Engine.Tasks;
using Solitaire.Advertisement.Domain;
using Solitaire.Analytics.Domain;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.Launch.Domain;
using Solitaire.SettingMenu.Domain;

namespace Solitaire.InGameKlondike.Adapter;

/// <summary>Opens the game scene. The cards are laid out behind a due interstitial; play waits for it.</summary>
public sealed class GameStartFlow(
    IShowBgInput background,
    IShowGameStartingInterstitialInput interstitial,
    IShowLoadingInputPort loading,
    ICreateGameInputPort createGame,
    IShowInGameInputPort showScreen,
    ISendCpeEventInput cpe,
    ISendAnalyticsEventInputPort analytics,
    IPlayGameInput play,
    IShowBannerInputPort banner,
    IDebugDomainInput debug)
{
    public async Task Run(CancellationToken cancelToken)
    {
        background.DriveForInGame();
        // Not awaited here, so the game is created while the ad is up. A failure of the ad
        // surfaces at the later await.
        var ad = ShowInterstitial(cancelToken);
        loading.Drive();
        await createGame.Drive(cancelToken);
        showScreen.Drive();
        await cpe.DriveAtStart(cancelToken);
        await analytics.SendStageStart(cancelToken);
        await analytics.SendGameStart(cancelToken);

        await ad;
        // Play comes after the ad, so that the player does not start behind it.
        play.Drive();
        loading.Stop();
        banner.DriveAtInGame();
        debug.ShowEasyGameInterval();
    }

    private async Task ShowInterstitial(CancellationToken cancelToken)
    {
        // Reply.To turns the done callback into an awaited bool; the watch event is sent only when
        // it is true.
        if (await Reply.To<bool>(done => interstitial.Drive(done, cancelToken).Forget(), cancelToken))
        {
            await analytics.SendWatchIvStart(cancelToken);
        }
    }
}
