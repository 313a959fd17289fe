/*
 * Gives the screen tests one way to start the app on a game and short names for what they check.
 * Start prepares the machine, starts the app on it and opens the game; the extensions then read
 * the live screen, the stored game, the mission list and the event file, looking each up again on
 * every read.
 */
using Engine.Widgets;
using Sdks.Tracking;
using Solitaire.Harness;
using Solitaire.InGameKlondike.Board;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;

namespace Solitaire.Tests.InGameKlondike.Screen;

/// <summary>The whole app on its game screen, and what the tests read from it.</summary>
internal static class GameApp
{
    public static async Task<TestApp> Start(params Action<TestMachine>[] preparations)
    {
        // The preparations run in the order given, so a later one can overwrite what an earlier
        // one has stored.
        var app = await TestApp.Start(machine => Array.ForEach(preparations, prepare => prepare(machine)));
        await app.OpenGame();
        return app;
    }

    public static Action<TestMachine> Parameter(string key, int value) => machine => machine.SetParameter(key, value);

    extension(TestApp app)
    {
        public GameStage Board => app.Find<GameStage>();

        // Read from the machine's storage and not from the board, so a test sees what a restart
        // would find.
        public InGameDto Stored => app.Machine.StoredGame();

        public string ClockText => app.Find<Label>("clock").Text;

        public bool IsAutoOn => app.Find<Toggle>("auto").IsOn;

        public int Progress(int missionId) => app.Get<UserMissionList>().GetMission(missionId)!.CurrentValue;

        // Matches any part of an id, so "stage_start" also counts "stage_start_tlon".
        public int Events(string idPart) => app.Get<EventFile>().Read().Count(sent => sent.Id.Contains(idPart));

        // The caller must go on with the app returned here, as the restart replaces the one it was
        // called on.
        public async Task<TestApp> Reopen()
        {
            var next = await app.Restart();
            await next.OpenGame();
            return next;
        }
    }

    extension(InGameDto game)
    {
        /// <summary>Where the cards lie, without the clock, the counters and the history.</summary>
        public string Piles => string.Join(
            '|',
            game.DrawPile, game.UpcardList, game.DiscardList,
            game.Ticket_1, game.Ticket_2, game.Ticket_3, game.Ticket_4, game.Ticket_5, game.Ticket_6, game.Ticket_7,
            game.Correct_Heart, game.Correct_Diamond, game.Correct_Clover, game.Correct_Spade);
    }
}
