/*
 * Fetches the remote JSON files and turns them into typed results. S3Settings builds the address,
 * the client returns the text found there, and the private Get parses it. Nothing is cached, so
 * each call makes a new request.
 */
using Engine.Storage;
using Solitaire.Launch.Domain.RemoteData;

namespace Solitaire.Launch.Adapter;

public interface IS3Client<T>
{
    Task<T> Request(string address, CancellationToken cancelToken);
}

/// <summary>Where the remote files lie. A sheet's name comes from outside, so it is escaped.</summary>
public sealed record S3Settings
{
    private const string Platform = "android";

    /// <summary>Without a trailing slash.</summary>
    public string RootUrl { get; set; } = "";

    public string GetCoreUrl() => $"{RootUrl}/core_{Platform}.json";

    /// <summary>
    /// Escaping keeps a name within one path segment: "a b" gives parameter_a%20b_android.json
    /// under the root.
    /// </summary>
    public string GetParameterUrl(string fileName) =>
        $"{RootUrl}/parameter_{Uri.EscapeDataString(fileName)}_{Platform}.json";

    /// <summary>
    /// Unlike the other two addresses, this one has a fixed folder and no platform suffix.
    /// </summary>
    public string GetMissionUrl(string fileName) =>
        $"{RootUrl}/ge_1_1_19/mission_{Uri.EscapeDataString(fileName)}.json";
}

public sealed class S3Gateway(IS3Client<string> client, S3Settings settings) : IS3Gateway
{
    public Task<CoreJsonResult> GetCore(CancellationToken cancelToken) =>
        Get<CoreJsonResult>(settings.GetCoreUrl(), cancelToken);

    public Task<ParameterJsonResult> GetParameter(string fileName, CancellationToken cancelToken) =>
        Get<ParameterJsonResult>(settings.GetParameterUrl(fileName), cancelToken);

    public Task<MissionJsonResult> GetMissions(string fileName, CancellationToken cancelToken) =>
        Get<MissionJsonResult>(settings.GetMissionUrl(fileName), cancelToken);

    /// <summary>
    /// Asks for snake_case keys in all three files. A failed request or parse reaches the caller
    /// through the awaited task.
    /// </summary>
    private async Task<T> Get<T>(string address, CancellationToken cancelToken) =>
        Json.Read<T>(await client.Request(address, cancelToken), snakeCase: true);
}
