/*
 * Drives the mission screen by its buttons: the how-to pages, the rows and their payout, the ways
 * out, and the video mission. Tests start an app on a chosen sheet, open the screen and tap by
 * widget name. They then check what is visible and, where points are involved, the balance on the
 * server.
 */
using Sdks.Ads.Samples;
using Solitaire.Harness;
using Solitaire.Launch.Presentation;
using Solitaire.Mission.Presentation;
using Solitaire.SceneManagement.Domain;
using static Solitaire.Tests.Mission.SampleMissions;

namespace Solitaire.Tests.Mission;

public sealed class MissionScreenTests
{
    [Fact]
    public async Task The_how_to_opens_by_itself_once_and_always_on_its_first_page()
    {
        await using var first = await StartWith(Win);
        await first.Open(SceneNames.MissionList);
        await first.Reach("next");
        // No previous button means that this is the first page.
        Assert.False(first.Sees("previous"));

        var app = await first.Restart();
        await app.Open(SceneNames.MissionList);
        await app.Tap("how-to");
        // Three taps lead from page 1 to page 4, the last, where next is gone. Closing there and
        // opening again must not resume on page 4.
        for (var page = 1; page < 4; page++)
        {
            await app.Tap("next");
        }

        Assert.Equal((true, false), (app.Sees("previous"), app.Sees("next")));
        await app.Tap("close");
        await app.Tap("how-to");
        Assert.Equal((false, true), (app.Sees("previous"), app.Sees("next")));
    }

    [Fact]
    public async Task Paying_the_last_visible_mission_clears_its_row_and_says_what_it_brought()
    {
        // The successor repeats (NextId -1). After the payout it is in the mission list but gets
        // no row, so the list holds one mission while the screen shows none.
        await using var app = await StartWith(Win with { NextId = WinTwice.Id }, WinTwice with { NextId = -1 });
        app.Progress(Win.MissionId);
        await app.OpenMissions();

        await app.Tap("get");
        await app.Until(SceneNames.MissionList);

        Assert.Single(app.Missions());
        Assert.Empty(app.Shown<MissionListContent>());
        Assert.True(app.Sees(PaidPointsToast.Text(Reward)));
        // The message about the paid points has to be gone after three seconds.
        await app.Pass(3);
        Assert.False(app.Sees(PaidPointsToast.Text(Reward)));
    }

    [Theory]
    [InlineData("challenge", SceneNames.InGame)]
    [InlineData("back", SceneNames.Title)]
    public async Task The_screen_leads_to_a_game_and_back_to_the_title(string button, string scene)
    {
        await using var app = await StartWith(Win);
        await app.OpenMissions();
        await app.Tap(button);
        await app.Until(scene);
    }

    /// <summary>
    /// Null stands for a video that starts but is closed early; the other two cases are faults of
    /// the ad itself, switched on in the settings before the app starts.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(nameof(AdScript.NoFill))]
    [InlineData(nameof(AdScript.FailsToDisplay))]
    public async Task A_video_without_its_reward_pays_nothing_and_can_be_tried_again(string? fault)
    {
        await using var app = await TestApp.Start(machine =>
        {
            machine.SetMissions(Video);
            if (fault is not null)
            {
                machine.Settings[$"{AdScript.Section}:{fault}"] = "true";
            }
        });
        await app.OpenMissions();

        await app.Tap("watch-video");
        // While the video is pending the player can't leave the screen.
        Assert.False(app.CanPress("back"));
        if (fault is null)
        {
            await app.CloseAd();
        }

        await app.Reach("watch-video");
        Assert.Equal(WelcomePoints, await app.BalanceOnServer());

        var script = app.Get<AdScript>();
        // Clears the fault in the running app, so that the second try plays to its end and pays:
        // 300 + 10 = 310.
        script.NoFill = script.FailsToDisplay = false;
        await app.Tap("watch-video");
        await app.WatchVideo();
        await app.Until(SceneNames.MissionList);
        Assert.Equal(WelcomePoints + Reward, await app.BalanceOnServer());
    }
}
