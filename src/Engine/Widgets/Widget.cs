using System.Numerics;
using Engine.Graphics;
using Engine.Nodes;
using SkiaSharp;

namespace Engine.Widgets;

/// <summary>
/// A rectangle of the user interface, in reference units with y downwards; by itself an invisible container.
/// Under a node of the world instead of a canvas, it is placed around that node's position, in art pixels.
/// </summary>
public class Widget : Visual
{
    private SKRect _rect;
    private Vector2? _arrangedFor;

    public Place Place { get; set => SetLayout(ref field, value); } = Place.Fill();

    /// <summary>In a row or a column, this widget's share of the length that the others leave.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>Whether a press on this widget stops here instead of reaching what lies behind it.</summary>
    public bool TakesPresses { get; set; }

    public bool ClipsChildren { get; set => Set(ref field, value); }

    /// <summary>The rectangle in the parent's space, without <see cref="Node.Position"/>. Always up to date.</summary>
    public SKRect Rect
    {
        get
        {
            var root = LayoutRoot;
            var room = root.RootRoom;
            if (root._arrangedFor != room)
            {
                root._arrangedFor = room;
                root.Arrange(root.PlaceIn(room));
            }

            return _rect;
        }
    }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    public SKRect LocalRect => SKRect.Create(Rect.Size);

    /// <summary>The rectangle in screen pixels.</summary>
    public SKRect ScreenRect => ToScreen.Map(LocalRect);

    /// <summary>Whether the nearest canvas is locked.</summary>
    public bool IsLocked => LayoutRoot is Canvas { Locked: true };

    public override SKRect DrawBounds => SKRect.Empty;

    private protected virtual Vector2 RootRoom => Vector2.Zero;

    private Widget LayoutRoot => this is not Canvas && Parent is Widget parent ? parent.LayoutRoot : this;

    /// <summary>A screen point, from this widget's top left corner.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(point, toLocal) : new Vector2(-1);

    public bool Contains(Vector2 screenPoint)
    {
        var local = ScreenToLocal(screenPoint);
        return LocalRect.Contains(local.X, local.Y);
    }

    public override void Draw(Painter painter)
    {
    }

    /// <summary>The width that the widget wants in a row.</summary>
    internal float WantedWidth() => OrMeasured(Place.OwnLength(Axis.Horizontal), MeasureWidth);

    /// <summary>The height that the widget wants at a width.</summary>
    internal float WantedHeight(float width) => OrMeasured(Place.OwnLength(Axis.Vertical), () => MeasureHeight(width));

    internal float WidthIn(float room) => OrMeasured(Place.Length(Axis.Horizontal, room), MeasureWidth);

    internal float HeightIn(float room, float width) =>
        OrMeasured(Place.Length(Axis.Vertical, room), () => MeasureHeight(width));

    internal void Arrange(SKRect rect)
    {
        if (rect.Size != _rect.Size)
        {
            Invalidate();
        }

        _rect = rect;
        ArrangeChildren(new Vector2(rect.Width, rect.Height));
    }

    internal override Matrix3x2 Transform(Matrix3x2 parentToScreen)
    {
        var rect = Rect;
        var corner = new Vector2(rect.Left + Position.X, rect.Top + Position.Y);
        return Pose(new Vector2(rect.Width, rect.Height) / 2, corner) * parentToScreen;
    }

    internal override void OnChildrenChanged() => InvalidateLayout();

    /// <summary>A press and its release have both landed on this widget.</summary>
    protected internal virtual void OnTap(Vector2 localPoint)
    {
    }

    protected virtual float MeasureWidth() => 0;

    protected virtual float MeasureHeight(float width) => 0;

    /// <summary>Sets the field of a property that the layout depends on.</summary>
    protected bool SetLayout<T>(ref T field, T value)
    {
        var changed = Set(ref field, value);
        if (changed)
        {
            InvalidateLayout();
        }

        return changed;
    }

    private protected IEnumerable<Widget> ChildWidgets => Children.OfType<Widget>().Where(child => child is not Canvas);

    private protected virtual void ArrangeChildren(Vector2 size)
    {
        foreach (var child in ChildWidgets)
        {
            child.Arrange(child.PlaceIn(size));
        }
    }

    private static float OrMeasured(float length, Func<float> measure) =>
        float.IsNaN(length) ? measure() : Math.Max(0, length);

    private void InvalidateLayout()
    {
        LayoutRoot._arrangedFor = null;
        AttachedHost?.Renderer.RequestDraw();
    }

    private SKRect PlaceIn(Vector2 room)
    {
        var width = WidthIn(room.X);
        var height = HeightIn(room.Y, width);
        return SKRect.Create(
            Place.Start(Axis.Horizontal, room.X, width), Place.Start(Axis.Vertical, room.Y, height), width, height);
    }
}

/// <summary>For writing a view as one expression.</summary>
public static class WidgetExtensions
{
    public static T At<T>(this T widget, Place place)
        where T : Widget
    {
        widget.Place = place;
        return widget;
    }

    /// <summary>Gives the widget a fixed size, centred in its parent or across its row or column.</summary>
    public static T Sized<T>(this T widget, float width, float height)
        where T : Widget => widget.At(Place.Center(width, height));

    /// <summary>Gives the widget a fixed height and its column's width.</summary>
    public static T Tall<T>(this T widget, float height)
        where T : Widget => widget.At(Place.TopBar(height));

    public static T Growing<T>(this T widget, float share = 1)
        where T : Widget
    {
        widget.Grow = share;
        return widget;
    }
}
