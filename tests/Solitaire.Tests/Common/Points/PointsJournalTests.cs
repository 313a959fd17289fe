/*
 * Checks that points are neither lost nor counted twice when a payout or an order is interrupted.
 * The journal stores what is under way; after a lost reply, a cancelled screen or a restart it
 * settles that entry before it takes on the next. The tests break one request, leave or retry, and
 * then compare the app's own totals with what the server holds.
 */
using Engine.Net;
using Harness;
using OV.PointSystem;
using Solitaire.Common.Points;
using Solitaire.Exchange.Domain;
using Solitaire.Harness;
using Solitaire.Launch.Domain;
using Solitaire.Launch.Infrastructure;
using Solitaire.Launch.Presentation;
using Solitaire.SceneManagement.Domain;
using static Solitaire.Tests.Mission.SampleMissions;

namespace Solitaire.Tests.Common.Points;

public sealed class PointsJournalTests
{
    /// <summary>
    /// The player either quits at the retry dialog, so the next start has to settle the order, or
    /// taps retry in the same run.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_order_whose_reply_is_lost_is_found_among_earlier_exchanges_and_counted_once(bool quits)
    {
        await using var first = await TestApp.Start();
        await first.Open(SceneNames.Exchange);
        await first.Exchange("amazon", 1);
        // Set only after the first order has gone through, so there is already an older exchange
        // from which the lost one must be told apart.
        LoseReplyOnce(first, "exchange/point");

        await first.ChooseGifts("amazon", 1);
        await first.Tap("exchange");
        await first.UntilSeen("retry");
        var app = quits ? await first.Restart() : first;
        if (!quits)
        {
            await app.Tap("retry");
            await app.UntilSeen("交換が完了しました");
        }

        var codes = await app.Ask<ExchangeHistoryResult[]>((server, done) => server.SendExchangeHistory(done));
        // Two orders of 100 points each: a resent order would show as a third code, and one
        // counted twice as 300 points.
        Assert.Equal((2, 200), (codes.Length, app.Get<UserExchangeEntity>().DailyExchangedPointsTotal));
    }

    /// <summary>
    /// The first text has a payout whose reason 9 is unknown, the second a Refund entry that the
    /// journal does not have. In both, the exchange of 100 points beside it is still loaded, and
    /// the whole text is kept among the damaged values.
    /// </summary>
    [Theory]
    [InlineData("""{"Payout":{"Reason":9,"MissionId":1,"OptionData":"a","At":"2030-04-01T12:00:00"},"Exchange":{"Point":100}}""")]
    [InlineData("""{"Exchange":{"Point":100},"Refund":{"Point":100}}""")]
    public async Task A_journal_entry_of_an_unknown_kind_is_kept_aside_and_never_read(string stored)
    {
        using var machine = new Machine();
        machine.Store(preferences => preferences.SetString("PointsJournal", stored));

        var journal = await new PointsJournalRepository(new PrefsDataStore(machine.OpenPreferences(), machine.Clock))
            .LoadAsync(default);

        Assert.Equal(new PointsJournalDto(Exchange: new(0, 100, 0, default)), journal);
        Assert.Equal(stored, Assert.Single(machine.DamagedValues).Text);
    }

    [Fact]
    public async Task A_payout_left_unfinished_on_a_screen_is_paid_before_the_next_one()
    {
        await using var app = await StartWith(Win, Video);
        app.Progress(Win.MissionId);
        app.Progress(Video.MissionId);
        var journal = app.Get<PointsJournal>();
        app.Http.Refuse("mission/complete");

        // Leaving a screen ends what it started, and the player goes on to another payout.
        using var leave = new CancellationTokenSource();
        // Started without awaiting it, because it stops at the retry dialog and ends only when the
        // token is cancelled.
        var unfinished = app.Do(() => journal.Pay(PayoutReason.Mission, Win.MissionId, leave.Token));
        await app.UntilSeen("retry");
        leave.Cancel();
        await app.Until(() => unfinished.IsCompleted, "the payout to end");
        // This call asks for the second mission only; the first reward in the totals below comes
        // from the journal finishing the open payout beforehand.
        await app.Run(cancelToken => journal.Pay(PayoutReason.Mission, Video.MissionId, cancelToken));

        Assert.True(unfinished.IsCanceled);
        Assert.Equal(WelcomePoints + (2 * Reward), await app.BalanceOnServer());
        Assert.Equal(WelcomePoints + (2 * Reward), app.Get<UserEntity>().Point);
        Assert.Empty(app.Missions());
    }

    [Fact]
    public async Task An_order_left_unfinished_on_a_screen_is_given_back_before_the_next_one_is_counted()
    {
        await using var app = await TestApp.Start();
        var journal = app.Get<PointsJournal>();
        // The refused request does not reach the server, unlike one whose reply is lost, so the
        // first order brings no code.
        app.Http.Refuse("exchange/point");

        using var leave = new CancellationTokenSource();
        var unfinished = app.Do(() => journal.Spend(ExchangeIds.Amazon, 100, leave.Token));
        await app.UntilSeen("retry");
        leave.Cancel();
        await app.Until(() => unfinished.IsCompleted, "the order to end");
        Assert.True(await app.Run(cancelToken => journal.Spend(ExchangeIds.Amazon, 100, cancelToken)));

        var codes = await app.Ask<ExchangeHistoryResult[]>((server, done) => server.SendExchangeHistory(done));
        // The first order's 100 points were returned to the day's total before the second added
        // its own; otherwise the total would be 200 with a single code.
        Assert.Equal((1, 100), (codes.Length, app.Get<UserExchangeEntity>().DailyExchangedPointsTotal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task After_a_payout_or_an_order_the_next_refresh_reads_the_new_balance(bool spends)
    {
        await using var app = await StartWith(Win);
        app.Progress(Win.MissionId);
        var (journal, balance, refresh) = (
            app.Get<PointsJournal>(), app.Get<PointInfoEntity>(), app.Get<IGetTicketInputPort>());
        // The forced refresh loads the starting balance, so the later unforced one has a known
        // value to replace.
        await app.Run(cancelToken => refresh.Drive(cancelToken, must: true));
        Assert.Equal(WelcomePoints, balance.Point);

        if (spends)
        {
            await app.Run(cancelToken => journal.Spend(ExchangeIds.Amazon, 100, cancelToken));
        }
        else
        {
            await app.Run(cancelToken => journal.Pay(PayoutReason.Mission, Win.MissionId, cancelToken));
        }

        // An unforced refresh asks the server only for a balance that a change of points has marked stale.
        await app.Run(cancelToken => refresh.Drive(cancelToken));

        // Spending lowers the welcome points by 100, the mission raises them by its reward; a
        // refresh that was skipped would leave them unchanged.
        Assert.Equal(WelcomePoints + (spends ? -100 : Reward), balance.Point);
        Assert.Equal(await app.BalanceOnServer(), balance.Point);
    }

    [Fact]
    public async Task A_payout_found_paid_after_a_quit_is_counted_without_a_notice_of_nothing()
    {
        await using var first = await StartWith(Win);
        first.Progress(Win.MissionId);
        await first.OpenMissions();
        // The server pays the mission but the app does not learn of it, so the journal keeps the
        // payout open across the quit.
        LoseReplyOnce(first, "mission/complete");
        await first.Tap("get");
        await first.UntilSeen("retry");

        // The notice fades after a few seconds: every one that the start-up raises is caught, however long it takes.
        var app = first.Relaunch();
        var notices = new List<int>();
        app.Get<PointsJournal>().Paid += notices.Add;
        await app.ReachTitle();

        Assert.Equal(WelcomePoints + Reward, await app.BalanceOnServer());
        Assert.Equal(WelcomePoints + Reward, app.Get<UserEntity>().Point);
        // The points already arrived with the lost reply's request, so the start-up has nothing
        // new to announce: Paid is not raised, and no toast for 0 points is seen.
        Assert.Equal((0, false), (notices.Count, app.Sees(PaidPointsToast.Text(0))));
    }

    /// <summary>The server acts on the next such request, and its reply is lost.</summary>
    private static void LoseReplyOnce(TestApp app, string path) => app.Http.Script(
        request => request.Url.Contains(path),
        async (request, cancelToken) =>
        {
            // The request really goes to the server and only its response is dropped. The script
            // applies once, so a retry gets through.
            await app.Http.Real.Send(request, cancelToken);
            return HttpResponse.Failure("Connection lost");
        },
        times: 1);
}
