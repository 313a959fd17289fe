/*
 * Checks what happens to missions as days pass: which server records a new day fails or opens,
 * which missions a newcomer gets, and that the off switch stops both judging and counting. Tests
 * start an app on a small sheet, move its clock, then judge the date directly through Judge or
 * restart the app. The results are read from the requests sent and from the mission list.
 */
using OV.PointSystem;
using Solitaire.Harness;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;
using static Solitaire.Tests.Mission.SampleMissions;

namespace Solitaire.Tests.Mission;

public sealed class MissionDayTests
{
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(3, 3, 1)]
    public async Task A_new_day_leaves_one_open_record_on_the_server(int open, int failed, int opened)
    {
        await using var app = await StartWith(Win);
        var records = app.Get<MissionRecords>();
        // Completing the record that is ensured here leaves none open, so the loop below alone
        // decides how many the new day finds.
        await app.Run(async cancelToken => await records.Complete(
            Win.MissionId, await records.EnsureOneOpen(Win.MissionId, cancelToken), cancelToken));
        for (var i = 0; i < open; i++)
        {
            await app.Run(cancelToken => records.Open(Win.MissionId, cancelToken));
        }

        app.Http.Requests.Clear();
        app.Clock.Advance(TimeSpan.FromDays(1));
        await Judge(app);
        // The second call must send nothing: point/history is still requested once. With 3 open
        // records, all 3 are failed and 1 is opened; with 1, it is kept.
        await Judge(app);

        Assert.Single(app.Http.RequestsTo("point/history"));
        Assert.Equal(failed, app.Http.RequestsTo("mission/failed").Count);
        Assert.Equal(opened, app.Http.RequestsTo("mission/action").Count);
        Assert.Single(await app.Ask<PointHistoryResult[]>(
            (server, done) => server.SendPointHistory(Win.MissionId, MissionStatusString.Occurrence, done)));
    }

    [Theory]
    [InlineData(2, "Newcomer")]
    [InlineData(3, "Win")]
    public async Task A_newcomer_has_missions_of_their_own_for_the_first_days(int day, string expected)
    {
        // Both rows share Win's MissionId, so one is listed at a time: day 2 still gives the
        // newcomer's row, day 3 the ordinary one.
        await using var app = await StartWith(
            Win, Win with { Id = 9, Description = "Newcomer", DaysSinceFirstPlay = 3 });
        app.Clock.Advance(TimeSpan.FromDays(day));

        Assert.Equal(expected, Assert.Single((await app.Restart()).Missions()).Description);
    }

    [Fact]
    public async Task With_missions_switched_off_nothing_is_judged_or_counted()
    {
        await using var first = await StartWith(Win);
        first.Machine.SetParameter("on_mission", 0);
        first.Clock.Advance(TimeSpan.FromDays(1));

        var app = await first.Restart();
        app.Progress(Win.MissionId);

        Assert.Empty(app.Http.RequestsTo("point/history"));
        Assert.Equal(0, Assert.Single(app.Missions()).CurrentValue);
    }

    private static Task Judge(TestApp app) => app.Run(app.Get<IJudgeMissionDateInput>().Drive);
}
