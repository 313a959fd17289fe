/*
 * Saves a newly chosen background and then shows it; DriveByCurrent shows the player's present one
 * without saving.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.SettingMenu.Domain;

public interface ISetBgThemeInputPort
{
    Task Drive(int index, CancellationToken cancelToken);

    void DriveByCurrent();
}

public interface ISetBgThemeOutputPort
{
    void SetIndex(int themeIndex);
}

/// <summary>Stores and shows the choice of background.</summary>
public sealed class SetBgTheme(PlayerStatusEntity player, ISavePlayerStatusInput save, ISetBgThemeOutputPort output)
    : ISetBgThemeInputPort
{
    public async Task Drive(int index, CancellationToken cancelToken)
    {
        // Choosing the current theme again neither saves nor redraws.
        if (index != player.BgThemeIndex)
        {
            player.BgThemeIndex = index;
            await save.Drive(cancelToken);
            // Runs after the save has finished, so the picture changes only then.
            DriveByCurrent();
        }
    }

    public void DriveByCurrent() => output.SetIndex(player.BgThemeIndex);
}
