using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Hosting;
using Engine.Nodes;
using Engine.Widgets;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>One visual as it appears on the screen. Two equal items give the same pixels.</summary>
/// <param name="Zoom">Screen pixels per drawing unit while no node is scaled.</param>
/// <param name="Bounds">The screen pixels that it may touch.</param>
internal readonly record struct DrawItem(
    Visual Visual,
    int Revision,
    Matrix3x2 ToScreen,
    float Zoom,
    Vector4 Tint,
    SKRect Clip,
    Layer Layer,
    float Depth,
    SKRect Bounds);

/// <summary>Flattens the node tree into what is shown, back to front, for drawing and for hit tests.</summary>
internal static class DrawList
{
    /// <summary>A list of the caller's own.</summary>
    public static List<DrawItem> Of(Host host) => Of(host, new Buffer());

    /// <summary>
    /// Fills the buffer's list again, valid until the next call. Once the buffer has grown to the screen's size, this
    /// allocates nothing, so that a still screen that redraws a clock makes no garbage.
    /// </summary>
    public static List<DrawItem> Of(Host host, Buffer buffer)
    {
        var items = buffer.Items;
        items.Clear();
        var camera = host.Camera.ArtToScreen;
        var screen = SKRect.Create(host.Screen.Width, host.Screen.Height);
        Collect(host.Root, new DrawItem(null!, 0, camera, camera.M11, Vector4.One, screen, Layer.World, 0, default));
        buffer.SortBackToFront();
        return items;

        void Collect(Node node, DrawItem state)
        {
            if (!node.Active || !node.Visible)
            {
                return;
            }

            if (node is Canvas canvas)
            {
                state = state with { Zoom = canvas.ScaleFactor, Tint = Vector4.One, Clip = screen, Depth = 0 };
            }

            state = state with
            {
                ToScreen = node.Transform(state.ToScreen),
                Tint = state.Tint * node.GroupTint,
                Layer = node.Layer ?? state.Layer,
                Depth = state.Depth + node.Position.Z,
            };
            if (node is Visual visual)
            {
                var tint = state.Tint * Painter.ToVector(visual.Color);
                var bounds = tint.W > 0 ? VisibleBounds(visual, state) : default;
                if (!bounds.IsEmpty || visual is Widget { TakesPresses: true })
                {
                    items.Add(state with { Visual = visual, Revision = visual.Revision, Tint = tint, Bounds = bounds });
                }
            }

            if (node is Widget { ClipsChildren: true } clipper)
            {
                var window = SKRectI.Round(state.ToScreen.Map(clipper.LocalRect));
                state = state with { Clip = SKRect.Intersect(state.Clip, window) };
            }

            for (var i = 0; i < node.Children.Count; i++)
            {
                Collect(node.Children[i], state);
            }
        }
    }

    /// <summary>The upright rectangle around a transformed one.</summary>
    public static SKRect Map(this Matrix3x2 matrix, SKRect rect)
    {
        var centre = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), matrix);
        var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * rect.Width;
        var down = Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * rect.Height;
        var half = (across + down) / 2;
        return new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    /// <summary>Added around a visual's bounds, for anti-aliasing and the snapping of cached art to pixels.</summary>
    public const float Fringe = 2;

    private static SKRect VisibleBounds(Visual visual, in DrawItem state)
    {
        var bounds = state.ToScreen.Map(visual.DrawBounds);
        return bounds.Width > 0 && bounds.Height > 0
            ? SKRect.Intersect(SKRect.Inflate(bounds, Fringe, Fringe), state.Clip)
            : default;
    }

    /// <summary>What <see cref="Of(Host, Buffer)"/> fills; one for each caller that draws often.</summary>
    internal sealed class Buffer
    {
        private Order[] _order = new Order[256];

        public List<DrawItem> Items { get; } = new(256);

        /// <summary>By layer, then from the highest z down; items that tie keep the order of the tree.</summary>
        public void SortBackToFront()
        {
            if (_order.Length < Items.Count)
            {
                _order = new Order[Math.Max(Items.Count, _order.Length * 2)];
            }

            var order = _order.AsSpan(0, Items.Count);
            for (var i = 0; i < order.Length; i++)
            {
                order[i] = new Order(Items[i].Layer, Items[i].Depth, i);
            }

            order.Sort(CollectionsMarshal.AsSpan(Items));
        }
    }

    private readonly record struct Order(Layer Layer, float Depth, int Index) : IComparable<Order>
    {
        // An enum compares itself only with a boxed other, which would make garbage on every frame that draws.
        public int CompareTo(Order other) =>
            Layer != other.Layer ? ((int)Layer).CompareTo((int)other.Layer)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Index.CompareTo(other.Index);
    }
}
