/*
 * Fills the shared catalogue from the server and shows the campaigns of the chosen category in a
 * scrolling list. DoLoad fetches sites, categories and campaigns and then sets a ready flag; Show
 * waits for that flag before it selects the first tab. A tab that switches on reports its category
 * id to SelectedTab, which looks up the banners and hands them to the pool of reused rows. Header,
 * tab strip and rows share one scroll view, whose content height follows the list's length.
 */
using System.Numerics;
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Hosting;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using OV.OfferWallView.View.Campaign;
using OV.OfferWallView.View.Loading;
using OV.PointSystem;
using R3;

namespace OV.OfferWallView.View.CampaignList;

/// <summary>Loads the catalogue and lists one category of it, under a strip of tabs that sticks to the top.</summary>
internal sealed class CampaignListCanvas : OfferWallCanvasBase
{
    /// <summary>
    /// Each category is asked for once, from position 0, so campaigns beyond this count are not
    /// listed.
    /// </summary>
    private const int BannerLimit = 1000;
    private const int Platform = 1;

    private const float HeaderHeight = 270;
    private const float PickUpHeight = 110;
    private const float TabsAnchor = HeaderHeight + PickUpHeight;
    /// <summary>
    /// 270 + 110 + 100 + 12 = 492, measured from the top of the scrolled content.
    /// </summary>
    private const float ListTop = TabsAnchor + CampaignTab.StripHeight + 12;
    private const float FooterHeight = 180;

    private readonly Catalogue _catalogue;
    private readonly CampaignContentPool _contentPool;
    private readonly CampaignTabScrollView _tabScrollView = new();
    private readonly Button _historyButton = Ui.SecondaryButton("履歴を見る", Icons.History).Named("history");
    private readonly Widget _empty = Ui.EmptyState("いまご案内できる案件はありません", TypeScale.Body.OnDark()).Inactive();
    private readonly ScrollView _scrollView;
    /// <summary>
    /// Set once the whole catalogue is loaded and never cleared, so a later Show selects its tab
    /// without a new load.
    /// </summary>
    private bool _isReadyData;

    public CampaignListCanvas(Catalogue catalogue, Texture2dLoader loader)
        : base(OfferWallViewMain.CanvasType.CampaignList)
    {
        (_catalogue, _contentPool) = (catalogue, new CampaignContentPool(loader, ViewTop));
        _scrollView = Ui.Scroll(new Widget().With(
            HeaderImage().At(Place.TopBar(HeaderHeight, margin: Ui.Margin)),
            Ui.Caption("ピックアップ案件", Icons.Star, TypeScale.Heading.OnDark())
                .At(Place.TopBar(PickUpHeight, y: HeaderHeight)),
            _contentPool.At(Place.Fill(0, ListTop, 0, 0)),
            _tabScrollView.At(Place.TopBar(CampaignTab.StripHeight, y: TabsAnchor))));
        this.With(
            _scrollView.Named("campaigns").At(Place.Fill(0, Ui.HeaderHeight, 0, FooterHeight)),
            _empty.At(Place.Fill(0, Ui.HeaderHeight + ListTop, 0, FooterHeight)),
            new Box(Styles.Sheet with { Radius = 0 }).At(Place.BottomBar(FooterHeight))
                .With(_historyButton.At(Place.BottomBar(Ui.ButtonHeight, y: 36, Ui.Margin))));

        _tabScrollView.OnSelected.Subscribe(SelectedTab);
        // Up to an offset of 380 the strip scrolls along with the content. Beyond that it is
        // pushed down by the excess, 120 at an offset of 500, which holds it at the top of the
        // view.
        _scrollView.OnScrolled.Subscribe(offset =>
            _tabScrollView.Position = Vector3.UnitY * Math.Max(0, offset - TabsAnchor));
        // Gives the content its height before any category is chosen: 492 + 0 + 12 = 504.
        ShowBanners([]);
    }

    /// <summary>The banner id of every row that is tapped.</summary>
    public Observable<int> OnContentClicked => _contentPool.OnSelected;

    public Observable<Unit> OnHistoryButtonClicked => _historyButton.OnClick;

    /// <summary>Asks for the sites, the categories and each category's campaigns, one after another.</summary>
    public async Task DoLoad(CancellationToken cancelToken)
    {
        // Adds to the catalogue without clearing it, so a second run would list every site and
        // category twice.
        _catalogue.SiteInfos.AddRange(await Ask<SiteInfoListResult[]>(Request.SendSiteInfoList, cancelToken));

        var reply = await Ask<BannerCategoryListResult[]>(Request.SendBannerCategoryList, cancelToken);
        Log.Debug($"BannerCategoryListResult: {reply}");
        var categories = reply.OrderBy(category => category.Sequence).ToList();
        _tabScrollView.CreateTabs(categories);

        foreach (var category in categories)
        {
            _catalogue.BannerInfos.Add(await DoLoadBannerList(category.CategoryId, cancelToken));
        }

        // Must follow the loop: SelectedTab needs the chosen category's campaigns in the
        // catalogue. If a request throws, the flag stays false and Show keeps waiting.
        _isReadyData = true;
        // Without categories there is no tab to select, so SelectedTab would not run to show this
        // message.
        _empty.Active = categories.Count == 0;
    }

    public override void Show()
    {
        base.Show();
        Run(async cancelToken =>
        {
            await Wait.Until(() => _isReadyData, cancelToken);
            // Switching the tab on leads through its selection event to SelectedTab, which fills
            // the list.
            _tabScrollView.Select(0);
        });
    }

    public override void Hide()
    {
        ShowBanners([]);
        _scrollView.Offset = 0;
        // Switches all tabs off, so that Select(0) at the next Show turns the first one on anew
        // and the list is filled again.
        _tabScrollView.ResetTabs();
        base.Hide();
    }

    private static Box HeaderImage() => new Box(Styles.Lit(Palette.Orange, 44)).With(
        Ui.Icon(Illustrations.GiftBox, 230).At(Place.Right(230, 230, x: 36)),
        new Column(12) { Alignment = Alignment.Center }.At(Place.Fill(48, 0, 270, 0)).With(
            new Label("試して貯めよう！\nポイントGET", TypeScale.Title.OnDark()),
            Ui.Line("条件を達成するとポイントがもらえます", TypeScale.Tag.OnDark())));

    private async Task<BannerInfo> DoLoadBannerList(int categoryId, CancellationToken cancelToken)
    {
        var banners = await Ask<BannerListResult[]>(
            callback => Request.SendBannerList(start: 0, BannerLimit, categoryId, Platform, callback), cancelToken);
        Log.Debug($"BCategoryListBannerListResult: {banners}");
        var inOrder = banners.OrderBy(banner => banner.Sequence);
        return new BannerInfo(categoryId, [.. inOrder.Select(banner => new BannerViewData(banner))]);
    }

    /// <summary>
    /// How far the list has passed beneath the lower edge of the stuck tab strip: offset + 100 -
    /// 492. It is negative until the offset reaches 392; at 944 it is 552, exactly two rows of 276.
    /// </summary>
    private float ViewTop() => _scrollView.Offset + CampaignTab.StripHeight - ListTop;

    private void SelectedTab(int categoryId)
    {
        var banners = _catalogue.BannerInfos.First(info => info.CategoryId == categoryId).BannerListResults;
        ShowBanners(banners);
        _empty.Active = banners.Count == 0;
    }

    private void ShowBanners(IReadOnlyList<BannerViewData> banners)
    {
        _contentPool.CreateContents(banners);
        // The height must follow each change of rows, as the pool places only a few of them. Ten
        // campaigns give 492 + 2760 + 12 = 3264.
        _scrollView.Content.Place = Place.TopBar(ListTop + _contentPool.Length + 12);
    }
}
