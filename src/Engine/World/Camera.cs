using System.Numerics;
using Engine.Graphics;

namespace Engine.World;

/// <summary>An orthographic view of the world, with the origin at the centre of the screen.</summary>
public sealed class Camera(Screen screen)
{
    /// <summary>Art pixels in one world unit.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = Screen.ReferenceHeight / PixelsPerUnit / 2;

    internal Matrix3x2 ArtToScreen =>
        Matrix3x2.CreateScale(ScreenPixelsPerUnit / PixelsPerUnit) * Matrix3x2.CreateTranslation(screen.Size / 2);

    private float ScreenPixelsPerUnit => screen.Height / (2 * OrthographicSize);

    private Vector2 UnitOnScreen => new(ScreenPixelsPerUnit, -ScreenPixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 point) => (point - (screen.Size / 2)) / UnitOnScreen;

    public Vector2 WorldToScreen(Vector2 point) => (point * UnitOnScreen) + (screen.Size / 2);
}
