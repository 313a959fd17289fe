/*
 * Checks what ImageDecoder accepts, refuses and draws, for bitmap data and for SVG. The helpers
 * Svg and RedPng build the input in memory, and CentreOf rasterises the result and reads one
 * pixel. Most cases are told apart by colour or by a null sprite, so no stored pictures are
 * needed.
 */
using System.Text;
using Engine.Graphics;
using Harness;
using SkiaSharp;

namespace Engine.Tests.Graphics;

public sealed class ImageDecoderTests
{
    private const string GreenSquare = "<rect width='8' height='8' fill='lime'/>";

    [Fact]
    public void A_picture_may_be_as_large_as_the_limit_and_no_larger()
    {
        // The limit holds for each side by itself: the other side is 2 here, so the number of
        // pixels stays small.
        Assert.Equal(SKColors.Red, CentreOf(ImageDecoder.Decode(RedPng(ImageDecoder.MaxSide, 2))));
        Assert.Null(ImageDecoder.Decode(RedPng(ImageDecoder.MaxSide + 1, 2)));
        Assert.Null(ImageDecoder.Decode(RedPng(2, ImageDecoder.MaxSide + 1)));
    }

    [Fact]
    public void Broken_data_gives_no_picture()
    {
        // In order: no bytes, text that is no picture, a PNG without its last 60 bytes, and an SVG
        // whose closing tag is cut to its first three characters.
        byte[][] broken = [[], [.. "<html>Not found</html>"u8], RedPng(64, 64)[..^60], Svg(GreenSquare)[..^3]];

        // The second decoder is tried when the first gives null, so this passes only if both
        // refuse the bytes.
        Assert.All(broken, bytes => Assert.Null(ImageDecoder.Decode(bytes) ?? ImageDecoder.DecodeSvg(bytes, 8)));
    }

    [Fact]
    public void An_animated_GIF_gives_its_first_frame()
    {
        const string OnePixelOfRedOrBlue = "474946383961" + "01000100800000" + "FF0000" + "0000FF";
        const string Frame = "21F904000A000000" + "2C000000000100010000";
        var gif = Convert.FromHexString($"{OnePixelOfRedOrBlue}{Frame}0202440100{Frame}02024C01003B");

        Assert.Equal(SKColors.Red, CentreOf(ImageDecoder.Decode(gif)));
    }

    /// <summary>
    /// Each reference is drawn over, or restyles, a green square. If it were followed, the centre
    /// would turn red.
    /// </summary>
    [Theory]
    [InlineData("<image width='8' height='8' href='FOLDER/red.png'/>")]
    [InlineData("<image width='8' height='8' xlink:href='FOLDER/red.svg'/>")]
    [InlineData("<use xlink:href='FOLDER/red.svg#red'/>")]
    [InlineData("<use xml:base='FOLDER/red.svg' xlink:href='#red'/>")]
    [InlineData("<style>@import url('FOLDER/red.css');</style>")]
    public void An_SVG_loads_nothing_from_outside(string reference)
    {
        using var machine = new Machine();
        var folder = machine.DataDir;
        // The files must really exist, or a decoder that does follow references would pass just
        // because it found nothing.
        File.WriteAllBytes(Path.Combine(folder, "red.png"), RedPng(8, 8));
        File.WriteAllBytes(Path.Combine(folder, "red.svg"), Svg("<rect id='red' width='8' height='8' fill='red'/>"));
        File.WriteAllText(Path.Combine(folder, "red.css"), "rect { fill: red }");

        var svg = Svg(GreenSquare + reference.Replace("FOLDER", new Uri(folder).AbsoluteUri));

        Assert.Equal(SKColors.Lime, CentreOf(ImageDecoder.DecodeSvg(svg, 8)));
    }

    [Fact]
    public void An_SVG_may_refer_to_its_own_parts()
    {
        var svg = Svg("""
            <defs>
              <linearGradient id='green'><stop stop-color='lime'/><stop offset='1' stop-color='lime'/></linearGradient>
              <rect id='square' width='8' height='8' fill='url(#green)'/>
            </defs>
            <use xlink:href='#square'/>
            """);

        Assert.Equal(SKColors.Lime, CentreOf(ImageDecoder.DecodeSvg(svg, 64)));
    }

    [Fact]
    public void An_SVG_that_is_too_long_or_too_deep_gives_no_picture()
    {
        // The first is long, 16,000 squares of 40 characters or 640,000 in all, but flat. The
        // second has about 112,000 characters, so its depth is what is tried.
        Assert.Null(ImageDecoder.DecodeSvg(Svg(Times(16_000, GreenSquare)), 8));
        Assert.Null(ImageDecoder.DecodeSvg(Svg(Times(16_000, "<g>") + GreenSquare + Times(16_000, "</g>")), 8));
    }

    [Theory]
    [InlineData(5000, 1)]
    [InlineData(9, 10)]
    public void An_SVG_whose_references_unfold_too_far_gives_no_picture(int levels, int copies)
    {
        // Each group refers to the one before it. With 1 copy this is a chain of 5000 references;
        // with 10 copies, nine levels make g9 unfold to 10^9 squares from just 90 references.
        var groups = Enumerable.Range(1, levels)
            .Select(level => $"<g id='g{level}'>{Times(copies, $"<use xlink:href='#g{level - 1}'/>")}</g>");

        Assert.Null(ImageDecoder.DecodeSvg(Svg($"<g id='g0'>{GreenSquare}</g>{string.Concat(groups)}"), 8));
    }

    private static string Times(int count, string text) => string.Concat(Enumerable.Repeat(text, count));

    private static byte[] Svg(string content) => Encoding.UTF8.GetBytes(
        "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='8' height='8'>"
        + $"{content}</svg>");

    private static byte[] RedPng(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Red);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// Fails on a null sprite before reading. At 8 by 8, pixel (4, 4) is well inside the shapes,
    /// away from their edges.
    /// </summary>
    private static SKColor CentreOf(Sprite? sprite)
    {
        Assert.NotNull(sprite);
        using var bitmap = sprite.Rasterise(8, 8);
        return bitmap.GetPixel(4, 4);
    }
}
