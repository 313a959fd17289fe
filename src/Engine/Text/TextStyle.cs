using Engine.Graphics;
using Engine.Widgets;
using SkiaSharp;

namespace Engine.Text;

public sealed record TextStyle(float Size, SKColor Color)
{
    public bool Bold { get; init; }

    public bool Underline { get; init; }

    public Alignment Alignment { get; init; }

    /// <summary>The distance between lines, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.45f;

    /// <summary>A drop shadow that lifts the text off a picture.</summary>
    public SKColor Shadow { get; init; }

    public TextStyle Centered => this with { Alignment = Alignment.Center };

    public TextStyle AlignedRight => this with { Alignment = Alignment.End };

    public TextStyle In(SKColor color) => this with { Color = color };

    // The default would print the derived styles above, without end.
    public override string ToString() => $"{Size} {Color}";
}

/// <summary>A stretch of text in one style, or one inline picture.</summary>
internal sealed record TextSpan(string Text, TextStyle Style, string? Link = null, Sprite? Sprite = null);
