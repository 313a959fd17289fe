namespace Engine.Tweens;

/// <summary>Curves from 0 to 1.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float OutQuad(float t) => t * (2 - t);

    public static float InCubic(float t) => t * t * t;

    /// <summary>Overshoots a little before it settles.</summary>
    public static float OutBack(float t) => 1 + ((t - 1) * (t - 1) * ((2.2f * (t - 1)) + 1.2f));
}
