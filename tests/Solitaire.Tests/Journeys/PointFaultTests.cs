using System.Text.Json.Nodes;
using Engine.Net;
using Harness;
using OV.PointSystem;
using Sdks.Ads.Samples;
using Solitaire.Exchange.Domain;
using Solitaire.Harness;
using Solitaire.Launch.Domain;
using Solitaire.SceneManagement.Domain;
using static Solitaire.Tests.Mission.SampleMissions;

namespace Solitaire.Tests.Journeys;

/// <summary>What a request can meet on its way to the points server and back.</summary>
public enum Fault
{
    /// <summary>The server never sees it; the player retries.</summary>
    Refused,

    /// <summary>The server acts on it, the reply is lost, and the player retries.</summary>
    LostThenRetried,

    /// <summary>The server acts on it, the reply is lost, and the player quits at the error popup.</summary>
    LostThenQuit,

    /// <summary>The app is killed as the request leaves, before the server sees it.</summary>
    KilledBeforeServer,

    /// <summary>The app is killed once the server has acted, before the reply arrives.</summary>
    KilledAfterServer,

    /// <summary>The server carries out an order, and its reply reads as success with an empty list of codes.</summary>
    ActedThenEmptyList,

    /// <summary>The server carries out an order, and its reply reads as success with no data at all.</summary>
    ActedThenNoData,

    /// <summary>The server carries out an order, its reply does not read, and the player retries.</summary>
    ActedThenUnreadable,

    /// <summary>The server never sees it; Japan midnight passes before the player retries.</summary>
    RefusedOverMidnight,

    /// <summary>As <see cref="KilledBeforeServer"/>, and the next start finds the points journal damaged.</summary>
    KilledBeforeServerThenJournalDamaged,

    /// <summary>As <see cref="KilledBeforeServer"/>, and the next start finds the payout of a kind it does not know.</summary>
    KilledBeforeServerThenUnknownKind,

    /// <summary>As <see cref="KilledAfterServer"/>, and the next start finds the day's total damaged.</summary>
    KilledAfterServerThenTotalDamaged,
}

/// <summary>Each way to earn or spend points, as a player goes about it.</summary>
public enum PointMove
{
    Registration,
    LoginBonus,
    ClearReward,
    MissionGet,
    AutomaticMissions,

    /// <summary>A win after Japan midnight, whose missions are judged before its step is counted.</summary>
    WinOnNewDay,
    DailyJudgement,
    Exchange,
}

/// <summary>
/// Every request of a move that earns or spends points meets every fault in turn. Then the app is started twice
/// more, the player taking whatever it offers each time, and the outcome must be the faultless one: each payout paid
/// once, each order spent once, the day's total what the server spent, each win counted once.
/// </summary>
public abstract class PointFaultTests(PointMove move)
{
    /// <summary>So many requests of a move are tried; no move sends more before its outcome is stored.</summary>
    private const int MaxRequests = 24;

    [Theory]
    [InlineData(Fault.Refused)]
    [InlineData(Fault.LostThenRetried)]
    [InlineData(Fault.LostThenQuit)]
    [InlineData(Fault.KilledBeforeServer)]
    [InlineData(Fault.KilledAfterServer)]
    public Task After_any_fault_at_any_request_the_outcome_is_the_faultless_one(Fault fault) => AfterFault(fault);

    /// <summary>Plays the move faultless, then with the fault at each request that it can meet in turn.</summary>
    protected async Task AfterFault(Fault fault)
    {
        var faultless = await Play(failing: -1, fault);
        var targets = faultless.Requests.Count(request => Trial.Meets(fault, request));
        Assert.True(targets > 0, faultless.Outcome);

        for (var failing = 0; failing < Math.Min(targets, MaxRequests); failing++)
        {
            var faulty = await Play(failing, fault);
            Assert.True(
                faultless.Outcome == faulty.Outcome,
                $"{fault} at {faulty.Requests.Where(request => Trial.Meets(fault, request)).ElementAtOrDefault(failing)}"
                    + $" (request {failing} of those it meets):\n"
                    + $"expected\n{faultless.Outcome}\nbut found\n{faulty.Outcome}");
        }
    }

    private async Task<(List<string> Requests, string Outcome)> Play(int failing, Fault fault)
    {
        var first = TestApp.Launch(Prepare);
        var app = first;
        try
        {
            if (move != PointMove.Registration)
            {
                await Arrive(app);
                await Approach(app);
            }

            if (fault == Fault.RefusedOverMidnight)
            {
                // Two minutes before midnight in Japan, where the machine's clock keeps Japan time.
                var now = app.Clock.GetLocalNow();
                app.Clock.Advance(new DateTimeOffset(now.Date.AddDays(1).AddMinutes(-2), now.Offset) - now);
            }

            var trial = new Trial(app, failing, fault);
            var isKilled = await trial.Run(() => Earn(app, trial));
            if (isKilled)
            {
                Damage(app, fault);
            }

            // The server would act on a repeat again: the app must learn the outcome from its records instead.
            Assert.DoesNotContain(trial.Repeats, request => request.Url.EndsWith("mission/complete")
                || request.Url.EndsWith("exchange/point"));
            if (!isKilled && move != PointMove.Exchange)
            {
                // What the app has counted is what the server paid, also after a retry.
                Assert.Equal(await app.BalanceOnServer(), app.Get<UserEntity>().Point);
            }

            for (var start = 0; start < 2; start++)
            {
                app = app.Relaunch();
                await Arrive(app);
                await TakeWhatIsOffered(app);
            }

            return (trial.Requests, await Outcome(app));
        }
        finally
        {
            await first.DisposeAsync();
        }
    }

    private static void Damage(TestApp app, Fault fault) => app.Machine.Store(preferences =>
    {
        switch (fault)
        {
            case Fault.KilledBeforeServerThenJournalDamaged:
                preferences.SetString("PointsJournal", "{\"Exchange\":{\"Point\":");
                break;
            case Fault.KilledAfterServerThenTotalDamaged:
                preferences.SetString("DailyExchangedPointsTotal", "many");
                break;
            case Fault.KilledBeforeServerThenUnknownKind
                when preferences.GetString("PointsJournal") is { Length: > 0 } stored
                    && JsonNode.Parse(stored) is JsonObject journal && journal["Payout"] is JsonObject payout:
                payout["Reason"] = 9;
                preferences.SetString("PointsJournal", journal.ToJsonString());
                break;
        }
    });

    private void Prepare(TestMachine machine)
    {
        machine.SetParameter("on_information", 0);
        machine.SetParameter("on_mission_caution_popup", 0);
        var win = Win with
        {
            IsAutoCorrect = move is PointMove.AutomaticMissions or PointMove.WinOnNewDay,
            NextId = WinTwice.Id,
        };
        machine.SetMissions(win, WinTwice, Video with { NextId = -1 });
        SavedGames.OneMoveFromWinning(machine);
    }

    /// <summary>Reaches the title as a returning player does, leaving the login bonus's popup where it is.</summary>
    private static async Task Arrive(TestApp app)
    {
        await app.Persist(() => app.SceneName == SceneNames.Title || app.Sees("consent-agree"));
        if (app.CanPress("consent-agree"))
        {
            await app.Tap("consent-agree");
        }

        await app.Persist(SceneNames.Title);
        await app.Pass(0.5f);
        if (app.CanPress("house-ad-close"))
        {
            await app.Tap("house-ad-close");
        }
    }

    /// <summary>What the player does, without a fault, before the move.</summary>
    private async Task Approach(TestApp app)
    {
        switch (move)
        {
            case PointMove.LoginBonus:
                break;
            case PointMove.ClearReward:
                await DismissLoginBonus(app);
                await WinGame(app);
                break;
            case PointMove.MissionGet:
                await DismissLoginBonus(app);
                app.Progress(Win.MissionId);
                break;
            case PointMove.DailyJudgement or PointMove.WinOnNewDay:
                await DismissLoginBonus(app);
                app.Clock.Advance(TimeSpan.FromDays(1));
                break;
            default:
                await DismissLoginBonus(app);
                break;
        }
    }

    private async Task Earn(TestApp app, Trial trial)
    {
        switch (move)
        {
            case PointMove.Registration:
                await Arrive(app);
                break;
            case PointMove.LoginBonus:
                await TakeLoginBonus(app);
                break;
            case PointMove.ClearReward:
                // The video is the player's part; what can fail is the payout that follows it.
                trial.Disarm();
                await app.Tap("get-points");
                await app.UntilSeen(SampleAdNames.Video);
                trial.Arm();
                await WatchVideo(app, SceneNames.Result);
                break;
            case PointMove.MissionGet:
            case PointMove.DailyJudgement:
                await GetMissions(app);
                break;
            case PointMove.AutomaticMissions or PointMove.WinOnNewDay:
                await WinGame(app);
                break;
            case PointMove.Exchange:
                await Exchange(app);
                break;
        }
    }

    /// <summary>The same move again, if the app still offers it.</summary>
    private async Task TakeWhatIsOffered(TestApp app)
    {
        switch (move)
        {
            case PointMove.LoginBonus when app.Sees("get-points"):
                await TakeLoginBonus(app);
                break;
            case PointMove.MissionGet or PointMove.DailyJudgement:
                await DismissLoginBonus(app);
                await GetMissions(app);
                break;
            case PointMove.AutomaticMissions or PointMove.WinOnNewDay when app.Machine.StoredGame().ClearCount == 0:
                await DismissLoginBonus(app);
                await WinGame(app);
                break;
            case PointMove.Exchange when (await Codes(app)).Length == 0:
                await DismissLoginBonus(app);
                await Exchange(app);
                break;
        }
    }

    private static async Task DismissLoginBonus(TestApp app)
    {
        if (app.Sees("get-points"))
        {
            await app.Tap("close");
        }
    }

    private static async Task TakeLoginBonus(TestApp app)
    {
        await app.Tap("get-points");
        await WatchVideo(app, SceneNames.Title);
    }

    /// <summary>Watches the video to its end, retrying whatever fails before or after it.</summary>
    private static async Task WatchVideo(TestApp app, string sceneName)
    {
        for (var isSeen = false; !isSeen || app.Sees(SampleAdNames.Video) || app.Sees("loading"); isSeen |= app.Sees(SampleAdNames.Video))
        {
            if (app.CanPress("retry"))
            {
                await app.Tap("retry");
            }

            await app.Pass(0.2f);
        }

        await app.Persist(sceneName);
    }

    private static async Task WinGame(TestApp app)
    {
        await app.Tap("start");
        await app.Persist(SceneNames.InGame);
        await app.UntilPlaying();
        await app.Drag("h-12", onto: "s-13");
        await app.Tap("game-clear");
        await app.Persist(SceneNames.Result);
    }

    private static async Task GetMissions(TestApp app)
    {
        await app.Tap("mission");
        await UntilStill(app, SceneNames.MissionList);
        if (app.CanPress("close"))
        {
            await app.Tap("close");
        }

        while (app.CanPress("get"))
        {
            await app.Tap("get");
            await UntilStill(app, SceneNames.MissionList);
        }

        await app.Tap("back");
        await app.Persist(SceneNames.Title);
    }

    /// <summary>Waits for the scene, and for what it asks the server on the way, retrying what fails.</summary>
    private static async Task UntilStill(TestApp app, string sceneName)
    {
        await app.Persist(sceneName);
        await app.Pass(0.5f);
        await app.Persist(() => app.SceneName == sceneName && !app.Sees("loading") && !app.Sees("retry"));
    }

    private static async Task Exchange(TestApp app)
    {
        await app.ExchangeOneGift();
        await app.Tap("back");
        await app.Persist(SceneNames.Title);
    }

    private static Task<ExchangeHistoryResult[]> Codes(TestApp app) =>
        app.Ask<ExchangeHistoryResult[]>((server, done) => server.SendExchangeHistory(done));

    private static async Task<string> Outcome(TestApp app)
    {
        var records = await app.Ask<PointHistoryResult[]>((server, done) => server.SendPointHistory(0, "", "", done));
        var paid = records.Where(record => record.Status == MissionStatusString.Approval)
            .Select(record => $"{record.MissionId}:{record.Point}")
            .Order();
        var open = records.Where(record => record.Status == MissionStatusString.Occurrence)
            .CountBy(record => record.MissionId)
            .Where(count => count.Value > 1);
        var exchanges = await Codes(app);
        var today = app.Get<UserExchangeEntity>();
        await app.Run(cancelToken => app.Get<ILoadUserExchange>().Drive(cancelToken));
        var countedToday = app.Do(() => today.ShouldReset() ? 0 : today.DailyExchangedPointsTotal);
        var profile = app.Profile;
        return $"""
            wins {profile.WinCount}, games cleared {app.Machine.StoredGame().ClearCount}, best {profile.BestTime}
            login bonus on {profile.LoginRewardAt:d}, clear reward on {profile.SuccessRewardAt:d}
            on the server {await app.BalanceOnServer()}, paid {string.Join(' ', paid)}
            more than one open record of {string.Join(' ', open.Select(count => count.Key))}
            codes {exchanges.Length} for {exchanges.Sum(exchange => exchange.Point)}, counted today {countedToday}
            missions {string.Join(' ', app.Missions().Select(m => (m.MasterId, m.CurrentValue, m.IsReceivedReward)))}
            """;
    }

    /// <summary>One move played with one fault at one of its requests; a kill leaves the store as it was then.</summary>
    private sealed class Trial
    {
        private static readonly Dictionary<Fault, string> OddReplies = new()
        {
            [Fault.ActedThenEmptyList] = """{"error_code":0,"data":[]}""",
            [Fault.ActedThenNoData] = """{"error_code":0}""",
            [Fault.ActedThenUnreadable] = "<html>",
        };

        private int _met;

        private readonly TestApp _app;
        private readonly int _failing;
        private readonly Fault _fault;
        private bool _isArmed = true;
        private int? _killedAtSave;
        private bool _hasFailed;
        private HttpRequest? _acted;

        public Trial(TestApp app, int failing, Fault fault)
        {
            (_app, _failing, _fault) = (app, failing, fault);
            app.Http.Script(_ => _killedAtSave is not null, (_, _) => Task.FromResult(HttpResponse.Timeout));
            app.Http.Script(Counts, Respond);
        }

        public List<string> Requests { get; } = [];

        /// <summary>What was sent again after the server had acted on it.</summary>
        public List<HttpRequest> Repeats { get; } = [];

        /// <summary>
        /// Whether the fault can meet the request. Odd replies and midnight meet only an order: once a request has
        /// passed midnight on its way, the faultless outcome of the day before no longer holds.
        /// </summary>
        public static bool Meets(Fault fault, string request) =>
            !(OddReplies.ContainsKey(fault) || fault == Fault.RefusedOverMidnight)
            || request.EndsWith("exchange/point", StringComparison.Ordinal);

        public void Arm() => _isArmed = true;

        public void Disarm() => _isArmed = false;

        /// <summary>Plays the move. True when the app was killed on the way.</summary>
        public async Task<bool> Run(Func<Task> play)
        {
            _app.Stepped += KillWhenDue;
            try
            {
                await play();
                return false;
            }
            catch (KilledException)
            {
                await _app.Host.Scheduler.BackgroundWork;
                var saves = _app.Machine.Saves;
                saves.RemoveRange(_killedAtSave!.Value, saves.Count - _killedAtSave.Value);
                return true;
            }
            finally
            {
                _app.Stepped -= KillWhenDue;
                Disarm();
            }
        }

        private bool Counts(HttpRequest request)
        {
            if (!_isArmed || _killedAtSave is not null || !request.Url.Contains("/api/"))
            {
                return false;
            }

            if (_acted is { } acted && acted.Url == request.Url && acted.Body == request.Body)
            {
                Repeats.Add(request);
            }

            Requests.Add(request.Url[(request.Url.IndexOf("/api/", StringComparison.Ordinal) + 5)..]);
            return Meets(_fault, Requests[^1]) && _met++ == _failing;
        }

        private async Task<HttpResponse> Respond(HttpRequest request, CancellationToken cancelToken)
        {
            if (_fault is Fault.LostThenRetried or Fault.LostThenQuit or Fault.KilledAfterServer
                or Fault.KilledAfterServerThenTotalDamaged || OddReplies.ContainsKey(_fault))
            {
                await _app.Http.Real.Send(request, cancelToken);
                _acted = request;
            }

            if (_fault is Fault.KilledBeforeServer or Fault.KilledAfterServer or Fault.KilledBeforeServerThenJournalDamaged
                or Fault.KilledBeforeServerThenUnknownKind or Fault.KilledAfterServerThenTotalDamaged)
            {
                _killedAtSave = _app.Machine.Saves.Count;
                return HttpResponse.Timeout;
            }

            if (OddReplies.TryGetValue(_fault, out var reply))
            {
                return ScriptedHttp.Ok(reply);
            }

            if (_fault == Fault.RefusedOverMidnight)
            {
                _app.Clock.Advance(TimeSpan.FromMinutes(3));
            }

            _hasFailed = true;
            return HttpResponse.Failure("Connection lost");
        }

        private void KillWhenDue()
        {
            if (_fault == Fault.LostThenQuit && _hasFailed && _killedAtSave is null && _app.Sees("retry"))
            {
                _killedAtSave = _app.Machine.Saves.Count;
            }

            if (_killedAtSave is not null)
            {
                throw new KilledException();
            }
        }
    }

    private sealed class KilledException : Exception;
}

public sealed class RegistrationFaultTests() : PointFaultTests(PointMove.Registration);

public sealed class LoginBonusFaultTests() : PointFaultTests(PointMove.LoginBonus)
{
    [Fact]
    public Task A_payout_of_a_kind_that_the_app_does_not_know_is_never_paid() =>
        AfterFault(Fault.KilledBeforeServerThenUnknownKind);
}

public sealed class ClearRewardFaultTests() : PointFaultTests(PointMove.ClearReward);

public sealed class MissionGetFaultTests() : PointFaultTests(PointMove.MissionGet);

public sealed class AutomaticMissionFaultTests() : PointFaultTests(PointMove.AutomaticMissions);

public sealed class WinOnNewDayFaultTests() : PointFaultTests(PointMove.WinOnNewDay);

public sealed class DailyJudgementFaultTests() : PointFaultTests(PointMove.DailyJudgement);

public sealed class ExchangeFaultTests() : PointFaultTests(PointMove.Exchange)
{
    [Theory]
    [InlineData(Fault.ActedThenEmptyList)]
    [InlineData(Fault.ActedThenNoData)]
    [InlineData(Fault.ActedThenUnreadable)]
    [InlineData(Fault.RefusedOverMidnight)]
    [InlineData(Fault.KilledBeforeServerThenJournalDamaged)]
    [InlineData(Fault.KilledAfterServerThenTotalDamaged)]
    public Task After_an_odd_reply_a_new_day_or_a_damaged_record_the_outcome_is_the_faultless_one(Fault fault) =>
        AfterFault(fault);
}
