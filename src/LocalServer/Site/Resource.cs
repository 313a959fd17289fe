/*
 * Holds a reply's bytes with their content type, made from a page's text or an embedded file.
 */
using System.Text;

namespace LocalServer.Site;

/// <summary>The body of a reply.</summary>
internal sealed record Resource(byte[] Bytes, string ContentType)
{
    public const string Json = "application/json; charset=utf-8";

    public static Resource Html(string page) => new(Encoding.UTF8.GetBytes(page), "text/html; charset=utf-8");

    /// <summary>A file of the folder "Content", by its bare name.</summary>
    public static Resource? Embedded(string name)
    {
        // The stream is null when no embedded file has this name.
        using var stream = typeof(Resource).Assembly.GetManifestResourceStream(name);
        if (stream is null)
        {
            return null;
        }

        var bytes = new byte[stream.Length];
        // A plain Read may return fewer bytes than asked for.
        stream.ReadExactly(bytes);
        // Any other extension counts as JSON, so a new kind of file needs its own arm.
        return new Resource(bytes, Path.GetExtension(name) switch
        {
            ".png" => "image/png",
            ".gif" => "image/gif",
            ".svg" => "image/svg+xml",
            _ => Json,
        });
    }
}
