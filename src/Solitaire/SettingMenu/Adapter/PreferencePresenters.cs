/*
 * Passes the output of the preference use cases on to the background view, the sound player and
 * the vibration switch, keeping no settings of its own.
 */
using Solitaire.InGameKlondike.Presentation;
using Solitaire.Launch.Adapter;
using Solitaire.SettingMenu.Domain;

namespace Solitaire.SettingMenu.Adapter;

public sealed class BackgroundPresenter(IBackgroundView view) : ISetBgThemeOutputPort, IShowBgOutput
{
    public void SetIndex(int themeIndex) => view.Show(themeIndex);

    public void ShowOutGame(int themeIndex) => view.ShowOutGame(themeIndex);

    public void ShowInGame(int themeIndex) => view.ShowInGame(themeIndex);
}

public sealed class SoundPresenter(ISoundPlayer player) : ISoundPresenter
{
    public void PlayBgm(string id) => player.Play(id);

    public void PauseBgm() => player.Pause();

    public void Restart() => player.Restart();
}

public sealed class VibrationPresenter : ISetVibrationOutput
{
    /// <summary>
    /// The flag is static, so the choice holds beyond the scene in which it was made.
    /// </summary>
    public void Set(bool enable) => VibrationManager.IsVibrate = enable;
}
