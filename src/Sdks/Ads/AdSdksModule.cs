/*
 * Registers the local ad SDKs as one shared instance each, and binds the section named by
 * AdScript.Section to the AdScript settings.
 */
using Engine.Scenes;
using Microsoft.Extensions.Configuration;
using Sdks.Ads.Samples;

namespace Sdks.Ads;

/// <summary>The stand-ins of the ad SDKs.</summary>
public sealed class AdSdksModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Settings(AdScript.Section, settings => settings.Get<AdScript>())
        .Singleton<LocalMediationSdk>()
        .Singleton<LocalHeaderBiddingSdk>()
        .Singleton<LocalRectangleNetworkSdk>()
        .Singleton<LocalRectanglePlugin>();
}
