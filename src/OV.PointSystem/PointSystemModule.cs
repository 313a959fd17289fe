/*
 * Binds the "PointSystem" configuration section to the settings and registers OVPointSystem as a
 * single shared instance.
 */
using Engine.Scenes;
using Microsoft.Extensions.Configuration;

namespace OV.PointSystem;

public sealed class PointSystemModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Settings("PointSystem", settings => settings.Get<OVPointSystemSettings>())
        .Singleton<OVPointSystem>();
}
