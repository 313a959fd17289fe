using Engine.Widgets;
using OV.PointSystem;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.OfferWall;

public sealed class OfferWallJourneyTests
{
    [Fact]
    public async Task A_step_of_the_last_campaign_shows_in_the_history_and_is_marked_in_the_detail()
    {
        await using var app = await TestApp.Start();
        await OpenWall(app);
        await app.Tap("ゲーム");
        await app.Scroll("campaigns", 2000);
        await app.Tap("campaign-20999");
        await app.Tap("go-to-campaign");
        await app.Until(() => app.Devices.OpenedLinks.Count == 1, "the campaign's page to open");
        await app.Run(cancelToken => app.Http.Send(new(app.Devices.OpenedLinks[0]), cancelToken));

        await app.Tap("back");
        await app.Tap("history");
        await app.UntilSeen("獲得履歴(1)");
        await app.Tap("challenging-tab");
        await app.Tap("challenge-20999");
        await app.UntilSeen("acquired");
        Assert.Equal("step-1", app.Shown<Widget>().Single(mark => mark.Name == "acquired").Parent!.Name);
        Assert.Equal(3, app.Shown<Widget>().Count(mark => mark.Name == "unacquired"));

        await app.Tap("back");
        await app.Tap("back");
        await app.Tap("back");
        await app.Until(SceneNames.Title);
    }

    [Fact]
    public async Task A_failed_request_holds_the_wall_under_its_overlay_until_the_retry()
    {
        await using var app = await TestApp.Start();
        app.Http.Refuse("api/banner/list");
        await OpenWall(app);
        await app.Reach("retry");
        Assert.True(app.Sees("offer-wall-loading"));

        await app.Tap("retry");
        await app.Reach("campaign-10000");
        await app.Until(() => !app.Sees("picture-loading"), "the pictures of all three formats");
    }

    private static Task OpenWall(TestApp app)
    {
        app.Do(() => app.Get<IOVPointSystem>().LoadOfferWallScene(SceneNames.Title));
        return app.Until(SceneNames.OfferWall);
    }
}
