/*
 * Registers the title's services in two scopes. TitleModule registers the profile loader and ties
 * the title's scene name to TitleLifetimeScope, which lists the view, its popups and the services
 * of that scene. The constructors of those classes declare what they need, so a new dependency of
 * one of them must be registered here or in an enclosing scope.
 */
using Engine.Scenes;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.Omikuji.Presentation;
using Solitaire.SceneManagement.Domain;
using Solitaire.Title.Adapter;
using Solitaire.Title.Domain;
using Solitaire.Title.Presentation;

namespace Solitaire.Title.DI;

public sealed class TitleModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Singleton<GetProfile>()
        .Scene<TitleLifetimeScope>(SceneNames.Title);
}

/// <summary>The title scene. Its popups can be open together; a later one lies in front.</summary>
public sealed class TitleLifetimeScope : IScopeModule
{
    /// <summary>
    /// The order of the popup nodes is their depth: when TitleView shows both, the login bonus
    /// covers the mission caution, and the notice lies in front of them.
    /// </summary>
    public void Configure(ScopeBuilder builder) => builder
        .Node<TitleView>()
        .Node<FooterAdjusterInSafeArea>()
        .Node<EnterEnterOmikujiPopup>()
        .Node<MissionCautionPopup>()
        .Node<LoginRewardConfirmationPopup>()
        .Node<InformationPopup>()
        .Singleton<LoadInGameScene>()
        .Singleton<LoadSettingMenuScene>()
        .Singleton<LoadExchangeScene>()
        .Singleton<LoadOfferWallScene>()
        .Singleton<LoadMissionListScene>()
        .Singleton<UpdateNoMoreLoginReward>()
        .Singleton<UpdateNoMoreMissionCaution>()
        .Singleton<UpdateNoMoreInformation>()
        .Singleton<ShowTitleUsecase>()
        .Singleton<ShowInformation>()
        .Singleton<TitlePresenter>()
        .Singleton<TitleController>();
}
