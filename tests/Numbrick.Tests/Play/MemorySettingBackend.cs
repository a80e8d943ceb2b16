/*
 * Keeps settings as text in one dictionary and counts writes per name in another, so that tests
 * can see how often a value was stored. The typed setters format with the invariant culture and go
 * through SetString, the only place that stores and counts; the getters parse the text back.
 */
using System.Globalization;
using Numbrick.Engine.Framework.Settings;

namespace Numbrick.Tests.Play;

/// <summary>Settings held in memory, counting the writes of each name.</summary>
internal sealed class MemorySettingBackend : ISettingBackend
{
    private readonly Dictionary<string, string> m_Values = new();
    private readonly Dictionary<string, int> m_Writes = new();

    public int Count => m_Values.Count;

    /// <summary>
    /// A name that was never written gives 0. Removing a setting leaves its count alone, so the
    /// number covers all writes since the backend was created.
    /// </summary>
    public int Writes(string settingName) => m_Writes.GetValueOrDefault(settingName);

    public bool Load() => true;

    /// <summary>When set, every write fails with this problem.</summary>
    public SaveProblem? FailWith { get; set; }

    public SaveProblem? Problem => FailWith;

    /// <summary>
    /// Only Save and Problem report the failure. The setters still change the values in memory
    /// while FailWith is set.
    /// </summary>
    public bool Save() => FailWith is null;

    public string[] GetAllSettingNames() => m_Values.Keys.ToArray();

    /// <summary>
    /// Appends to the list without clearing it, so names already in it stay.
    /// </summary>
    public void GetAllSettingNames(List<string> results) => results.AddRange(m_Values.Keys);

    public bool HasSetting(string settingName) => m_Values.ContainsKey(settingName);

    public bool RemoveSetting(string settingName) => m_Values.Remove(settingName);

    public void RemoveAllSettings() => m_Values.Clear();

    /// <summary>
    /// The default applies only to a missing name. Stored text other than "true" reads as false,
    /// even when the default is true.
    /// </summary>
    public bool GetBool(string settingName, bool defaultValue = false) =>
        m_Values.TryGetValue(settingName, out string? v) ? v == "true" : defaultValue;

    public void SetBool(string settingName, bool value) => SetString(settingName, value ? "true" : "false");

    /// <summary>
    /// Stored text that is not a whole number makes int.Parse throw; it does not fall back to the
    /// default.
    /// </summary>
    public int GetInt(string settingName, int defaultValue = 0) =>
        m_Values.TryGetValue(settingName, out string? v) ? int.Parse(v, CultureInfo.InvariantCulture) : defaultValue;

    public void SetInt(string settingName, int value) => SetString(settingName, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string settingName, float defaultValue = 0f) =>
        m_Values.TryGetValue(settingName, out string? v) ? float.Parse(v, CultureInfo.InvariantCulture) : defaultValue;

    public void SetFloat(string settingName, float value) => SetString(settingName, value.ToString(CultureInfo.InvariantCulture));

    public string? GetString(string settingName, string? defaultValue = null) =>
        m_Values.TryGetValue(settingName, out string? v) ? v : defaultValue;

    public void SetString(string settingName, string value)
    {
        m_Values[settingName] = value;
        m_Writes[settingName] = Writes(settingName) + 1;
    }
}
