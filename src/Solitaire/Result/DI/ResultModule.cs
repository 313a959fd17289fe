/*
 * Ties the result scene's name to the scope that builds it, so that loading that scene creates the
 * view, its reward popup, the use cases and the controller together.
 */
using Engine.Scenes;
using Solitaire.Result.Adapter;
using Solitaire.Result.Domain;
using Solitaire.Result.Presentation;
using Solitaire.SceneManagement.Domain;
using Solitaire.Title.Presentation;

namespace Solitaire.Result.DI;

public sealed class ResultModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder.Scene<ResultLifetimeScope>(SceneNames.Result);
}

/// <summary>The scene that follows every finished game.</summary>
public sealed class ResultLifetimeScope : IScopeModule
{
    /// <summary>
    /// The popup comes after the view so that it lies in front of it.
    /// </summary>
    public void Configure(ScopeBuilder builder) => builder
        .Node<ResultView>()
        .Node<SuccessRewardConfirmationPopup>()
        .Singleton<ResultPresenter>()
        .Singleton<ShowResult>()
        .Singleton<LoadInGameScene>()
        .Singleton<LoadTitleScene>()
        .Singleton<LoadExchangeScene>()
        .Singleton<LoadMissionListScene>()
        .Singleton<LoadOfferWallScene>()
        .Singleton<ResultController>();
}
