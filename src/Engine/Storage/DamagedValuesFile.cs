using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>A value of the preferences that its reader could not make sense of, as it was stored.</summary>
public sealed record DamagedValue(string Key, DateTimeOffset At, string Text);

/// <summary>
/// Keeps damaged values beside the preferences, one JSON object a line, so that a person can still find them once
/// the app has gone on without them. Only its owner can read it, as the preferences themselves.
/// </summary>
public static class DamagedValuesFile
{
    private static readonly JsonWriterOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The file for the preferences at this path.</summary>
    public static string Beside(string preferencesPath) => preferencesPath + ".damaged-values";

    /// <summary>A keeper for <see cref="Preferences"/> that appends to the file at this path.</summary>
    public static Action<string, string> Keeper(string path, TimeProvider clock) =>
        (key, text) => Keep(path, new DamagedValue(key, clock.GetLocalNow(), text));

    /// <summary>Appends the value, unless the same text is kept under the same key already.</summary>
    public static void Keep(string path, DamagedValue value)
    {
        if (Read(path).Any(kept => kept.Key == value.Key && kept.Text == value.Text))
        {
            return;
        }

        var line = new MemoryStream();
        using (var json = new Utf8JsonWriter(line, Format))
        {
            json.WriteStartObject();
            json.WriteString("key", value.Key);
            json.WriteString("at", value.At);
            json.WriteString("text", value.Text);
            json.WriteEndObject();
        }

        line.WriteByte((byte)'\n');
        using var file = PrivateFiles.Open(path, FileMode.Append, FileAccess.Write, bufferSize: 0);
        file.Write(line.GetBuffer(), 0, (int)line.Length);
        file.Flush(flushToDisk: true);
    }

    /// <summary>What the file keeps, oldest first. A line that does not read is passed over.</summary>
    public static IReadOnlyList<DamagedValue> Read(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        var kept = new List<DamagedValue>();
        foreach (var line in File.ReadAllLines(path, Encoding.UTF8).Where(line => line.Length > 0))
        {
            try
            {
                using var entry = JsonDocument.Parse(line);
                var root = entry.RootElement;
                kept.Add(new DamagedValue(
                    root.GetProperty("key").GetString()!,
                    root.GetProperty("at").GetDateTimeOffset(),
                    root.GetProperty("text").GetString()!));
            }
            catch (Exception unreadable) when (unreadable is JsonException or InvalidOperationException
                or KeyNotFoundException or FormatException)
            {
                // A line cut short by a crash: the next keep writes its value again.
            }
        }

        return kept;
    }
}
