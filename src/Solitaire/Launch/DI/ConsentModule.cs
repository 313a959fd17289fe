using Engine.Scenes;
using OV.Launcher.PTT;
using OV.Launcher.TrackingTools;
using Solitaire.Launch.Presentation;

namespace Solitaire.Launch.DI;

public sealed class ConsentModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Settings<PrivacyTrackingDeveloperInfo>("Developer")
        .Settings<MaxSdkSettings>("Mediation")
        .Settings<TenjinSettings>("Attribution")
        .Singleton<MaxCmp>()
        .Singleton<TenjinCmpStatusChecker>()
        .Singleton<AdMobPrivacyTrackingTool>()
        .Singleton<FacebookPrivacyTrackingTool>()
        .Singleton<GameAnalyticsPrivacyTrackingTool>()
        .Singleton<MaxPrivacyTrackingTool>()
        .Singleton<TenjinPrivacyTrackingTool>()
        .Node<OVLauncher>(keepAlive: true);
}
