/*
 * Checks how a label breaks text into lines, cuts it off, reads markup, finds links and reports
 * its size. Most tests build a label of a fixed width and compare its Lines, written in the data
 * with a bar between lines. The last puts a label of automatic width in a row and watches its
 * neighbour move. The constructor first requires the layout face, because the expected breaks hold
 * only for its widths.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;
using Harness;
using SkiaSharp;

namespace Engine.Tests.Text;

/// <summary>Every label here has room for five full-width characters a line.</summary>
public sealed class LabelTests
{
    private static readonly TextStyle Style = new(40, SKColors.Black);
    /// <summary>
    /// Five characters at size 40 take 200 of the 205 units; a sixth would need 240.
    /// </summary>
    private static readonly Place FiveWide = Place.TopLeft(205, Place.Auto);

    public LabelTests() => LayoutFace.Require();

    /// <summary>
    /// A full stop may not begin a line, so in the second row 五 moves down with it. A line of
    /// nothing but full stops has no permitted break and is cut by width.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", "一二三四五|六七")]
    [InlineData("一二三四五。六", "一二三四|五。六")]
    [InlineData("一二三四五、六", "一二三四|五、六")]
    [InlineData("一二三四五」。", "一二三四|五」。")]
    [InlineData("一二三四チャンス", "一二三四|チャンス")]
    [InlineData("一二三四「五」", "一二三四|「五」")]
    [InlineData("一二三四1,000pt", "一二三四|1,000pt")]
    [InlineData("Hello world", "Hello|world")]
    [InlineData("。。。。。。", "。。。。。|。")]
    [InlineData("一\r\n\r\n二", "一||二")]
    public void Lines_break_where_Japanese_allows(string text, string lines) =>
        Assert.Equal(lines.Split('|'), new Label(text, Style).At(FiveWide).Lines);

    /// <summary>
    /// The ellipsis needs room of its own: six characters on one line keep four, and the fifth
    /// place goes to the ellipsis.
    /// </summary>
    [Theory]
    [InlineData("一二三四五", 1, "一二三四五")]
    [InlineData("一二三四五六", 1, "一二三四…")]
    [InlineData("一\n二\n三", 2, "一|二…")]
    public void Text_beyond_the_last_line_becomes_an_ellipsis(string text, int maxLines, string lines) =>
        Assert.Equal(lines.Split('|'), new Label(text, Style) { MaxLines = maxLines }.At(FiveWide).Lines);

    /// <summary>
    /// At 200% a character is 80 wide, so two fill 160 and a third would pass 205; 三 at 80 and
    /// three at 40 then make 200. Unknown tags and a zero size stay as text, while a stray closing
    /// size tag vanishes.
    /// </summary>
    [Theory]
    [InlineData("<b>一</b>", false, "<b>一</b>")]
    [InlineData("<b>一</b><u>二</u><color=#F00>三</color><#00FF00>四", true, "一二三四")]
    [InlineData("<size=200%>一二三</size>四五六七", true, "一二|三四五六|七")]
    [InlineData("<sprite name=\"coin\">一二三四", true, "\uFFFC一二三|四")]
    [InlineData("<i>一</size>", true, "<i>一")]
    [InlineData("<size=0>", true, "<size=0>")]
    public void Known_tags_are_read_only_on_request(string text, bool readsMarkup, string lines)
    {
        var sprites = new Dictionary<string, Sprite> { ["coin"] = new(10, 10, _ => { }) };
        var label = new Label(text, Style) { ReadsMarkup = readsMarkup, Sprites = sprites }.At(FiveWide);

        Assert.Equal(lines.Split('|'), label.Lines);
    }

    [Fact]
    public void A_link_is_found_on_each_line_that_it_covers_and_nowhere_else()
    {
        const string Address = "https://example.test/?a=b";
        var label = new Label($"一二三四<link=\"{Address}\">五六</link>七", Style) { ReadsMarkup = true }.At(FiveWide);
        // At 40 units a character, x 140 is in 四 and 180 in 五; on the second line, 20 is in 六 and
        // 60 in 七.
        Vector2[] points = [new(140, 30), new(180, 30), new(20, 90), new(60, 90)];

        Assert.Equal([null, Address, Address, null], points.Select(label.LinkAt));
    }

    [Fact]
    public void The_height_follows_the_text_and_its_line_height()
    {
        var label = new Label("一", Style) { ReadsMarkup = true }.At(FiveWide);
        var line = label.Height;

        label.Text = "一\n<line-height=200%>二";

        // One normal line plus one of double height makes three.
        Assert.Equal(3 * line, label.Height, tolerance: 0.01f);
    }

    /// <summary>A new text as wide as the last keeps the layout; any other moves what follows it.</summary>
    [Theory]
    [InlineData("三四", 0)]
    [InlineData("三四五", 40)]
    [InlineData("三", -40)]
    [InlineData("三\n四", -40)]
    public void What_follows_a_label_in_a_row_moves_with_its_width(string text, float moves)
    {
        var label = new Label("一二", Style).At(Place.TopLeft(Place.Auto, Place.Auto));
        var next = new Widget().At(Place.TopLeft(10, 10));
        new Row().At(Place.TopLeft(Place.Auto, Place.Auto)).With(label, next);
        var (left, height) = (next.Rect.Left, label.Height);

        // No frame is stepped after this, so the reads below must already reflect the new text.
        // Width follows the widest line: two lines of one character are 40 narrower than 一二.
        label.Text = text;

        Assert.Equal(text.Split('\n'), label.Lines);
        Assert.Equal(left + moves, next.Rect.Left, tolerance: 0.01f);
        Assert.Equal(height * text.Split('\n').Length, label.Height, tolerance: 0.01f);
    }
}
