using Engine.Scenes;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Launch.DI;

/// <summary>An empty title scene. Delete this file when the real one is registered.</summary>
public sealed class PassThroughs : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder.Scene<Empty>(SceneNames.Title);

    private sealed class Empty : IScopeModule
    {
        public void Configure(ScopeBuilder builder)
        {
        }
    }
}
