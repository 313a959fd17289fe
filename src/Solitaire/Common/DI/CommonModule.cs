/*
 * Registers the services that features share, among them push identity, the points journal and its
 * settling, tablet scaling and store review. The journal must stay a singleton: it keeps its
 * pending entry and the request in flight in memory, so a second instance would settle and save
 * from its own copy.
 */
using Engine.Scenes;
using Microsoft.Extensions.Configuration;
using Solitaire.Common.OvpsWrapper;
using Solitaire.Common.Points;
using Solitaire.Common.Push;
using Solitaire.Common.TrackingGuide;
using Solitaire.Localization;
using Solitaire.StoreReviewRequester;

namespace Solitaire.Common.DI;

public sealed class CommonModule : IScopeModule
{
    /// <summary>
    /// The last type is written with its namespace because the bare name would resolve here to the
    /// namespace Solitaire.StoreReviewRequester.
    /// </summary>
    public void Configure(ScopeBuilder builder) => builder
        .Settings("OneSignal", settings => settings.Get<OneSignalWrapperSettings>())
        .Singleton<OneSignalClient>()
        .Singleton<OneSignalRepository>()
        .Singleton<OneSignalDomain>()
        .Singleton<OneSignalWrapper>()
        .Singleton<FirebaseWrapper>()
        .Singleton<InitializeOvps>()
        .Singleton<GetAppInfo>()
        .Singleton<PointsJournalRepository>()
        .Singleton<PointsJournal>()
        .Singleton<SettlePoints>()
        .Singleton<SettleMissionProgress>()
        .Singleton<CanvasAdjusterModel>()
        .Node<TrackingGuidePopup>(keepAlive: true)
        .Scoped<TrackingGuideRepository>()
        .Scoped<TrackingGuideDomain>()
        .Singleton<LocalizationDomain>()
        .Singleton<RequestStoreReview>()
        .Singleton<RequestStoreReviewPresenter>()
        .Singleton<StoreReviewRequester.StoreReviewRequester>();
}
