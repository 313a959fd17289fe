using System.Text;

namespace LocalServer.Http;

/// <summary>A request: its path split into decoded segments, its query decoded, and its body once it is read.</summary>
internal sealed record Request(
    string Method, string Path, string[] Segments, IReadOnlyDictionary<string, string> Query,
    int BodyLength, bool KeepAlive)
{
    public byte[] Body { get; init; } = [];

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Reads a head without its closing empty line; anything that the server does not speak refuses it.</summary>
    public static Request ParseHead(ReadOnlySpan<byte> bytes, int maxBodyBytes)
    {
        var lines = Encoding.Latin1.GetString(bytes).Split("\r\n");
        if (lines.Any(line => line.Any(letter => char.IsControl(letter) && letter != '\t')))
        {
            throw Malformed("a control character");
        }

        if (lines[0].Split(' ') is not [{ Length: > 0 } method, ['/', ..] target, var version]
            || !method.All(char.IsAsciiLetterUpper) || version is not ("HTTP/1.1" or "HTTP/1.0"))
        {
            throw Malformed("a request line that is not a method, a path and HTTP/1.x");
        }

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            var name = colon > 0 ? line[..colon] : "";
            if (name.Length == 0 || !name.All(IsTokenLetter) || !headers.TryAdd(name, line[(colon + 1)..].Trim(' ', '\t')))
            {
                throw Malformed("a header line that is not a single name and its value");
            }
        }

        if (headers.ContainsKey("Transfer-Encoding"))
        {
            throw new RefusedRequest(501, "A body in chunks is not read; it needs a Content-Length.");
        }

        var length = headers.GetValueOrDefault("Content-Length", "0");
        if (length.Length is 0 or > 9 || !length.All(char.IsAsciiDigit))
        {
            throw Malformed("a Content-Length that is not a number");
        }

        if (int.Parse(length) > maxBodyBytes)
        {
            throw new RefusedRequest(413, $"A body of more than {maxBodyBytes} bytes is not read.");
        }

        var options = headers.GetValueOrDefault("Connection", "").Split(',').Select(option => option.Trim());
        var keepAlive = version == "HTTP/1.1"
            ? !options.Contains("close", StringComparer.OrdinalIgnoreCase)
            : options.Contains("keep-alive", StringComparer.OrdinalIgnoreCase);
        var (path, query) = Halves(target, '?');
        return new Request(method, path, SegmentsOf(path), QueryOf(query), int.Parse(length), keepAlive);
    }

    private static RefusedRequest Malformed(string what) => new(400, $"The request has {what}.");

    // The letters of a header name: anything visible but the separators.
    private static bool IsTokenLetter(char letter) =>
        char.IsAsciiLetterOrDigit(letter) || "!#$%&'*+-.^_`|~".Contains(letter);

    private static (string Before, string After) Halves(string text, char separator) =>
        text.IndexOf(separator) is var at and >= 0 ? (text[..at], text[(at + 1)..]) : (text, "");

    /// <summary>Each segment decoded apart, so that an encoded slash stays inside its segment.</summary>
    private static string[] SegmentsOf(string path) => [.. path.Trim('/').Split('/').Select(Uri.UnescapeDataString)];

    /// <summary>Form encoding, as a browser writes it; the first of a repeated name counts.</summary>
    private static Dictionary<string, string> QueryOf(string query)
    {
        var values = new Dictionary<string, string>();
        foreach (var pair in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, value) = Halves(pair, '=');
            values.TryAdd(Decoded(name), Decoded(value));
        }

        return values;

        static string Decoded(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
    }
}

/// <summary>A request that the server answers with an error status, and then closes the connection.</summary>
internal sealed class RefusedRequest(int status, string message) : Exception(message)
{
    public int Status => status;
}
