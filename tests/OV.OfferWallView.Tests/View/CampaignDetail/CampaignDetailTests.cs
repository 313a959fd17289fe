using OV.PointSystem;

namespace OV.OfferWallView.Tests.View.CampaignDetail;

public sealed class CampaignDetailTests : IDisposable
{
    /// <summary>
    /// The points come as a number, as a string and not at all; the last name is null. Such a step
    /// still counts and reads "0".
    /// </summary>
    private const string Steps = """[{"step":1,"name":"登録","point":10},{"name":"購入","point":"20"},{"name":null}]""";

    private readonly Wall _wall = new();

    public void Dispose() => _wall.Dispose();

    /// <summary>
    /// The count limits the rows and the list limits the count: 2 cuts the third step off,
    /// int.MaxValue adds none, and 1 shows no steps at all. One unreadable point, such as 1.5,
    /// empties the whole list.
    /// </summary>
    [Theory]
    [InlineData(3, Steps, "登録|10 購入|20 0")]
    [InlineData(2, Steps, "登録|10 購入|20")]
    [InlineData(int.MaxValue, Steps, "登録|10 購入|20 0")]
    [InlineData(1, Steps, "")]
    [InlineData(2, "[null]", "0")]
    [InlineData(2, "", "")]
    [InlineData(2, "{\"name\":", "")]
    [InlineData(2, "[{\"point\":1.5}]", "")]
    [InlineData(2, "[{\"point\":[]}]", "")]
    public async Task Only_steps_that_are_counted_and_readable_are_shown(int stepCnt, string stepInfo, string rows)
    {
        await Open(new BannerDetailResult { StepCnt = stepCnt, StepInfo = stepInfo });

        Assert.Equal(rows, string.Join(' ', _wall.Rows("step-").Select(row => row.Reads())));
        // This depends on the count alone, so the section is there even when its list could not be
        // read.
        Assert.Equal(stepCnt > 1, _wall.Sees("steps"));
        Assert.False(_wall.Sees("acquired") || _wall.Sees("unacquired"));
    }

    [Fact]
    public async Task Achieved_steps_are_marked_for_that_showing_only()
    {
        // The 2 marks the second step, though its entry carries no number; the 0 matches no row.
        await Open(new BannerDetailResult { StepCnt = 3, StepInfo = Steps }, surList: [0, 2]);

        Assert.Equal(
            ["unacquired", "acquired", "unacquired"],
            _wall.Rows("step-").Select(row => row.Children.Single(mark => mark.IsShown && mark.Name != "").Name));
        Assert.False(_wall.Sees("inquiry"));

        // Opened from the list, the page gets no achieved steps, so the marks of the first showing
        // must be gone.
        await _wall.Tap("back");
        await _wall.Tap("campaign-10000");
        await _wall.Reach("go-to-campaign");
        Assert.Equal(3, _wall.Rows("step-").Count);
        Assert.False(_wall.Sees("acquired") || _wall.Sees("unacquired"));
    }

    [Theory]
    [InlineData("https://partner.test/go", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public async Task The_point_button_opens_the_servers_link_if_it_is_on_the_web(string gotoUrl, int opened)
    {
        _wall.GotoUrl = gotoUrl;
        await Open(new BannerDetailResult { Point = 250, Description = "説明", Remarks = "注意" });
        await _wall.Tap("250 ptGET!");
        // The reply arrives a frame after the tap, and only then can the link open.
        await _wall.Step(2);

        Assert.Contains("説明\n\n注意\n", _wall.Texts);
        // The server is asked in both cases; a link that is not on the web is dropped only after
        // the reply.
        Assert.Equal("action 10000", _wall.Asked[^1]);
        Assert.Equal(Enumerable.Repeat(gotoUrl, opened), _wall.Devices.OpenedLinks);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 0)]
    public async Task An_inquiry_goes_to_the_campaigns_site_if_that_is_known(int siteInfoId, int opened)
    {
        await Open(new BannerDetailResult { SiteInfoId = siteInfoId });
        _wall.Do(_wall.Main.Inquiry);

        Assert.Equal(Enumerable.Repeat(Wall.ContactUrl, opened), _wall.Devices.OpenedLinks);
    }

    private async Task Open(BannerDetailResult detail, int[]? surList = null)
    {
        _wall.Detail = detail;
        _wall.AddCategory(1, count: 1);
        await _wall.Open();
        // Called directly and not by a tap, because a tap on the list could not pass the achieved
        // steps.
        _wall.Do(() => _wall.Main.SelectCampaignContent(10_000, surList));
        await _wall.Reach("go-to-campaign");
    }
}
