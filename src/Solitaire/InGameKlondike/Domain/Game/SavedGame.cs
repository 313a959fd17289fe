using Riok.Mapperly.Abstractions;
using Solitaire.InGameKlondike.Domain.Undo;
using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Game;

/// <summary>Carries a game between the board's view model, the stored record and the live entity.</summary>
[Mapper(RequiredMappingStrategy = RequiredMappingStrategy.None)]
public static partial class SavedGame
{
    private const char OldUndoSeparator = '+';

    public static InGameDto ToDto(this SolitaireGameViewModel board) => CopyFields(board) with
    {
        UndoActionListString = board.UndoActionList.ToJson(),
        OldUndoListKeys = string.Join(OldUndoSeparator, board.OldUndoList.Keys),
        OldUndoListValues = string.Join(OldUndoSeparator, board.OldUndoList.Values),
    };

    public static SolitaireGameViewModel ToViewModel(
        this InGameDto saved, int cardTheme = 0, int cardNumberTheme = 0, int bgTheme = 0)
    {
        var board = CopyFields(saved);
        (board.CardTheme, board.CardNumberTheme, board.BgTheme) = (cardTheme, cardNumberTheme, bgTheme);
        board.UndoActionList = UndoActionData.FromJson(saved.UndoActionListString);
        var keys = saved.OldUndoListKeys == "" ? [] : saved.OldUndoListKeys.Split(OldUndoSeparator);
        foreach (var (key, value) in keys.Zip(saved.OldUndoListValues.Split(OldUndoSeparator)))
        {
            board.OldUndoList[key] = value;
        }

        return board;
    }

    /// <summary>
    /// Overwrites the game with a board's record, except for what outlasts a board: the counts of games, and automatic
    /// moves that were paid for before a start over.
    /// </summary>
    public static void TakeBoard(this InGameEntity game, InGameDto board) => InGameService.Transfer(
        board with
        {
            GameCount = game.GameCount,
            ClearCount = game.ClearCount,
            GiveupCount = game.GiveupCount,
            IsAlreadyUseAuto = game.IsAlreadyUseAuto || board.IsAlreadyUseAuto,
        },
        game);

    [MapperIgnoreTarget(nameof(InGameDto.OldUndoListKeys))]
    [MapperIgnoreTarget(nameof(InGameDto.OldUndoListValues))]
    private static partial InGameDto CopyFields(SolitaireGameViewModel board);

    private static partial SolitaireGameViewModel CopyFields(InGameDto saved);
}
