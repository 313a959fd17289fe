using System.Numerics;
using SkiaSharp;

namespace Engine.Widgets;

public enum Alignment
{
    Start,
    Center,
    End,
}

public sealed class Column(float spacing = 0) : Stack(Axis.Vertical, spacing);

public sealed class Row(float spacing = 0) : Stack(Axis.Horizontal, spacing);

/// <summary>
/// Lines its active children up. Along the line each takes its fixed length, its content's length or, when it grows,
/// a share of the rest; across the line its <see cref="Widget.Place"/> holds as usual.
/// </summary>
public abstract class Stack(Axis axis, float spacing) : Box
{
    /// <summary>The space inside the left and right edges, and inside the top and bottom edges.</summary>
    public Vector2 Padding { get; init; }

    /// <summary>Where the children go when they leave room over.</summary>
    public Alignment Alignment { get; init; }

    private List<Widget> Items => [.. ChildWidgets.Where(child => child.Active)];

    protected override float MeasureWidth()
    {
        var widths = Items.Select(item => item.WantedWidth()).ToList();
        return (2 * Padding.X) + (axis == Axis.Horizontal ? Total(widths) : widths.DefaultIfEmpty().Max());
    }

    protected override float MeasureHeight(float width)
    {
        var (items, inner) = (Items, width - (2 * Padding.X));
        return (2 * Padding.Y) + (axis == Axis.Vertical
            ? Total([.. items.Select(item => item.WantedHeight(item.WidthIn(inner)))])
            : items.Zip(Lengths(items, new Vector2(inner, 0)), (item, length) => item.WantedHeight(length))
                .DefaultIfEmpty()
                .Max());
    }

    private protected override void ArrangeChildren(Vector2 size)
    {
        var (items, inner) = (Items, size - (2 * Padding));
        var lengths = Lengths(items, inner);
        var cursor = Padding[(int)axis] + ((inner[(int)axis] - Total(lengths)) * (int)Alignment / 2);
        foreach (var (item, length) in items.Zip(lengths))
        {
            if (axis == Axis.Vertical)
            {
                var width = item.WidthIn(inner.X);
                var left = Padding.X + item.Place.Start(Axis.Horizontal, inner.X, width);
                item.Arrange(SKRect.Create(left, cursor, width, length));
            }
            else
            {
                var height = item.HeightIn(inner.Y, length);
                var top = Padding.Y + item.Place.Start(Axis.Vertical, inner.Y, height);
                item.Arrange(SKRect.Create(cursor, top, length, height));
            }

            cursor += length + spacing;
        }
    }

    private List<float> Lengths(List<Widget> items, Vector2 inner)
    {
        var own = items.ConvertAll(item =>
            item.Grow > 0 ? 0 : axis == Axis.Vertical ? item.WantedHeight(item.WidthIn(inner.X)) : item.WantedWidth());
        var rest = Math.Max(0, inner[(int)axis] - Total(own));
        var shares = items.Sum(item => item.Grow);
        return [.. items.Zip(own, (item, length) => item.Grow > 0 ? rest * item.Grow / shares : length)];
    }

    private float Total(List<float> lengths) => lengths.Sum() + (spacing * Math.Max(0, lengths.Count - 1));
}
