namespace Engine.Storage;

/// <summary>Numbers and texts under text keys. A missing key, or one of another kind, reads as the fallback.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    /// <summary>What is stored under the key.</summary>
    PreferenceKind KindOf(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string? value);

    void DeleteKey(string key);

    /// <summary>
    /// Copies a value that its reader cannot make sense of into a file beside the preferences, with its key and the
    /// time, so that nothing of it is lost. The value itself stays until it is written anew. Kept once per text.
    /// </summary>
    void KeepDamaged(string key);

    /// <summary>
    /// Whether an earlier run ended with changes that could not be written. What was read is then its last save.
    /// </summary>
    bool LastSaveFailed { get; }

    /// <summary>
    /// Takes the newest value of the kind that an older copy of the preferences holds under the key, such as the
    /// previous save or a file set aside as damaged, for a value too precious to go without. A text must not be empty.
    /// </summary>
    /// <returns>Whether one was found.</returns>
    bool Recover(string key, PreferenceKind kind);

    /// <summary>Makes every change so far durable, all or nothing.</summary>
    /// <exception cref="IOException">The change could not be written; the last save stays as it was.</exception>
    void Save();
}

/// <summary>The kinds of value that the preferences hold. A whole number is an integer, whichever way it was set.</summary>
public enum PreferenceKind
{
    None,
    Integer,
    Float,
    String,

    /// <summary>A value is stored that does not read as any of the others; it is gone at the next save.</summary>
    Damaged,
}
