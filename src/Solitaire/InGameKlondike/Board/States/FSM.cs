namespace Solitaire.InGameKlondike.Board.States;

/// <summary>A state machine whose requests queue up: each <see cref="Update"/> makes at most one transition.</summary>
public sealed class FSM<TContext, TStates>
    where TStates : struct, Enum
{
    private readonly Dictionary<TStates, StateBase<TContext, TStates>> _stateBehaviours = [];
    private readonly HashSet<TStates> _transitionalFromAnyState = [];
    private readonly Queue<TStates> _nextStates = new();
    private bool _isAlreadyFirstState;

    public TStates CurrentState { get; private set; }

    public IState<TContext, TStates>? CurrentStateBehaviour => GetState(CurrentState);

    /// <summary>Whether a requested state waits for the next update.</summary>
    public bool HasNextState => _nextStates.Count > 0;

    public void AddState(
        TStates stateEnum, StateBase<TContext, TStates> stateBehaviour, bool canTransitionFromAnyState = false)
    {
        if (canTransitionFromAnyState)
        {
            AddStateFromAnyStates(stateEnum);
        }

        _stateBehaviours.Add(stateEnum, stateBehaviour);
    }

    public void AddStateFromAnyStates(params TStates[] states) => _transitionalFromAnyState.UnionWith(states);

    public IState<TContext, TStates>? GetState(TStates stateEnum) => _stateBehaviours.GetValueOrDefault(stateEnum);

    /// <summary>Requests a state. One that is unknown or, after the first request, not permitted is ignored.</summary>
    public void Send(TStates stateEnum)
    {
        var isPermitted = !_isAlreadyFirstState
            || _transitionalFromAnyState.Contains(stateEnum)
            || CurrentStateBehaviour?.HasTransitionalState(stateEnum) == true;
        if (isPermitted && _stateBehaviours.ContainsKey(stateEnum))
        {
            _isAlreadyFirstState = true;
            CurrentStateBehaviour?.CanUpdate = false;
            _nextStates.Enqueue(stateEnum);
        }
    }

    /// <summary>Enters the next requested state or, when none is waiting, updates the current one.</summary>
    public void Update()
    {
        if (_nextStates.Count == 0)
        {
            CurrentStateBehaviour?.Update();
            return;
        }

        CurrentStateBehaviour?.Exit();
        CurrentState = _nextStates.Dequeue();
        var entered = _stateBehaviours[CurrentState];
        entered.Enter();
        entered.CanUpdate = true;
    }
}
