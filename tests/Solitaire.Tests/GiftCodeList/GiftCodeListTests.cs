/*
 * Checks the list of received gift codes, first the age rule on its own and then the screen in the
 * running app. The screen fetches the codes from the points server, whose reply is scripted to be
 * long, partly unreadable or never to arrive. Links and the clipboard are read back from the
 * simulated device.
 */
using System.Text.Json.Nodes;
using Engine.Widgets;
using Solitaire.Exchange.Presentation;
using Solitaire.GiftCodeList.Domain;
using Solitaire.Harness;
using Solitaire.Launch.Presentation;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.GiftCodeList;

public sealed class GiftCodeListTests
{
    /// <summary>
    /// Thirty days before noon on 1 April is noon on 2 March: exactly that age is dropped, one
    /// second less is listed. A date that cannot be read, or lies in the future, keeps its code, so
    /// the player does not lose it.
    /// </summary>
    [Theory]
    [InlineData("2030-03-02 12:00:00", false)]
    [InlineData("2030-03-02 12:00:01", true)]
    [InlineData("9999-12-31 23:59:59", true)]
    [InlineData("0000-00-00 00:00:00", true)]
    [InlineData("", true)]
    public void A_code_is_dropped_only_when_it_is_known_to_be_thirty_days_old(string date, bool isListed)
    {
        var entity = new GiftCodeListEntity { GiftCodeList = [new(1, 1, "Gift", "CODE", date)] };

        var rows = GiftCodeListService.Transfer(entity, new DateTime(2030, 4, 1, 12, 0, 0)).GiftCodeList;

        Assert.Equal(isListed, rows.Length == 1);
    }

    [Fact]
    public async Task A_long_list_scrolls_to_its_oldest_code_and_shows_an_unreadable_date_as_it_came()
    {
        await using var app = await TestApp.Start();
        // CODE-0 comes first in the reply but ends up last on the screen, and it carries the date
        // that cannot be read.
        app.AnswerPoints("exchange/code", new JsonArray([.. Enumerable.Range(0, 20).Select(i => new JsonObject
        {
            ["exchange_code"] = $"CODE-{i}", ["exchange_date"] = i == 0 ? "some day" : "2030-03-31 08:00:00",
        })]).ToJsonString());
        await app.Open(SceneNames.GiftCodeList);
        Assert.True(app.Sees("2030/03/31") && app.Sees("some day"));

        await app.Scroll("codes", notches: 50);
        // The last copy button is usable only once the list has scrolled down to it; without a
        // point to aim at, the test fails here.
        await app.TapAt(app.Aim(app.Shown<Button>().Last(button => button.Name == "copy"))!.Value);

        Assert.Equal("CODE-0", app.Devices.Clipboard);
    }

    [Fact]
    public async Task The_screen_explains_each_brand_and_opens_the_redeem_page()
    {
        await using var app = await TestApp.Start();
        await app.Open(SceneNames.GiftCodeList);

        await app.Tap("charge");
        Assert.EndsWith("/pages/redeem/amazon", Assert.Single(app.Devices.OpenedLinks));

        await app.Tap("how-to");
        // Each explanation is closed again, because the next brand is tapped on the list behind
        // it.
        foreach (var brand in GiftBrand.All)
        {
            await app.Tap(brand.Key);
            Assert.True(app.Sees($"{brand.Name}での使い方"));
            await app.Tap("close");
        }
    }

    [Fact]
    public async Task Without_a_browser_a_link_says_so_for_a_moment_and_lets_the_screen_be_used()
    {
        await using var app = await TestApp.Start();
        await app.Open(SceneNames.GiftCodeList);
        app.Devices.HasBrowser = false;

        await app.Tap("charge");
        Assert.True(app.Sees(LinkFailureToast.Message));
        // Tapped while the message is still showing, which proves that it does not block the
        // screen; the wait after it lets the message go.
        await app.Tap("how-to");
        await app.Pass(3);

        Assert.True(app.CanPress(GiftBrand.All[0].Key));
        Assert.False(app.Sees(LinkFailureToast.Message));
        Assert.Empty(app.Devices.OpenedLinks);
    }

    [Fact]
    public async Task Leaving_cancels_a_fetch_that_is_still_waiting_and_takes_the_loading_screen_away()
    {
        await using var app = await TestApp.Start();
        app.Http.Hang("exchange/code");
        // Loads the scene directly, since the fetch hangs and the screen does not get past its
        // loading state.
        await app.Run(_ => app.Host.Scenes.LoadAsync(SceneNames.GiftCodeList));
        Assert.True(app.Sees("loading"));

        await app.Run(_ => app.Host.Scenes.LoadAsync(SceneNames.Title));

        Assert.False(app.Sees("loading"));
    }
}
