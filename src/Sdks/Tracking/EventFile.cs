using System.Text;
using System.Text.Json;
using Engine.Hosting;
using Engine.Storage;

namespace Sdks.Tracking;

/// <summary>One line of the <see cref="EventFile"/>.</summary>
public sealed record TrackedEvent(
    DateTimeOffset Time, string Sdk, string Id, IReadOnlyDictionary<string, string> Details);

/// <summary>What the stand-ins would send, as JSON lines in the data folder. The oldest are dropped first.</summary>
public sealed class EventFile(AppEnvironment environment, TimeProvider clock)
{
    public const int MaxBytes = 512 * 1024;

    public const string FileName = "events.jsonl";

    private readonly string _path = Path.Combine(environment.DataDir, FileName);

    /// <summary>The events kept, oldest first; a line that a crash cut short is passed over.</summary>
    public IReadOnlyList<TrackedEvent> Read() => PrivateFiles.Exists(_path)
        ? [.. JsonLines.Split(JsonLines.ReadNewest(_path, MaxBytes)).Select(Parse).OfType<TrackedEvent>()]
        : [];

    /// <summary>Like a real SDK, it loses an event rather than trouble the app with a failure.</summary>
    public void Append(string sdk, string id, IReadOnlyDictionary<string, string> details)
    {
        try
        {
            PrivateFiles.CreateFolder(environment.DataDir);
            var line = Encoding.UTF8.GetBytes(Json.Write(new TrackedEvent(clock.GetUtcNow(), sdk, id, details)));
            JsonLines.Append(_path, line, MaxBytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The event {id} could not be written", failure);
        }
    }

    private static TrackedEvent? Parse(ReadOnlyMemory<byte> line)
    {
        try
        {
            return Json.Read<TrackedEvent>(line.Span);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
