/*
 * Checks that playing cards can be told apart when a neighbour covers most of them. For each theme
 * and style the test rasterises the faces of every suit and rank, cuts out the strip left in view,
 * and compares the strips pair by pair through Contrast.
 */
using Art.Pictures;
using Engine.Graphics;
using Harness;
using SkiaSharp;

namespace Art.Tests.Pictures;

public sealed class CardArtTests
{
    // A card in a window that is 1000 pixels high.
    private const int Width = 60;
    private const int Height = 86;

    public CardArtTests() => LayoutFace.Require();

    [Theory]
    [InlineData(Width, Height / 4)]
    [InlineData(Width * 2 / 5, Height)]
    public void Any_two_faces_differ_plainly_in_the_strip_that_the_next_card_leaves(int width, int height)
    {
        const int FewestPixels = 10;
        for (var look = 0; look < CardArt.ThemeCount * CardArt.FaceStyleCount; look++)
        {
            // Counts through all pairs of theme and style: with 3 themes, look 4 would be theme 1
            // in style 1.
            var (theme, style) = (look % CardArt.ThemeCount, look / CardArt.ThemeCount);
            var faces = (
                from suit in Enum.GetValues<Suit>()
                from rank in Enumerable.Range(1, 13)
                let face = CardArt.Face(theme, style, suit, rank)
                select (Name: $"{suit} {rank} in style {style}", Strip: Strip(face, width, height))).ToList();

            Assert.Empty(
                from first in faces.Index()
                from second in faces.Skip(first.Index + 1)
                let pixels = first.Item.Strip.Zip(second.Strip, Contrast).Count(contrast => contrast > 100)
                where pixels < FewestPixels
                select $"{first.Item.Name} and {second.Name} differ in {pixels} pixels");
        }
    }

    /// <summary>
    /// Blue is left out, so colours that differ in blue alone count as equal.
    /// </summary>
    private static int Contrast(SKColor a, SKColor b) => Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green));

    private static SKColor[] Strip(Sprite face, int width, int height)
    {
        using var bitmap = face.Rasterise(Width, Height);
        // Pixels come row by row, so index 61 at width 60 is column 1 of row 1.
        return [.. bitmap.Pixels.Where((_, index) => index % Width < width && index / Width < height)];
    }
}
