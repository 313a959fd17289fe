/*
 * Checks when FSM acts on a request and which requests it accepts. The states write each enter and
 * exit into one shared list, so the order of the transitions can be compared. Send only queues a
 * request, and the change happens in a later Update.
 */
using Solitaire.InGameKlondike.Board.States;

namespace Solitaire.Tests.InGameKlondike.Board;

public sealed class FSMTests
{
    private readonly FSM<List<string>, GameStageStates> _fsm = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void Requests_are_served_one_per_update_in_their_order()
    {
        Add(GameStageStates.Idle, fromAnyState: true);
        Add(GameStageStates.Play, fromAnyState: true);

        _fsm.Send(GameStageStates.Idle);
        _fsm.Send(GameStageStates.Play);
        _fsm.Update();
        Assert.Equal(["enter Idle"], _calls);

        _fsm.Update();
        Assert.Equal(["enter Idle", "exit Idle", "enter Play"], _calls);
    }

    [Theory]
    [InlineData(GameStageStates.Play, GameStageStates.Play)]
    [InlineData(GameStageStates.Result, GameStageStates.Idle)]
    [InlineData(GameStageStates.Create, GameStageStates.Idle)]
    public void After_the_first_request_only_permitted_ones_count(GameStageStates request, GameStageStates reached)
    {
        // Idle permits Play alone, and Create is not even added, so requests for Result and Create
        // must both leave the machine in Idle.
        Add(GameStageStates.Idle).AddTransitionalState(GameStageStates.Play);
        Add(GameStageStates.Play);
        Add(GameStageStates.Result);
        // None uses up no turn. If it did, the first Update would serve it, the second would enter
        // Idle, and the Play case would not reach Play.
        _fsm.Send(GameStageStates.None);
        _fsm.Send(GameStageStates.Idle);
        _fsm.Update();

        _fsm.Send(request);
        _fsm.Update();

        Assert.Equal(reached, _fsm.CurrentState);
    }

    private StateBase<List<string>, GameStageStates> Add(GameStageStates value, bool fromAnyState = false)
    {
        var state = new StateBase<List<string>, GameStageStates>(_calls);
        state.OnEnter += () => _calls.Add($"enter {value}");
        state.OnExit += () => _calls.Add($"exit {value}");
        _fsm.AddState(value, state, fromAnyState);
        return state;
    }
}
