using System.Text;
using Engine.Graphics;
using SkiaSharp;

namespace Engine.Text;

/// <summary>Text set in lines of one width, ready to draw.</summary>
internal sealed class TextLayout : IDisposable
{
    public const float Unbounded = 100_000;

    /// <summary>How far the baseline lies below the middle of a Japanese glyph, as a fraction of the size.</summary>
    private const float BaselineDrop = 0.38f;

    private const float SpriteScale = 1.2f;

    private readonly List<Run> _runs = [];
    private readonly List<string> _lines = [];
    private readonly TextStyle _style;

    public TextLayout(List<TextSpan> spans, TextStyle style, float width, int maxLines)
    {
        (_style, Width) = (style, width);
        var glyphs = spans.SelectMany(Shape).ToList();
        var start = 0;
        do
        {
            var end = FindLineEnd(glyphs, start);
            var line = glyphs[start..end];
            start = end < glyphs.Count && glyphs[end].Rune.Value is '\n' or ' ' ? end + 1 : end;
            if (_lines.Count + 1 == maxLines && start < glyphs.Count)
            {
                Truncate(line);
                start = glyphs.Count;
            }

            AddLine(line);
        }
        while (start < glyphs.Count);
    }

    public float Width { get; }

    public float Height { get; private set; }

    /// <summary>The width of the longest line.</summary>
    public float ContentWidth { get; private set; }

    public IReadOnlyList<string> Lines => _lines;

    public string? LinkAt(float x, float y) => _runs.Find(run => run.Box.Contains(x, y))?.Span.Link;

    /// <summary>
    /// Sets a plain text of one line in the place of this one, as a clock's next second, where it takes the same whole
    /// pixels across and so leaves the height and the content width as they are; otherwise changes nothing.
    /// </summary>
    /// <returns>The part of the layout whose pixels may have changed; null where nothing was set.</returns>
    public SKRect? TrySetInPlace(string text)
    {
        if (_runs is not [{ Span: { Sprite: null } span, Box: var box } run] || text.Length == 0)
        {
            return null;
        }

        // Breaks and controls are for a full layout to handle.
        var runes = new Rune[text.Length];
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune))
            {
                return null;
            }

            runes[count++] = rune;
        }

        var glyphs = Fonts.Faces.Set(new ArraySegment<Rune>(runes, 0, count), span.Style.Size, span.Style.Bold);
        var width = 0f;
        foreach (var glyph in glyphs)
        {
            width += glyph.Advance;
        }

        if (glyphs.Count == 0 || MathF.Ceiling(width) != MathF.Ceiling(ContentWidth) || width > Width + 0.5f)
        {
            return null;
        }

        var x = (Width - width) * (int)_style.Alignment / 2;
        var now = SKRect.Create(x, box.Top, width, box.Height);
        var style = span.Style;

        // Where glyphs move, they may reach as far past their pens as the whole text may past its box.
        var changed = x == box.Left && ChangedInk(run.Glyphs, glyphs, x) is { } ink
            ? (ink.IsEmpty ? ink : Inked(ink, run.Baseline, style))
            : SKRect.Inflate(SKRect.Union(box, now), style.Size / 2, style.Size / 2);
        var blob = Typefaces.Blob(glyphs, span.Style.Size, span.Style.Bold);
        run.Blob?.Dispose();
        _runs[0] = new Run(span with { Text = text }, now, run.Baseline, blob, glyphs);
        _lines[0] = glyphs.Count == count ? text : string.Concat(glyphs.Select(glyph => glyph.Rune));
        ContentWidth = width;
        return changed;
    }

    public void Draw(Painter painter)
    {
        foreach (var (span, box, baseline, blob, _) in _runs)
        {
            if (painter.Canvas.QuickReject(box))
            {
                continue;
            }

            var style = span.Style;
            if (span.Sprite is { } sprite)
            {
                var height = style.Size * SpriteScale;
                var width = height * sprite.Width / sprite.Height;
                painter.DrawSprite(sprite, SKRect.Create(box.Left, box.MidY - (height / 2), width, height));
                continue;
            }

            if (style.Shadow.Alpha > 0)
            {
                painter.Canvas.DrawText(blob, box.Left, baseline + (style.Size / 14), painter.Fill(style.Shadow));
            }

            painter.Canvas.DrawText(blob, box.Left, baseline, painter.Fill(style.Color));
            if (style.Underline)
            {
                var rule = SKRect.Create(box.Left, baseline + (style.Size / 7), box.Width, style.Size / 16);
                painter.Canvas.DrawRect(rule, painter.Fill(style.Color));
            }
        }
    }

    public void Dispose() => _runs.ForEach(run => run.Blob?.Dispose());

    private static List<Glyph> Shape(TextSpan span)
    {
        if (span.Sprite is { } sprite)
        {
            var advance = span.Style.Size * ((SpriteScale * sprite.Width / sprite.Height) + 0.15f);
            return [new Glyph(new SetGlyph(new Rune('\uFFFC'), Fonts.Faces.Regular, 0, advance), span)];
        }

        var runes = span.Text.Replace('\t', ' ').EnumerateRunes()
            .Where(rune => rune.Value == '\n' || !Rune.IsControl(rune))
            .ToArray();
        return Fonts.Faces.Set(runes, span.Style.Size, span.Style.Bold)
            .ConvertAll(glyph => new Glyph(glyph, span));
    }

    private static SKTextBlob? MakeBlob(TextSpan span, List<SetGlyph> glyphs) =>
        span.Sprite is not null ? null : Typefaces.Blob(glyphs, span.Style.Size, span.Style.Bold);

    /// <summary>
    /// The ink of the glyphs that differ, as they were and as they are, across from the line's left and up and down
    /// from its baseline; null where a glyph moves, so that any part of the line may change.
    /// </summary>
    private static SKRect? ChangedInk(List<SetGlyph> before, List<SetGlyph> after, float left)
    {
        if (before.Count != after.Count)
        {
            return null;
        }

        var (pen, ink) = (left, SKRect.Empty);
        for (var i = 0; i < after.Count; i++)
        {
            var (was, now) = (before[i], after[i]);
            if (was.Advance != now.Advance)
            {
                return null;
            }

            if (was.Id != now.Id || was.Face != now.Face)
            {
                ink = Union(ink, Union(SKRect.Create(pen + was.Ink.Left, was.Ink.Top, was.Ink.Width, was.Ink.Height),
                    SKRect.Create(pen + now.Ink.Left, now.Ink.Top, now.Ink.Width, now.Ink.Height)));
            }

            pen += now.Advance;
        }

        return ink;
    }

    /// <summary>Where the ink of glyphs on a baseline lands, with its shadow and room for a thicker bold.</summary>
    private static SKRect Inked(SKRect ink, float baseline, TextStyle style)
    {
        var (room, shadow) = (style.Size / 16, style.Shadow.Alpha > 0 ? style.Size / 14 : 0);
        return new SKRect(
            ink.Left - room, baseline + ink.Top - room, ink.Right + room, baseline + ink.Bottom + shadow + room);
    }

    private static SKRect Union(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);

    private int FindLineEnd(List<Glyph> glyphs, int start)
    {
        var (used, lastBreak) = (0f, start);
        for (var i = start; i < glyphs.Count; i++)
        {
            var rune = glyphs[i].Rune;
            if (rune.Value == '\n')
            {
                return i;
            }

            if (i > start && LineBreaks.AllowedBetween(glyphs[i - 1].Rune, rune))
            {
                lastBreak = i;
            }

            used += glyphs[i].Advance;
            if (used > Width + 0.5f && i > start)
            {
                return lastBreak > start ? lastBreak : i;
            }
        }

        return glyphs.Count;
    }

    private void Truncate(List<Glyph> line)
    {
        var ellipsis = Shape(new TextSpan("…", line.Count > 0 ? line[^1].Span.Style : _style));
        while (line.Count > 0 && line.Concat(ellipsis).Sum(glyph => glyph.Advance) > Width)
        {
            line.RemoveAt(line.Count - 1);
        }

        line.AddRange(ellipsis);
    }

    private void AddLine(List<Glyph> line)
    {
        var largest = line.Select(glyph => glyph.Span.Style).MaxBy(style => style.Size) ?? _style;
        var height = largest.Size * largest.LineHeight;
        var baseline = Height + (height / 2) + (largest.Size * BaselineDrop);
        var width = line.Sum(glyph => glyph.Advance);
        var x = (Width - width) * (int)_style.Alignment / 2;
        var runs = line.GroupBy(glyph => glyph.Span, ReferenceEqualityComparer.Instance);
        foreach (var glyphs in runs.Select(run => run.ToList()))
        {
            var box = SKRect.Create(x, Height, glyphs.Sum(glyph => glyph.Advance), height);
            var set = glyphs.ConvertAll(glyph => glyph.Set);
            _runs.Add(new Run(glyphs[0].Span, box, baseline, MakeBlob(glyphs[0].Span, set), set));
            x = box.Right;
        }

        _lines.Add(string.Concat(line.Select(glyph => glyph.Rune)));
        ContentWidth = Math.Max(ContentWidth, width);
        Height += height;
    }

    private readonly record struct Glyph(SetGlyph Set, TextSpan Span)
    {
        public Rune Rune => Set.Rune;

        public float Advance => Set.Advance;
    }

    private sealed record Run(TextSpan Span, SKRect Box, float Baseline, SKTextBlob? Blob, List<SetGlyph> Glyphs);
}
