/*
 * Runs the offer wall without the rest of the game and plays its points server as well. A test
 * fills the lists and replies, calls Open, and then taps and scrolls with what it inherits from
 * Player. Each request from the wall ends up in Answer, which notes the question and calls back on
 * the next frame. Replies are picked when the question is asked, so they must be set before the
 * step that asks.
 */
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using Harness;
using OV.OfferWallView.View;
using OV.PointSystem;

namespace OV.OfferWallView.Tests;

/// <summary>The offer wall by itself, on a points server that answers from lists which the test fills.</summary>
internal sealed class Wall : Player, IOVOfferWallRequest
{
    /// <summary>The contact page of the only site, number 1, for this player.</summary>
    public const string ContactUrl = "https://partner.test/12345?u=12345";

    /// <summary>
    /// Passed to the wall, which puts it in place of each [uid] in the site's address; the contact
    /// page above contains it twice.
    /// </summary>
    private const int UserId = 12345;

    public Wall() => Http.Answer(".png", Pictures.Png);

    /// <summary>
    /// The categories are derived from this list too, so a wall without campaigns has no categories
    /// either.
    /// </summary>
    public List<BannerListResult> Banners { get; } = [];

    public List<BannerPointHistoryResult> Records { get; } = [];

    /// <summary>What the server has been asked, in order.</summary>
    public List<string> Asked { get; } = [];

    /// <summary>
    /// One reply for all campaigns; the id asked for shows only in the list of questions.
    /// </summary>
    public BannerDetailResult Detail { get; set; } = new();

    public string GotoUrl { get; set; } = "";

    public OfferWallViewMain Main => Get<OfferWallViewMain>();

    /// <summary>Campaigns whose ids count up from ten thousand times the category.</summary>
    public void AddCategory(int categoryId, int count) =>
        Banners.AddRange(Enumerable.Range(0, count).Reverse().Select(index => new BannerListResult
        {
            BannerId = (categoryId * 10_000) + index,
            BannerCategoryId = categoryId,
            Sequence = index,
            Name = $"案件 {index}",
            ImagePath = $"https://partner.test/{index % 5}.png",
        }));

    /// <summary>
    /// Initialize hands over the user and the server before the first page is chosen. It returns
    /// once the history button can be reached, so a test may tap right away.
    /// </summary>
    public async Task Open()
    {
        OpenRoot(builder => builder.Node<OfferWallViewMain>());
        Do(() =>
        {
            Main.Initialize(UserId, this);
            Main.ChangeCanvas(OfferWallViewMain.CanvasType.CampaignList);
        });
        await Reach("history");
    }

    /// <summary>The shown widgets whose names begin so, from the top down.</summary>
    public List<Widget> Rows(string prefix) =>
        [.. Shown<Widget>().Where(widget => widget.Name.StartsWith(prefix)).OrderBy(widget => widget.ScreenRect.Top)];

    public void SendSiteInfoList(Action<SiteInfoListResult[]> callback) =>
        Answer("sites", callback, [new() { SiteInfoId = 1, ContactUrl2 = "https://partner.test/[uid]?u=[uid]" }]);

    /// <summary>
    /// Sent in the order in which the campaigns were added, which need not be the order of their
    /// numbers.
    /// </summary>
    public void SendBannerCategoryList(Action<BannerCategoryListResult[]> callback) => Answer("categories", callback, [
        .. Banners.Select(banner => banner.BannerCategoryId).Distinct()
            .Select(id => new BannerCategoryListResult { CategoryId = id, Sequence = id, Name = $"分類 {id}" })]);

    /// <summary>
    /// The range and platform are only noted in the question; the reply holds the whole category,
    /// whatever the limit.
    /// </summary>
    public void SendBannerList(
        int start, int limit, int categoryId, int platform, Action<BannerListResult[]> callback) =>
        Answer($"list {start} {limit} {categoryId} {platform}", callback, [
            .. Banners.Where(banner => banner.BannerCategoryId == categoryId)]);

    public void SendBannerDetail(int bannerId, Action<BannerDetailResult> callback) =>
        Answer($"detail {bannerId}", callback, Detail);

    public void SendBannerAction(int bannerId, Action<BannerActionResult> callback) =>
        Answer($"action {bannerId}", callback, new() { GotoUrl = GotoUrl });

    public void SendBannerPointHistory(Action<BannerPointHistoryResult[]> callback) =>
        Answer("history", callback, [.. Records]);

    /// <summary>
    /// Throws, so a test in which the wall unexpectedly searches does not pass unnoticed.
    /// </summary>
    public void SendBannerSearch(string keyword, int limit, Action<BannerSearchResult[]> callback) =>
        throw new NotSupportedException();

    public void SendSiteInfoDetail(int siteInfoId, Action<SiteInfoDetailResult> callback) =>
        throw new NotSupportedException();

    private void Answer<T>(string question, Action<T> callback, T reply)
    {
        // Noted at once, before the reply, so the order is that of asking.
        Asked.Add(question);
        Host.Root.Run(async cancelToken =>
        {
            // Calling back within the request would hide mistakes that show only when a reply
            // comes later, as it does over a network.
            await Wait.NextFrame(cancelToken);
            callback(reply);
        });
    }
}

/// <summary>
/// Turns what a row shows into one string to compare, such as "案件 3|0" for a name and its points.
/// It reads the laid-out lines and not the text that was set, so a shortened name shows its
/// ellipsis, and wrapped lines are joined without a break.
/// </summary>
internal static class NodeTexts
{
    /// <summary>The shown texts inside a node, joined by "|".</summary>
    public static string Reads(this Node node) => string.Join('|', node.SelfAndDescendants.OfType<Label>()
        .Where(label => label.IsShown && label.Text.Length > 0)
        .Select(label => string.Concat(label.Lines).Trim('\uFFFC')));
}
