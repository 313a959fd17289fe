using Engine.Scenes;
using Solitaire.SettingMenu.Adapter;
using Solitaire.SettingMenu.Domain;

namespace Solitaire.SettingMenu.DI;

/// <summary>The settings that other screens apply too: background, music and vibration.</summary>
public sealed class PreferencesModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Singleton<BackgroundPresenter>()
        .Singleton<SoundPresenter>()
        .Singleton<VibrationPresenter>()
        .Scoped<ShowBg>()
        .Scoped<SetBgTheme>()
        .Scoped<SetBgm>()
        .Singleton<SetVibration>();
}
