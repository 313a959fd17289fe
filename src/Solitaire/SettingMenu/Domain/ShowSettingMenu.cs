/*
 * Reads the player's choices, the app settings and the user id, and hands them to the output in
 * one call.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.SettingMenu.Domain;

public interface IShowSettingMenuInputPort
{
    void Drive();
}

public interface IShowSettingMenuOutputPort
{
    void Visualize(
        int bgmIndex,
        int bgThemeIndex,
        int cardThemeIndex,
        int cardNumTheme,
        bool vibrationOn,
        string guidlineText,
        bool isInReview,
        string nickName);
}

/// <summary>Gathers what the settings screen shows.</summary>
public sealed class ShowSettingMenu(
    IShowSettingMenuOutputPort output,
    PlayerStatusEntity player,
    UserEntity user,
    ExternalAppSettings settings) : IShowSettingMenuInputPort
{
    /// <summary>
    /// The first four arguments are all int and go by position, so swapping two would still compile
    /// and show the wrong choices. The name is built from the id: 42 gives xx42xx.
    /// </summary>
    public void Drive() => output.Visualize(
        player.BgmIndex,
        player.BgThemeIndex,
        player.CardThemeIndex,
        player.CardNumberThemeIndex,
        player.VibrationOn,
        settings.GuideLineText,
        settings.IsInReview,
        nickName: $"xx{user.UserId}xx");
}
