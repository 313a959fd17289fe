using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;

namespace OV.OfferWallView.View.Loading;

/// <summary>Covers a wait for the server. It lets no press through, so no reply finds its canvas hidden.</summary>
internal sealed class LoadingCanvas : Canvas
{
    public LoadingCanvas()
    {
        (Name, Active, TakesPresses) = ("offer-wall-loading", false, true);
        Add(new Box(Styles.Toast).Sized(220, 220).With(new LoadingIcon().Sized(120, 120)));
    }
}

/// <summary>Turns once a second, and goes on from where it was when one wait follows another.</summary>
internal sealed class LoadingIcon() : Image(Icons.Spinner)
{
    protected override void OnUpdate(float deltaTime) => Rotation = (Rotation + (360 * deltaTime)) % 360;
}
