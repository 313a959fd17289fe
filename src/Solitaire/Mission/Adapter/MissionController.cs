/*
 * Runs the mission screen's actions, which MissionEntryPoint starts from taps and from the ad's
 * reward stream. The actions that pay keep the loading display up until the domain steps have
 * finished and the list has been drawn again. WatchVideo pays nothing itself: a reward from the ad
 * starts ClaimVideo, which pays and then takes the loading display down.
 */
using Solitaire.Advertisement.Adapter;
using Solitaire.Advertisement.Domain;
using Solitaire.Analytics.Domain;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Mission.Adapter;

/// <summary>The steps of the mission screen. None can be cancelled: a payout that has begun must end.</summary>
public sealed class MissionController(
    IJudgeMissionDateInput judgeDate,
    IShowMissionListInput showList,
    ISaveMissionList saveList,
    IGetMissionRewardInput getReward,
    IMaxAdView ads,
    IShowLoginRewardInputPort dailyVideo,
    IClaimDailyVideoInput claimVideo,
    ISendAnalyticsEventInputPort events,
    IShowLoadingInputPort loading,
    ILoadInGameSceneInputPort loadGame,
    ILoadTitleSceneInputPort loadTitle)
{
    /// <summary>
    /// MissionTags.Reward is absent, so Challenge does nothing for that tag.
    /// </summary>
    private static readonly string[] GameTags =
        [MissionTags.Clear, MissionTags.Restart, MissionTags.UseAuto, MissionTags.UseShuffle, MissionTags.UseTrick];

    public async Task Show()
    {
        // Judged first, so that a new day's missions are the ones shown; saved last, because
        // showing sets the tutorial flag.
        await judgeDate.Drive(CancellationToken.None);
        showList.Drive();
        saveList.Drive(CancellationToken.None);
    }

    public async Task GetReward(int missionId)
    {
        loading.Drive();
        await getReward.Drive(missionId, CancellationToken.None);
        showList.Drive();
        loading.Stop();
    }

    public async Task WatchVideo()
    {
        loading.Drive();
        // On true the loading display stays up until ClaimVideo stops it.
        if (!await ads.Play(dailyVideo, CancellationToken.None))
        {
            // Filling the rows again gives the player another try. After a reward, the claim does both.
            showList.Drive();
            loading.Stop();
        }
    }

    public async Task ClaimVideo()
    {
        loading.Drive();
        await claimVideo.Drive(CancellationToken.None);
        await events.SendMissionReward(CancellationToken.None);
        showList.Drive();
        loading.Stop();
    }

    public void Challenge(string tag)
    {
        if (GameTags.Contains(tag))
        {
            loadGame.Drive();
        }
    }

    public void Close() => loadTitle.Drive();
}
