using Engine.Hosting;
using Engine.Net;

namespace Engine.Devices;

/// <summary>The user's browser. Servers supply the addresses, so only http and https ones are let through.</summary>
public sealed class Browser(Action<Uri> open)
{
    public void Open(string? address)
    {
        if (WebAddress.Parse(address) is { } uri)
        {
            open(uri);
        }
        else
        {
            Log.Warning($"Not a web address: {address}");
        }
    }
}
