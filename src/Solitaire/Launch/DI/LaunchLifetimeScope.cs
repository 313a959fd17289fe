using Engine.Scenes;
using OV.PointSystem;
using Sdks.Tracking;
using Solitaire.Advertisement.DI;
using Solitaire.Analytics.DI;
using Solitaire.Common.DI;
using Solitaire.Exchange.DI;
using Solitaire.GiftCodeList.DI;
using Solitaire.InGameKlondike.DI;
using Solitaire.Mission.DI;
using Solitaire.OfferWall.DI;
using Solitaire.PointHistory.DI;
using Solitaire.Result.DI;
using Solitaire.SceneManagement.DI;
using Solitaire.SettingMenu.DI;
using Solitaire.Title.DI;

namespace Solitaire.Launch.DI;

/// <summary>The root scope: the objects that live for the whole run, and the scenes that can be loaded.</summary>
/// <remarks>Entry points start in this order, so the start-up's come before the ads'.</remarks>
public sealed class LaunchLifetimeScope : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Install<TrackingSdksModule>()
        .Install<ConsentModule>()
        .Install<AnalyticsModule>()
        .Install<PointSystemModule>()
        .Install<ModelModule>()
        .Install<CommonModule>()
        .Install<SettingMenuModule>()
        .Install<SceneManagementModule>()
        .Install<SharedScreenModule>()
        .Install<MissionModule>()
        .Install<ExchangeModule>()
        .Install<GiftCodeListModule>()
        .Install<InGameModule>()
        .Install<TitleModule>()
        .Install<ResultModule>()
        .Install<PointHistoryModule>()
        .Install<OfferWallModule>()
        .Install<LaunchModule>()
        .Install<AdvertisementModule>();
}
