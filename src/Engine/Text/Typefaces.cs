using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Engine.Text;

/// <summary>
/// A character set in a face that has it: the glyph in that face, how far it moves the pen, and the box that its ink
/// may fill, from the pen on the baseline.
/// </summary>
internal readonly record struct SetGlyph(Rune Rune, SKTypeface Face, ushort Id, float Advance, SKRect Ink = default);

/// <summary>
/// A face for each weight that text is set in, and for each character that it lacks, the face that the system offers
/// for that character. The system is asked once for each character; after that a text is set without a look-up.
/// </summary>
internal sealed class Typefaces(SKTypeface regular, SKTypeface bold)
{
    private static readonly string[] Japanese = ["ja"];

    /// <summary>Enough for every character that a screen shows at each of its sizes, such as a clock's digits.</summary>
    private const int KeptGlyphs = 2048;

    /// <summary>Enough for the sizes and weights of a screen; squeezed lines each add one of their own.</summary>
    private const int FontsToKeep = 64;

    // A clock's second sets its digits again: fonts and the builder are made once, not for every picture.
    private static readonly Lock FontGate = new();
    private static readonly List<KeptFont> KeptFonts = [];
    private static readonly SKTextBlobBuilder Builder = new();

    private readonly Lock _gate = new();
    private readonly Dictionary<(int Character, bool Bold), SKTypeface?> _fallbacks = [];
    private readonly List<SKTypeface> _faces = [regular, bold];
    private readonly Dictionary<(int Character, float Size, bool Bold, float ScaleX), SetGlyph> _setGlyphs = [];

    // Fonts at the default size, kept only to ask the two first faces which characters they have.
    private readonly SKFont _regularProbe = new(regular);
    private readonly SKFont _boldProbe = new(bold);

    public SKTypeface Regular => regular;

    public SKTypeface Bold => bold;

    /// <summary>A new font for the caller to dispose. Unhinted, so that text measures the same at any scale.</summary>
    public static SKFont Font(SKTypeface face, float size, bool bold, float scaleX = 1) => new(face, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        ScaleX = scaleX,

        // A face with no bold of its own is thickened, so that bold text still stands out.
        Embolden = bold && face.FontWeight < (int)SKFontStyleWeight.SemiBold,
    };

    /// <summary>The face that draws a character, or null where no face on the machine has it.</summary>
    public SKTypeface? FaceFor(Rune rune, bool isBold)
    {
        var first = isBold ? bold : regular;
        if ((isBold ? _boldProbe : _regularProbe).ContainsGlyph(rune.Value))
        {
            return first;
        }

        lock (_gate)
        {
            if (!_fallbacks.TryGetValue((rune.Value, isBold), out var face))
            {
                face = _fallbacks[(rune.Value, isBold)] = Match(first, rune.Value, isBold);
            }

            return face;
        }
    }

    /// <summary>
    /// Sets each character in the face that has it. One that no face has gets the first face's missing-glyph mark, so
    /// that a gap never hides it; only the invisible marks that join or vary other characters are left out then.
    /// </summary>
    public List<SetGlyph> Set(IReadOnlyList<Rune> runes, float size, bool isBold, float scaleX = 1)
    {
        // A text that changes every second, as a clock's does, is set again from the glyphs that it had before.
        var known = new List<SetGlyph>(runes.Count);
        lock (_gate)
        {
            foreach (var rune in runes)
            {
                if (!_setGlyphs.TryGetValue((rune.Value, size, isBold, scaleX), out var glyph))
                {
                    break;
                }

                known.Add(glyph);
            }
        }

        if (known.Count == runes.Count)
        {
            return known;
        }

        var set = SetAnew(runes, size, isBold, scaleX);
        lock (_gate)
        {
            if (_setGlyphs.Count + set.Count > KeptGlyphs)
            {
                _setGlyphs.Clear();
            }

            foreach (var glyph in set)
            {
                _setGlyphs[(glyph.Rune.Value, size, isBold, scaleX)] = glyph;
            }
        }

        return set;
    }

    private List<SetGlyph> SetAnew(IReadOnlyList<Rune> runes, float size, bool isBold, float scaleX)
    {
        var first = isBold ? bold : regular;
        var faces = new List<(Rune Rune, SKTypeface Face, bool IsMissing)>(runes.Count);
        foreach (var rune in runes)
        {
            var face = rune.Value == '\n' ? first : FaceFor(rune, isBold);
            if (face is not null || !IsInvisible(rune))
            {
                faces.Add((rune, face ?? first, face is null));
            }
        }

        var set = new List<SetGlyph>(faces.Count);
        foreach (var (face, start, end) in Runs(faces, entry => entry.Face))
        {
            ushort[] ids;
            float[] advances;
            SKRect[] inks;
            lock (FontGate)
            {
                var font = FontFor(face, size, isBold, scaleX);
                ids = font.GetGlyphs([.. faces[start..end].Select(entry => entry.IsMissing ? 0 : entry.Rune.Value)]);
                advances = font.GetGlyphWidths(ids, out inks, null);
            }

            for (var i = start; i < end; i++)
            {
                set.Add(new SetGlyph(faces[i].Rune, face, ids[i - start], advances[i - start], inks[i - start]));
            }
        }

        return set;
    }

    /// <summary>One picture of set glyphs, with its pen starting at the origin on the baseline.</summary>
    public static SKTextBlob? Blob(IReadOnlyList<SetGlyph> glyphs, float size, bool isBold, float scaleX = 1)
    {
        lock (FontGate)
        {
            var x = 0f;
            foreach (var (face, start, end) in Runs(glyphs, glyph => glyph.Face))
            {
                var run = Builder.AllocateHorizontalRun(FontFor(face, size, isBold, scaleX), end - start, 0);
                var ids = run.Glyphs;
                var positions = run.Positions;
                for (var i = start; i < end; i++)
                {
                    ids[i - start] = glyphs[i].Id;
                    positions[i - start] = x;
                    x += glyphs[i].Advance;
                }
            }

            // Building empties the builder for the next picture.
            return Builder.Build();
        }
    }

    /// <summary>Characters that no face here can draw.</summary>
    public IReadOnlyList<Rune> Lacking(string text, bool isBold) =>
        [.. text.EnumerateRunes().Distinct().Where(rune => FaceFor(rune, isBold) is null)];

    /// <summary>A font kept for later calls, under the font gate; all are let go when too many are kept.</summary>
    /// <remarks>A short list, looked through in the order made, costs less than a dictionary's look-up.</remarks>
    private static SKFont FontFor(SKTypeface face, float size, bool isBold, float scaleX)
    {
        foreach (var kept in KeptFonts)
        {
            if (kept.Face == face && kept.Size == size && kept.Bold == isBold && kept.ScaleX == scaleX)
            {
                return kept.Font;
            }
        }

        if (KeptFonts.Count >= FontsToKeep)
        {
            KeptFonts.ForEach(kept => kept.Font.Dispose());
            KeptFonts.Clear();
        }

        var font = Font(face, size, isBold, scaleX);
        KeptFonts.Add(new KeptFont(face, size, isBold, scaleX, font));
        return font;
    }

    /// <summary>The stretches of neighbouring items that are set in one face, each from its start to before its end.</summary>
    private static IEnumerable<(SKTypeface Face, int Start, int End)> Runs<T>(
        IReadOnlyList<T> items, Func<T, SKTypeface> faceOf)
    {
        for (var start = 0; start < items.Count;)
        {
            var face = faceOf(items[start]);
            var end = start + 1;
            while (end < items.Count && faceOf(items[end]) == face)
            {
                end++;
            }

            yield return (face, start, end);
            start = end;
        }
    }

    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
        || rune.Value is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);

    private SKTypeface? Match(SKTypeface first, int character, bool isBold)
    {
        var style = isBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var offered = SKFontManager.Default.MatchCharacter(first.FamilyName, style, Japanese, character);
        using var probe = offered is null ? null : new SKFont(offered);
        if (offered is null || probe?.ContainsGlyph(character) != true)
        {
            return null;
        }

        // The same face may come back for many characters: one copy of it is kept.
        var known = _faces.Find(face => face == offered || (face.FamilyName == offered.FamilyName
            && face.FontWeight == offered.FontWeight && face.FontSlant == offered.FontSlant));
        if (known is not null)
        {
            if (known != offered)
            {
                offered.Dispose();
            }

            return known;
        }

        _faces.Add(offered);
        return offered;
    }

    private sealed record KeptFont(SKTypeface Face, float Size, bool Bold, float ScaleX, SKFont Font);
}
