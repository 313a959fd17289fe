using System.Buffers;
using System.Net;
using LocalServer.Points;
using LocalServer.Site;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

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

    private const int MaxRequestBytes = 64 * 1024;

    private readonly WebApplication _web;
    private readonly Lazy<Ledger> _ledger;
    private readonly PointsApi _points;

    private SampleServer(SampleServerOptions options)
    {
        var folder = PrivateFiles.CreateFolderBelow(options.DataDir, "server");
        PrivateFiles.CreateFolderBelow(options.DataDir, Storage.FolderName);
        Storage = new Storage(options.DataDir);
        _ledger = new Lazy<Ledger>(() => new Ledger(Path.Combine(folder, "ledger.db"), options.Clock));
        _points = new PointsApi(_ledger, options);

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = folder });
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            kestrel.Listen(IPAddress.Loopback, options.Port);
        });
        builder.Services.AddSingleton<IMemoryPoolFactory<byte>, SharedMemoryPool>();
        _web = builder.Build();
        _web.Run(Serve);
    }

    public Uri Address => new(_web.Urls.First());

    public Storage Storage { get; }

    public static async Task<SampleServer> StartAsync(
        SampleServerOptions options, CancellationToken cancelToken = default)
    {
        var server = new SampleServer(options);

        // The first requests are for files, so the ledger can open meanwhile. A failure shows again at its first use.
        _ = Task.Run(() => server._ledger.Value, cancelToken)
            .ContinueWith(opened => opened.Exception, TaskScheduler.Default);
        await server._web.StartAsync(cancelToken).ConfigureAwait(false);
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await _web.DisposeAsync().ConfigureAwait(false);

        // A ledger that failed to open has shown its failure already.
        if (_ledger.IsValueCreated)
        {
            _ledger.Value.Dispose();
        }
    }

    private static string[] SegmentsOf(HttpRequest request) => (request.Path.Value ?? "").Trim('/').Split('/');

    private async Task Serve(HttpContext context)
    {
        Resource? reply;
        try
        {
            reply = await Route(context.Request);
        }
        catch (Exception failure) when (failure is not (BadHttpRequestException or OperationCanceledException))
        {
            await Console.Error.WriteLineAsync($"The local server failed on {context.Request.Path}: {failure.Message}");
            throw;
        }

        context.Response.StatusCode = reply is null ? StatusCodes.Status404NotFound : StatusCodes.Status200OK;
        if (reply is not null)
        {
            (context.Response.ContentType, context.Response.ContentLength) = (reply.ContentType, reply.Bytes.Length);
            await context.Response.Body.WriteAsync(reply.Bytes);
        }
    }

    private async Task<Resource?> Route(HttpRequest request) => (request.Method, SegmentsOf(request)) switch
    {
        ("POST", ["points", "api", var subject, var verb]) =>
            _points.Handle($"{subject}/{verb}", await new StreamReader(request.Body).ReadToEndAsync()),
        ("GET", ["storage", "comvarnacards", .. var name]) => Storage.Read(string.Join('/', name)),
        ("GET", ["apps", "tracking"]) => Resource.Embedded("region.json"),
        ("GET", ["api", "index"]) => Resource.Embedded("house-ad.json"),
        ("GET", ["pictures", var name]) => Resource.Embedded(name),
        ("GET", ["pages", "campaign"]) => Pages.Campaign(_ledger.Value.AdvanceCampaign($"{request.Query["ticket"]}")),
        ("GET", ["pages", var name, ..]) => Pages.Named(name),
        _ => null,
    };

    /// <summary>
    /// Buffers from the process's shared pool, which gives back what it does not need. Kestrel's own pool would keep
    /// the blocks of its busiest moment for a long time, in the game's process.
    /// </summary>
    private sealed class SharedMemoryPool : IMemoryPoolFactory<byte>
    {
        public MemoryPool<byte> Create(MemoryPoolOptions? options = null) => MemoryPool<byte>.Shared;
    }

    /// <summary>Leaves the process's signals alone: whoever started the server stops it.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
