using CsCheck;
using Engine.Tasks;
using Solitaire.Harness;
using Solitaire.InGameKlondike.Board.States;

namespace Solitaire.Tests.InGameKlondike.Board;

public sealed class RandomPlayTests
{
    /// <summary>The driver checks the piles after every frame, and the table checks every save.</summary>
    [Fact]
    public Task However_it_is_played_the_deck_stays_whole_and_undoing_everything_returns_the_first_deal() =>
        Gen.Select(Gen.Int, Gen.Bool, BoardAction.Any.Array[1, 150]).SampleAsync(PlayAndUndo, iter: 60, threads: 2);

    private static async Task PlayAndUndo(int seed, bool isEasy, BoardAction[] actions)
    {
        var deal = Deals.Shuffled(seed, isEasy, Deals.Settings());
        using var table = new Table();
        await table.Start(board => board.Prepare(deal, cardTheme: 0, cardNumberTheme: 0, bgTheme: 0));
        var firstDeal = await table.Look();

        foreach (var action in actions)
        {
            await table.Hand.Play(action, kind => Press(table, kind));
        }

        await table.Hand.Release();
        table.Do(board => board.StopAuto());
        await table.Wait(table.Board.ShuffleExecutor.IsRunning ? 2.5f : 0.25f);
        if (table.Board.CurrentState == GameStageStates.Result)
        {
            await table.Wait(11);
            Assert.Equal(1, table.Wins);
            return;
        }

        // A board that is laid out afresh shows where each card belongs.
        var played = await table.Look();
        var saved = table.Saved;
        saved.IsAuto = false;
        await table.Start(saved);
        Assert.Equal(await table.Look(), played);

        foreach (var _ in saved.UndoActionList.ParamList.ToList())
        {
            table.Do(board => board.UndoOne());
            await table.Hand.Frames(seed & 3);
        }

        Assert.Equal(firstDeal, await table.Look());
    }

    private static Task Press(Table table, BoardActionKind kind)
    {
        if (kind == BoardActionKind.Restart)
        {
            return table.Restart();
        }

        table.Do(kind switch
        {
            BoardActionKind.Undo => board => board.UndoOne(),

            // With no move to show, an alert would take the pointer for the rest of the run.
            BoardActionKind.Hint => table.Board.CheckHint() is null ? _ => { } : board => board.UseHint(),
            BoardActionKind.Trick => board => board.UseTrick(),
            BoardActionKind.Shuffle => board => board.UseShuffle().Forget(),
            _ when table.Board.GameViewModel.IsAuto => board => board.StopAuto(),
            _ => board => board.UseAuto(),
        });
        return Task.CompletedTask;
    }
}
