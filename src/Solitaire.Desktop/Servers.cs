using System.Net.NetworkInformation;
using Engine.Devices;
using Engine.Hosting;
using Engine.Net;
using LocalServer;
using Microsoft.Extensions.Configuration;

namespace Solitaire.Desktop;

/// <summary>
/// The way to the configured servers. The local one starts in the background when an address points at it.
/// </summary>
internal sealed class Servers : IReachability
{
    private static readonly string[] EssentialAddresses = ["Storage:RootUrl", "PointSystem:Production:ServerUrl"];

    private readonly Lazy<Task<SampleServer>> _local;
    private readonly Uri[] _essential;

    public Servers(IConfiguration settings, string dataDir)
    {
        _local = new(() => Task.Run(() => SampleServer.StartAsync(SampleServerOptions.From(settings, dataDir))));
        _essential = Array.ConvertAll(EssentialAddresses, key => WebAddress.Parse(settings[key])
            ?? throw new StartupException($"A setting is malformed: '{key}' is not an http or https address."));
        Route = new LocalRoute(SampleServer.HostName, async () => (await _local.Value.ConfigureAwait(false)).Address);
    }

    /// <summary>Also starts the local server, at the first address that needs it.</summary>
    public LocalRoute Route { get; }

    public bool IsReachable =>
        _essential.All(address => address is { IsLoopback: true } or { Host: SampleServer.HostName })
        || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Gives the local server a head start when the start-up is going to need it.</summary>
    public void Prepare()
    {
        if (_essential.Any(address => address.Host == SampleServer.HostName))
        {
            _ = _local.Value;
        }
    }
}
