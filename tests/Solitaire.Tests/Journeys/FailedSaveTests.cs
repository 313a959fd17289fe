/*
 * Runs the app on a machine whose saves can be made to throw, and fills the disk just before the
 * tap that sets a flow going. The player must then see the save error and, once there is room
 * again, be able to play on. FillingMachine supplies the fault through its IsFull switch, and the
 * stored game it keeps is the proof of recovery.
 */
using Engine.Storage;
using Sdks.Ads.Samples;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.Journeys;

public sealed class FailedSaveTests
{
    [Theory]
    [InlineData("start")]
    [InlineData("undo")]
    [InlineData("trick")]
    [InlineData("shuffle")]
    [InlineData("auto")]
    [InlineData("start-over")]
    [InlineData("give-up")]
    [InlineData("game-clear")]
    public async Task After_a_full_disk_has_broken_a_flow_the_player_is_told_and_can_play_again(string button)
    {
        var machine = new FillingMachine();
        Action<TestMachine> storeGame = button == "game-clear" ? SavedGames.OneMoveFromWinning : SavedGames.InProgress;
        storeGame(machine);
        await using var app = await TestApp.On(machine).ReachTitle();
        if (button != "start")
        {
            await app.OpenGame();
            await app.Drag("h-12", onto: "s-13");
        }

        // These buttons are tapped while saving still works, and the tap that meets the full disk
        // is the "yes" that follows.
        if (button is not ("start" or "undo" or "game-clear"))
        {
            await app.Tap(button);
            button = "yes";
        }

        await app.Reach(button);
        (machine.IsFull, app.ExpectsFailures) = (true, true);
        await app.Tap(button);
        await app.Until(() => app.Failures.Count > 0 || app.Sees(SampleAdNames.Interstitial));
        await app.Persist(() => app.CanPress("ok"));
        Assert.True(app.Sees("データを保存できませんでした"));
        machine.IsFull = false;
        await app.Tap("ok");
        await app.Pass(1);
        // After the error the player may stand at the title or still be in a game; only the title
        // needs a new start.
        if (app.SceneName == SceneNames.Title)
        {
            await app.GoHome();
            await app.Tap("start");
        }

        await app.UntilPlaying();
        var stock = machine.StoredGame().DrawPile;
        await app.Tap("stock");
        // Looks at the stored game, not the screen, so a draw that was shown but not saved would
        // fail here.
        await app.Until(() => machine.StoredGame().DrawPile != stock, "a card to be drawn");
        await app.GoHome();
    }

    private sealed class FillingMachine : TestMachine
    {
        public bool IsFull { get; set; }

        /// <summary>
        /// The throw happens while the argument is evaluated, before Add runs, so a failed save
        /// leaves the earlier ones untouched. The newest entry is what the next opening reads.
        /// </summary>
        public override IPreferences OpenPreferences() => new Preferences(
            Saves.LastOrDefault(),
            saved => Saves.Add(IsFull ? throw new IOException("The disk is full.") : saved.ToArray()));
    }
}
