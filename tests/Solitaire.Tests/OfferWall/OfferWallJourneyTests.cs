/*
 * Walks through the offer wall as a player would, from the title or the result screen and back
 * again. Each test starts from a machine prepared by AfterThreeWins, so that the entry button is
 * there to tap. One follows a campaign from its page to the history, one makes a request fail, and
 * one checks where the back button leads.
 */
using Engine.Widgets;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.OfferWall;

public sealed class OfferWallJourneyTests
{
    [Fact]
    public async Task A_step_of_the_last_campaign_shows_in_the_history_and_is_marked_in_the_detail()
    {
        await using var app = await TestApp.Start(AfterThreeWins);
        await app.Tap("offer-wall");
        await app.Tap("ゲーム");
        // The last campaign lies far down the list and has to be scrolled into view before it can
        // be tapped.
        await app.Scroll("campaigns", 2000);
        await app.Tap("campaign-20999");
        await app.Tap("go-to-campaign");
        await app.Until(() => app.Devices.OpenedLinks.Count == 1, "the campaign's page to open");
        // Requests the opened link in place of the device's browser. This is what makes the server
        // count the first step, which the history then lists as one entry.
        await app.Run(cancelToken => app.Http.Send(new(app.Devices.OpenedLinks[0]), cancelToken));

        await app.Tap("back");
        await app.Tap("history");
        await app.UntilSeen("獲得履歴(1)");
        await app.Tap("challenging-tab");
        await app.Tap("challenge-20999");
        await app.UntilSeen("acquired");
        // The mark has to sit in the row of the first step; with three marks for open steps, the
        // campaign shows four steps.
        Assert.Equal("step-1", app.Shown<Widget>().Single(mark => mark.Name == "acquired").Parent!.Name);
        Assert.Equal(3, app.Shown<Widget>().Count(mark => mark.Name == "unacquired"));

        // Back from the detail to the history, to the wall and to the title.
        await app.Tap("back");
        await app.Tap("back");
        await app.Tap("back");
        await app.Until(SceneNames.Title);
    }

    [Fact]
    public async Task A_failed_request_holds_the_wall_under_its_overlay_until_the_retry()
    {
        await using var app = await TestApp.Start(AfterThreeWins);
        // Has to be set before the tap, since opening the wall sends this request.
        app.Http.Refuse("api/banner/list");
        await app.Tap("offer-wall");
        await app.Reach("retry");
        Assert.True(app.Sees("offer-wall-loading"));

        await app.Tap("retry");
        await app.Reach("campaign-10000");
        await app.Until(() => !app.Sees("picture-loading"), "the pictures of all three formats");
    }

    [Fact]
    public async Task Opened_from_the_result_screen_the_wall_returns_there()
    {
        await using var app = await TestApp.Start(AfterThreeWins);
        await app.Open(SceneNames.Result);
        await app.Tap("offer-wall");
        await app.Reach("campaign-10000");
        await app.Tap("back");
        await app.Until(SceneNames.Result);
    }

    /// <summary>
    /// Writes the count into the stored preferences before the app starts.
    /// </summary>
    private static void AfterThreeWins(TestMachine machine) => machine.Store(stored => stored.SetInt("CountForOW", 3));
}
