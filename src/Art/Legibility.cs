using Engine.Graphics;

namespace Art;

/// <summary>The least that a text and a target may measure on the player's screen, and the screen that keeps it.</summary>
public static class Legibility
{
    /// <summary>The em of the smallest letters, in pixels; any smaller, and the strokes of a kanji run together.</summary>
    public const float MinTextPixels = 9;

    /// <summary>The shorter side of a target, in pixels, that a pointer still hits without care.</summary>
    public const float MinTargetPixels = 24;

    /// <summary>The shorter side of the smallest thing to press, in screen units.</summary>
    public const float SmallestTarget = 72;

    /// <summary>The lowest screen height, in pixels, at which the smallest text and target keep their sizes.</summary>
    public static int MinScreenHeight { get; } = (int)MathF.Ceiling(Screen.ReferenceHeight
        * MathF.Max(MinTextPixels / TypeScale.Smallest.Size, MinTargetPixels / SmallestTarget));
}
