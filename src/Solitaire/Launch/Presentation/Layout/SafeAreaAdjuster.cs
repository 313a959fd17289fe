using System.Numerics;
using Engine.Widgets;
using SkiaSharp;

namespace Solitaire.Launch.Presentation.Layout;

/// <summary>A container that fits itself to the part of the screen that no notch or system bar covers.</summary>
public class SafeAreaAdjuster : Widget
{
    private Vector2 _fittedTo;

    public bool IsAdjusted { get; private set; }

    /// <summary>Fits again whenever the screen's size changes.</summary>
    public bool AutoAdjust { get; init; }

    /// <summary>Reaches down to the screen's bottom edge, where the banner sits.</summary>
    public bool IsBannerMode { get; init; }

    /// <summary>The pixels above the safe area.</summary>
    public float TopInset => Host.Screen.SafeArea.Top;

    public void Adjust(Vector2 screenSize, SKRect safeArea)
    {
        if (screenSize != _fittedTo)
        {
            Place = Place.Fill() with
            {
                AnchorMin = new Vector2(safeArea.Left, safeArea.Top) / screenSize,
                AnchorMax = new Vector2(safeArea.Right, IsBannerMode ? screenSize.Y : safeArea.Bottom) / screenSize,
            };
            (_fittedTo, IsAdjusted) = (screenSize, true);
        }
    }

    protected override void OnAttach() => Adjust(Host.Screen.Size, Host.Screen.SafeArea);

    protected override float IdleSeconds => float.PositiveInfinity;

    protected override void OnUpdate(float deltaTime)
    {
        if (AutoAdjust)
        {
            Adjust(Host.Screen.Size, Host.Screen.SafeArea);
        }
    }
}
