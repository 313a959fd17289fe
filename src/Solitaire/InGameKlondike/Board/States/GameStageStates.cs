namespace Solitaire.InGameKlondike.Board.States;

/// <summary>The phases of a board: idle, prepare, play, and then result or give-up.</summary>
public enum GameStageStates
{
    None,
    Idle,
    Create,
    Prepare,
    Play,
    Result,
    GiveUp,
}

/// <summary>Keeps the board out of sight until there is a game.</summary>
public sealed class IdleState(GameStage context) : StateBase<GameStage, GameStageStates>(context)
{
    public override void Enter()
    {
        base.Enter();
        Context.Container.Active = false;
    }
}

/// <summary>Takes the board away.</summary>
public sealed class GiveUpState(GameStage context) : StateBase<GameStage, GameStageStates>(context)
{
    public override void Enter()
    {
        base.Enter();
        Context.GameViewModel.PlayFlag = 0;
        Context.GameViewModel.IsGameSuccess = false;
        Context.GestureAvailable = false;
        Context.Container.Active = false;
    }
}
