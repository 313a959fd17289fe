using Engine.Hosting;
using Engine.Net;
using Engine.Tasks;

namespace Engine.Devices;

/// <summary>The user's browser. Servers supply the addresses, so only http and https ones are let through.</summary>
/// <param name="open">Whether a browser took the address.</param>
public sealed class Browser(Func<Uri, Task<bool>> open)
{
    /// <summary>Raised on the frame loop for every address that no browser showed, with that address.</summary>
    public event Action<string?>? Failed;

    public void Open(string? address) => Run(address).Forget();

    private async Task Run(string? address)
    {
        if (WebAddress.Parse(address) is not { } uri)
        {
            Log.Warning($"Not a web address: {address}");
            Failed?.Invoke(address);
        }
        else if (!await open(uri))
        {
            Failed?.Invoke(address);
        }
    }
}
