/*
 * Checks the videos that a player watches for a reward. Play starts one through the ad view, lets
 * the test act while it runs and returns whether the reward was earned. The clear and omikuji
 * flows are run through their own ports, and the tests look at the placement they name and the
 * data they mark for reloading. The script on the sample SDK decides whether a video loads, how
 * long that takes and whether it can be displayed.
 */
using Sdks.Ads.Samples;
using Solitaire.Advertisement.Adapter;
using Solitaire.Advertisement.Domain;
using Solitaire.Exchange.Domain;
using Solitaire.Harness;
using Solitaire.Launch.Domain;

namespace Solitaire.Tests.Advertisement;

public sealed class RewardedVideoTests
{
    [Fact]
    public async Task Only_a_video_watched_to_its_end_rewards_and_the_next_one_is_ready_either_way()
    {
        using var app = new AdApp();
        await app.SetUp();

        // The four plays share one app, so each also proves that the one before left a video
        // ready, whether it was closed early, watched or failed to display.
        Assert.False(await Play(app, app.CloseAd));
        Assert.True(await Play(app, app.WatchVideo));

        app.Script.FailsToDisplay = true;
        Assert.False(await Play(app, () => app.Step(2)));

        app.Script.FailsToDisplay = false;
        Assert.True(await Play(app, app.WatchVideo));
    }

    [Fact]
    public async Task A_video_that_is_not_ready_in_time_is_given_up_and_does_not_start_later()
    {
        using var app = new AdApp();
        app.Script.NoFill = true;
        await app.SetUp();

        Assert.False(await Play(app, () => app.Pass(RewardedVideo.ReadySeconds)));

        // Videos can be had again, but the flow has already given up. A video that appeared now
        // would be one nobody is waiting for.
        app.Script.NoFill = false;
        await app.Pass(1);
        Assert.False(app.Sees(SampleAdNames.Video));
    }

    [Fact]
    public async Task The_clear_reward_waits_for_a_video_names_the_user_and_marks_the_balance_stale()
    {
        using var app = new AdApp();
        // Five seconds outlast the frames of SetUp, so the flow begins before its video is loaded.
        app.Script.LoadSeconds = 5;
        await app.SetUp();
        app.Get<UserEntity>().Initialize("77");
        // Lowered first, so that the true checked at the end can come only from the flow.
        app.Get<PointInfoEntity>().ShouldSyncData = false;

        await app.Run(app.Get<IShowSuccessRewardInputPort>().Drive);

        Assert.True(app.Sees(SampleAdNames.Video));
        Assert.Equal("77", app.Mediation.UserId);
        Assert.Equal(["clear_reward_at:1"], app.Mediation.RewardedUnit.Placements);
        Assert.True(app.Get<PointInfoEntity>().ShouldSyncData);
    }

    [Fact]
    public async Task The_omikuji_video_notes_its_time_and_marks_the_balance_and_the_profile_stale()
    {
        using var app = new AdApp();
        await app.SetUp();
        var points = app.Get<PointInfoEntity>();
        (points.ShouldSyncData, app.Profile.ShouldSyncData) = (false, false);

        await app.Run(app.Get<IShowOmikujiRewardInput>().Drive);

        Assert.Equal(["reset_omikuji_at"], app.Mediation.RewardedUnit.Placements);
        Assert.Equal((true, true), (points.ShouldSyncData, app.Profile.ShouldSyncData));
        // An exact match, so no time may pass between the end of the flow and this check.
        Assert.Equal(app.Clock.GetLocalNow().DateTime, app.Profile.OmikujiAt);
    }

    private static async Task<bool> Play(AdApp app, Func<Task> meanwhile)
    {
        var outcome = app.Begin(cancelToken => app.Get<IMaxAdView>().Play(app.Get<IShowInGameRVInput>(), cancelToken));
        await meanwhile();
        // The outcome must follow within a tenth of a second of what was done meanwhile, which
        // catches a flow that waits on after the video has ended.
        await app.Until(() => outcome.IsCompleted, "the outcome", seconds: 0.1f);
        return await outcome;
    }
}
