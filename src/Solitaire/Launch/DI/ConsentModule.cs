/*
 * Registers the consent and tracking objects for the root scope. Three settings sections are bound
 * to typed objects, the consent checkers and tracking tools become singletons, and the launcher is
 * a kept-alive node. A renamed section must be renamed here too, since sections are found by these
 * strings.
 */
using Engine.Scenes;
using Microsoft.Extensions.Configuration;
using OV.Launcher.PTT;
using OV.Launcher.TrackingTools;
using Solitaire.Launch.Presentation;

namespace Solitaire.Launch.DI;

public sealed class ConsentModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Settings("Developer", settings => settings.Get<PrivacyTrackingDeveloperInfo>())
        .Settings("Mediation", settings => settings.Get<MaxSdkSettings>())
        .Settings("Attribution", settings => settings.Get<TenjinSettings>())
        .Singleton<MaxCmp>()
        .Singleton<TenjinCmpStatusChecker>()
        .Singleton<AdMobPrivacyTrackingTool>()
        .Singleton<FacebookPrivacyTrackingTool>()
        .Singleton<GameAnalyticsPrivacyTrackingTool>()
        .Singleton<MaxPrivacyTrackingTool>()
        .Singleton<TenjinPrivacyTrackingTool>()
        .Node<OVLauncher>(keepAlive: true);
}
