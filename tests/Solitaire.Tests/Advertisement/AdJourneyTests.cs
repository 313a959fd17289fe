/*
 * Follows ads through the whole app, where the other features are real and the ads come between
 * the player's own taps. One test plays a game from title to result with the thresholds lowered,
 * once as usual and once in review mode. The other lets the points server refuse a request and
 * checks that the login video holds back until a retry succeeds.
 */
using Sdks.Ads.Samples;
using Solitaire.Advertisement.Domain;
using Solitaire.Exchange.Domain;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.Advertisement;

public sealed class AdJourneyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Ads_that_are_due_at_every_occasion_come_at_each_except_in_review_mode(bool isInReview)
    {
        await using var app = await TestApp.Start(machine =>
        {
            SavedGames.InProgress(machine);
            machine.SetParameter("iv_threshold_from_first", 0);
            machine.SetParameter("iv_threshold_at_gamestart", 1);
            machine.SetParameter("iv_threshold_at_undo", 1);
            machine.SetParameter("trap_count_for_give_up", 1);
            if (isInReview)
            {
                machine.EnterReviewMode();
            }
        });

        // Outside review mode, interstitials follow start, undo and yes, and the trap follows
        // give-up. In review mode the filter drops the four "-close" steps, leaving start, h-1,
        // undo, give-up and yes.
        string[] steps = ["start", "ad-close", "h-1", "undo", "ad-close", "give-up", "trap-close", "yes", "ad-close"];
        foreach (var step in steps.Where(step => !isInReview || !step.EndsWith("-close")))
        {
            await app.Tap(step);
            await app.Pass(1);
        }

        await app.Until(SceneNames.Result);
        // Three is one placement each for start, undo and the result; the trap is not an
        // interstitial and adds none.
        Assert.Equal(isInReview ? 0 : 3, app.Get<LocalMediationSdk>().InterstitialUnit.Placements.Count);
    }

    [Fact]
    public async Task The_login_video_starts_only_once_the_points_server_has_its_mission_open()
    {
        await using var app = await TestApp.Start();
        var (points, video) = (app.Get<PointInfoEntity>(), app.Get<LocalMediationSdk>().RewardedUnit);
        points.ShouldSyncData = false;
        app.Http.Refuse("point/history");

        // Kept unawaited, because the flow cannot end before the retry below is tapped.
        var shown = app.Do(() => app.Get<IShowLoginRewardInputPort>().Drive(CancellationToken.None));
        await app.Reach("retry");
        Assert.Empty(video.Placements);
        await app.Tap("retry");
        await app.Until(() => shown.IsCompletedSuccessfully);

        // The last request is the one sent by the retry, after the refused one.
        Assert.Contains("\"mission_id\":42", app.Http.RequestsTo("point/history")[^1].Body);
        Assert.Equal(["ad_viewing_reward_at:1"], video.Placements);
        Assert.True(points.ShouldSyncData);
    }
}
