/*
 * Registers the analytics entities, repositories, use cases, gateways and SDK clients, each as a
 * singleton, so that one scope shares their state. The data stores, the SDK interfaces and the
 * attribution settings that their constructors take are not named here, so the container must get
 * them from another registration.
 */
using Engine.Scenes;
using Solitaire.Analytics.Adapter;
using Solitaire.Analytics.Domain;

namespace Solitaire.Analytics.DI;

public sealed class AnalyticsModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Singleton<AnalyticsEntity>()
        .Singleton<CpeEntity>()
        .Singleton<GameAnalyticsRemoteConfigEntity>()
        .Singleton<AnalyticsRepository>()
        .Singleton<LoadAnalyticsEntity>()
        .Singleton<SendGameAnalyticsEvent>()
        .Singleton<GameAnalysisGateway>()
        .Singleton<GameAnalyticsWrapper>()
        .Singleton<GaRemoteConfigDomain>()
        .Singleton<SetCustomDimension>()
        .Singleton<CustomDimensionGateway>()
        .Singleton<CustomDimensionClient>()
        .Singleton<CpeRepository>()
        .Singleton<LoadCpe>()
        .Singleton<SendCpeEvent>()
        .Singleton<InitializeCpe>()
        .Singleton<SetCustomUserId>()
        .Singleton<TenjinEventSender>()
        .Singleton<InitializeTenjin>()
        .Singleton<TenjinInitializer>();
}
