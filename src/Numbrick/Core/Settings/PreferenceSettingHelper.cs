using Numbrick.Engine.Framework.Settings;

namespace Numbrick.Core;

/// <summary>
/// The preference family of settings: every setting one entry of the preference store, which persists by itself.
/// The store cannot count or list its keys (<see cref="Count"/> is -1, the name lists are empty); bools are kept as
/// the ints 1 and 0. Use <see cref="Create"/> for the field-JSON records and
/// <see cref="PreferenceSettingJsonHelper"/> for the mapper ones.
/// </summary>
public sealed class PreferenceSettingHelper : ISettingBackend
{
    private readonly IPreferenceStore m_Store;

    public PreferenceSettingHelper(IPreferenceStore store) => m_Store = store ?? throw new ArgumentNullException(nameof(store));

    public static SettingComponent Create(IPreferenceStore store) => new(new PreferenceSettingHelper(store), FieldJsonConverter.Instance);

    public int Count => -1;

    /// <summary>The preference store loads itself.</summary>
    public bool Load() => true;

    public bool Save()
    {
        m_Store.Save();
        return true;
    }

    public string[] GetAllSettingNames() => Array.Empty<string>();

    public void GetAllSettingNames(List<string> results)
    {
        if (results is null) throw new ArgumentException("Results is invalid.", nameof(results));
        results.Clear();
    }

    public bool HasSetting(string settingName) => m_Store.HasKey(settingName);

    public bool RemoveSetting(string settingName)
    {
        if (!m_Store.HasKey(settingName)) return false;
        m_Store.DeleteKey(settingName);
        return true;
    }

    public void RemoveAllSettings() => m_Store.DeleteAll();

    public bool GetBool(string settingName, bool defaultValue = false) => m_Store.GetInt(settingName, defaultValue ? 1 : 0) != 0;

    public void SetBool(string settingName, bool value) => m_Store.SetInt(settingName, value ? 1 : 0);

    public int GetInt(string settingName, int defaultValue = 0) => m_Store.GetInt(settingName, defaultValue);

    public void SetInt(string settingName, int value) => m_Store.SetInt(settingName, value);

    public float GetFloat(string settingName, float defaultValue = 0f) => m_Store.GetFloat(settingName, defaultValue);

    public void SetFloat(string settingName, float value) => m_Store.SetFloat(settingName, value);

    public string? GetString(string settingName, string? defaultValue = null)
        => m_Store.HasKey(settingName) ? m_Store.GetString(settingName, defaultValue ?? "") : defaultValue;

    public void SetString(string settingName, string value) => m_Store.SetString(settingName, value);
}
