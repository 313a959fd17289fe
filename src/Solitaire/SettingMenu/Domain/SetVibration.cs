/*
 * Saves the vibration choice and then applies it; DriveByCurrent applies the player's present
 * choice without saving.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.SettingMenu.Domain;

public interface ISetVibrationInput
{
    Task Drive(bool enable, CancellationToken cancelToken);

    void DriveByCurrent();
}

public interface ISetVibrationOutput
{
    void Set(bool enable);
}

/// <summary>Stores and applies the choice of vibration.</summary>
public sealed class SetVibration(PlayerStatusEntity player, ISavePlayerStatusInput save, ISetVibrationOutput output)
    : ISetVibrationInput
{
    public async Task Drive(bool enable, CancellationToken cancelToken)
    {
        // An unchanged value is not filtered out, so each call saves and applies, even true after
        // true.
        player.VibrationOn = enable;
        await save.Drive(cancelToken);
        DriveByCurrent();
    }

    public void DriveByCurrent() => output.Set(player.VibrationOn);
}
