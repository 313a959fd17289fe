using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Graphics;

/// <summary>Decodes pictures from outside, on any thread. Whatever is broken or oversized gives no picture.</summary>
public static partial class ImageDecoder
{
    public const int MaxSide = 4096;

    private const int MaxSvgBytes = 512 * 1024;
    private const int MaxSvgDepth = 64;
    private const int MaxSvgElements = 20_000;

    private static readonly string[] ForeignElements = ["image", "feImage", "script", "foreignObject", "font-face-uri"];

    /// <summary>A PNG, a JPEG, or the first frame of a GIF.</summary>
    public static Sprite? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= MaxSide, Height: <= MaxSide } info })
        {
            return null;
        }

        using var bitmap = new SKBitmap(info.Width, info.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success
            ? Sprite.FromImage(SKImage.FromBitmap(bitmap))
            : null;
    }

    /// <summary>Rasterises an SVG, centred in a square. Nothing that the document refers to is loaded.</summary>
    public static Sprite? DecodeSvg(byte[] bytes, int side)
    {
        try
        {
            using var svg = new SKSvg();
            if (SelfContained(bytes) is not { } text
                || svg.FromSvg(text) is not { CullRect: { Width: > 0, Height: > 0 } box } picture)
            {
                return null;
            }

            using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Premul));
            surface.Canvas.Translate(side / 2f, side / 2f);
            surface.Canvas.Scale(side / Math.Max(box.Width, box.Height));
            surface.Canvas.Translate(-box.MidX, -box.MidY);
            surface.Canvas.DrawPicture(picture);
            return Sprite.FromImage(surface.Snapshot());
        }
        catch (Exception)
        {
            // The SVG library reports a bad document with all sorts of exceptions.
            return null;
        }
    }

    private static string? SelfContained(byte[] bytes)
    {
        if (bytes.Length > MaxSvgBytes)
        {
            return null;
        }

        var settings =
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, IgnoreProcessingInstructions = true };
        using var reader = XmlReader.Create(new MemoryStream(bytes), settings);
        var root = XElement.Load(reader);
        if (root.Name.LocalName != "svg" || IsOversized(root))
        {
            return null;
        }

        root.Descendants()
            .Where(element => ForeignElements.Contains(element.Name.LocalName)
                || (element.Name.LocalName == "style" && OutsideReference().IsMatch(element.Value)))
            .Remove();
        root.DescendantsAndSelf().Attributes()
            .Where(attribute => attribute.Name.LocalName == "href"
                ? !attribute.Value.StartsWith('#')
                : OutsideReference().IsMatch(attribute.Value))
            .Remove();
        return root.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// Measures the document with its references followed: a short one can unfold until the stack or memory runs out.
    /// </summary>
    private static bool IsOversized(XElement root)
    {
        var byId = root.DescendantsAndSelf().ToLookup(element => (string?)element.Attribute("id"));
        var count = 0;
        return Exceeds(root, 0);

        bool Exceeds(XElement element, int depth) =>
            depth > MaxSvgDepth
            || ++count > MaxSvgElements
            || element.Elements().Concat(Targets(element)).Any(part => Exceeds(part, depth + 1));

        IEnumerable<XElement> Targets(XElement element) => element.Attributes()
            .SelectMany(attribute => InsideReference().Matches(attribute.Value))
            .SelectMany(reference => byId[Uri.UnescapeDataString(reference.Value[1..])]);
    }

    [GeneratedRegex("""#[^\s'")]+""")]
    private static partial Regex InsideReference();

    // A backslash could spell either word as a CSS escape.
    [GeneratedRegex("""@import|url\((?![\s'"]*#)|\\""", RegexOptions.IgnoreCase)]
    private static partial Regex OutsideReference();
}
