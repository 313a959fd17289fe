using CsCheck;
using Engine.Tasks;
using Solitaire.Harness;
using Solitaire.InGameKlondike.Board;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Board.States;

namespace Solitaire.Tests.InGameKlondike.Board;

public sealed class RandomPlayTests
{
    private int _pointerActions;
    private int _changes;

    /// <summary>
    /// The driver checks the piles after every frame and the rules after every action, and the table checks every save.
    /// </summary>
    [Fact]
    public async Task However_it_is_played_the_board_keeps_the_rules_and_undoing_everything_returns_the_first_deal()
    {
        await Gen.Select(Gen.Int, Gen.Bool, BoardAction.Any.Array[1, 150])
            .SampleAsync(PlayAndUndo, iter: 60, threads: 2);

        // Some presses land on a card that is still on its way, or drop it where no pile takes it.
        Assert.InRange(_changes, _pointerActions / 3, _pointerActions);
    }

    [Fact]
    public async Task A_simple_player_wins_a_pinned_deal_through_the_pointer()
    {
        using var table = new Table();
        await table.Start(board => board.Prepare(
            Deals.Shuffled(2, isEasy: false, Deals.Settings()), cardTheme: 0, cardNumberTheme: 0, bgTheme: 0));

        Assert.True(await PlaySimply(table));
        Assert.All(table.Board.CorrectSpaces, foundation => Assert.Equal(13, foundation.Cards.Count));
    }

    private async Task PlayAndUndo(int seed, bool isEasy, BoardAction[] actions)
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
        Interlocked.Add(ref _pointerActions, table.Hand.PointerActions.Actions);
        Interlocked.Add(ref _changes, table.Hand.PointerActions.Changes);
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

    /// <summary>
    /// Plays a deal through the pointer: to a foundation when it can, then whatever uncovers a lane card, then from the
    /// fan to a lane, and draws when nothing else moves.
    /// </summary>
    /// <returns>Whether the game was won.</returns>
    private static async Task<bool> PlaySimply(Table table)
    {
        // Two passes through the stock without a move, or far more actions than a game takes, mean that it is stuck.
        var draws = 0;
        for (var actions = 0; table.Wins == 0 && draws <= 50 && actions < 1000; actions++)
        {
            if (table.Board.CurrentState == GameStageStates.Result)
            {
                await table.Wait(0.5f);
                continue;
            }

            if (SimpleMove(table.Board) is { } move)
            {
                await table.Hand.Drag(move.Card, move.Onto);
                draws = 0;
            }
            else
            {
                await table.Hand.Tap("stock");
                draws++;
            }

            await table.Wait(0.25f);
            table.Hand.CheckRules();
        }

        return table.Wins == 1;
    }

    private static (string Card, string Onto)? SimpleMove(GameStage board)
    {
        var lanes = board.TicketLanes;
        PlayingCard?[] tops = [board.Deck.GetDrawableCardInUpcard(), .. lanes.Select(lane => lane.GetTopTrumpCard())];
        foreach (var card in tops.OfType<PlayingCard>())
        {
            var foundation = board.CorrectSpaces.Single(pile => KlondikeRules.SuitOf(pile.CardSuit) == card.CardId[0]);
            if (KlondikeRules.FitsFoundation(card.CardId, card.CardId[0], foundation.GetTopTrumpCard()?.CardId))
            {
                return (card.CardId, foundation.Name);
            }
        }

        var leads = lanes.Where(lane => lane.Cards is [{ IsOpen: false }, ..])
            .Select(lane => lane.GetTrumpCardUnderClosed())
            .Append(board.Deck.GetDrawableCardInUpcard());
        foreach (var lead in leads.OfType<PlayingCard>())
        {
            var onto = lanes.FirstOrDefault(lane =>
                lane != lead.ParentHolder && KlondikeRules.FitsLane(lead.CardId, lane.GetTopTrumpCard()?.CardId));
            if (onto is not null)
            {
                return (lead.CardId, onto.GetTopTrumpCard()?.CardId ?? onto.Name);
            }
        }

        return null;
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
