/*
 * Kills the app after its first save during an earning, then after its second, and so on until the
 * earning runs to its end. After each kill the app is relaunched from what was stored and the
 * player takes whatever is still offered. Wins and server balance may then never exceed one
 * earning. KillAfter cuts the run short and trims the store, and Earn must cope with both a fresh
 * and a half-finished state because it plays before and after the kill.
 */
using Engine.Net;
using Solitaire.Harness;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.SceneManagement.Domain;
using static Solitaire.Tests.Mission.SampleMissions;

namespace Solitaire.Tests.Journeys;

public sealed class KilledAppTests
{
    public enum Earning
    {
        WinWithAutomaticMission,
        CollectedMission,
        DailyVideo,
    }

    [Theory]
    [InlineData(Earning.WinWithAutomaticMission, 1, Reward)]
    [InlineData(Earning.CollectedMission, 0, Reward)]
    [InlineData(Earning.DailyVideo, 0, Reward)]
    public async Task Killed_after_any_save_the_app_starts_again_and_counts_nothing_twice(
        Earning earning, int wins, int points)
    {
        // If play makes three saves, each followed by a step, passes 1 to 3 are killed and pass 4
        // runs through, which clears wasKilled and ends the loop.
        for (var (saves, wasKilled) = (1, true); wasKilled; saves++)
        {
            await using var first = await Prepare(earning);
            wasKilled = await KillAfter(saves, first, () => Earn(earning, first));

            var app = first.Relaunch();
            await app.Until(SceneNames.Title);
            Assert.True(app.Machine.StoredGame().ToViewModel().IsWholeDeck());
            await Earn(earning, app);

            // A kill may cost the player what was under way; a flow that ran to its end may not.
            var earned = await app.BalanceOnServer() - WelcomePoints;
            // The upper bound is the same with or without a kill: two rounds of Earn must not
            // count more than one earning.
            Assert.InRange(app.Profile.WinCount, wasKilled ? 0 : wins, wins);
            Assert.InRange(earned, wasKilled ? 0 : points, points);
        }
    }

    private static async Task<TestApp> Prepare(Earning earning)
    {
        var app = TestApp.Launch(machine =>
        {
            // The successor has the same id on the server, so a mission that came back would find a record to be paid.
            var win = Win with { IsAutoCorrect = earning == Earning.WinWithAutomaticMission, NextId = WinTwice.Id };
            machine.SetMissions(win, WinTwice, Video);
            machine.SetParameter("on_information", 0);
            machine.SetParameter("on_mission_caution_popup", 0);
            SavedGames.OneMoveFromWinning(machine);
        });
        await app.ReachTitle();
        if (earning == Earning.CollectedMission)
        {
            app.Progress(Win.MissionId);
        }

        return app;
    }

    /// <summary>Takes the earning if the app offers it.</summary>
    private static async Task Earn(Earning earning, TestApp app)
    {
        switch (earning)
        {
            // Without a stored game at PlayFlag 1 this case is passed over, and the next one looks
            // for the reward in the mission list instead.
            case Earning.WinWithAutomaticMission when app.Machine.StoredGame().PlayFlag == 1:
                await app.GoHome();
                await app.Tap("start");
                await app.Until(SceneNames.InGame);
                await app.Pass(0.5f);
                // The drag is made only while undo can be pressed; otherwise the run goes straight
                // to game-clear.
                if (app.CanPress("undo"))
                {
                    await app.Drag("h-12", onto: "s-13");
                }

                await app.Tap("game-clear");
                await app.Persist(SceneNames.Result);
                break;
            case Earning.WinWithAutomaticMission or Earning.CollectedMission:
                await app.GoHome();
                await app.OpenMissions();
                await TakeIfOffered(app, "get");
                break;
            case Earning.DailyVideo:
                // Tries two offers, one at the title and one in the mission list; together they
                // may bring no more than the points in the test's row.
                await app.Open(SceneNames.Title);
                await TakeIfOffered(app, "get-points");
                await app.GoHome();
                await app.OpenMissions();
                await TakeIfOffered(app, "watch-video");
                break;
        }
    }

    private static async Task TakeIfOffered(TestApp app, string button)
    {
        await app.Pass(0.3f);
        if (app.CanPress("house-ad-close"))
        {
            await app.Tap("house-ad-close");
        }

        // A missing button is no failure: after a relaunch the reward may already have been taken.
        if (app.CanPress(button))
        {
            await app.Tap(button);
            await app.Until(app.SceneName);
        }
    }

    /// <summary>Leaves the store and the ledger as they were at that save. False when play made fewer saves.</summary>
    private static async Task<bool> KillAfter(int saves, TestApp app, Func<Task> play)
    {
        // With 5 saves already stored and saves = 2, last is 7. The list is watched as it grows,
        // so the count must be taken before play starts.
        var (stored, last) = (app.Machine.Saves, app.Machine.Saves.Count + saves);
        // From the fatal save on, requests time out without reaching the server, so the ledger
        // stops together with the store.
        app.Http.Script(_ => stored.Count >= last, (_, _) => Task.FromResult(HttpResponse.Timeout));
        app.Stepped += () =>
        {
            if (stored.Count >= last)
            {
                throw new KilledException();
            }
        };
        try
        {
            await play();
            return false;
        }
        catch (KilledException)
        {
            // Background work has to finish before the trim, or a late save could land in the list
            // afterwards.
            await app.Host.Scheduler.BackgroundWork;
            // The kill is noticed only at a step, by which time more saves may have been added.
            // With last = 7 and 9 stored, the final two go.
            stored.RemoveRange(last, stored.Count - last);
            return true;
        }
    }

    private sealed class KilledException : Exception;
}
