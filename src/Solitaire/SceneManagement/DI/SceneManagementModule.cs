/*
 * Registers the chain that turns a request into a load: the signal from LoadTitleScene passes
 * through SceneLoaderPresenter to SceneLoader.
 */
using Engine.Scenes;
using Solitaire.SceneManagement.Adapter;
using Solitaire.SceneManagement.Domain;
using Solitaire.SceneManagement.Presentation;

namespace Solitaire.SceneManagement.DI;

public sealed class SceneManagementModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Singleton<SceneLoader>()
        .Singleton<SceneLoaderPresenter>()
        .Scoped<LoadTitleScene>();
}
