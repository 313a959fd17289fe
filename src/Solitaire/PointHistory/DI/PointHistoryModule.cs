/*
 * Registers the point-history scene and what its scope must supply. The controller takes the view,
 * the use case and the three scene loaders; the use case reaches the view through the presenter.
 */
using Engine.Scenes;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.PointHistory.Adapter;
using Solitaire.PointHistory.Domain;
using Solitaire.PointHistory.Presentation;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.PointHistory.DI;

public sealed class PointHistoryModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder.Scene<PointHistoryLifetimeScope>(SceneNames.PointHistory);
}

/// <summary>The point-history scene.</summary>
public sealed class PointHistoryLifetimeScope : IScopeModule
{
    /// <summary>
    /// The footer is registered as well because PointHistoryView asks for it in its constructor.
    /// </summary>
    public void Configure(ScopeBuilder builder) => builder
        .Node<PointHistoryView>()
        .Node<FooterAdjusterInSafeArea>()
        .Singleton<PointHistoryPresenter>()
        .Singleton<ShowPointHistory>()
        .Singleton<LoadExchangeScene>()
        .Singleton<LoadTitleScene>()
        .Singleton<LoadSettingMenuScene>()
        .Singleton<PointHistoryController>();
}
