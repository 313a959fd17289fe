using LocalServer.Http;
using LocalServer.Points;
using LocalServer.Site;

namespace LocalServer;

/// <summary>Stands in, on loopback, for every server that the game talks to.</summary>
public sealed class SampleServer : IAsyncDisposable
{
    /// <summary>The reserved name that all addresses use; the game maps it to <see cref="Address"/>.</summary>
    public const string HostName = "local.solitaire.test";

    internal const string Origin = $"https://{HostName}";

    /// <summary>
    /// What the server writes in its data folder, outer folders first, as paths below it. A last name may hold the
    /// wildcard *.
    /// </summary>
    public static readonly IReadOnlyList<string> WrittenPaths =
    [
        "server",
        "server/ledger.db",
        "server/ledger.db-*",
        "server/storage",
        .. Storage.Defaults.Select(Path.GetDirectoryName).OfType<string>().Where(folder => folder.Length > 0)
            .Distinct().Select(folder => $"server/storage/{folder}"),
        .. Storage.Defaults.SelectMany(name => new[] { $"server/storage/{name}", $"server/storage/{name}.tmp" }),
    ];

    private readonly Lazy<Ledger> _ledger;
    private readonly PointsApi _points;
    private readonly HttpServer _http;

    private SampleServer(SampleServerOptions options)
    {
        var folder = PrivateFiles.CreateFolderBelow(options.DataDir, "server");
        PrivateFiles.CreateFolderBelow(options.DataDir, Storage.FolderName);
        Storage = new Storage(options.DataDir);
        _ledger = new Lazy<Ledger>(() => new Ledger(Path.Combine(folder, "ledger.db"), options.Clock));
        _points = new PointsApi(_ledger, options);
        _http = new HttpServer(options.Port, Route);
    }

    public Uri Address => _http.Address;

    public Storage Storage { get; }

    public static Task<SampleServer> StartAsync(SampleServerOptions options, CancellationToken cancelToken = default)
    {
        var server = new SampleServer(options);

        // The first requests are for files, so the ledger can open meanwhile. A failure shows again at its first use.
        _ = Task.Run(() => server._ledger.Value, cancelToken)
            .ContinueWith(opened => opened.Exception, TaskScheduler.Default);
        return Task.FromResult(server);
    }

    public async ValueTask DisposeAsync()
    {
        await _http.DisposeAsync().ConfigureAwait(false);

        // A ledger that failed to open has shown its failure already.
        if (_ledger.IsValueCreated)
        {
            _ledger.Value.Dispose();
        }
    }

    private Resource? Route(Request request) => (request.Method, request.Segments) switch
    {
        ("POST", ["points", "api", var subject, var verb]) => _points.Handle($"{subject}/{verb}", request.Text),
        ("GET", ["storage", "comvarnacards", .. var name]) => Storage.Read(string.Join('/', name)),
        ("GET", ["apps", "tracking"]) => Resource.Embedded("region.json"),
        ("GET", ["api", "index"]) => Resource.Embedded("house-ad.json"),
        ("GET", ["pictures", var name]) => Resource.Embedded(name),
        ("GET", ["pages", "campaign"]) =>
            Pages.Campaign(_ledger.Value.AdvanceCampaign(request.Query.GetValueOrDefault("ticket", ""))),
        ("GET", ["pages", var name, ..]) => Pages.Named(name),
        _ => null,
    };
}
