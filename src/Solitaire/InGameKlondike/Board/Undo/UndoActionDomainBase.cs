using Engine.Hosting;
using Engine.Storage;
using Solitaire.InGameKlondike.Domain.Undo;

namespace Solitaire.InGameKlondike.Board.Undo;

/// <summary>An undo log in one format. Every record and every undo ends in a save.</summary>
public interface IUndoActionDomain
{
    int AddCountInPlay { get; set; }

    /// <summary>Adopts a saved list; one of the other format gives an empty log.</summary>
    void SetActionList<T>(T actionList);

    /// <summary>The live list, or none when the format keeps another type.</summary>
    T? GetActionList<T>()
        where T : class;

    /// <summary>Reverses the newest record and drops it. One that does not fit the board is only dropped.</summary>
    void Execute();

    void AddDrawAction(string value);

    void AddMoveCardAction(string value);

    void AddMoveCardOpenAction(string value);

    void AddShuffleAction(ShuffleUndoDto dto);

    void AddTrickAction(TrickUndoDto dto);

    void Clear();
}

/// <summary>What the two formats share: all but how a record is kept in a <typeparamref name="TList"/>.</summary>
public abstract class UndoActionDomainBase<TList>(GameStage gameStage) : IUndoActionDomain
    where TList : class, new()
{
    private readonly UndoActionReverser _reverser = new(gameStage);

    public int AddCountInPlay { get; set; }

    protected TList List { get; private set; } = new();

    public void SetActionList<T>(T actionList) => List = actionList as TList ?? new TList();

    public T? GetActionList<T>()
        where T : class => List as T;

    public void Execute()
    {
        if (TakeNewest() is not var (key, value))
        {
            return;
        }

        if (!_reverser.TryReverse(key, value))
        {
            Log.Warning($"The undo record {key} \"{value}\" does not fit the board and was dropped.");
        }

        gameStage.GameViewModel.UseundoCount++;
        gameStage.Save();
    }

    public void AddDrawAction(string value) => Record(UndoActionKeyNames.Draw, value);

    public void AddMoveCardAction(string value) => Record(UndoActionKeyNames.MoveCard, value);

    public void AddMoveCardOpenAction(string value) => Record(UndoActionKeyNames.MoveCardOpen, value);

    public void AddShuffleAction(ShuffleUndoDto dto) => Record(UndoActionKeyNames.Shuffle, Json.Write(dto));

    public void AddTrickAction(TrickUndoDto dto) => Record(UndoActionKeyNames.Trick, Json.Write(dto));

    public virtual void Clear() => List = new TList();

    protected abstract void Append(string key, string value);

    protected abstract (string Key, string Value)? TakeNewest();

    private void Record(string key, string value)
    {
        Append(key, value);
        gameStage.Save();
    }
}
