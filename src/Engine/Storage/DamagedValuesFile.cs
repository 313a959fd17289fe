using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Hosting;

namespace Engine.Storage;

/// <summary>A value of the preferences that its reader could not make sense of, as it was stored.</summary>
public sealed record DamagedValue(string Key, DateTimeOffset At, string Text);

/// <summary>
/// Keeps damaged values beside the preferences, one JSON object a line, so that a person can still find them once
/// the app has gone on without them. Only its owner can read it, as the preferences themselves.
/// </summary>
public static class DamagedValuesFile
{
    /// <summary>The most that the file holds; past it, the oldest values are dropped.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>The most of a value's text that is kept; a longer one is cut, to fit in the newest half.</summary>
    public const int MaxTextLength = 64 * 1024;

    private static readonly JsonWriterOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The file for the preferences at this path.</summary>
    public static string Beside(string preferencesPath) => preferencesPath + ".damaged-values";

    /// <summary>
    /// A keeper for <see cref="Preferences"/> that appends to the file at this path. A value that cannot be kept is
    /// logged and lost: the app goes on without it as it would have anyway.
    /// </summary>
    public static Action<string, string> Keeper(string path, TimeProvider clock) =>
        (key, text) =>
        {
            try
            {
                Keep(path, new DamagedValue(key, clock.GetLocalNow(), text));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The damaged value of {key} could not be kept beside the preferences", failure);
            }
        };

    /// <summary>Appends the value, unless the same text is kept under the same key already.</summary>
    public static void Keep(string path, DamagedValue value)
    {
        if (value.Text.Length > MaxTextLength)
        {
            var cut = char.IsHighSurrogate(value.Text[MaxTextLength - 1]) ? MaxTextLength - 1 : MaxTextLength;
            value = value with { Text = value.Text[..cut] };
        }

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

        JsonLines.Append(path, line.GetBuffer().AsSpan(0, (int)line.Length), MaxBytes, flushToDisk: true);
    }

    /// <summary>What the file keeps, oldest first. A line that does not read is passed over.</summary>
    public static IReadOnlyList<DamagedValue> Read(string path) => Parse(ReadBytes(path));

    /// <summary>The file's newest whole lines, up to <see cref="MaxBytes"/>; nothing when it is missing.</summary>
    private static byte[] ReadBytes(string path) =>
        PrivateFiles.Exists(path) ? JsonLines.ReadNewest(path, MaxBytes) : [];

    private static List<DamagedValue> Parse(byte[] content)
    {
        var kept = new List<DamagedValue>();
        foreach (var line in JsonLines.Split(content))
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
