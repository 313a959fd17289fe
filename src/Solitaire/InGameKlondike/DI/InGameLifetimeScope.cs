/*
 * Registers the classes of the game scene with the engine's scope builder. InGameModule binds the
 * scene name to InGameLifetimeScope, whose Configure lists the scene's nodes and presenters, then
 * the single game actions, then the flows and controllers. GameStageLifetimeScope adds nothing to
 * them.
 */
using Engine.Scenes;
using Solitaire.Advertisement.Adapter;
using Solitaire.Advertisement.Domain;
using Solitaire.InGameKlondike.Adapter;
using Solitaire.InGameKlondike.Board;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.InGameKlondike.Domain.Tools;
using Solitaire.InGameKlondike.Presentation;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.InGameKlondike.DI;

public sealed class InGameModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder.Scene<InGameLifetimeScope>(SceneNames.InGame);
}

/// <summary>The game scene. Every game, resumed game and start over gets a new one.</summary>
public sealed class InGameLifetimeScope : IScopeModule
{
    public void Configure(ScopeBuilder builder)
    {
        // The board, the views and the camera and footer helpers are registered as nodes, the
        // presenters as singletons.
        builder
            .Node<CameraSizeUpdater>()
            .Node<GameStage>()
            .Node<InGameView>()
            .Node<InGameDebugView>()
            .Node<FooterAdjusterInSafeArea>()
            .Singleton<GameStagePresenter>()
            .Singleton<InGamePresenter>()
            .Singleton<TrapAdPresenter>();

        // Since each game gets a new scene, state that must outlast one game does not belong in
        // these classes. LoadResultScene alone is scoped instead of a singleton.
        builder
            .Singleton<GameEnd>()
            .Singleton<CreateGameForLocal>()
            .Singleton<ClearGameForLocal>()
            .Singleton<GiveUpGameForLocal>()
            .Singleton<StartOver>()
            .Singleton<SaveGame>()
            .Singleton<TickGameTime>()
            .Singleton<PlayGame>()
            .Singleton<SetGestureEnabled>()
            .Singleton<ShowInGame>()
            .Singleton<ShowVictory>()
            .Singleton<LockInGameView>()
            .Singleton<UndoOne>()
            .Singleton<UseHint>()
            .Singleton<UseTrick>()
            .Singleton<UseShuffle>()
            .Singleton<UseAuto>()
            .Singleton<IsAlreadyUseAuto>()
            .Singleton<DebugDomain>()
            .Singleton<ShowInGameRv>()
            .Singleton<ShowTrap>()
            .Scoped<LoadResultScene>();

        builder
            .Singleton<GameStartFlow>()
            .Singleton<GameToolFlows>()
            .Singleton<GameTrapFlows>()
            .Singleton<GameEndFlows>()
            .Singleton<GameStageController>()
            .Singleton<InGameViewController>();
    }
}

/// <summary>Reserved for a scope of the board's own. It registers nothing.</summary>
public sealed class GameStageLifetimeScope : IScopeModule
{
    /// <summary>
    /// Using this module changes nothing; GameStage itself is registered as a node of the game
    /// scene above.
    /// </summary>
    public void Configure(ScopeBuilder builder)
    {
    }
}
