/*
 * Lists what the settings scene is built from: the screen, its popups, the use cases and the
 * controller that binds them. The setters for background, music and vibration are not among them,
 * since PreferencesModule registers those for other screens too.
 */
using Engine.Scenes;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.SceneManagement.Domain;
using Solitaire.SettingMenu.Adapter;
using Solitaire.SettingMenu.Domain;
using Solitaire.SettingMenu.Presentation;
using Solitaire.TestFeature;

namespace Solitaire.SettingMenu.DI;

/// <summary>The settings scene. A popup is registered after the one that opens it, so that it lies in front.</summary>
public sealed class SettingMenuLifetimeScope : IScopeModule
{
    /// <summary>
    /// GameSettingsPopup stands before the four popups it opens, and AboutUsPopup before
    /// GuideLinePopup; a new popup goes after its opener.
    /// </summary>
    public void Configure(ScopeBuilder builder) => builder
        .Node<FooterAdjusterInSafeArea>()
        .Node<SettingMenuView>()
        .Node<GameSettingsPopup>()
        .Node<BgmSelectingPopup>()
        .Node<BgThemeSelectingPopup>()
        .Node<CardThemeSelectingPopup>()
        .Node<VibrationSettingPopup>()
        .Node<ConfirmRepairDataPopup>()
        .Node<AboutUsPopup>()
        .Node<GuideLinePopup>()
        .Scoped<SettingMenuPresenter>()
        .Scoped<ShowSettingMenu>()
        .Scoped<SetCardTheme>()
        .Scoped<SetCardNumberTheme>()
        .Scoped<RepairData>()
        .Scoped<SendTestCpeEvent>()
        .Scoped<LoadTitleScene>()
        .Scoped<LoadExchangeScene>()
        .Scoped<LoadGiftCodeListScene>()
        .Scoped<LoadPointHistoryScene>()
        .Singleton<SettingMenuController>();
}
