namespace Engine.Storage;

/// <summary>Numbers and texts under text keys. A missing key, or one of another kind, reads as the fallback.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string? value);

    void DeleteKey(string key);

    /// <summary>Makes every change so far durable, all or nothing.</summary>
    void Save();
}
