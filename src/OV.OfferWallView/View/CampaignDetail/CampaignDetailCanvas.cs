/*
 * Shows a single campaign, fetched afresh from the server each time the canvas is shown. The
 * caller first names the campaign and its achieved steps with SetCampaign, then calls Show, which
 * starts DoLoad; the reply fills the head, the step rows, the notes and both point buttons, and
 * only then does the page become visible. Hide empties the step rows and forgets the achieved
 * steps, so SetCampaign is needed again before the next Show.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Devices;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using OV.OfferWallView.View.Campaign;
using OV.OfferWallView.View.Loading;
using OV.PointSystem;
using R3;

namespace OV.OfferWallView.View.CampaignDetail;

/// <summary>One campaign as the server describes it now, with its steps and the way to its page.</summary>
internal sealed class CampaignDetailCanvas : OfferWallCanvasBase
{
    private readonly CampaignDetailContent _content;
    private readonly Column _container = new(14);
    private readonly PooledRows<MultiMissionInfo> _multiMissionInfos = new(() => new(), spacing: 14, capacity: 20);
    private readonly PointButton _pointButtonHead = new();
    private readonly PointButton _pointButtonTail = new();
    private readonly Label _detail = new("", TypeScale.Body);
    private readonly ScrollView _page;
    /// <summary>
    /// Step numbers start at 1, while the steps themselves are enumerated from 0; ShowSteps
    /// converts between the two.
    /// </summary>
    private IReadOnlyList<int> _surList = [];
    private int _bannerId;

    public CampaignDetailCanvas(Texture2dLoader loader, Browser browser)
        : base(OfferWallViewMain.CanvasType.CampaignDetail)
    {
        _content = new CampaignDetailContent(loader);
        _page = Add(Page(new Column(36) { Style = Styles.Sheet, Padding = new(44, 52) }.With(
            _content,
            _pointButtonHead,
            _container.With(Heading("達成ステップ", Icons.Steps).Named("steps"), _multiMissionInfos),
            new Column(14).With(Heading("獲得条件・注意事項", Icons.Info), _detail),
            _pointButtonTail)).Named("detail").Inactive());

        // The head and tail buttons act as one, so both must always carry the same points.
        _pointButtonHead.OnClick.Merge(_pointButtonTail.OnClick).Runs(GoToCampaign);

        // Reads the banner id at the tap, not at construction, and opens the address from the
        // server's reply to that request.
        void GoToCampaign() => Request.SendBannerAction(_bannerId, reply => browser.Open(reply.GotoUrl));
    }

    /// <summary>The partner site of the campaign shown last.</summary>
    public int SiteInfoId { get; private set; }

    /// <param name="surList">The achieved steps, counted from 1. With none, no step is marked either way.</param>
    public void SetCampaign(int bannerId, IReadOnlyList<int> surList) => (_bannerId, _surList) = (bannerId, surList);

    public override void Show()
    {
        base.Show();
        Run(DoLoad);
    }

    public override void Hide()
    {
        // The page is hidden and scrolled back to its top, so the next campaign does not open with
        // the last one's content while its reply is awaited.
        base.Hide();
        (_page.Active, _page.Offset, _surList) = (false, 0, []);
        // ShowSteps only appends, so without this the next campaign's steps would follow the old
        // ones.
        _multiMissionInfos.Clear();
    }

    private static Column Heading(string text, Sprite icon) => new Column(12).With(
        new Row(14).With(Ui.Icon(icon, 44, Palette.Teal), Ui.Line(text, TypeScale.Strong.In(Palette.Teal))),
        Ui.Divider());

    private async Task DoLoad(CancellationToken cancelToken)
    {
        var reply = await Ask<BannerDetailResult>(
            callback => Request.SendBannerDetail(_bannerId, callback), cancelToken);
        Log.Debug($"BannerDetailResult: {reply}");
        var banner = new BannerViewData(reply);
        // Known only once the reply is in; until then the property still holds the site of the
        // campaign before, or 0.
        SiteInfoId = banner.SiteInfoId;
        _content.SetBannerModel(banner);
        ShowSteps(banner);
        _detail.Text = $"{banner.Description}\n\n{banner.Remarks}\n";
        _pointButtonHead.SetPoint(banner.Point);
        _pointButtonTail.SetPoint(banner.Point);
        // Comes last, so that the page appears with all its parts filled.
        _page.Active = true;
    }

    private void ShowSteps(BannerViewData banner)
    {
        // A campaign with a single step hides the heading along with the rows.
        _container.Active = banner.MultipleMission;
        // Take tolerates a count above the number of values: the shorter of the two decides how
        // many rows appear.
        foreach (var (index, step) in banner.StepInfo.Values.Take(banner.StepCnt).Index())
        {
            var number = index + 1;
            // With achieved steps 1 and 3 of three, the rows get true, false, true; with an empty
            // list each gets null and shows no mark.
            _multiMissionInfos.Append()
                .Named($"step-{number}")
                .SetInfo(step.Name, step.Point, _surList.Count == 0 ? null : _surList.Contains(number));
        }
    }
}
