/*
 * Tests the history page, which has a tab for payments received and one for campaigns in progress.
 * The tests build records from one approved template, and Open puts them on the wall's server and
 * goes to the page. What the page makes of them is read from its rows, from the requests made and
 * from the links opened.
 */
using OV.OfferWallView.View.History;
using OV.PointSystem;

namespace OV.OfferWallView.Tests.View.History;

public sealed class HistoryTests : IDisposable
{
    /// <summary>
    /// Each test changes only what it is about. The points stay 0 here, so such a record counts as
    /// progress but is not listed as a payment.
    /// </summary>
    private static readonly BannerPointHistoryResult Approved = new()
    {
        BannerId = 10_000,
        SiteInfoId = 1,
        StepCnt = 3,
        Status = HistoryStatus.Approval,
    };

    private readonly Wall _wall = new();

    public void Dispose() => _wall.Dispose();

    [Fact]
    public async Task Approved_payments_are_listed_newest_first_and_lead_to_their_sites_contact_page()
    {
        // Three of the six are listed: the record without points, the one still open and the
        // rejected one drop out. The unreadable date sorts last.
        await Open(
            Approved with { BannerName = "古", Point = 5, Comment = "登録", ActionDate = "2030-01-01" },
            Approved with { BannerName = "新", Point = 7, ActionDate = "2030-02-01", SiteInfoId = 9 },
            Approved with { BannerName = "謎", Point = 1, ActionDate = "?" },
            Approved with { Point = 0 },
            Approved with { Point = 9, Status = HistoryStatus.Occurrence },
            Approved with { Point = 9, Status = HistoryStatus.Rejection });
        // Site 9 is unknown, so this row offers no inquiry and the tap opens nothing. The one link
        // below comes from the second tap.
        await _wall.Tap("新");
        await _wall.Tap("古");

        Assert.Contains("獲得履歴(3)", _wall.Texts);
        Assert.Equal(
            ["2030-02-01|新|7", "2030-01-01|お問い合わせ|古|登録|5", "?|お問い合わせ|謎|1"],
            _wall.Rows("acquisition").Select(row => row.Reads()));
        Assert.Equal([Wall.ContactUrl], _wall.Devices.OpenedLinks);
    }

    /// <summary>
    /// Three steps need the records 0, 1, 2 and 3, so "0,1,2" is still in progress. Values that are
    /// no number are passed over, and campaign 99 is not in the catalogue.
    /// </summary>
    [Theory]
    [InlineData(10_000, 3, "0", true)]
    [InlineData(10_000, 3, "0,1,2", true)]
    [InlineData(10_000, 3, "0,1,2,3", false)]
    [InlineData(10_000, 1, "0,,x", true)]
    [InlineData(10_000, 0, "", false)]
    [InlineData(99, 3, "0", false)]
    public async Task A_listed_campaign_is_in_progress_until_its_start_and_every_step_are_recorded(
        int bannerId, int stepCnt, string steps, bool inProgress)
    {
        var record = Approved with { BannerId = bannerId, StepCnt = stepCnt };
        // Splitting an empty string gives one empty part, so that case still sends one record.
        await Open([.. steps.Split(',').Select(step => record with { OptionalSur = step })]);
        await _wall.Tap("challenging-tab");

        Assert.Equal(inProgress ? 1 : 0, _wall.Rows("challenge-").Count);
    }

    [Fact]
    public async Task A_campaign_in_progress_opens_with_its_steps_and_only_coming_back_asks_again()
    {
        _wall.Detail = new BannerDetailResult { StepCnt = 3, StepInfo = "[{},{},{}]" };
        // Two records of one campaign make one row, with name and total taken from the later one.
        await Open(
            Approved with { BannerName = "旧名", TotalPoint = 10, ActionDate = "1", OptionalSur = "1" },
            Approved with { BannerName = "新名", TotalPoint = 30, ActionDate = "2", OptionalSur = "0", Point = 5 });
        await _wall.Tap("challenging-tab");
        await _wall.Tap("acquired-tab");
        await _wall.Tap("challenging-tab");
        Assert.Equal("新名|複数ステップ|合計|30", Assert.Single(_wall.Rows("challenge-")).Reads());

        await _wall.Tap("help");
        await _wall.Tap("新名");
        await _wall.UntilSeen("acquired");
        Assert.Equal(["step-1", "step-3"], _wall.Rows("acquired").Select(mark => mark.Parent!.Name));

        await _wall.Tap("back");
        await _wall.Reach("acquisition");
        // The first three requests belong to opening the wall. Switching tabs adds none; coming
        // back from the detail page asks for the history again.
        Assert.Equal(["history", "detail 10000", "history"], _wall.Asked[3..]);
        Assert.Equal([Wall.ContactUrl], _wall.Devices.OpenedLinks);
    }

    private async Task Open(params BannerPointHistoryResult[] records)
    {
        // Puts campaign 10000 in the catalogue, which the page needs in order to list it as in
        // progress.
        _wall.AddCategory(1, count: 1);
        _wall.Records.AddRange(records);
        await _wall.Open();
        await _wall.Tap("history");
        // The heading carries the number of payments, so it is awaited up to the bracket.
        await _wall.UntilSeen("獲得履歴(");
    }
}
