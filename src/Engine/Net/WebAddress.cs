namespace Engine.Net;

public static class WebAddress
{
    /// <summary>The text as an absolute http or https address, or none.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;
}

/// <summary>Sends one reserved host name to a server on this machine, which may still be starting.</summary>
public sealed class LocalRoute(string hostName, Func<Task<Uri>> serverAddress)
{
    public async Task<Uri> Resolve(Uri address) => address.Host == hostName
        ? new Uri((await serverAddress()).GetLeftPart(UriPartial.Authority) + address.PathAndQuery + address.Fragment)
        : address;
}
