using SkiaSharp;

namespace Engine.Graphics;

/// <summary>The look of a rounded rectangle.</summary>
public sealed record BoxStyle(SKColor Fill, float Radius = 0)
{
    /// <summary>With a value, the fill runs from <see cref="Fill"/> at the top to this at the bottom.</summary>
    public SKColor? FillBottom { get; init; }

    public SKColor Border { get; init; }

    public float BorderWidth { get; init; }

    public SKColor Shadow { get; init; }

    /// <summary>With 0 the shadow is a solid lip under the box.</summary>
    public float ShadowBlur { get; init; }

    public float ShadowOffset { get; init; }

    internal bool IsFlat => FillBottom is null && BorderWidth == 0 && Shadow.Alpha == 0;

    /// <summary>How far the shadow reaches beyond the box.</summary>
    internal float Overhang => Shadow.Alpha == 0 ? 0 : (ShadowBlur * 3) + Math.Abs(ShadowOffset);

    public void Paint(SKCanvas canvas, SKRect box)
    {
        var radius = RadiusFor(box);
        if (Shadow.Alpha > 0)
        {
            using var blur = ShadowBlur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur) : null;
            using var shadow = new SKPaint { IsAntialias = true, Color = Shadow, MaskFilter = blur };
            canvas.DrawRoundRect(box.Left, box.Top + ShadowOffset, box.Width, box.Height, radius, radius, shadow);
        }

        using var gradient = FillBottom is { } bottom
            ? SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), [Fill, bottom], SKShaderTileMode.Clamp)
            : null;
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Color = gradient is null ? Fill : SKColors.White,
            Shader = gradient,
        };
        canvas.DrawRoundRect(box, radius, radius, fill);

        if (BorderWidth > 0)
        {
            var half = BorderWidth / 2;
            using var border =
                new SKPaint { IsAntialias = true, Color = Border, IsStroke = true, StrokeWidth = BorderWidth };
            canvas.DrawRoundRect(SKRect.Inflate(box, -half, -half), radius - half, radius - half, border);
        }
    }

    internal float RadiusFor(SKRect box) => Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
}
