/*
 * Installs the shared preferences outside the settings scene's own scope, so that other scenes can
 * use them.
 */
using Engine.Scenes;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.SettingMenu.DI;

public sealed class SettingMenuModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Install<PreferencesModule>()
        .Scene<SettingMenuLifetimeScope>(SceneNames.SettingMenu);
}
