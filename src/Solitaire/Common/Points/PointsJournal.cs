using System.Text.Json.Serialization;
using Engine.Tasks;
using OV.PointSystem;
using OV.PointSystem.Gateway;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;

namespace Solitaire.Common.Points;

/// <summary>
/// Every request that moves points goes through here. The server acts on whatever reaches it, and its reply can be
/// lost to a broken connection or a quit, so each such request is written down before it is sent, and settled from
/// the server's own records before anything is sent again: a payout is paid once, and an order is spent once.
/// </summary>
public sealed class PointsJournal
{
    private readonly MissionRecords _records;
    private readonly MissionPayout _payout;
    private readonly IProgressMissionInput _progress;
    private readonly IOVPointSystemRequest _request;
    private readonly IRepository<PointsJournalDto> _repository;
    private readonly IStoreInOneSave _oneSave;
    private readonly UserExchangeEntity _today;
    private readonly ISaveUserExchange _saveToday;
    private readonly UserEntity _user;
    private readonly PointInfoEntity _balance;
    private readonly TimeProvider _clock;
    private PointsJournalDto? _pending;
    private Recheck? _inFlight;

    public PointsJournal(
        MissionRecords records,
        MissionPayout payout,
        IProgressMissionInput progress,
        IOVPointSystem pointSystem,
        IOVPointSystemRequest request,
        IRepository<PointsJournalDto> repository,
        IStoreInOneSave oneSave,
        UserExchangeEntity today,
        ISaveUserExchange saveToday,
        UserEntity user,
        PointInfoEntity balance,
        TimeProvider clock)
    {
        (_records, _payout, _progress, _request) = (records, payout, progress, request);
        (_repository, _oneSave) = (repository, oneSave);
        (_today, _saveToday, _user, _balance, _clock) = (today, saveToday, user, balance, clock);
        pointSystem.GuardRetries(ApiUrls.MissionComplete, MayResend);
        pointSystem.GuardRetries(ApiUrls.ExchangePoint, MayResend);
    }

    /// <summary>Raised with the points of every payout that this run has seen the server make.</summary>
    public event Action<int> Paid = _ => { };

    /// <summary>Pays a mission's open record, opening one if none is. Returns the points that it brought.</summary>
    public async Task<int> Pay(PayoutReason reason, int missionId, CancellationToken cancelToken)
    {
        await Settle(cancelToken);

        // Written down as earned before anything is sent: a quit from here on still leads to the payout.
        var earned = new PendingPayout(reason, missionId, OptionData: "", _clock.LocalNow());
        await Store(Pending() with { Payout = earned });
        return await Send(earned, cancelToken);
    }

    /// <summary>Orders gift codes. Tells whether any was issued.</summary>
    public async Task<bool> Spend(int exchangeInfoId, int points, CancellationToken cancelToken)
    {
        await Settle(cancelToken);
        var lastExchangeId = await LastExchangeId(cancelToken);

        // Counted before it is sent: a quit at any moment must not let the day's limit be passed.
        _today.ResetOnNewDay();
        _today.AddExchangedPoints(points);
        var order = new PendingExchange(exchangeInfoId, points, lastExchangeId, _today.LastExchangeDate);
        await StoreWithToday(Pending() with { Exchange = order });

        // A reply that is not a plain list of codes says nothing for sure: the server's records tell.
        var hasCodes = await Guarded<bool>(
            ApiUrls.ExchangePoint,
            done => _request.SendExchangePoint(exchangeInfoId, points, codes => done(codes.Length > 0)),
            async token => await LastExchangeId(token) > lastExchangeId ? true : null,
            cancelToken,
            beforeResend: async () => order = await MoveToToday(order));
        var isIssued = hasCodes || await LastExchangeId(cancelToken) > lastExchangeId;
        await Close(order, isIssued);
        return isIssued;
    }

    /// <summary>The missions whose step a game has earned and the list does not show yet.</summary>
    public IReadOnlyList<int> OwedProgress => Pending().OwedProgress ?? [];

    /// <summary>
    /// Notes a mission step that a game has earned, for the caller to store with the game: the step is counted only
    /// after the day's missions have been judged, and a quit in between must not lose it.
    /// </summary>
    public Task Owe(int missionId) => Store(Pending() with { OwedProgress = [.. OwedProgress, missionId] });

    /// <summary>Counts an owed step, and stores it in the same save as the list.</summary>
    public Task Count(int missionId) => _oneSave.Drive(() =>
    {
        _progress.Drive(missionId);
        var owed = OwedProgress.ToList();
        owed.Remove(missionId);
        return Store(Pending() with { OwedProgress = [.. owed] });
    });

    /// <summary>Finishes whatever an earlier run sent and never learnt the outcome of.</summary>
    public async Task Settle(CancellationToken cancelToken)
    {
        var pending = Pending();
        if (pending.Payout is { OptionData.Length: 0 } earned)
        {
            // Earned, and the app went down before it had chosen the record: no completion was sent.
            await Send(earned, cancelToken);
        }
        else if (pending.Payout is { } payout)
        {
            switch (await _records.Find(payout.MissionId, payout.OptionData, cancelToken))
            {
                // Paid before the app went down; the registration's balance has the points already.
                case { Status: MissionStatusString.Approval }:
                    await Finish(payout, points: 0, cancelToken);
                    break;

                // It never reached the server, which still owes it.
                case { Status: MissionStatusString.Occurrence }:
                    await Finish(payout, await Complete(payout, cancelToken), cancelToken);
                    break;

                // Closed otherwise, such as by a new day's judgement: nothing more is owed.
                default:
                    await Store(Pending() with { Payout = null });
                    break;
            }
        }

        if (Pending().Exchange is { } order)
        {
            await Close(order, isIssued: await LastExchangeId(cancelToken) > order.LastExchangeId);
        }

        // A journal that could not be read may have held an order: the day's total is then not known either.
        if (pending.IsDamaged || _today.IsUnknown)
        {
            _balance.ShouldSyncData = true;
            _today.Recount(await SpentToday(cancelToken));
            await StoreWithToday(Pending() with { IsDamaged = false });
        }
    }

    private PointsJournalDto Pending() =>
        _pending ??= _repository.LoadAsync(CancellationToken.None).GetAwaiter().GetResult();

    private async Task<int> Send(PendingPayout earned, CancellationToken cancelToken)
    {
        var payout = earned with { OptionData = await _records.EnsureOneOpen(earned.MissionId, cancelToken) };
        await Store(Pending() with { Payout = payout });
        var points = await Complete(payout, cancelToken);
        await Finish(payout, points, cancelToken);
        return points;
    }

    private Task<int> Complete(PendingPayout payout, CancellationToken cancelToken) => Guarded<int>(
        ApiUrls.MissionComplete,
        done => _request.SendMissionComplete(payout.MissionId, payout.OptionData, reply => done(reply.Point)),
        async token => await _records.Find(payout.MissionId, payout.OptionData, token)
            is { Status: MissionStatusString.Approval } paid ? paid.Point : null,
        cancelToken);

    private async Task Finish(PendingPayout payout, int points, CancellationToken cancelToken)
    {
        _user.SetPoint(_user.Point + points);
        _balance.ShouldSyncData = true;
        var successor = _payout.Apply(payout);
        _pending = Pending() with { Payout = null };
        await _oneSave.Drive(async () =>
        {
            await _payout.Store(cancelToken);
            await _repository.SaveAsync(_pending, cancelToken);
        });
        if (points > 0)
        {
            Paid(points);
        }

        await _payout.Open(successor, cancelToken);
    }

    private async Task Close(PendingExchange order, bool isIssued)
    {
        if (isIssued)
        {
            _balance.ShouldSyncData = true;
        }
        else
        {
            _today.GiveBack(order.Point, order.JapanDay);
        }

        await StoreWithToday(Pending() with { Exchange = null });
    }

    /// <summary>Moves an order that is sent again on a new Japan day to that day's total.</summary>
    private async Task<PendingExchange> MoveToToday(PendingExchange order)
    {
        _today.ResetOnNewDay();
        if (order.JapanDay == _today.LastExchangeDate)
        {
            return order;
        }

        _today.GiveBack(order.Point, order.JapanDay);
        _today.AddExchangedPoints(order.Point);
        var moved = order with { JapanDay = _today.LastExchangeDate };
        await StoreWithToday(Pending() with { Exchange = moved });
        return moved;
    }

    /// <summary>The points that the server's exchange history shows spent on the current Japan day.</summary>
    private async Task<int> SpentToday(CancellationToken cancelToken)
    {
        var today = DateTimeUtility.JstNow.Date;
        var history = await Reply.To<ExchangeHistoryResult[]>(_request.SendExchangeHistory, cancelToken);

        // An exchange whose date does not read counts as today's: a total too high only holds the player back.
        return history.Where(exchange => DateTimeUtility.JapanDayOf(exchange.ExchangeDate) is not { } day || day == today)
            .Sum(exchange => exchange.Point);
    }

    private async Task<int> LastExchangeId(CancellationToken cancelToken) =>
        (await Reply.To<ExchangeHistoryResult[]>(_request.SendExchangeHistory, cancelToken))
        .Select(exchange => exchange.Id)
        .DefaultIfEmpty(0)
        .Max();

    private Task Store(PointsJournalDto pending)
    {
        _pending = pending;
        return _repository.SaveAsync(pending, CancellationToken.None);
    }

    private Task StoreWithToday(PointsJournalDto pending) => _oneSave.Drive(async () =>
    {
        await _saveToday.Drive(CancellationToken.None);
        await Store(pending);
    });

    /// <summary>
    /// Sends a request that the server would act on again if it came twice. Should it fail, the retry first asks the
    /// server whether it had acted, and takes that outcome instead of sending it again.
    /// </summary>
    /// <param name="beforeResend">Brings the stored record up to date with a send that is about to go again.</param>
    private async Task<T> Guarded<T>(
        string endpoint,
        Action<Action<T>> send,
        Func<CancellationToken, Task<T?>> findOutcome,
        CancellationToken cancelToken,
        Func<Task>? beforeResend = null)
        where T : struct
    {
        var outcome = new TaskCompletionSource<T>();
        _inFlight = new Recheck(endpoint, async () =>
        {
            if (await findOutcome(cancelToken) is { } found)
            {
                outcome.TrySetResult(found);
                return false;
            }

            if (outcome.Task.IsCompleted)
            {
                return false;
            }

            await (beforeResend?.Invoke() ?? Task.CompletedTask);
            return true;
        });
        try
        {
            send(value => outcome.TrySetResult(value));
            await Wait.Until(() => outcome.Task.IsCompleted, cancelToken);
            return await outcome.Task;
        }
        finally
        {
            _inFlight = null;
        }
    }

    /// <summary>A failed request that no payout or order awaits any more is not sent again.</summary>
    private Task<bool> MayResend(PSServerRequest failed) =>
        _inFlight is { } recheck && recheck.Endpoint == failed.Url ? recheck.Ask() : Task.FromResult(false);

    private sealed record Recheck(string Endpoint, Func<Task<bool>> Ask);
}

/// <summary>What a payout is for, and so what it changes here once the server has paid it.</summary>
public enum PayoutReason
{
    Mission,
    AutomaticMission,
    LoginBonus,
    ClearReward,
}

/// <summary>A completion about to be sent, or sent with its outcome unknown.</summary>
/// <param name="At">The device's local time of the payout, whose day a reward date takes.</param>
public sealed record PendingPayout(PayoutReason Reason, int MissionId, string OptionData, DateTime At);

/// <summary>An order about to be sent, or sent with its outcome unknown. Its points count against its Japan day.</summary>
/// <param name="LastExchangeId">The newest exchange on the server before the order; a newer one comes of it.</param>
public sealed record PendingExchange(int ExchangeInfoId, int Point, int LastExchangeId, DateTime JapanDay);

/// <summary>The stored form of the journal.</summary>
public sealed record PointsJournalDto(
    PendingPayout? Payout = null, PendingExchange? Exchange = null, int[]? OwedProgress = null)
{
    /// <summary>The kinds of entry that this build knows how to settle.</summary>
    public static IReadOnlyList<string> Members { get; } = [nameof(Payout), nameof(Exchange), nameof(OwedProgress)];

    /// <summary>
    /// Whether the stored journal could not be read. What it held is then settled from the server's own records, as
    /// far as they tell.
    /// </summary>
    [JsonIgnore]
    public bool IsDamaged { get; init; }
}
