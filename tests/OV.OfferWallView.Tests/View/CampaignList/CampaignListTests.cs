/*
 * Tests the campaign list: its tabs, scrolling, pictures and texts. Campaigns are added to the
 * wall before it opens, with ids such as 20019 for number 19 of category 2, so an id tells where a
 * row belongs. Most scrolling tests end in AssertRowsFillTheView, which checks from screen
 * positions that the rows cover the view without gaps and show their own texts.
 */
using Engine.Tasks;
using Engine.Widgets;
using OV.PointSystem;

namespace OV.OfferWallView.Tests.View.CampaignList;

public sealed class CampaignListTests : IDisposable
{
    private readonly Wall _wall = new();

    /// <summary>
    /// Looked up at each use, so it is the list shown at that moment.
    /// </summary>
    private ScrollView List => _wall.Find<ScrollView>("campaigns");

    public void Dispose() => _wall.Dispose();

    [Fact]
    public async Task The_catalogue_is_asked_for_once_and_every_return_starts_at_the_top_of_the_first_tab()
    {
        // Category 2 is added first, yet the lists are expected to be asked for in the order 1, 2.
        _wall.AddCategory(2, count: 20);
        _wall.AddCategory(1, count: 20);
        await _wall.Open();
        await _wall.Tap("category-2");
        await _wall.Scroll("campaigns", 100);
        await _wall.Tap("campaign-20019");
        await _wall.Tap("back");
        await _wall.Reach("campaign-10000");

        Assert.Equal(0, List.Offset);
        // One list request per category at the start, and none after coming back.
        Assert.Equal(["sites", "categories", "list 0 1000 1 1", "list 0 1000 2 1", "detail 20019"], _wall.Asked);
    }

    [Fact]
    public async Task Seven_rows_fill_the_view_wherever_a_long_list_comes_to_rest()
    {
        _wall.AddCategory(1, count: 1000);
        _wall.AddCategory(2, count: 8);
        _wall.AddCategory(3, count: 300);
        await _wall.Open();

        // Fractions stop the list between two rows, and negative values scroll back up.
        foreach (var notches in new[] { 3, 1.3f, 400, -7.7f, 2000, -0.6f, -900 })
        {
            await _wall.Scroll("campaigns", notches);
            await AssertSettlesOn(category: 1);
        }

        // The lists differ in length, and the shortest has just one row more than fits, so an
        // offset kept from a longer list would leave a gap.
        foreach (var category in new[] { 3, 1, 2 })
        {
            await _wall.Tap($"category-{category}");
            await AssertSettlesOn(category);
        }

        await _wall.Reach("campaign-20007");
    }

    [Fact]
    public async Task A_drag_opens_no_gap_in_any_frame()
    {
        _wall.AddCategory(1, count: 1000);
        await _wall.Open();
        // Leaves the top first, so that the list has room to move both ways.
        await _wall.Scroll("campaigns", 20);

        foreach (var (from, to) in new[] { (850, 200), (200, 850) })
        {
            var before = List.Offset;
            await _wall.DragBetween(new(200, from), new(200, to));
            // Checks each frame after the drag, not only the resting place, since a gap might show
            // for a single frame.
            for (var frame = 0; frame < 30; frame++)
            {
                await _wall.Step();
                AssertRowsFillTheView(category: 1);
            }

            // Dragging up, from 850 to 200, must raise the offset, and dragging down must lower
            // it.
            Assert.Equal(Math.Sign(from - to), Math.Sign(List.Offset - before));
        }
    }

    [Fact]
    public async Task A_row_that_leaves_does_not_take_a_shared_picture_from_the_others()
    {
        _wall.AddCategory(1, count: 20);
        // Two seconds keep the downloads pending while the rows scroll away. The campaigns share
        // five addresses, so a download given up by a leaving row would leave the loading mark on
        // another that waits for it.
        _wall.Http.Script(_ => true, async (_, cancelToken) =>
        {
            await Wait.Seconds(2, cancelToken);
            return Pictures.Png;
        });
        await _wall.Open();
        await _wall.Scroll("campaigns", 6);
        await _wall.Pass(2);

        Assert.False(_wall.Sees("picture-loading"));
    }

    [Fact]
    public async Task A_partners_text_is_plain_and_a_broken_picture_leaves_only_the_loading_mark()
    {
        _wall.AddCategory(1, count: 1);
        _wall.Banners.Add(new BannerListResult
        {
            BannerCategoryId = 2,
            Name = "<b>" + new string('長', 99),
            Description = "<size=900>特典",
            Point = 1200,
            StepCnt = 2,
            ImagePath = "https://partner.test/broken.gif",
        });
        _wall.Http.Answer("broken", "GIF89a");
        await _wall.Open();
        // The good picture of category 1 has to be finished, so that the loading mark seen later
        // belongs to the broken one.
        await _wall.Until(() => !_wall.Sees("picture-loading"));
        await _wall.Tap("category-2");
        await _wall.Pass(0.2f);

        // The tags must appear as typed, and the long name must end in an ellipsis.
        Assert.Matches(@"^<b>長+…\|<size=900>特典\|複数ステップ\|1200$", Assert.Single(_wall.Rows("campaign-")).Reads());
        Assert.True(_wall.Sees("picture-loading"));
        Assert.Null(_wall.Rows("campaign-")[0].SelfAndDescendants.OfType<Image>().First().Sprite);
    }

    [Fact]
    public async Task An_empty_catalogue_says_so_and_with_no_scene_to_return_to_back_does_nothing()
    {
        await _wall.Open();
        await _wall.Tap("back");
        await _wall.Tap("back");

        Assert.True(_wall.Sees("案件はありません"));
    }

    private async Task AssertSettlesOn(int category)
    {
        // Long enough for the list to come to rest and for its pictures to arrive.
        await _wall.Pass(2.5f);
        AssertRowsFillTheView(category);
        Assert.False(_wall.Sees("picture-loading"));
    }

    private void AssertRowsFillTheView(int category)
    {
        var rows = _wall.Rows("campaign-");
        var ids = rows.ConvertAll(row => int.Parse(row.Name["campaign-".Length..]));
        // The spacing is measured on the first two rows, so the list needs at least two.
        var gap = rows[1].ScreenRect.Top - rows[0].ScreenRect.Bottom;
        var strip = _wall.Find<ScrollView>("categories").ScreenRect;

        Assert.Equal(Enumerable.Range(ids[0], 7), ids);
        Assert.Equal(category, ids[0] / 10_000);
        // Row 20007 must read "案件 7|0": its own name and points, not those of a row shown there
        // before.
        Assert.Equal(ids.Select(id => $"案件 {id % 10_000}|0"), rows.Select(row => row.Reads()));
        // The tab strip lies at the top of the list's own rectangle, so the rows have to begin
        // below the strip. The checks at both ends allow one spacing and two units more.
        Assert.Equal(List.ScreenRect.Top, strip.Top, tolerance: 0.1f);
        Assert.True(rows[0].ScreenRect.Top <= strip.Bottom + gap + 2, "There is a gap above the rows.");
        Assert.True(rows[^1].ScreenRect.Bottom >= List.ScreenRect.Bottom - gap - 2, "There is a gap below the rows.");
    }
}
