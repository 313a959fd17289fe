/*
 * Turns player actions into numbered design events. A public method checks whether its event is
 * due, raises the matching counter in AnalyticsEntity and passes name and numbered key to Send,
 * which submits the event and then saves the counters. The counters and the InGameEntity flags are
 * shared state, read at the moment of the call, so callers must report an action while the flags
 * still describe that game. The entity has to be loaded before the first event.
 */
using Engine.Hosting;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Domain;
using Keys = Solitaire.Analytics.Domain.AnalyticsParameterKeys;
using Names = Solitaire.Analytics.Domain.AnalyticsEventNames;

namespace Solitaire.Analytics.Domain;

/// <summary>The design events. Each has been counted, submitted and saved by the time its call returns.</summary>
public interface ISendAnalyticsEventInputPort
{
    Task SendStageStart(CancellationToken cancelToken);

    Task SendGameStart(CancellationToken cancelToken);

    Task SendStageComplete(CancellationToken cancelToken);

    Task SendGameGiveUp(CancellationToken cancelToken);

    Task SendStageStartTl(CancellationToken cancelToken);

    Task SendStageCompleteTl(CancellationToken cancelToken);

    Task SendDlVersion(CancellationToken cancelToken);

    Task SendWatchIvResult(CancellationToken cancelToken);

    Task SendWatchIvExchange(CancellationToken cancelToken);

    Task SendWatchIvStart(CancellationToken cancelToken);

    Task SendWatchIvUseUndo(CancellationToken cancelToken);

    Task SendWatchRvDailyBonus(CancellationToken cancelToken);

    Task SendWatchRvResultClear(CancellationToken cancelToken);

    Task SendWatchRvStartOver(CancellationToken cancelToken);

    /// <summary>
    /// The amount is in yen; the event reports the brand's running total in hundreds.
    /// </summary>
    Task SendPointExchange(int exchangeInfoId, int prizeAmount, CancellationToken cancelToken);

    Task SendNoGift(int exchangeInfoId, CancellationToken cancelToken);

    Task SendMissionClear(CancellationToken cancelToken);

    Task SendMissionRestart(CancellationToken cancelToken);

    Task SendMissionReward(CancellationToken cancelToken);

    Task SendMissionTagStart(string tag, CancellationToken cancelToken);

    Task SendMissionTagClear(string tag, CancellationToken cancelToken);

    Task SencdUseShuffle(CancellationToken cancelToken);

    Task SendUseTrick(CancellationToken cancelToken);

    Task SendUseAuto(CancellationToken cancelToken);
}

public interface ISendGameAnalyticsEventOutputPort
{
    /// <summary>
    /// Returns nothing to wait for; the sender calls it before it saves the counters.
    /// </summary>
    void Send(GameAnalyticsEventSignal eventSignal);
}

/// <summary>Counts what the player does and reports it under ids such as "stage_complete:stage_complete_12".</summary>
public sealed class SendGameAnalyticsEvent(
    AnalyticsEntity analytics,
    ISendGameAnalyticsEventOutputPort output,
    IRepository<AnalyticsDto> repository,
    InGameEntity inGame,
    ExchangeIds exchangeIds,
    AppEnvironment environment) : ISendAnalyticsEventInputPort
{
    /// <summary>
    /// Sends once per new deal. Without the flag the call leaves the counter alone and saves
    /// nothing.
    /// </summary>
    public async Task SendStageStart(CancellationToken cancelToken)
    {
        if (analytics.LevelStart.CanSendEvent)
        {
            await Send(Names.StageStart, Keys.StageStart_ + analytics.CountUpLevelStart(), cancelToken);
            // Cleared after the save has finished, so a save that throws leaves the flag set.
            analytics.LevelStart.CanSendEvent = false;
        }
    }

    public Task SendGameStart(CancellationToken cancelToken) =>
        Send(Names.GameStart, Keys.GameStart_ + analytics.CountUpGameStart(), cancelToken);

    public Task SendStageComplete(CancellationToken cancelToken) =>
        Send(Names.StageComplete, Keys.StageComplete_ + analytics.CountUpLevelComplete(), cancelToken);

    public Task SendGameGiveUp(CancellationToken cancelToken) =>
        Send(Names.GameGiveUp, Keys.GameGiveUp_ + analytics.CountUpGameGiveUp(), cancelToken);

    /// <summary>
    /// Start events with and without a tool are numbered separately: after three games without a
    /// tool, the first one with a tool is still "stage_start_tlon_1".
    /// </summary>
    public Task SendStageStartTl(CancellationToken cancelToken) => inGame.IsUsedTool
        ? Send(Names.StageStartTlOn, Keys.StageStartTlOn_ + analytics.CountUpStageStartTlOn(), cancelToken)
        : Send(Names.StageStartTlOff, Keys.StageStartTlOff_ + analytics.CountUpStageStartTlOff(), cancelToken);

    /// <summary>
    /// Reads the flag again at completion, so a tool used during the game can move it to the on
    /// side.
    /// </summary>
    public Task SendStageCompleteTl(CancellationToken cancelToken) => inGame.IsUsedTool
        ? Send(Names.StageCompleteTlOn, Keys.StageCompleteTlOn_ + analytics.CountUpStageCompleteTlOn(), cancelToken)
        : Send(Names.StageCompleteTlOff, Keys.StageCompleteTlOff_ + analytics.CountUpStageCompleteTlOff(), cancelToken);

    /// <summary>
    /// The second part of this id is the app version itself, not a running number.
    /// </summary>
    public async Task SendDlVersion(CancellationToken cancelToken)
    {
        if (analytics.DlVersion.CanSendEvent)
        {
            // Stored in the entity first, because the line below sends the stored version.
            analytics.SetDlVersion(environment.Version);
            await Send(Names.DlVersion, analytics.DlVersion.Version, cancelToken);
            analytics.DlVersion.CanSendEvent = false;
        }
    }

    /// <summary>
    /// A won game and any other ending have separate counters, though both go out under "watch_iv".
    /// </summary>
    public Task SendWatchIvResult(CancellationToken cancelToken) => inGame.IsSuccess
        ? Send(Names.WatchIv, Keys.GameClear_ + analytics.CountUpWatchInterstitialOnGameClear(), cancelToken)
        : Send(Names.WatchIv, Keys.GameGiveUp_ + analytics.CountUpWatchInterstitialOnGameGiveUp(), cancelToken);

    /// <summary>
    /// Passes the count-up as a method without calling it; SendUnnumbered runs it and leaves the
    /// number out of the id.
    /// </summary>
    public Task SendWatchIvExchange(CancellationToken cancelToken) =>
        SendUnnumbered(Names.WatchIv, Keys.PointExchange, analytics.CountUpWatchInterstitialOnExchange, cancelToken);

    public Task SendWatchIvStart(CancellationToken cancelToken) =>
        SendUnnumbered(Names.WatchIv, Keys.GameStart, analytics.CountUpWatchInterstitialOnGameStart, cancelToken);

    public Task SendWatchIvUseUndo(CancellationToken cancelToken) =>
        SendUnnumbered(Names.WatchIv, Keys.UseUndo, analytics.CountUpWatchInterstitialOnUseUndo, cancelToken);

    public Task SendWatchRvDailyBonus(CancellationToken cancelToken) =>
        Send(Names.WatchRv, Keys.DailyBonus_ + analytics.CountUpWatchRewardOnDailyBonus(), cancelToken);

    public Task SendWatchRvResultClear(CancellationToken cancelToken) =>
        Send(Names.WatchRv, Keys.ResultClear_ + analytics.CountUpWatchRewardOnGameClear(), cancelToken);

    /// <summary>
    /// Counted as a start-over but reported as "use_redo".
    /// </summary>
    public Task SendWatchRvStartOver(CancellationToken cancelToken) =>
        SendUnnumbered(Names.WatchRv, Keys.UseRedo, analytics.CountUpWatchRewardOnStartOver, cancelToken);

    /// <summary>
    /// The number is the brand's total after this exchange: with 5 units so far, 1000 yen gives 15,
    /// as in "amazon_15". An id that matches no brand is ignored, with nothing counted, sent or
    /// saved.
    /// </summary>
    public Task SendPointExchange(int exchangeInfoId, int prizeAmount, CancellationToken cancelToken) =>
        BrandOf(exchangeInfoId) is { } brand
            ? Send(Names.PointExchange, brand.Prefix + brand.CountUpExchange(prizeAmount), cancelToken)
            : Task.CompletedTask;

    /// <summary>
    /// Numbers the exchanges without a gift code per brand, separately from the exchanged totals.
    /// </summary>
    public Task SendNoGift(int exchangeInfoId, CancellationToken cancelToken) =>
        BrandOf(exchangeInfoId) is { } brand
            ? Send(Names.NoGift, brand.Prefix + brand.CountUpNoGift(), cancelToken)
            : Task.CompletedTask;

    /// <summary>
    /// With a maximum of 3, the third clear of the day sends "mission_gameclear_3" and the fourth
    /// sends and saves nothing. The guard has to come before the count-up, which returns 3 again
    /// once full and would repeat the id.
    /// </summary>
    public Task SendMissionClear(CancellationToken cancelToken) =>
        analytics.Mission is { EnableClear: true, IsClearFull: true }
            ? Task.CompletedTask
            : Send(Names.Mission, Keys.MissionGameClear_ + analytics.CountUpMissionClear(), cancelToken);

    /// <summary>
    /// Follows the same cap as SendMissionClear, with the restart progress and its maximum.
    /// </summary>
    public Task SendMissionRestart(CancellationToken cancelToken) =>
        analytics.Mission is { EnableRestart: true, IsRestartFull: true }
            ? Task.CompletedTask
            : Send(Names.Mission, Keys.MissionRestart_ + analytics.CountUpMissionRestart(), cancelToken);

    /// <summary>
    /// Follows the same cap as SendMissionClear, with the reward progress and its maximum.
    /// </summary>
    public Task SendMissionReward(CancellationToken cancelToken) =>
        analytics.Mission is { EnableReward: true, IsRewardFull: true }
            ? Task.CompletedTask
            : Send(Names.Mission, Keys.MissionReward_ + analytics.CountUpMissionReward(), cancelToken);

    /// <summary>
    /// The pattern unwraps the count when the tag has a counter. An unknown tag gives null, so no
    /// event goes out, but the counters are saved all the same.
    /// </summary>
    public Task SendMissionTagStart(string tag, CancellationToken cancelToken) =>
        analytics.CountUpMissionTagStart(tag) is { } count
            ? Send(Names.Mission, Keys.GetMissionTagStart(tag) + count, cancelToken)
            : Save(cancelToken);

    /// <summary>
    /// Clears are numbered apart from starts, so the two numbers of a tag can differ.
    /// </summary>
    public Task SendMissionTagClear(string tag, CancellationToken cancelToken) =>
        analytics.CountUpMissionTagClear(tag) is { } count
            ? Send(Names.Mission, Keys.GetMissionTagClear(tag) + count, cancelToken)
            : Save(cancelToken);

    /// <summary>
    /// Counts every call; unlike SendUseAuto it has no check for an earlier use in the game.
    /// </summary>
    public Task SencdUseShuffle(CancellationToken cancelToken) =>
        Send(Names.UseTools, Keys.UseShuffle_ + analytics.CountUpUseShuffle(), cancelToken);

    public Task SendUseTrick(CancellationToken cancelToken) =>
        Send(Names.UseTools, Keys.UseTrick_ + analytics.CountUpUseTrick(), cancelToken);

    /// <summary>
    /// Skipped once the game is marked as having used auto. Code that sets the mark must do so
    /// after this call, or the first use goes uncounted.
    /// </summary>
    public Task SendUseAuto(CancellationToken cancelToken) => inGame.IsAlreadyUseAuto
        ? Task.CompletedTask
        : Send(Names.UseTools, Keys.UseAuto_ + analytics.CountUpUseAuto(), cancelToken);

    /// <summary>
    /// For ids that must stay the same each time. The counter still rises and reaches the record
    /// through the save in Send.
    /// </summary>
    private Task SendUnnumbered(string eventName, string value, Func<int> countUp, CancellationToken cancelToken)
    {
        countUp();
        return Send(eventName, value, cancelToken);
    }

    /// <summary>
    /// The counter has already risen when this runs, since the callers raise it while building the
    /// value. That is why the save below includes the number just sent.
    /// </summary>
    private async Task Send(string eventName, string value, CancellationToken cancelToken)
    {
        output.Send(new GameAnalyticsEventSignal(eventName, Key: "", value));
        // Comes after the submission, so a failing save reaches the caller when the event has
        // already been handed over.
        await Save(cancelToken);
    }

    /// <summary>
    /// Copies the counters into a record first, so the save works on their state at the time of the
    /// call.
    /// </summary>
    private Task Save(CancellationToken cancelToken) =>
        repository.SaveAsync(AnalyticsService.Transfer(analytics), cancelToken);

    /// <summary>
    /// Picks the key prefix and the two counters of a brand without raising either; the caller
    /// invokes the one it needs. Rakuten's id is read from the injected instance, the other two
    /// from the type, so comparisons are used in place of constant patterns. Null stands for an id
    /// of no brand.
    /// </summary>
    private Brand? BrandOf(int id) =>
        id == ExchangeIds.Amazon ? new(Keys.Amazon_, analytics.CountUpAmazonExchange, analytics.CountUpNoAmazonGift)
        : id == exchangeIds.Rakuten
            ? new(Keys.RakuTen_, analytics.CountUpRakutenExchange, analytics.CountUpNoRakutenGift)
        : id == ExchangeIds.PayPay ? new(Keys.Paypay_, analytics.CountUpPaypayExchange, analytics.CountUpNoPaypayGift)
        : null;

    /// <summary>
    /// Bundles what differs between brands, so that SendPointExchange and SendNoGift share one
    /// lookup.
    /// </summary>
    private sealed record Brand(string Prefix, Func<int, int> CountUpExchange, Func<int> CountUpNoGift);
}
