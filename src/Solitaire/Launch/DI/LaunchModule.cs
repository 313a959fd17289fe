/*
 * Registers the start-up use cases with their presenters, and the objects that answer server
 * failures. Use cases and presenters that belong to the launch are scoped, so LaunchPresenter
 * hides the loading screen when its scope disposes it; the failure handling and the controllers
 * are singletons. Entry points start in registration order, so reordering lines can change the
 * start-up.
 */
using Engine.Scenes;
using Solitaire.Launch.Adapter;
using Solitaire.Launch.Domain;
using Solitaire.Launch.Presentation;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.Launch.DI;

/// <summary>The start-up, and the root's answers to failures.</summary>
public sealed class LaunchModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Node<LaunchFailurePopup>()
        .Node<NetworkErrorPopup>(keepAlive: true)
        .Scoped<ShowShowLaunch>()
        .Scoped<LaunchPresenter>()
        .Scoped<ValidateAppVersion>()
        .Scoped<UpdateAppVersionPresenter>()
        .Singleton<CreateUser>()
        .Singleton<HandleGameServerError>()
        .Singleton<GameServerErrorPresenter>()
        .Singleton<FailureRecovery>()
        .Singleton<LaunchController>()
        .Singleton<GameServerErrorController>();
}
