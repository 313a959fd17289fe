using Art;
using Engine.Graphics;
using Engine.Widgets;

namespace Solitaire.Launch.Presentation.Layout;

/// <summary>Masks whatever lies around the reference area on a screen of another shape.</summary>
public sealed class BlackFrames : Canvas
{
    private const float Depth = 1000;

    // Just outside the area, so that a screen of the reference shape shows no hairline.
    private const float ToSide = ((Screen.ReferenceWidth + Depth) / 2) + 6;
    private const float ToEnd = ((Screen.ReferenceHeight + Depth) / 2) + 6;

    public BlackFrames()
        : base(Engine.Graphics.Layer.World)
    {
        Top = AddFrame(Place.Center(Screen.ReferenceWidth, Depth, y: -ToEnd));
        Bottom = AddFrame(Place.Center(Screen.ReferenceWidth, Depth, y: ToEnd));
        Left = AddFrame(Place.Center(Depth, Screen.ReferenceHeight, x: -ToSide));
        Right = AddFrame(Place.Center(Depth, Screen.ReferenceHeight, x: ToSide));
    }

    public Widget Top { get; }

    public Widget Bottom { get; }

    public Widget Left { get; }

    public Widget Right { get; }

    private Box AddFrame(Place place) => Add(new Box(new BoxStyle(Palette.Frame)).At(place));
}
