using System.Numerics;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Widgets;

namespace Solitaire.Common;

/// <summary>Whether the screen is a tablet's, decided once for the run.</summary>
public sealed class CanvasAdjusterModel(Screen screen)
{
    private const float DefaultDpi = 160;
    private const float MinTabletInches = 7;

    private bool? _isTablet;

    public bool IsTablet => _isTablet ?? false;

    public static bool CheckTablet(float width, float height, float dpi) =>
        new Vector2(width, height).Length() / (dpi == 0 ? DefaultDpi : dpi) >= MinTabletInches
        && height / width is > 1.3f and < 1.7f;

    public void Initialize() => _isTablet ??= CheckTablet(screen.Width, screen.Height, screen.Dpi);
}

/// <summary>Scales the canvas that it is added to by the height on a tablet, and by the width elsewhere.</summary>
public sealed class CanvasAdjuster(CanvasAdjusterModel model) : Node
{
    public void Adjust(bool isTablet) => (Parent as Canvas)?.MatchWidthOrHeight = isTablet ? 1 : 0;

    protected override void OnAttach()
    {
        model.Initialize();
        Adjust(model.IsTablet);
    }
}
