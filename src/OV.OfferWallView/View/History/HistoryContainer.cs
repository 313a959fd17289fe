using Art;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;
using OV.PointSystem;

namespace OV.OfferWallView.View.History;

/// <summary>The list under one tab of the history: a heading, and rows that exist only while the tab is on.</summary>
internal abstract class HistoryContainer<TRow> : Stack
    where TRow : Widget
{
    private const float Space = 20;

    private readonly Label _heading = Ui.Line("", TypeScale.Heading.OnDark());
    private readonly PooledRows<TRow> _contentList;
    private readonly Widget _empty;

    protected HistoryContainer(string emptyText)
        : base(Axis.Vertical, Space)
    {
        _contentList = new PooledRows<TRow>(MakeContent, Space, capacity: 10);
        _empty = Ui.EmptyState(emptyText, TypeScale.Body.OnDark()).Tall(900);
        this.Inactive().With(_heading, _contentList, _empty);
    }

    /// <param name="approved">The player's approved records, newest first.</param>
    public abstract void Show(IEnumerable<BannerPointHistoryResult> approved, int userId);

    public void Hide()
    {
        _contentList.Clear();
        Active = false;
    }

    protected abstract TRow MakeContent();

    protected void ShowRows<TItem>(string heading, List<TItem> items, Action<TRow, TItem> fill)
    {
        (Active, _heading.Text, _empty.Active) = (true, heading, items.Count == 0);
        items.ForEach(item => fill(_contentList.Append(), item));
    }
}
