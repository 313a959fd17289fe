/*
 * Registers the ad feature in one scope, from the outside in: the SDK module with its settings,
 * the views that talk to the SDKs, the adapters between views and domain, and the use cases. A
 * call runs the other way, from a use case through its output port to a presenter and on to a
 * view. Singletons matter here because several of these classes keep state between calls.
 */
using Engine.Scenes;
using Microsoft.Extensions.Configuration;
using Sdks.Ads;
using Solitaire.Advertisement.Adapter;
using Solitaire.Advertisement.Domain;
using Solitaire.Advertisement.Presentation;
using Solitaire.Advertisement.Presentation.InHouse;

namespace Solitaire.Advertisement.DI;

/// <summary>The ads of the whole run. The trap and the in-game video belong to the game scene's scope.</summary>
public sealed class AdvertisementModule : IScopeModule
{
    public void Configure(ScopeBuilder builder)
    {
        // Each configuration section is bound to its own settings record. Get returns null for a
        // section that does not exist, so the names here must match the configuration's keys.
        builder.Install<AdSdksModule>()
            .Settings("Ads:Max", settings => settings.Get<MaxAdViewSettings>())
            .Settings("Ads:Aps", settings => settings.Get<ApsAdUnit>())
            .Settings("Ads:Admob", settings => settings.Get<AdmobSettings>())
            .Settings("Ads:Adgen", settings => settings.Get<AdgenSettings>())
            .Settings("Ads:InHouse", settings => settings.Get<InHouseAdSettings>());

        // The views hold the ads themselves, such as AdmobView's two units and the slot in each Ad
        // Generation view. A second instance would not know what the first has loaded or shown.
        builder.Node<MaxAdView>(keepAlive: true)
            .Node<MBBPresenter>(keepAlive: true)
            .Node<OVADManager>(keepAlive: true)
            .Singleton<AdmobView>()
            .Singleton<AdgenRectangleView>()
            .Singleton<AdgenTrapView>()
            .Singleton<NetworkManager>()
            .Singleton<OVAdCode>();

        // MaxAdController is the entry point among these: its Start subscribes to the app's pause
        // events.
        builder.Singleton<MaxAdController>()
            .Singleton<MaxAdPresenter>()
            .Singleton<AdmobPresenter>()
            .Singleton<AdgenPresenter>()
            .Singleton<InHouseAdPresenter>()
            .Singleton<OVPresenter>()
            .Singleton<UserAdStatusRepository>();

        // ShowRectangle remembers the network it drew, so the screen's Drive and Stop must reach
        // the same instance.
        builder.Singleton<InitializeOV>()
            .Singleton<InitializeAdjust>()
            .Singleton<InitializeExchangeIds>()
            .Singleton<InitializeMaxAd>()
            .Singleton<InitializeAdmob>()
            .Singleton<InitializeAdgen>()
            .Singleton<InitializeInHouseAd>()
            .Singleton<GetUserAdStatus>()
            .Singleton<ShowAppOpenAds>()
            .Singleton<ShowAoaAtFirst>()
            .Singleton<ShowInHouseAd>()
            .Singleton<ShowBanner>()
            .Singleton<ShowRectangle>()
            .Singleton<ShowGameStartingInterstitial>()
            .Singleton<ShowUndoInterstitial>()
            .Singleton<ShowResultInterstitial>()
            .Singleton<ShowExchangeInterstitial>()
            .Singleton<ShowLoginReward>()
            .Singleton<ShowSuccessReward>()
            .Singleton<ShowOmikujiReward>()
            .Singleton<UpdateLoginRewardAt>();
    }
}
