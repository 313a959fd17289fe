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
