/*
 * Sends the player's background theme to the output, as either the menu picture or the game
 * picture.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.SettingMenu.Domain;

public interface IShowBgInput
{
    void DriveForOutGame();

    void DriveForInGame();
}

public interface IShowBgOutput
{
    void ShowOutGame(int themeIndex);

    void ShowInGame(int themeIndex);
}

/// <summary>Shows one of the two pictures of the player's background theme.</summary>
public sealed class ShowBg(PlayerStatusEntity player, IShowBgOutput output) : IShowBgInput
{
    /// <summary>
    /// The index is read at each call, so a theme changed since the last one is picked up.
    /// </summary>
    public void DriveForOutGame() => output.ShowOutGame(player.BgThemeIndex);

    public void DriveForInGame() => output.ShowInGame(player.BgThemeIndex);
}
