/*
 * Checks the two bundled faces and the glyph layout made from them. One test reads the weight,
 * family and glyph coverage of each face. The other sets the same runes in four styles through one
 * shared Typefaces, then compares each repeat with its first result and with a fresh instance.
 */
using Engine.Text;
using Harness;
using SkiaSharp;

namespace Engine.Tests.Text;

public sealed class FontsTests
{
    [Fact]
    public void Each_weight_is_set_in_the_family_s_own_face_of_that_weight()
    {
        LayoutFace.Require();
        var faces = new[] { Fonts.Faces.Regular, Fonts.Faces.Bold };

        Assert.Equal([(int)SKFontStyleWeight.Normal, (int)SKFontStyleWeight.Bold], faces.Select(face => face.FontWeight));
        Assert.All(faces, face =>
        {
            using var font = new SKFont(face);
            Assert.Equal(Fonts.PreferredFamily, face.FamilyName);
            Assert.True(font.ContainsGlyphs("あ漢A1"));
        });
    }

    /// <summary>A text set again, as a clock's is every second, gets the glyphs of its own size, weight and squeeze.</summary>
    [Fact]
    public void A_text_set_again_is_set_as_the_first_time()
    {
        LayoutFace.Require();
        var runes = "12:3あ漢A".EnumerateRunes().ToArray();
        (float Size, bool Bold, float ScaleX)[] styles = [(20, false, 1), (40, false, 1), (40, true, 1), (40, true, 0.5f)];
        var faces = new Typefaces(Fonts.Faces.Regular, Fonts.Faces.Bold);
        // All four styles are set before any is repeated, so glyphs remembered for one style would
        // show up under another.
        var firstTimes = styles.Select(style => faces.Set(runes, style.Size, style.Bold, style.ScaleX)).ToList();

        foreach (var (style, firstTime) in styles.Zip(firstTimes))
        {
            Assert.Equal(firstTime, faces.Set(runes, style.Size, style.Bold, style.ScaleX));
            Assert.Equal(
                firstTime,
                new Typefaces(Fonts.Faces.Regular, Fonts.Faces.Bold).Set(runes, style.Size, style.Bold, style.ScaleX));
        }

        // Four different total widths prove that the styles really differ, so the equalities above
        // are not met by identical glyphs.
        Assert.Equal(4, firstTimes.Select(set => set.Sum(glyph => glyph.Advance)).Distinct().Count());
    }
}
