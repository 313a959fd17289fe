using Engine.Nodes;
using Engine.Widgets;

namespace OV.OfferWallView.View;

/// <summary>A column that shows one reused row for each item of a list.</summary>
internal sealed class PooledRows<TRow> : Stack
    where TRow : Widget
{
    private readonly Pool<TRow> _pool;
    private readonly List<TRow> _rows = [];

    /// <param name="capacity">How many rows are kept for later while they are not in use.</param>
    public PooledRows(Func<TRow> make, float spacing, int capacity)
        : base(Axis.Vertical, spacing) => _pool = new Pool<TRow>(this, make, capacity);

    /// <summary>A row below all the others, for the caller to fill.</summary>
    public TRow Append()
    {
        var row = Add(_pool.Take());
        _rows.Add(row);
        return row;
    }

    public void Clear()
    {
        _rows.ForEach(_pool.Return);
        _rows.Clear();
    }
}
