/*
 * Plays one scripted visit on two copies of the app at once: a headless twin, which knows where
 * each element is, and the real program in its window. Mirror repeats the twin's steps in the
 * window through xdotool and waits on the game's log to keep the two together. Both must start
 * from the same save, and the script's order matters, since each step starts from the screen the
 * last one left.
 */
using System.Diagnostics;
using Sdks.Ads.Samples;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace WindowTour;

/// <summary>
/// A player who has won twice comes back one move from a third win, wins, exchanges points for a gift and visits
/// every screen and the offer wall.
/// </summary>
internal static class Tour
{
    public static async Task Run(string program, string pictures)
    {
        await using var twin = TestApp.Launch(machine =>
        {
            // Two wins are one short of the offer wall, so the win played below is what opens it
            // for the last stop.
            machine.Store(profile => profile.SetInt("CountForOW", 2));
            SavedGames.OneMoveFromWinning(machine);
        });
        var dataDir = Directory.CreateTempSubdirectory("solitaire-tour-");
        try
        {
            // Hands the twin's latest save to the real program, and must come before the program
            // starts and reads it.
            await File.WriteAllBytesAsync(Path.Combine(dataDir.FullName, "prefs.json"), twin.Machine.Saves[^1]);
            using var game = new Game(program, dataDir.FullName);
            var both = new Mirror(twin, game, pictures);
            await twin.Until(() => twin.Sees("consent-agree"), "the consent dialog");
            await both.ToTitle("consent-agree");
            both.Picture("title");

            await both.Tap("start", SceneNames.InGame);
            await both.TapIfThere(SampleAdNames.Close);
            await twin.UntilPlaying();
            both.Picture("game");
            await both.Drag("h-12", onto: "s-13");
            await both.Tap("game-clear");
            await both.TapIfThere(SampleAdNames.Close);
            await both.Until(SceneNames.Result);
            await both.TapIfThere("close");
            both.Picture("win");

            await both.ToTitle("home");
            await both.Tap("mission", SceneNames.MissionList);
            await both.TapIfThere("close");
            both.Picture("missions");
            await both.ToTitle("back");
            await both.Tap("exchange", SceneNames.Exchange);
            both.Picture("exchange");
            await both.Tap("amazon");
            await both.Tap("plus");
            await both.Tap("exchange");
            await twin.UntilSeen("交換が完了しました");
            // The wait above asks only the twin, so the window gets real time to show the same
            // before its picture is taken.
            await Task.Delay(TimeSpan.FromSeconds(2));
            both.Picture("exchanged");
            await both.Tap("ok");
            await both.Tap("gift-codes", SceneNames.GiftCodeList);
            both.Picture("gift-codes");
            await both.Tap("settings", SceneNames.SettingMenu);
            both.Picture("settings");
            await both.Tap("point-history", SceneNames.PointHistory);
            both.Picture("point-history");
            await both.ToTitle("home");
            await both.Tap("offer-wall", SceneNames.OfferWall);
            both.Picture("offer-wall");
            await both.ToTitle("back");
            // Reached only if every step passed; otherwise the game is stopped by its disposal,
            // which runs before the finally block deletes the data folder.
            game.EndCleanly();
        }
        finally
        {
            dataDir.Delete(recursive: true);
        }
    }

    /// <summary>The window played beside its twin, with a hand's drag and a picture of the window.</summary>
    private sealed class Mirror(TestApp twin, Game game, string pictures)
        : WindowMirror(twin, (x, y) => Xdotool($"mousemove --window %1 {x} {y} click 1"), game.WaitFor)
    {
        /// <summary>Carries a card in small steps, as a hand would, so that the window sees a drag.</summary>
        public async Task Drag(string target, string onto)
        {
            // Both places are looked up before the twin drags, because its move changes where the
            // cards lie.
            var (from, to) = (await Twin.Reach(target), await Twin.Reach(onto));
            await Twin.Drag(target, onto);
            await Xdotool($"mousemove --window %1 {(int)from.X} {(int)from.Y} mousedown 1");
            // Goes a tenth of the way at a time: from x 100 to 200 the pointer stops at 110, 120
            // and so on, and step 10 lands exactly on the target.
            for (var step = 1; step <= 10; step++)
            {
                var at = from + ((to - from) * step / 10);
                await Xdotool($"mousemove --window %1 {(int)at.X} {(int)at.Y}");
            }

            // Names no position, so the button is released where the last step left the pointer.
            await Xdotool("mouseup 1");
            await Task.Delay(TimeSpan.FromSeconds(1));
        }

        public void Picture(string name) => Screenshot.Save(game.WindowId, Path.Combine(pictures, $"{name}.png"));

        /// <summary>
        /// The search runs in the same call as the command, so that %1 stands for the first window
        /// it found. The pause before each command gives the window time to take in the previous
        /// one.
        /// </summary>
        private static async Task Xdotool(string command)
        {
            await Task.Delay(TimeSpan.FromSeconds(0.3));
            using var xdotool = Process.Start("xdotool", $"search --class Solitaire {command}");
            await xdotool.WaitForExitAsync();
        }
    }
}
