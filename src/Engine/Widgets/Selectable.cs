using System.Numerics;
using Engine.Graphics;
using SkiaSharp;

namespace Engine.Widgets;

/// <summary>The colours that multiply a control and its children in each state.</summary>
public sealed record ColorSet(SKColor Normal, SKColor Highlighted, SKColor Pressed, SKColor Selected, SKColor Disabled)
{
    public static ColorSet Plain { get; } =
        new(SKColors.White, SKColors.White, SKColors.White, SKColors.White, SKColors.White);

    public float Multiplier { get; init; } = 1;

    /// <summary>Seconds from one state's colour to the next.</summary>
    public float FadeDuration { get; init; }
}

/// <summary>A control that shows whether it is hovered, pressed, selected or disabled.</summary>
public abstract class Selectable : Box
{
    private Vector4? _tint;

    protected Selectable(BoxStyle? style)
        : base(style) => TakesPresses = true;

    /// <summary>A disabled control still stops presses but does not react.</summary>
    public bool Interactable { get; set => Set(ref field, value); } = true;

    public ColorSet Colors
    {
        get;
        set
        {
            if (Set(ref field, value))
            {
                AttachedHost?.TreeChanged = true;
            }
        }
    } = ColorSet.Plain;

    /// <summary>How far the control sinks while it is pressed.</summary>
    public float PressDepth { get; init; }

    internal bool IsHovered { get; set => Set(ref field, value); }

    internal bool IsPressed { get; set => Set(ref field, value); }

    internal bool IsSelected { get; set => Set(ref field, value); }

    internal override Vector4 GroupTint => base.GroupTint * (_tint ?? StateTint);

    private Vector4 StateTint => Vector4.Min(Vector4.One, Colors.Multiplier * Painter.ToVector(
        !Interactable ? Colors.Disabled
        : IsPressed ? Colors.Pressed
        : IsHovered ? Colors.Highlighted
        : IsSelected ? Colors.Selected
        : Colors.Normal));

    internal override Matrix3x2 Transform(Matrix3x2 parentToScreen) =>
        Matrix3x2.CreateTranslation(0, IsPressed && Interactable ? PressDepth : 0) * base.Transform(parentToScreen);

    protected override float IdleSeconds =>
        Colors.FadeDuration <= 0 || _tint == StateTint ? float.PositiveInfinity : 0;

    /// <summary>Without a fade, an update only lets go of the tint that a fade left: most controls need none.</summary>
    private protected override bool HasFrameWork => Colors.FadeDuration > 0 || _tint is not null;

    protected override void OnUpdate(float deltaTime)
    {
        if (Colors.FadeDuration <= 0)
        {
            _tint = null;
            return;
        }

        var (target, step) = (StateTint, new Vector4(deltaTime / Colors.FadeDuration));
        Set(ref _tint, _tint is { } tint ? Vector4.Clamp(target, tint - step, tint + step) : target);
    }
}
