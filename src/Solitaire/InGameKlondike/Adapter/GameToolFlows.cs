using Engine.Scenes;
using Engine.Tasks;
using Solitaire.Advertisement.Adapter;
using Solitaire.Advertisement.Domain;
using Solitaire.Analytics.Domain;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.InGameKlondike.Domain.Tools;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;

namespace Solitaire.InGameKlondike.Adapter;

/// <summary>What a rewarded video of the game screen pays for.</summary>
public enum InGameRewardType
{
    None,
    StartOver,
    Trick,
    Shuffle,
    Auto,
}

/// <summary>The undo with its interstitial, and the tools with their videos.</summary>
public sealed class GameToolFlows(
    IInGameView view,
    ILockInGameViewInputPort screenLock,
    IUndoOneInputPort undo,
    IUseTrick trick,
    IUseShuffle shuffle,
    IUseAutoInput auto,
    IIsAlreadyUseAuto isAutoPaidFor,
    ISaveGameInputPort saveGame,
    GameEnd end,
    GameEndFlows ends,
    IShowUndoInterstitialInput undoInterstitial,
    IShowInGameRVInput video,
    IMaxAdView adView,
    IProgressMissionInput progressMission,
    ISendAnalyticsEventInputPort analytics,
    Scene scene)
{
    public async Task Undo()
    {
        if (await undoInterstitial.Drive(scene.Lifetime))
        {
            analytics.SendWatchIvUseUndo(scene.Lifetime).Forget();
        }

        undo.Drive();
    }

    public Task SwitchAuto(bool isOn) =>
        !isOn ? StopAuto() : isAutoPaidFor.Drive() ? StartAuto() : WatchVideoFor(InGameRewardType.Auto);

    /// <summary>The screen stays locked from the request until the reward has had its whole effect.</summary>
    public async Task WatchVideoFor(InGameRewardType reward)
    {
        screenLock.Drive();
        var isEarned = await adView.Play(video, scene.Lifetime);

        // The automatic moves can win the game behind the video.
        if (isEarned && !end.IsClaimed)
        {
            await Grant(reward);
        }
        else if (reward == InGameRewardType.Auto)
        {
            view.SwitchAutoOff();
        }

        screenLock.Stop();
    }

    private Task Grant(InGameRewardType reward) => reward switch
    {
        InGameRewardType.StartOver => ends.StartOver(),
        InGameRewardType.Trick => CountAndUse(MissionIds.MissionUseTrick, Trick),
        InGameRewardType.Shuffle => CountAndUse(MissionIds.MissionUseShuffle, Shuffle),
        InGameRewardType.Auto => CountAndUse(MissionIds.MissionUseAuto, StartAuto),
        _ => Task.CompletedTask,
    };

    private Task CountAndUse(int missionId, Func<Task> tool)
    {
        progressMission.Drive(missionId);
        return tool();
    }

    private Task Trick()
    {
        trick.Drive();
        analytics.SendUseTrick(scene.Lifetime).Forget();
        return saveGame.Drive(scene.Lifetime);
    }

    private async Task Shuffle()
    {
        await shuffle.Drive();
        analytics.SencdUseShuffle(scene.Lifetime).Forget();
        await saveGame.Drive(scene.Lifetime);
    }

    private Task StartAuto()
    {
        // The event counts only a game's first use, so it goes before the tool is marked as used.
        analytics.SendUseAuto(scene.Lifetime).Forget();
        auto.Drive();
        return saveGame.Drive(scene.Lifetime);
    }

    private Task StopAuto()
    {
        auto.Stop();
        return saveGame.Drive(scene.Lifetime);
    }
}
