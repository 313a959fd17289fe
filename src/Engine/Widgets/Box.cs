using Engine.Graphics;
using SkiaSharp;

namespace Engine.Widgets;

/// <summary>A widget with a rounded rectangle behind its children.</summary>
public class Box(BoxStyle? style = null) : Widget
{
    public BoxStyle? Style { get; set => Set(ref field, value); } = style;

    public override SKRect DrawBounds =>
        Style is null ? default : SKRect.Inflate(LocalRect, Style.Overhang, Style.Overhang);

    public override void Draw(Painter painter) => painter.DrawBox(Style!, LocalRect);
}
