/*
 * Plays a flow once without a fault to learn which requests it sends and what outcome it leaves.
 * It then replays the flow on a newly launched app for each of those requests, failing it once
 * before the server acts and once after. Play owns one such run, from launch and scripting to the
 * result, while Outcome condenses app, store and server state into one text, so a single string
 * comparison covers them all.
 */
using Engine.Net;
using OV.PointSystem;
using Sdks.Tracking;
using Solitaire.Exchange.Domain;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;
using static Solitaire.Tests.Mission.SampleMissions;

namespace Solitaire.Tests.Journeys;

public sealed class FailedRequestTests
{
    public enum Flow
    {
        StartUp,
        Clear,
        Exchange,
    }

    [Theory]
    [InlineData(Flow.StartUp)]
    [InlineData(Flow.Clear)]
    [InlineData(Flow.Exchange)]
    public async Task Whichever_request_fails_a_retry_leads_to_the_faultless_outcome(Flow flow)
    {
        var (requests, faultless) = await Play(flow, failing: -1, reachesServer: false);
        // Without requests the loop below would run zero times and the test would pass having
        // tried no fault.
        Assert.NotEmpty(requests);

        for (var index = 0; index < requests.Count; index++)
        {
            Assert.Equal(faultless, (await Play(flow, index, reachesServer: false)).Outcome);
            Assert.Equal(faultless, (await Play(flow, index, reachesServer: true)).Outcome);
        }
    }

    /// <param name="failing">Which of the flow's requests gets no reply.</param>
    /// <param name="reachesServer">Whether the server acts on that request all the same.</param>
    private static async Task<(List<string> Requests, string Outcome)> Play(Flow flow, int failing, bool reachesServer)
    {
        await using var app = TestApp.Launch(machine =>
        {
            machine.SetMissions(Win with { IsAutoCorrect = true, NextId = WinTwice.Id }, WinTwice, Video);
            SavedGames.OneMoveFromWinning(machine);
        });
        if (flow != Flow.StartUp)
        {
            await app.ReachTitle();
            // Drops what the launch sent, so that index 0 is the flow's own first request. StartUp
            // keeps its log because there the launch is the flow.
            app.Http.Requests.Clear();
        }

        // The newest logged request has index Count - 1, so failing = 2 hits the third one. A
        // retry is logged under a higher index and gets through.
        app.Http.Script(_ => app.Http.Requests.Count - 1 == failing, async (request, cancelToken) =>
        {
            if (reachesServer)
            {
                // The server does the work but its reply is dropped, so a retry meets a server
                // that has already acted.
                await app.Http.Real.Send(request, cancelToken);
            }

            return HttpResponse.Failure("Connection lost");
        });
        await (flow switch
        {
            Flow.StartUp => app.Persist(SceneNames.Title),
            Flow.Clear => Clear(app),
            _ => app.ExchangeOneGift(),
        });
        app.Http.ClearScripts();
        // The URLs are copied before Outcome runs, which keeps its own queries to the server out
        // of the list.
        return (app.Http.Requests.ConvertAll(request => request.Url), await Outcome(app));
    }

    private static async Task Clear(TestApp app)
    {
        await app.OpenGame();
        await app.Drag("h-12", onto: "s-13");
        await app.Tap("game-clear");
        await app.Persist(SceneNames.Result);
    }

    private static async Task<string> Outcome(TestApp app)
    {
        var records = await app.Ask<PointHistoryResult[]>((server, done) => server.SendPointHistory(0, "", "", done));
        var codes = await app.Ask<ExchangeCodeResult[]>((server, done) => server.SendExchangeCode(done));
        // Event ids are sorted, so the order of sending makes no difference. Missions and ledger
        // records are compared in the order they come.
        return $"""
            wins {app.Profile.WinCount}, games cleared {app.Machine.StoredGame().ClearCount}, codes {codes.Length}
            balance {app.Get<PointInfoEntity>().Point}, on the server {await app.BalanceOnServer()}
            exchanged today {app.Get<UserExchangeEntity>().DailyExchangedPointsTotal}
            missions {string.Join(' ', app.Missions().Select(mission => (mission.MasterId, mission.CurrentValue)))}
            ledger {string.Join(' ', records.Select(record => (record.MissionId, record.Status, record.Point)))}
            events {string.Join(' ', app.Get<EventFile>().Read().Select(sent => sent.Id).Order())}
            """;
    }
}
