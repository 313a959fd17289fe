/*
 * Turns tagged text into a list of spans, each with the style and link in force where it stands.
 * One private instance serves one parse: the text is cut into tags and the stretches between them,
 * and each tag changes the current style or link, or adds a picture. A tag that is not understood
 * becomes text like the rest.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Graphics;
using SkiaSharp;

namespace Engine.Text;

/// <summary>
/// Reads the tags <c>b</c>, <c>u</c>, <c>size=30</c> or <c>=80%</c>, <c>color=#RGB</c> or just <c>#RRGGBB</c>,
/// <c>link=address</c>, <c>line-height=110%</c> and <c>sprite name="coin"</c>. Any other tag stays in the text.
/// </summary>
internal sealed partial class Markup
{
    private readonly TextStyle _base;
    private readonly IReadOnlyDictionary<string, Sprite>? _sprites;
    private readonly List<TextSpan> _spans = [];
    /// <summary>
    /// Sizes and colors nest, so each opening tag pushes the value that its closing tag brings
    /// back.
    /// </summary>
    private readonly Stack<float> _sizes = new();
    private readonly Stack<SKColor> _colors = new();
    private TextStyle _style;
    private string? _link;

    private Markup(TextStyle style, IReadOnlyDictionary<string, Sprite>? sprites) =>
        (_base, _style, _sprites) = (style, style, sprites);

    public static List<TextSpan> Parse(string text, TextStyle style, IReadOnlyDictionary<string, Sprite>? sprites)
    {
        var markup = new Markup(style, sprites);
        // The pattern captures, so Split returns the tags too, in order; between adjacent tags it
        // gives empty pieces, which become spans without text.
        foreach (var piece in Tags().Split(text))
        {
            if (piece is not ['<', .. var tag, '>'] || !markup.Apply(tag))
            {
                markup._spans.Add(new TextSpan(piece, markup._style, markup._link));
            }
        }

        return markup._spans;
    }

    [GeneratedRegex("(<[^<>]+>)")]
    private static partial Regex Tags();

    /// <summary>
    /// With a whole of 30, "80%" gives 24 and "24" gives 24; null makes a size tag fail its guard
    /// and stay in the text.
    /// </summary>
    private static float? Length(string value, float whole) =>
        float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) && number is > 0 and < 1000
            ? value.EndsWith('%') ? whole * number / 100 : number
            : null;

    private bool Apply(string tag)
    {
        // Only the first equals sign splits, so an address may hold more of them.
        var parts = (tag.StartsWith('#') ? "color=" + tag : tag).Split('=', 2);
        var value = parts is [_, var given] ? given.Trim('"') : "";
        switch (parts[0])
        {
            case "b" or "/b":
                _style = _style with { Bold = tag == "b" || _base.Bold };
                break;
            case "u" or "/u":
                _style = _style with { Underline = tag == "u" };
                break;
            case "size" when Length(value, _base.Size) is { } size:
                _sizes.Push(_style.Size);
                _style = _style with { Size = size };
                break;
            case "/size":
                // A closing tag with nothing left to undo falls back to the base.
                _style = _style with { Size = _sizes.TryPop(out var outerSize) ? outerSize : _base.Size };
                break;
            case "color" when SKColor.TryParse(value, out var color):
                _colors.Push(_style.Color);
                _style = _style.In(color);
                break;
            case "/color":
                _style = _style.In(_colors.TryPop(out var outerColor) ? outerColor : _base.Color);
                break;
            case "line-height" or "/line-height":
                // Dividing by the base size makes a multiple: 110% scales the base line height by
                // 1.1, and 60 at size 30 doubles it. The closing tag has no value, which gives 1.
                _style = _style with { LineHeight = _base.LineHeight * (Length(value, _base.Size) / _base.Size ?? 1) };
                break;
            case "link" or "/link":
                _link = tag == "/link" ? null : value;
                break;
            case "sprite name" when _sprites?.GetValueOrDefault(value) is { } sprite:
                _spans.Add(new TextSpan("", _style, _link, sprite));
                break;
            default:
                return false;
        }

        return true;
    }
}
