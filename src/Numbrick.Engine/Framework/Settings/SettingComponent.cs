using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>
/// Named values and records over a pluggable back-end; records are stored as JSON text through the pluggable
/// converter. No per-frame work; the game saves on its own timers, and <see cref="Shutdown"/> saves once more.
/// </summary>
public sealed class SettingComponent : FrameworkComponent
{
    /// <summary>Appended to a record's name to keep the text of a record that could not be read.</summary>
    public const string UnreadableSuffix = ".Unreadable";

    public SettingComponent(ISettingBackend backend, IJsonConverter jsonConverter)
    {
        Backend = backend ?? throw new ArgumentNullException(nameof(backend));
        JsonConverter = jsonConverter ?? throw new ArgumentNullException(nameof(jsonConverter));
    }

    public ISettingBackend Backend { get; }

    public IJsonConverter JsonConverter { get; }

    public int Count => Backend.Count;

    public bool Load() => Backend.Load();

    public bool Save() => Backend.Save();

    public string[] GetAllSettingNames() => Backend.GetAllSettingNames();

    public void GetAllSettingNames(List<string> results) => Backend.GetAllSettingNames(results);

    public bool HasSetting(string settingName) => Backend.HasSetting(settingName);

    public bool RemoveSetting(string settingName) => Backend.RemoveSetting(settingName);

    public void RemoveAllSettings() => Backend.RemoveAllSettings();

    public bool GetBool(string settingName, bool defaultValue = false) => Backend.GetBool(settingName, defaultValue);

    public void SetBool(string settingName, bool value) => Backend.SetBool(settingName, value);

    public int GetInt(string settingName, int defaultValue = 0) => Backend.GetInt(settingName, defaultValue);

    public void SetInt(string settingName, int value) => Backend.SetInt(settingName, value);

    public float GetFloat(string settingName, float defaultValue = 0f) => Backend.GetFloat(settingName, defaultValue);

    public void SetFloat(string settingName, float value) => Backend.SetFloat(settingName, value);

    public string? GetString(string settingName, string? defaultValue = null) => Backend.GetString(settingName, defaultValue);

    public void SetString(string settingName, string value) => Backend.SetString(settingName, value);

    /// <summary>
    /// The stored record, or — when there is none, or its text cannot be read (logged, the text kept under the name
    /// plus <see cref="UnreadableSuffix"/>) — a new T made through its
    /// parameterless constructor, public or not. Nothing is written back. A stored empty record reads as null.
    /// </summary>
    public T? GetObject<T>(string settingName)
    {
        if (TryRead(typeof(T), settingName, out object? value)) return (T?)value;
        return (T)CreateDefault(typeof(T));
    }

    /// <summary>The stored record, or <paramref name="defaultObject"/> when there is none (or it cannot be read).</summary>
    public T? GetObject<T>(string settingName, T? defaultObject)
        => TryRead(typeof(T), settingName, out object? value) ? (T?)value : defaultObject;

    public object? GetObject(Type objectType, string settingName)
        => TryRead(objectType, settingName, out object? value) ? value : CreateDefault(objectType);

    public object? GetObject(Type objectType, string settingName, object? defaultObject)
        => TryRead(objectType, settingName, out object? value) ? value : defaultObject;

    public void SetObject<T>(string settingName, T obj) where T : notnull => SetObject(settingName, (object)obj);

    public void SetObject(string settingName, object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Backend.SetString(settingName, JsonConverter.ToJson(obj));
    }

    public override void Shutdown() => Backend.Save();

    private bool TryRead(Type objectType, string settingName, out object? value)
    {
        value = null;
        string? text = Backend.GetString(settingName);
        if (text is null) return false;
        if (text.Length == 0) return true;

        try
        {
            value = JsonConverter.ToObject(objectType, text);
            return true;
        }
        catch (Exception exception)
        {
            // Keep the text under a second name, so the next write of the record does not lose it for good.
            string backupName = settingName + UnreadableSuffix;
            Backend.SetString(backupName, text);
            Log.Error($"The setting '{settingName}' can not be read as {objectType.Name}; it is treated as missing and its text kept as '{backupName}': {exception.Message}");
            return false;
        }
    }

    private static object CreateDefault(Type objectType)
    {
        try
        {
            return Activator.CreateInstance(objectType, nonPublic: true)
                ?? throw new InvalidOperationException($"{objectType.Name} has no parameterless constructor.");
        }
        catch (MissingMethodException exception)
        {
            throw new InvalidOperationException($"{objectType.Name} needs a parameterless constructor to be a setting record.", exception);
        }
    }
}
