using System.Numerics;
using Engine.Graphics;
using Engine.Text;
using SkiaSharp;

namespace Engine.Widgets;

/// <summary>Text that wraps to its width. It is plain unless <see cref="ReadsMarkup"/> is set.</summary>
public class Label(string text, TextStyle style) : Widget
{
    private TextLayout? _layout;
    private float? _naturalWidth;

    public string Text
    {
        get;
        set
        {
            if (value != field && TakesTheSameRoom(value) is { } changed)
            {
                // Only the picture changes, as a clock's does every second: the screen's layout stays as it is.
                field = value;
                var top = Top;
                var part = new SKRect(changed.Left, changed.Top + top, changed.Right, changed.Bottom + top);
                InvalidatePicture(changed.IsEmpty ? SKRect.Empty : SKRect.Intersect(DrawBounds, part));
            }
            else
            {
                SetText(ref field, value);
            }
        }
    } = text;

    public TextStyle Style { get; set => SetText(ref field, value); } = style;

    /// <summary>Longer text ends in an ellipsis; 0 is no limit.</summary>
    public int MaxLines { get; init; }

    public Alignment VerticalAlignment { get; init; } = Alignment.Center;

    /// <summary>Reads the tags listed at <see cref="Markup"/>. Never for text that others write.</summary>
    public bool ReadsMarkup { get; init; }

    /// <summary>The pictures that the markup's sprite tags name.</summary>
    public IReadOnlyDictionary<string, Sprite>? Sprites { get; init; }

    /// <summary>The lines as they are set.</summary>
    public IReadOnlyList<string> Lines => LayoutAt(Width).Lines;

    public override SKRect DrawBounds => Text.Length == 0
        ? default
        : SKRect.Inflate(SKRect.Create(0, Top, Width, LayoutAt(Width).Height), Style.Size / 2, Style.Size / 2);

    private float Top => (Height - LayoutAt(Width).Height) * (int)VerticalAlignment / 2;

    /// <summary>The target of the link under a local point, if there is one.</summary>
    public string? LinkAt(Vector2 point) => LayoutAt(Width).LinkAt(point.X, point.Y - Top);

    public override void Draw(Painter painter)
    {
        painter.Canvas.Translate(0, Top);
        LayoutAt(Width).Draw(painter);
    }

    protected override float MeasureWidth() =>
        _naturalWidth ??= MathF.Ceiling(LayoutAt(TextLayout.Unbounded).ContentWidth);

    protected override float MeasureHeight(float width) => Text.Length == 0 ? 0 : LayoutAt(width).Height;

    protected override void OnDestroy() => DropLayout();

    private void SetText<T>(ref T field, T value)
    {
        if (SetLayout(ref field, value))
        {
            _naturalWidth = null;
            DropLayout();
        }
    }

    private void DropLayout()
    {
        _layout?.Dispose();
        _layout = null;
    }

    /// <summary>
    /// Sets a new plain text into the current layout where it fills one line as wide as the current one, and so
    /// measures the same.
    /// </summary>
    /// <returns>The part of the layout whose glyphs have changed; null where the text was not set.</returns>
    private SKRect? TakesTheSameRoom(string text) =>
        !ReadsMarkup && _layout is { Lines.Count: 1 } current && _naturalWidth is { } naturalWidth
        && MathF.Ceiling(current.ContentWidth) == naturalWidth
            ? current.TrySetInPlace(text)
            : null;

    private TextLayout LayoutAt(float width)
    {
        if (_layout is null || Math.Abs(_layout.Width - width) > 0.01f)
        {
            DropLayout();
            var spans = ReadsMarkup ? Markup.Parse(Text, Style, Sprites) : [new TextSpan(Text, Style)];
            _layout = new TextLayout(spans, Style, width, MaxLines);
        }

        return _layout;
    }
}
