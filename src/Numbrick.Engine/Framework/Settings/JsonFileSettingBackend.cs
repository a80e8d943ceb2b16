using System.Globalization;
using System.Text;
using System.Text.Json;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>
/// The desktop's settings: one JSON object of name → text in a file of the user's data folder. A save writes a
/// temporary file beside it and renames it over the old one, so a crash mid-save leaves the old file whole. A file
/// that cannot be read is moved aside under a time-stamped name and reported, and the store starts empty; it is
/// never overwritten.
/// </summary>
public sealed class JsonFileSettingBackend : ISettingBackend
{
    public const string TempSuffix = ".tmp";
    public const string UnreadableSuffix = ".unreadable-";

    private readonly IClock m_Clock;
    private readonly Dictionary<string, string> m_Values = new(StringComparer.Ordinal);

    // Set when an unreadable file could not be moved aside: saving would destroy it, so saves are refused.
    private bool m_SaveBlocked;

    public JsonFileSettingBackend(string filePath, IClock clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        m_Clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    public string FilePath { get; }

    public int Count => m_Values.Count;

    public bool Load()
    {
        m_Values.Clear();
        m_SaveBlocked = false;
        if (!File.Exists(FilePath)) return true;

        try
        {
            ReadFile();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            m_Values.Clear();
            SetAside(exception.Message);
            return false;
        }
    }

    public bool Save()
    {
        if (m_SaveBlocked)
        {
            Log.Error($"Settings not saved: the unreadable file '{FilePath}' could not be kept aside and would be overwritten.");
            return false;
        }

        string tempPath = FilePath + TempSuffix;
        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, FilePath, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings not saved to '{FilePath}': {exception.Message}");
            TryDelete(tempPath);
            return false;
        }
    }

    public string[] GetAllSettingNames()
    {
        var names = new string[m_Values.Count];
        m_Values.Keys.CopyTo(names, 0);
        return names;
    }

    public void GetAllSettingNames(List<string> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(m_Values.Keys);
    }

    public bool HasSetting(string settingName) => m_Values.ContainsKey(settingName);

    public bool RemoveSetting(string settingName) => m_Values.Remove(settingName);

    public void RemoveAllSettings() => m_Values.Clear();

    public bool GetBool(string settingName, bool defaultValue = false)
        => m_Values.TryGetValue(settingName, out string? text) && SettingValueText.TryBool(text, out bool value) ? value : defaultValue;

    public void SetBool(string settingName, bool value) => Set(settingName, SettingValueText.FromBool(value));

    public int GetInt(string settingName, int defaultValue = 0)
        => m_Values.TryGetValue(settingName, out string? text) && SettingValueText.TryInt(text, out int value) ? value : defaultValue;

    public void SetInt(string settingName, int value) => Set(settingName, SettingValueText.FromInt(value));

    public float GetFloat(string settingName, float defaultValue = 0f)
        => m_Values.TryGetValue(settingName, out string? text) && SettingValueText.TryFloat(text, out float value) ? value : defaultValue;

    public void SetFloat(string settingName, float value) => Set(settingName, SettingValueText.FromFloat(value));

    public string? GetString(string settingName, string? defaultValue = null)
        => m_Values.TryGetValue(settingName, out string? text) ? text : defaultValue;

    public void SetString(string settingName, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(settingName, value);
    }

    private void Set(string settingName, string text)
    {
        ArgumentNullException.ThrowIfNull(settingName);
        m_Values[settingName] = text;
    }

    private void ReadFile()
    {
        byte[] bytes = File.ReadAllBytes(FilePath);
        using JsonDocument document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("The settings file is not a JSON object.");

        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.String)
                throw new InvalidDataException($"The setting '{property.Name}' is not a text value.");
            m_Values[property.Name] = property.Value.GetString()!;
        }
    }

    private void WriteJson(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (KeyValuePair<string, string> pair in m_Values) writer.WriteString(pair.Key, pair.Value);
        writer.WriteEndObject();
    }

    private void SetAside(string reason)
    {
        string stamp = m_Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string asidePath = FilePath + UnreadableSuffix + stamp;
        for (int n = 2; File.Exists(asidePath); n++) asidePath = FilePath + UnreadableSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);

        try
        {
            File.Move(FilePath, asidePath);
            Log.Error($"The settings file '{FilePath}' is unreadable ({reason}); it was kept as '{asidePath}' and the settings start empty.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            m_SaveBlocked = true;
            Log.Error($"The settings file '{FilePath}' is unreadable ({reason}) and could not be kept aside ({exception.Message}); the settings start empty and will not be saved.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete '{path}': {exception.Message}");
        }
    }
}
