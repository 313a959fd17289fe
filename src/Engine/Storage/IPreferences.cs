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

    /// <summary>Makes every change so far durable, all or nothing.</summary>
    void Save();
}

/// <summary>The kinds of value that the preferences hold. A whole number is an integer, whichever way it was set.</summary>
public enum PreferenceKind
{
    None,
    Integer,
    Float,
    String,
}
