using System.Numerics;
using Engine.Graphics;
using Engine.Nodes;
using Engine.World;

namespace Solitaire.InGameKlondike.Board;

/// <summary>Which dimension of the reference frame must stay in view.</summary>
public enum BaseType
{
    Both,
    Width,
    Height,
}

/// <summary>Reserved for the camera's settings.</summary>
public sealed record CameraSizeSettings;

/// <summary>Sizes the camera so that the board, which has a fixed size, fits a phone or a tablet.</summary>
public sealed class CameraSizeUpdater : Node
{
    private const float DefaultDpi = 160;
    private const float AspectTolerance = 1e-6f;

    private static readonly Vector2 PhoneFrame = new(Screen.ReferenceWidth, Screen.ReferenceHeight);
    private static readonly Vector2 TabletFrame = new(1366, 1804);

    private Vector2 _frame = PhoneFrame;
    private float _currentAspect;

    public BaseType BaseType { get; init; }

    /// <summary>Looks at the screen in every frame, not only once.</summary>
    public bool IsAlwaysUpdate { get; init; }

    /// <summary>At least seven inches across, and squarer than a phone.</summary>
    public static bool IsTablet(Vector2 screenSize, float dpi) =>
        screenSize.Length() / (dpi == 0 ? DefaultDpi : dpi) >= 7 && screenSize.Y / screenSize.X is > 1.3f and < 1.7f;

    /// <summary>Holds until the next change of aspect.</summary>
    public void SetWidthAndHeight(float width, float height) => _frame = new Vector2(width, height);

    public void UpdateOrthographicSize()
    {
        var screen = Host.Screen;
        var aspect = screen.Size.Y / screen.Size.X;
        if (Math.Abs(aspect - _currentAspect) <= AspectTolerance * Math.Max(aspect, _currentAspect))
        {
            return;
        }

        _currentAspect = aspect;
        _frame = IsTablet(screen.Size, screen.Dpi) ? TabletFrame : PhoneFrame;
        var height = BaseType switch
        {
            BaseType.Height => _frame.Y,
            BaseType.Width => _frame.X * aspect,
            _ => Math.Max(_frame.Y, _frame.X * aspect),
        };
        Host.Camera.OrthographicSize = height / Camera.PixelsPerUnit / 2;
    }

    protected override void OnAttach() => UpdateOrthographicSize();

    protected override float IdleSeconds => float.PositiveInfinity;

    protected override void OnUpdate(float deltaTime)
    {
        if (IsAlwaysUpdate)
        {
            UpdateOrthographicSize();
        }
    }
}
