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
}
