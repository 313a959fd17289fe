using Engine.Scenes;

namespace Sdks.Tracking;

/// <summary>The stand-ins of the tracking SDKs and of the platform's consent bridges.</summary>
public sealed class TrackingSdksModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Singleton<EventFile>()
        .Singleton<LocalAnalyticsSdk>()
        .Singleton<LocalAttributionSdk>()
        .Singleton<LocalSocialSdk>()
        .Singleton<LocalNativePreferences>()
        .Singleton<LocalLaunchLink>();
}
