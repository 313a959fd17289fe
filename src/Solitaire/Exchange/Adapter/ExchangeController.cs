/*
 * Runs the exchange screen: Start binds the view's buttons and begins Show, which loads the day's
 * total, refreshes the balance and fills the view behind the loading screen. Exchange places an
 * order, reports it to analytics, shows an interstitial and ends with Show again, so the screen
 * displays the new balance.
 */
using Engine.Nodes;
using Engine.Scenes;
using Engine.Tasks;
using Solitaire.Advertisement.Domain;
using Solitaire.Analytics.Domain;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Domain;
using Solitaire.SceneManagement.Domain;
using Solitaire.SettingMenu.Domain;
using Solitaire.StoreReviewRequester;

namespace Solitaire.Exchange.Adapter;

/// <summary>The steps of the exchange screen. None can be cancelled: spent points must be counted.</summary>
public sealed class ExchangeController(
    Scene scene,
    IExchangeView view,
    IShowExchangeInputPort showExchange,
    IExchangeTicketInputPort exchangeTicket,
    IGetTicketInputPort getTickets,
    ILoadUserExchange loadUserExchange,
    ISaveUserExchange saveUserExchange,
    IShowLoadingInputPort loading,
    IShowBgInput background,
    IShowBannerInputPort banner,
    IShowExchangeInterstitialInputPort interstitial,
    ISendAnalyticsEventInputPort events,
    IRequestStoreReviewInput storeReview,
    ILoadTitleSceneInputPort loadTitle,
    ILoadGiftCodeListSceneInputPort loadGiftCodes) : IEntryPoint
{
    public void Start()
    {
        view.OnBack.Runs(loadTitle.Drive).EndsWith(scene);
        view.OnGiftCode.Runs(loadGiftCodes.Drive).EndsWith(scene);
        view.OnExchange.Starts(order => Exchange(order.ExchangeInfoId, order.Points)).EndsWith(scene);
        Show().Forget();
    }

    private async Task Show()
    {
        // The one step tied to the scene's lifetime; the steps after it pass
        // CancellationToken.None.
        await loadUserExchange.Drive(scene.Lifetime);
        background.DriveForOutGame();
        loading.Drive();
        banner.Drive();
        // The balance is read even if ShouldSyncData is false, and before showExchange, which
        // displays it.
        await getTickets.Drive(CancellationToken.None, must: true);
        await showExchange.Drive(CancellationToken.None);
        loading.Stop();
    }

    private async Task Exchange(int exchangeInfoId, int amount)
    {
        loading.Drive();
        // False covers a brand out of stock, too few points and a failed spend. The screen is then
        // left as it was, without a refresh.
        if (!await exchangeTicket.Drive(exchangeInfoId, amount, CancellationToken.None))
        {
            await events.SendNoGift(exchangeInfoId, CancellationToken.None);
            loading.Stop();
            return;
        }

        saveUserExchange.Drive(CancellationToken.None).Forget();
        await events.SendPointExchange(exchangeInfoId, amount, CancellationToken.None);
        await interstitial.Drive(CancellationToken.None);
        await events.SendWatchIvExchange(CancellationToken.None);
        storeReview.Drive();
        // Show also stops the loading screen that was started at the top of this method.
        await Show();
    }
}
