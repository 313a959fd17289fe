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

    public IReadOnlyList<TrackedEvent> Read() =>
        File.Exists(_path) ? [.. File.ReadLines(_path).Select(line => Json.Read<TrackedEvent>(line))] : [];

    /// <summary>Like a real SDK, it loses an event rather than trouble the app with a failure.</summary>
    public void Append(string sdk, string id, IReadOnlyDictionary<string, string> details)
    {
        try
        {
            PrivateFiles.CreateFolder(environment.DataDir);
            using (var file = new StreamWriter(PrivateFiles.Open(_path, FileMode.Append, FileAccess.Write)))
            {
                file.WriteLine(Json.Write(new TrackedEvent(clock.GetUtcNow(), sdk, id, details)));
            }

            if (new FileInfo(_path).Length > MaxBytes)
            {
                var lines = File.ReadAllLines(_path);
                using var file = new StreamWriter(PrivateFiles.Open(_path, FileMode.Create, FileAccess.Write));
                foreach (var line in lines.TakeLast(lines.Length / 2))
                {
                    file.WriteLine(line);
                }
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The event {id} could not be written", failure);
        }
    }
}
