/*
 * Registers the screen parts and services that scenes have in common. LaunchView is the one node
 * here without keepAlive; the background, loading screen, popups and toasts are all kept alive.
 * The loading and connection services are singletons, so all scenes share one loading presenter
 * and one connection check with a single timer.
 */
using Engine.Scenes;
using Solitaire.Launch.Adapter;
using Solitaire.Launch.Domain;
using Solitaire.Launch.Presentation;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.Launch.DI;

/// <summary>What every scene shares: background, music, loading screen, the simple root popups and the link toast.</summary>
public sealed class SharedScreenModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Node<LaunchView>()
        .Node<BackgroundView>(keepAlive: true)
        .Node<BlackFrames>(keepAlive: true)
        .Node<LoadingScreen>(keepAlive: true)
        .Node<GenericPopup>(keepAlive: true)
        .Node<AppVersionPopup>(keepAlive: true)
        .Node<NetworkDisconnectedPopup>(keepAlive: true)
        .Node<LinkFailureToast>(keepAlive: true)
        .Node<PaidPointsToast>(keepAlive: true)
        .Singleton<SoundPlayer>()
        .Singleton<LoadingPresenter>()
        .Singleton<ShowLoading>()
        .Singleton<NetworkConnectionObserver>()
        .Singleton<ShowDisconnected>();
}
