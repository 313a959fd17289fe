/*
 * Supplies ready HTTP replies for scripted downloads, whose differing widths let a test tell which
 * picture was loaded.
 */
using Engine.Net;
using Harness;
using SkiaSharp;

namespace OV.OfferWallView.Tests;

/// <summary>A reply in each picture format, each of another width.</summary>
internal static class Pictures
{
    public static HttpResponse Gif { get; } =
        new(200, Convert.FromBase64String("R0lGODlhAQABAIAAAP8AAAAAACwAAAAAAQABAAACAkQBADs="));

    public static HttpResponse Svg { get; } = ScriptedHttp.Ok(
        """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10"/></svg>""");

    /// <summary>
    /// Draws and encodes a new picture at each read, while the other two are built once. Both Skia
    /// objects are released before returning, so the bytes are copied out.
    /// </summary>
    public static HttpResponse Png
    {
        get
        {
            using var bitmap = new SKBitmap(3, 3);
            bitmap.Erase(SKColors.Teal);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return new HttpResponse(200, data.ToArray());
        }
    }
}
