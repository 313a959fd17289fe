using Engine.Scenes;

namespace OV.PointSystem;

public sealed class PointSystemModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Settings<OVPointSystemSettings>("PointSystem")
        .Singleton<OVPointSystem>();
}
