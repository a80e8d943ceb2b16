using System.Text;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>
/// Where the settings live. Values are kept in memory between <see cref="Load"/> and <see cref="Save"/>; a value
/// read as another type than it was written is converted where that is meaningful (bool ↔ 0/1, int → float) and
/// otherwise reads as the default. Main thread only.
/// </summary>
public interface ISettingBackend
{
    int Count { get; }

    /// <summary>Replaces the values in memory with the stored ones. A missing store is not an error (true, empty).</summary>
    bool Load();

    /// <summary>Writes every value; false (with a log line) when the store could not be written.</summary>
    bool Save();

    /// <summary>Why the last <see cref="Save"/> failed; null after a write that succeeded (or for a store that cannot tell).</summary>
    SaveProblem? Problem => null;

    string[] GetAllSettingNames();

    void GetAllSettingNames(List<string> results);

    bool HasSetting(string settingName);

    bool RemoveSetting(string settingName);

    void RemoveAllSettings();

    bool GetBool(string settingName, bool defaultValue = false);

    void SetBool(string settingName, bool value);

    int GetInt(string settingName, int defaultValue = 0);

    void SetInt(string settingName, int value);

    float GetFloat(string settingName, float defaultValue = 0f);

    void SetFloat(string settingName, float value);

    string? GetString(string settingName, string? defaultValue = null);

    void SetString(string settingName, string value);

    /// <summary>
    /// Stores the text whose UTF-8 bytes are <paramref name="utf8Text"/>, as <see cref="SetString"/> stores it. A
    /// back-end that keeps text as bytes keeps them in a buffer of the entry's, so a record stored at every save
    /// makes no new text.
    /// </summary>
    void SetUtf8String(string settingName, ReadOnlySpan<byte> utf8Text) => SetString(settingName, Encoding.UTF8.GetString(utf8Text));

    /// <summary>Whether the stored text of <paramref name="settingName"/> is exactly the one whose UTF-8 bytes are <paramref name="utf8Text"/>.</summary>
    bool Utf8StringEquals(string settingName, ReadOnlySpan<byte> utf8Text)
        => GetString(settingName) is { } text && string.Equals(text, Encoding.UTF8.GetString(utf8Text), StringComparison.Ordinal);
}
