/*
 * Connects the game screen, the debug view and the trap ad's events to the flows that handle them,
 * and then runs the start flow. Start makes all subscriptions first and ties them to the scene's
 * end. The start, both endings and the restart go through OrLeave, which loads the title when they
 * fail; the hint, undo, other tools and trap ads do not, so their failure leaves the game on
 * screen.
 */
using Engine.Hosting;
using Engine.Nodes;
using Engine.Scenes;
using Engine.Tasks;
using R3;
using Solitaire.Advertisement.Adapter;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.InGameKlondike.Adapter;

/// <summary>Binds the game screen to its flows and starts the game. No flow waits for an earlier one.</summary>
public sealed class InGameViewController(
    IInGameView view,
    IInGameDebugView debugView,
    ITrapAdCaller trapView,
    GameStartFlow start,
    GameToolFlows tools,
    GameTrapFlows traps,
    GameEndFlows ends,
    IUseHintInputPort hint,
    IDebugDomainInput debug,
    ILoadTitleSceneInputPort loadTitle,
    Scene scene) : IInitializable, IEntryPoint
{
    public void Initialize() => Log.Debug("InGameController init");

    public void Start()
    {
        Log.Debug("InGameController Start");
        Disposable.Combine(
            view.OnCloseVictory.Starts(() => OrLeave(ends.Clear())),
            view.OnGiveUp.Starts(() => OrLeave(ends.GiveUp())),
            view.OnUseHint.Runs(hint.Drive),
            view.OnUndoOne.Starts(tools.Undo),
            view.OnTrick.Starts(() => tools.WatchVideoFor(InGameRewardType.Trick)),
            view.OnShuffle.Starts(() => tools.WatchVideoFor(InGameRewardType.Shuffle)),
            view.OnAuto.Starts(tools.SwitchAuto),
            view.OnStartOver.Starts(() => OrLeave(tools.WatchVideoFor(InGameRewardType.StartOver))),
            debugView.OnDebug.Runs(debug.ClearGame),
            trapView.OnCallGameClearTrapAd.Starts(traps.ShowAtClear),
            trapView.OnCallGiveUpTrapAd.Starts(traps.ShowAtGiveUp),
            trapView.OnCloseTrapAd.Runs(traps.Close)).EndsWith(scene);
        // Runs after the binding, so input and ad events that arise during the start already have
        // their handlers.
        scene.Run(cancelToken => OrLeave(start.Run(cancelToken)));
    }

    /// <summary>A game that failed to start or to end takes no more input. The title leads back to its save.</summary>
    private async Task OrLeave(Task flow)
    {
        // The flow is already running when it arrives here; this only watches how it ends.
        try
        {
            await flow;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // Cancellation is filtered out above and passes through without loading the title.
            // Other failures are rethrown after it, so they still reach whoever runs the flow.
            loadTitle.Drive();
            throw;
        }
    }
}
