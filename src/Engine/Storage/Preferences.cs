using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>Preferences that are saved as one flat JSON object.</summary>
public sealed class Preferences : IPreferences
{
    private static readonly JsonWriterOptions Format =
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Dictionary<string, object> _values;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Action<ReadOnlySpan<byte>> _write;
    private readonly Action<string, string>? _keepDamaged;
    private readonly Func<string, PreferenceKind, object?>? _recover;
    private bool _changed;

    /// <param name="saved">What <paramref name="write"/> was last given, or none for an empty store.</param>
    /// <param name="keepDamaged">Keeps a damaged value's key and text; without it, only the value itself stays.</param>
    /// <remarks>A damaged value is left out, and so is whatever follows where the saved form breaks off.</remarks>
    public Preferences(byte[]? saved, Action<ReadOnlySpan<byte>> write, Action<string, string>? keepDamaged = null)
        : this(
            saved is null ? [] : SavedValues.Read(new MemoryStream(saved), keepDamaged).Values,
            write,
            keepDamaged,
            recover: null,
            isUnsaved: false,
            lastSaveFailed: false)
    {
    }

    /// <param name="recover">Finds the value of a kind under a key in an older copy of the preferences.</param>
    /// <param name="isUnsaved">Whether the values are not what the last save holds, so that the next save writes.</param>
    internal Preferences(
        Dictionary<string, object> values,
        Action<ReadOnlySpan<byte>> write,
        Action<string, string>? keepDamaged,
        Func<string, PreferenceKind, object?>? recover,
        bool isUnsaved,
        bool lastSaveFailed)
    {
        (_values, _write, _keepDamaged, _recover) = (values, write, keepDamaged, recover);
        (_changed, LastSaveFailed) = (isUnsaved || lastSaveFailed, lastSaveFailed);
    }

    public bool LastSaveFailed { get; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public PreferenceKind KindOf(string key) => _values.GetValueOrDefault(key) switch
    {
        int => PreferenceKind.Integer,
        float => PreferenceKind.Float,
        string => PreferenceKind.String,
        Unreadable => PreferenceKind.Damaged,
        _ => PreferenceKind.None,
    };

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key) as int? ?? fallback;

    // A whole float is written like an integer, and so comes back as one.
    public float GetFloat(string key, float fallback = 0) =>
        _values.GetValueOrDefault(key) switch { float number => number, int whole => whole, _ => fallback };

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0f);

    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void DeleteKey(string key) => _changed |= _values.Remove(key);

    public void KeepDamaged(string key)
    {
        if (_values.GetValueOrDefault(key) is { } value)
        {
            _keepDamaged?.Invoke(
                key, value is Unreadable damaged ? damaged.Text : Convert.ToString(value, CultureInfo.InvariantCulture)!);
        }
    }

    public bool Recover(string key, PreferenceKind kind)
    {
        if (_recover?.Invoke(key, kind) is not { } found)
        {
            return false;
        }

        Set(key, found);
        return true;
    }

    public void Save()
    {
        if (_changed)
        {
            _write(Serialize());
            _changed = false;
        }
    }

    private void Set(string key, object value)
    {
        _changed |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }

    private ReadOnlySpan<byte> Serialize()
    {
        _buffer.ResetWrittenCount();
        using var json = new Utf8JsonWriter(_buffer, Format);
        json.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            switch (value)
            {
                // Its text is kept beside the file once it has been read.
                case Unreadable:
                    break;
                case int whole:
                    json.WriteNumber(key, whole);
                    break;
                case float number:
                    json.WriteNumber(key, float.IsFinite(number) ? number : 0);
                    break;
                default:
                    json.WriteString(key, (string)value);
                    break;
            }
        }

        json.WriteEndObject();
        json.Flush();
        return _buffer.WrittenSpan;
    }
}

/// <summary>A stored value that reads as none of the kinds, as its raw text.</summary>
internal sealed record Unreadable(string Text);
