/*
 * Shows the player's approved records under two tabs, fetching them anew on each Show. DoLoad
 * filters and sorts the reply into _approved, then turns the first tab on; the toggle's change
 * event, wired in Bind, makes the matching container draw its rows. Switching tabs redraws from
 * _approved without asking the server again. Hide turns both tabs off, so the containers drop
 * their rows and the next Show starts from the first tab at the top.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Devices;
using Engine.Hosting;
using Engine.Nodes;
using Engine.Widgets;
using OV.OfferWallView.View.Campaign;
using OV.OfferWallView.View.CampaignList;
using OV.OfferWallView.View.Loading;
using OV.PointSystem;
using R3;

namespace OV.OfferWallView.View.History;

/// <summary>The player's approved records under two tabs: points acquired, and campaigns in progress.</summary>
internal sealed class HistoryCanvas : OfferWallCanvasBase
{
    private const string Description = "条件を達成してから反映されるまで、時間がかかることがあります。";

    private readonly ToggleGroup _toggleGroup = new();
    private readonly Toggle _aqquisitionToggle = new CampaignTab("獲得済み").Named("acquired-tab");
    private readonly Toggle _challengingToggle = new CampaignTab("挑戦中").Named("challenging-tab");
    private readonly AcquisitionHistoryContainer _acquisitionHistoryContainer;
    private readonly ChallengingContainer _challengingContainer;
    private readonly ScrollView _page;
    private List<BannerPointHistoryResult> _approved = [];

    public HistoryCanvas(Catalogue catalogue, Texture2dLoader loader, Browser browser)
        : base(OfferWallViewMain.CanvasType.History)
    {
        _acquisitionHistoryContainer = new AcquisitionHistoryContainer(catalogue, browser);
        _challengingContainer = new ChallengingContainer(catalogue, loader, browser);
        _page = Add(Page(
            new Row(20) { Style = Styles.Glass, Padding = new(28, 24) }
                .With(Ui.Icon(Icons.Info, 52), new Label(Description, TypeScale.Caption.OnDark()).Growing()),
            new Row { Style = Styles.Pill(Palette.Paper), Padding = new(10, 0) }
                .Tall(CampaignTab.StripHeight)
                .With(_aqquisitionToggle.Growing(), _challengingToggle.Growing()),
            _acquisitionHistoryContainer,
            _challengingContainer).Named("records"));

        Bind(_aqquisitionToggle, _acquisitionHistoryContainer);
        Bind(_challengingToggle, _challengingContainer);
    }

    /// <summary>Every campaign in progress that is tapped, with the numbers of its achieved steps.</summary>
    public Observable<(int BannerId, IReadOnlyList<int> SurList)> OnContentClicked =>
        _challengingContainer.OnContentClicked;

    public override void Show()
    {
        base.Show();
        Run(DoLoad);
    }

    public override void Hide()
    {
        // Switching off must be allowed before both toggles are cleared, since DoLoad leaves the
        // group demanding that one stays on. Clearing them raises the change events that hide the
        // containers.
        _toggleGroup.AllowSwitchOff = true;
        (_aqquisitionToggle.IsOn, _challengingToggle.IsOn, _page.Offset) = (false, false, 0);
        base.Hide();
    }

    private void Bind<TRow>(Toggle tab, HistoryContainer<TRow> container)
        where TRow : Widget => _toggleGroup.Add(tab).OnValueChanged.Subscribe(isOn =>
    {
        // The tab that is on takes no press, so a second tap cannot turn it off.
        tab.Interactable = !isOn;
        if (isOn)
        {
            container.Show(_approved, UserId);
        }
        else
        {
            container.Hide();
        }
    });

    private async Task DoLoad(CancellationToken cancelToken)
    {
        var records = await Ask<BannerPointHistoryResult[]>(Request.SendBannerPointHistory, cancelToken);
        Log.Debug($"BannerCategoryListResult: {records}");
        // Set before the toggle below, whose event hands this list to the container. Dates are
        // compared as text, so newest first holds only while their format puts the larger units in
        // front.
        _approved =
        [
            .. records
                .Where(record => record.Status == HistoryStatus.Approval)
                .OrderByDescending(record => record.ActionDate, StringComparer.InvariantCulture),
        ];
        // Turning the tab on is what draws the rows. Only then is switching off forbidden, which
        // keeps one tab on until Hide.
        _aqquisitionToggle.IsOn = true;
        _toggleGroup.AllowSwitchOff = false;
    }
}
