/*
 * Runs the steps that follow a win, a give-up or a restart, in a fixed order. Clear and GiveUp
 * both go through LeaveBoard, which stops play and shows the ads, then end the game and finish in
 * ShowResult. StartOver skips both, since play goes on in the same scene. Calls that are awaited
 * hold up the next step; analytics marked with Forget do not delay the player.
 */
using Engine.Tasks;
using Solitaire.Advertisement.Domain;
using Solitaire.Analytics.Domain;
using Solitaire.Common.Points;
using Solitaire.Exchange.Domain;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.InGameKlondike.Adapter;

/// <summary>The three ways out of the game scene. Once begun, each runs to its end, also beyond the scene's.</summary>
public sealed class GameEndFlows(
    GameEnd end,
    IClearGameInputPort clearGame,
    IGiveUpInputPort giveUp,
    IStartOverInput startOver,
    ISaveGameInputPort saveGame,
    ITickGameTimeInputPort clock,
    ISetGestureEnabledInput gestures,
    IShowLoadingInputPort loading,
    ILoadResultSceneInputPort resultScene,
    IShowTrapInputPort trap,
    IShowResultInterstitialInputPort interstitial,
    IJudgeMissionDateInput judgeMissionDate,
    PointsJournal journal,
    ICorrectMissionRewardsInput payMissions,
    IGetTicketInputPort balance,
    ISendAnalyticsEventInputPort analytics,
    ISendCpeEventInput cpe,
    ISetCustomDimensionInputPort dimensions)
{
    /// <summary>
    /// Passed instead of the scene's token, so that leaving the scene cannot cancel a half-finished
    /// ending.
    /// </summary>
    private static CancellationToken Never => CancellationToken.None;

    public async Task Clear()
    {
        await LeaveBoard();
        analytics.SendStageCompleteTl(Never).Forget();
        await clearGame.Drive(Never);
        dimensions.DriveForWinDimension();
        await CountMission(MissionIds.MissionClear);
        await analytics.SendWatchIvResult(Never);
        // With must: false, unlike the steps around it, which take no such flag.
        await balance.Drive(Never, must: false);
        await cpe.DriveAtClear(Never);
        analytics.SendStageComplete(Never).Forget();
        analytics.SendMissionClear(Never).Forget();
        ShowResult();
    }

    public async Task GiveUp()
    {
        // Claimed before the first await, so nothing has been stopped, saved or reported yet when
        // the claim is refused.
        if (!end.TryClaim(GameEndType.GiveUp))
        {
            return;
        }

        await LeaveBoard();
        await giveUp.Drive(Never);
        await saveGame.Drive(Never);
        analytics.SendWatchIvResult(Never).Forget();
        analytics.SendGameGiveUp(Never).Forget();
        ShowResult();
    }

    public async Task StartOver()
    {
        if (!end.TryClaim(GameEndType.StartOver))
        {
            return;
        }

        // Both events are awaited before the restart begins, so a slow send delays the new game.
        await analytics.SendWatchRvStartOver(Never);
        await analytics.SendMissionRestart(Never);
        await startOver.Drive(Never);
        await CountMission(MissionIds.MissionRestart);
    }

    /// <summary>Stops play, sees the ads out, and reports the use of tools, which ending the game forgets.</summary>
    private async Task LeaveBoard()
    {
        clock.Stop();
        gestures.Drive(false);
        // The loading display and the interstitial wait until the trap ad is no longer running.
        await Wait.While(() => trap.IsDriving, Never);
        loading.Drive();
        await interstitial.Drive(Never);
        analytics.SendStageStartTl(Never).Forget();
    }

    /// <summary>Counts the step that the game end has owed since its save, on the missions of the current day.</summary>
    private async Task CountMission(int missionId)
    {
        // The order matters: the date is judged first so that the step counts for the current day,
        // and rewards are paid last so that they include it.
        await judgeMissionDate.Drive(Never);
        await journal.Count(missionId);
        await payMissions.Drive(Never);
    }

    private void ShowResult()
    {
        // Ends the loading display that LeaveBoard began, which has covered all the steps in
        // between.
        loading.Stop();
        resultScene.Drive();
    }
}
