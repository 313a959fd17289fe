using Solitaire.InGameKlondike.Domain;
using Solitaire.InGameKlondike.Domain.Undo;

namespace Solitaire.InGameKlondike.Board.Undo;

/// <summary>The board's undo log, in whichever format the game was begun in.</summary>
public sealed class UndoActionExecutor
{
    private readonly GameStage _gameStage;
    private IUndoActionDomain _domain;

    public UndoActionExecutor(GameStage gameStage)
    {
        _gameStage = gameStage;
        _domain = new UndoActionDomain(gameStage);
        gameStage.Deck.OnCastUndoAction += value => _domain.AddDrawAction(value);
        gameStage.OnCastUndoMoveCardAction += value => _domain.AddMoveCardAction(value);
        gameStage.OnCastUndoMoveCardOpenAction += value => _domain.AddMoveCardOpenAction(value);
        gameStage.OnCastUndoShuffleAction += dto => _domain.AddShuffleAction(dto);
        gameStage.OnCastUndoTrickAction += dto => _domain.AddTrickAction(dto);
    }

    public bool IsOld => _domain is OldUndoActionDomain;

    public int AddCountInPlay { get => _domain.AddCountInPlay; set => _domain.AddCountInPlay = value; }

    /// <summary>Starts an empty log.</summary>
    public void Initialize(bool isOld) =>
        _domain = isOld ? new OldUndoActionDomain(_gameStage) : new UndoActionDomain(_gameStage);

    public void Execute() => _domain.Execute();

    public void Clear() => _domain.Clear();

    public T? GetActionList<T>()
        where T : class => _domain.GetActionList<T>();

    public void SetActionList<T>(T actionList) => _domain.SetActionList(actionList);

    /// <summary>Continues the log of a saved game.</summary>
    public void ReadFrom(SolitaireGameViewModel game)
    {
        SetActionList<object>(IsOld ? game.OldUndoList : game.UndoActionList);
        AddCountInPlay = game.UndoCount;
    }

    /// <summary>Hands the log over by reference, so a save costs the same however long the game is.</summary>
    public void WriteTo(SolitaireGameViewModel game)
    {
        game.OldUndoList = GetActionList<OrderedDictionary<string, string>>() ?? game.OldUndoList;
        game.UndoActionList = GetActionList<UndoActionData>() ?? game.UndoActionList;
        game.UndoCount = AddCountInPlay;
    }
}
