namespace Numbrick.Core;

/// <summary>A per-app key-value store that persists by itself (a phone's preference store). Main thread only.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    /// <summary>Writes what is pending to disk.</summary>
    void Save();
}
