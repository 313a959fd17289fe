using System.Numerics;
using Engine.Graphics;

namespace Engine.Widgets;

/// <summary>
/// The root of a tree of widgets. It covers the screen and scales reference units to it, also when it is the child of
/// another canvas, of which it then only follows the visibility and the lifetime.
/// </summary>
public class Canvas : Widget
{
    private static readonly Vector2 Reference = new(Screen.ReferenceWidth, Screen.ReferenceHeight);

    public Canvas(Layer layer = Graphics.Layer.Widgets) => Layer = layer;

    /// <summary>
    /// The widgets of a locked canvas still stop presses but do not react. Nested canvases are not affected.
    /// </summary>
    public bool Locked { get; set; }

    /// <summary>With 0 the reference width fills the screen, with 1 the reference height.</summary>
    public float MatchWidthOrHeight { get; set => SetLayout(ref field, value); }

    /// <summary>Screen pixels in one reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = ScreenSize / Reference;
            return MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight);
        }
    }

    private protected override Vector2 RootRoom => ScreenSize / ScaleFactor;

    private Vector2 ScreenSize => AttachedHost?.Screen.Size ?? Reference;

    internal override Matrix3x2 Transform(Matrix3x2 parentToScreen) =>
        base.Transform(Matrix3x2.CreateScale(ScaleFactor));
}
