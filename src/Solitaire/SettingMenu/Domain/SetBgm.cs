/*
 * Saves a newly chosen track and then plays it; DriveByCurrent applies the player's present choice
 * without saving.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.SettingMenu.Domain;

public interface ISetBgmInputPort
{
    Task Drive(int index, CancellationToken cancelToken);

    void DriveByCurrent();
}

public interface ISoundPresenter
{
    void PlayBgm(string id);

    void PauseBgm();

    void Restart();
}

/// <summary>Stores and plays the choice of music.</summary>
public sealed class SetBgm(PlayerStatusEntity player, ISavePlayerStatusInput save, ISoundPresenter sound)
    : ISetBgmInputPort
{
    public async Task Drive(int index, CancellationToken cancelToken)
    {
        // Choosing the current track again does not reach the player, so the music is not started
        // anew.
        if (index != player.BgmIndex)
        {
            player.BgmIndex = index;
            await save.Drive(cancelToken);
            DriveByCurrent();
        }
    }

    public void DriveByCurrent()
    {
        // Below zero means silence: -1 pauses, while 0 plays the id that the player entity gives
        // for index 0.
        if (player.BgmIndex < 0)
        {
            sound.PauseBgm();
        }
        else
        {
            sound.PlayBgm(player.GetBgmIdAt(player.BgmIndex));
        }
    }
}
