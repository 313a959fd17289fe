/*
 * Plays random taps, drags, tools and restarts on the whole app, then undoes everything and
 * compares the result with the deal. Every save made on the way is kept by the machine and read
 * back at the end, so a card lost or doubled for a moment is found even if a later save is whole
 * again. CsCheck supplies the seed and the actions, which together fix the shuffle and the course
 * of the game.
 */
using CsCheck;
using Engine.Storage;
using Solitaire.Harness;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.Launch.Infrastructure;

namespace Solitaire.Tests.InGameKlondike.Screen;

public sealed class RandomGameTests
{
    [Fact]
    public Task However_the_app_is_played_every_save_is_one_whole_deck_and_undo_leads_back_to_the_deal() =>
        Gen.Select(Gen.Int, BoardAction.Any.Array[30, 60]).SampleAsync(PlayAndUndo, iter: 6, threads: 2);

    private static async Task PlayAndUndo(int seed, BoardAction[] actions)
    {
        // Normal deals, which a few dozen random actions do not win.
        await using var first = await GameApp.Start(
            machine => machine.Random = new Random(seed),
            GameApp.Parameter("easy_game_interval", 9),
            GameApp.Parameter("iv_threshold_at_undo", 9999));
        // A restart replaces app and hand, while first stays the one that is disposed at the end.
        var (app, hand) = (first, new BoardDriver(first.Host, () => first.Step()));
        // Saves up to this point belong to the start of the app and are left out of the check
        // below.
        var (deal, savesBeforePlay) = (app.Stored.Piles, app.Machine.Saves.Count);

        foreach (var action in actions)
        {
            await hand.Play(action, Press);
        }

        // A card still held would be neither in its old place nor in its new one when the undoing
        // begins.
        await hand.Release();
        // Automatic moves would add new records between the undos, so they are switched off and
        // given 20 frames to come to rest.
        if (app.IsAutoOn)
        {
            await app.Tap("auto");
            await hand.Frames(20);
        }

        // Each undo takes back one record, and the save holds what is left.
        for (var records = Records(); records > 0; records--)
        {
            await app.Tap("undo");
            Assert.Equal(records - 1, Records());
        }

        Assert.Equal(deal, app.Stored.Piles);
        foreach (var save in app.Machine.Saves.Skip(savesBeforePlay))
        {
            // Opens the text of the save as preferences whose writer does nothing, so that reading
            // it cannot change what is stored.
            var store = new PrefsDataStore(new Preferences(save, _ => { }), app.Clock);
            Assert.True((await store.ReadInGameAsync(CancellationToken.None)).ToViewModel().IsWholeDeck());
        }

        // Counted from the stored game, so an undo that was not saved shows up as a wrong number.
        int Records() => app.Stored.ToViewModel().UndoActionList.ParamList.Count;

        async Task Press(BoardActionKind kind)
        {
            await hand.Release();
            await (kind switch
            {
                BoardActionKind.Undo => app.Tap("undo"),
                BoardActionKind.Hint => Hint(),
                BoardActionKind.Trick => app.BuyTool("trick"),
                BoardActionKind.Shuffle => app.BuyTool("shuffle"),
                BoardActionKind.ToggleAuto => app.Stored.IsAlreadyUseAuto ? app.Tap("auto") : app.BuyTool("auto"),
                _ => Restart(),
            });
        }

        // Where no move is left, or the automatic moves took the one there was, the hint says so in an alert.
        async Task Hint()
        {
            await app.Tap("hint");
            if (app.Sees("alert"))
            {
                await app.Tap("Yes");
            }
        }

        async Task Restart()
        {
            app = await app.Reopen();
            // The old driver is bound to the host that was closed, so a new one is needed along
            // with the app.
            hand = new BoardDriver(app.Host, () => app.Step());
        }
    }
}
