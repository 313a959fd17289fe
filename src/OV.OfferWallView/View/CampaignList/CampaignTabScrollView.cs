using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;
using OV.PointSystem;
using R3;

namespace OV.OfferWallView.View.CampaignList;

/// <summary>The strip of category tabs, which scrolls sideways when there are more than four.</summary>
internal sealed class CampaignTabScrollView : Box
{
    private const float StartX = 2;
    private const int TabsInView = 4;

    /// <summary>Taken off each tab of a long strip, so that the next one peeks in.</summary>
    private const float Narrowing = 7;

    private readonly ScrollView _scrollView = new(new Widget(), Axis.Horizontal);
    private readonly ToggleGroup _toggleGroup = new();
    private readonly List<CampaignTab> _tabs = [];
    private readonly Subject<int> _selected = new();

    public CampaignTabScrollView()
        : base(Styles.Sheet with { Radius = 0 }) =>
        this.With(_scrollView.Named("categories"), Ui.Divider().At(Place.BottomBar(2)));

    /// <summary>The category id of every tab that is switched on.</summary>
    public Observable<int> OnSelected => _selected;

    public void CreateTabs(IReadOnlyList<BannerCategoryListResult> categories)
    {
        var tabWidth = categories.Count <= TabsInView
            ? Width / Math.Max(1, categories.Count)
            : (Width / TabsInView) - Narrowing;
        foreach (var category in categories)
        {
            var tab = new CampaignTab(category.Name).Named($"category-{category.CategoryId}");
            tab.Place = Place.LeftBar(tabWidth, x: StartX + (tabWidth * _tabs.Count));
            tab.OnValueChanged.Where(isOn => isOn).Subscribe(_ =>
            {
                Reveal(tab);
                _selected.OnNext(category.CategoryId);
            });
            _tabs.Add(_scrollView.Content.Add(_toggleGroup.Add(tab)));
        }

        _scrollView.Content.Place = Place.LeftBar(StartX + (tabWidth * _tabs.Count));
    }

    public void Select(int index)
    {
        _toggleGroup.AllowSwitchOff = false;
        _tabs.ElementAtOrDefault(index)?.IsOn = true;
    }

    public void ResetTabs()
    {
        _toggleGroup.AllowSwitchOff = true;
        _tabs.ForEach(tab => tab.IsOn = false);
    }

    private void Reveal(CampaignTab tab)
    {
        // Half of each neighbour comes into view too, so that tapping alone reaches every tab.
        var span = tab.Rect;
        span.Inflate(span.Width / 2, 0);
        _scrollView.Offset = Math.Min(Math.Max(_scrollView.Offset, span.Right - Width), span.Left);
    }
}
