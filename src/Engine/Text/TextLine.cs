using System.Text;
using SkiaSharp;

namespace Engine.Text;

/// <summary>One line of text in one size, for drawing straight onto a canvas, as pictures do.</summary>
public sealed class TextLine : IDisposable
{
    private readonly SKTextBlob? _blob;

    private TextLine(string text, float size, bool bold, float maxWidth)
    {
        var runes = text.EnumerateRunes().Where(rune => !Rune.IsControl(rune)).ToArray();
        var glyphs = Fonts.Faces.Set(runes, size, bold);
        var width = glyphs.Sum(glyph => glyph.Advance);
        var scaleX = width > maxWidth ? maxWidth / width : 1;
        if (scaleX < 1)
        {
            glyphs = Fonts.Faces.Set(runes, size, bold, scaleX);
            width = glyphs.Sum(glyph => glyph.Advance);
        }

        (_blob, Width) = (Typefaces.Blob(glyphs, size, bold, scaleX), width);
    }

    /// <summary>The width that the line takes.</summary>
    public float Width { get; }

    /// <summary>Sets a line, squeezed across where it would be wider than the width given.</summary>
    public static TextLine Set(string text, float size, bool bold = false, float maxWidth = float.PositiveInfinity) =>
        new(text, size, bold, maxWidth);

    /// <summary>Draws the line with its middle at a point on its baseline.</summary>
    public void DrawCentered(SKCanvas canvas, float x, float baseline, SKPaint paint)
    {
        if (_blob is not null)
        {
            canvas.DrawText(_blob, x - (Width / 2), baseline, paint);
        }
    }

    public void Dispose() => _blob?.Dispose();
}
