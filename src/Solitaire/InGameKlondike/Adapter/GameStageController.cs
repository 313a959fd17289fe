using Engine.Hosting;
using Engine.Nodes;
using Engine.Scenes;
using Engine.Tasks;
using R3;
using Solitaire.InGameKlondike.Domain;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.SettingMenu.Domain;

namespace Solitaire.InGameKlondike.Adapter;

/// <summary>Turns what happens on the board into saves, the clock and the victory.</summary>
public sealed class GameStageController(
    IGameStage board,
    ITickGameTimeInputPort clock,
    IShowVictoryInputPort victory,
    ISaveGameInputPort saveGame,
    ISetVibrationInput vibration,
    Host host,
    Scene scene) : IInitializable
{
    public void Initialize() => Disposable.Combine(
        board.OnSuccess.Runs(victory.Drive),
        board.OnSave.Starts(game => saveGame.Drive(game.ToDto(), CancellationToken.None)),
        board.OnStartPlay.Runs(StartPlay),
        board.OnProgressAuto.Runs(BeginFinish),

        // The board saves only after a change, which would lose the time since the last move.
        host.OnPause.Where(isPaused => isPaused).Starts(_ => saveGame.Drive(CancellationToken.None))).EndsWith(scene);

    private void StartPlay()
    {
        clock.Drive();
        vibration.DriveByCurrent();
    }

    private void BeginFinish()
    {
        clock.Stop();
        victory.BeginFinish();
    }
}
