using System.Numerics;

namespace Engine.Widgets;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// Where a widget lies in its parent, with y downwards. The anchors and the pivot are fractions of the parent and of
/// the widget; <paramref name="Size"/> is added to the span between the anchors.
/// In the factories, x and y are distances inwards from the named edges, or offsets where no edge is named.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    /// <summary>A width or height that the widget takes from its content.</summary>
    public const float Auto = float.NaN;

    public static Place Fill(float inset = 0) => Fill(inset, inset, inset, inset);

    public static Place Fill(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, Vector2.Zero, new(left, top), new(-left - right, -top - bottom));

    public static Place Center(float width, float height, float x = 0, float y = 0) =>
        Pin(0.5f, 0.5f, width, height, x, y);

    public static Place Top(float width, float height, float x = 0, float y = 0) => Pin(0.5f, 0, width, height, x, y);

    public static Place Bottom(float width, float height, float x = 0, float y = 0) =>
        Pin(0.5f, 1, width, height, x, -y);

    public static Place Left(float width, float height, float x = 0, float y = 0) => Pin(0, 0.5f, width, height, x, y);

    public static Place Right(float width, float height, float x = 0, float y = 0) =>
        Pin(1, 0.5f, width, height, -x, y);

    public static Place TopLeft(float width, float height, float x = 0, float y = 0) => Pin(0, 0, width, height, x, y);

    public static Place TopRight(float width, float height, float x = 0, float y = 0) =>
        Pin(1, 0, width, height, -x, y);

    public static Place BottomLeft(float width, float height, float x = 0, float y = 0) =>
        Pin(0, 1, width, height, x, -y);

    public static Place BottomRight(float width, float height, float x = 0, float y = 0) =>
        Pin(1, 1, width, height, -x, -y);

    /// <summary>Across the parent's width, less a margin on each side.</summary>
    public static Place TopBar(float height, float y = 0, float margin = 0) => Bar(0, height, y, margin);

    /// <inheritdoc cref="TopBar"/>
    public static Place BottomBar(float height, float y = 0, float margin = 0) => Bar(1, height, -y, margin);

    /// <summary>Down the parent's height.</summary>
    public static Place LeftBar(float width, float x = 0) =>
        new(Vector2.Zero, Vector2.UnitY, Vector2.Zero, new(x, 0), new(width, 0));

    /// <summary>The length along an axis, or <see cref="Auto"/>.</summary>
    internal float Length(Axis axis, float room) => (room * (AnchorMax - AnchorMin)[(int)axis]) + Size[(int)axis];

    internal float Start(Axis axis, float room, float length) =>
        ((room * Vector2.Lerp(AnchorMin, AnchorMax, Pivot)) + Offset - (length * Pivot))[(int)axis];

    /// <summary>The length along an axis where it does not depend on the parent, else <see cref="Auto"/>.</summary>
    internal float OwnLength(Axis axis) => (AnchorMax - AnchorMin)[(int)axis] == 0 ? Size[(int)axis] : Auto;

    private static Place Pin(float anchorX, float anchorY, float width, float height, float x, float y)
    {
        var anchor = new Vector2(anchorX, anchorY);
        return new Place(anchor, anchor, anchor, new(x, y), new(width, height));
    }

    private static Place Bar(float anchorY, float height, float y, float margin) =>
        new(new(0, anchorY), new(1, anchorY), new(0.5f, anchorY), new(0, y), new(-2 * margin, height));
}
