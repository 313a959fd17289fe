using Engine.Scenes;
using Solitaire.Analytics.Domain;

namespace Solitaire.Analytics.DI;

public sealed class AnalyticsModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Singleton<AnalyticsEntity>()
        .Singleton<CpeEntity>()
        .Singleton<GameAnalyticsRemoteConfigEntity>();
}
