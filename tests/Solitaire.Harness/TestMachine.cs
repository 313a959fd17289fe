/*
 * Fills a machine's settings from appsettings.json and gives it a local server that starts only
 * when the route first asks for its address. Storage and the server get the same data folder, and
 * the setters edit the configuration through that storage. Disposal ends the server before the
 * machine.
 */
using System.Text.Json.Nodes;
using Engine.Net;
using Engine.Scenes;
using Harness;
using LocalServer;
using LocalServer.Site;
using Microsoft.Extensions.Configuration;

namespace Solitaire.Harness;

/// <summary>A machine with the app's default settings and a local server of its own.</summary>
public class TestMachine : Machine, IAsyncDisposable
{
    private readonly Lazy<Task<SampleServer>> _server;

    public TestMachine()
    {
        var defaults = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"))
            .Build();
        // Section nodes such as a parent of nested keys come with a null value, so only real
        // settings are copied.
        foreach (var (key, value) in defaults.AsEnumerable().Where(setting => setting.Value is not null))
        {
            Settings[key] = value;
        }

        Storage = new Storage(DataDir);
        // The lazy value holds the task, so all requests await one start, and a failed start fails
        // each of them.
        _server = new(() =>
            SampleServer.StartAsync(SampleServerOptions.From(defaults, DataDir) with { Clock = Clock }));
        Route = new LocalRoute(SampleServer.HostName, async () => (await _server.Value).Address);
    }

    /// <summary>The remote configuration that the server hands out.</summary>
    public Storage Storage { get; }

    /// <summary>Registrations that replace those of the root scope.</summary>
    public Action<ScopeBuilder>? Overrides { get; set; }

    public void SetCore(string key, JsonNode? value) => Storage.Edit(Storage.Core, file => file["core"]![key] = value);

    public void SetParameter(string key, JsonNode? value) =>
        Storage.Edit(Storage.Parameter, file => file["parameter"]![key] = value);

    public void EnterReviewMode()
    {
        SetCore("is_review", 1);
        SetCore("version", Version);
    }

    public async ValueTask DisposeAsync()
    {
        // Reading the value unchecked would start a server just to stop it.
        if (_server.IsValueCreated)
        {
            await (await _server.Value).DisposeAsync();
        }

        Dispose();
    }
}
