using Engine.Hosting;

namespace Solitaire.InGameKlondike.Board.States;

public interface IState<TContext, in TStates>
{
    /// <summary>True from the state's entry until another state is requested.</summary>
    bool CanUpdate { get; set; }

    bool HasTransitionalState(TStates stateEnum);

    void Enter();

    void Update();

    void Exit();
}

/// <summary>A value that a state can broadcast.</summary>
public abstract class StateSignal;

/// <summary>A state that acts on a context. Overrides call the base first.</summary>
public class StateBase<TContext, TStates>(TContext context) : IState<TContext, TStates>
{
    private readonly HashSet<TStates> _transitionalStates = [];

    public event Action<StateSignal>? OnCastSignal;

    public event Action? OnEnter;

    public event Action? OnExit;

    public bool CanUpdate { get; set; }

    protected TContext Context => context;

    public bool HasTransitionalState(TStates stateEnum) => _transitionalStates.Contains(stateEnum);

    /// <summary>Permits a request for that state while this one is current.</summary>
    public void AddTransitionalState(TStates stateEnum) => _transitionalStates.Add(stateEnum);

    public void CastSignal(StateSignal signal) => OnCastSignal?.Invoke(signal);

    public virtual void Enter()
    {
        Log.Debug(GetType().Name);
        OnEnter?.Invoke();
    }

    public virtual void Update()
    {
    }

    public virtual void Exit() => OnExit?.Invoke();
}
