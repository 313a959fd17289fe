/*
 * Checks how Typefaces picks a face for each character when its own faces hold just two kana. Set
 * turns runes into glyphs, each with a face, an id and an advance; the tests compare these with
 * the face itself, then draw them through Inked to see that something visible appears.
 */
using System.Text;
using Engine.Text;
using SkiaSharp;

namespace Engine.Tests.Text;

/// <summary>Text set in a face with kana alone, as a machine's only Japanese face can be.</summary>
public sealed class FallbackTests
{
    private const float Size = 40;

    private static readonly SKTypeface KanaOnly = FixtureFace.With("Kana Only", 'あ', 'い');
    private static readonly Typefaces Faces = new(KanaOnly, KanaOnly);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_character_is_drawn_from_a_face_that_has_it(bool bold)
    {
        const string Text = "あA1zい%";
        var set = Faces.Set(Runes(Text), Size, bold);

        // One glyph for each rune, in the order of the text.
        Assert.Equal(Text, string.Concat(set.Select(glyph => glyph.Rune)));
        Assert.All(set, glyph =>
        {
            using var font = new SKFont(glyph.Face);
            // Id 0 is the missing-glyph mark. Ids have meaning only within their own face, so the
            // next check asks that same face.
            Assert.NotEqual(0, glyph.Id);
            Assert.Equal(font.GetGlyph(glyph.Rune.Value), glyph.Id);
        });
        Assert.Equal([true, false, false, false, true, false], set.Select(glyph => glyph.Face == KanaOnly));
        Assert.All(Inked(set, bold), Assert.True);
    }

    [Fact]
    public void A_character_that_no_face_has_shows_the_missing_glyph_mark_and_an_invisible_one_leaves_no_gap()
    {
        // A private-use character beyond 16 bits: two chars in the string, but a single rune.
        const string Unknown = "\U0010FFFD";
        var marked = Faces.Set(Runes($"あ{Unknown}い"), Size, isBold: false);
        var joined = Faces.Set(Runes("あ\u200Dい\uFE0F"), Size, isBold: false);

        Assert.Equal([Unknown], Faces.Lacking($"あA{Unknown}", isBold: false).Select(rune => rune.ToString()));
        Assert.Equal((KanaOnly, 0), (marked[1].Face, marked[1].Id));
        Assert.All(Inked(marked, bold: false), Assert.True);
        // Each kana advances a full em, 40 pixels, so a total of 80 leaves no width for the joiner
        // and the variation selector.
        Assert.Equal(2 * Size, joined.Sum(glyph => glyph.Advance), tolerance: 0.01f);
    }

    private static Rune[] Runes(string text) => [.. text.EnumerateRunes()];

    /// <summary>Whether each glyph leaves ink between its pen position and the next.</summary>
    private static IEnumerable<bool> Inked(List<SetGlyph> set, bool bold)
    {
        const int Left = 10;
        var width = (int)set.Sum(glyph => glyph.Advance) + (2 * Left);
        using var bitmap = new SKBitmap(width, 2 * (int)Size);
        using (var canvas = new SKCanvas(bitmap))
        using (var blob = Typefaces.Blob(set, Size, bold))
        using (var paint = new SKPaint { Color = SKColors.Black })
        {
            canvas.Clear(SKColors.Transparent);
            // The baseline is at 60 of 80 rows; the fixture's squares rise 32 pixels, to row 28.
            canvas.DrawText(blob, Left, 1.5f * Size, paint);
        }

        var x = (float)Left;
        foreach (var glyph in set)
        {
            // At least one column is looked at, even for an advance below one pixel.
            var columns = Enumerable.Range((int)x, Math.Max(1, (int)glyph.Advance));
            yield return columns.Any(column => Enumerable.Range(0, bitmap.Height)
                .Any(row => bitmap.GetPixel(column, row).Alpha > 128));
            x += glyph.Advance;
        }
    }
}
