using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>
/// The desktop's settings: one JSON object of name → text in a file of the user's data folder. A save writes a
/// temporary file beside it, flushes it to disk, renames it over the old one and flushes the folder, so a crash or
/// a power loss leaves the old file or the new one whole; a temporary file left by a crash is removed at load. A
/// settings file that is a symbolic link is written through to its target. Reading keeps every entry it can: an
/// entry whose value is not readable text is kept as its JSON under the name plus ".Unreadable" (numbered after the
/// first), and a file that is not a JSON object — or breaks off — is moved aside under a time-stamped name, with
/// the entries before the fault kept; either repair is written back at once. Nothing unreadable is ever overwritten.
/// </summary>
public sealed class JsonFileSettingBackend : ISettingBackend
{
    public const string TempSuffix = ".tmp";
    public const string UnreadableSuffix = ".unreadable-";

    private static readonly byte[] s_Utf8Bom = [0xEF, 0xBB, 0xBF];

    private readonly IClock m_Clock;
    private readonly Dictionary<string, string> m_Values = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> m_Buffer = new(16 * 1024);
    private Utf8JsonWriter? m_Writer;

    // Set when an unreadable file could not be moved aside: saving would destroy it, so saves are refused.
    private bool m_SaveBlocked;
    private bool m_FolderFlushWarned;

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
        RemoveLeftoverTemp();
        if (!File.Exists(FilePath)) return true;

        var repairs = new List<string>();
        try
        {
            ReadFile(repairs);
        }
        catch (Exception exception)
        {
            // Any failure to read is a damaged or foreign file: it is kept aside and the start goes on.
            int salvaged = m_Values.Count;
            SetAside(exception.Message, salvaged);
            if (salvaged > 0 && !m_SaveBlocked) Save();
            return false;
        }

        if (repairs.Count > 0)
        {
            Log.Error($"The settings file '{FilePath}' has entries that are not readable text ({string.Join(", ", repairs)}); each is kept under its name plus '{SettingComponent.UnreadableSuffix}', every other entry is read.");
            Save();
        }

        return true;
    }

    public bool Save()
    {
        if (m_SaveBlocked)
        {
            Log.Error($"Settings not saved: the unreadable file '{FilePath}' could not be kept aside and would be overwritten.");
            return false;
        }

        string target = TargetPath();
        string tempPath = target + TempSuffix;
        try
        {
            string? folder = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, target, overwrite: true);
            if (!string.IsNullOrEmpty(folder) && !DirectorySync.TryFlush(folder) && !m_FolderFlushWarned)
            {
                m_FolderFlushWarned = true;
                Log.Warning($"The folder of '{target}' could not be flushed to disk; a save may not survive a power loss.");
            }
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings not saved to '{target}': {exception.Message}");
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

    /// <summary>The file a save replaces: the settings file, or the final target when it is a symbolic link.</summary>
    private string TargetPath()
    {
        try
        {
            if (new FileInfo(FilePath).LinkTarget is null) return FilePath;
            FileSystemInfo? target = new FileInfo(FilePath).ResolveLinkTarget(returnFinalTarget: true);
            return target is null ? FilePath : Path.GetFullPath(target.FullName);
        }
        catch (IOException exception)
        {
            Log.Warning($"The link '{FilePath}' could not be followed ({exception.Message}); the settings are written in its place.");
            return FilePath;
        }
    }

    private void RemoveLeftoverTemp()
    {
        string target = TargetPath();
        TryDelete(target + TempSuffix);
        if (target != FilePath) TryDelete(FilePath + TempSuffix);
    }

    /// <summary>
    /// Reads the entries into the store; an entry whose name or value is not readable text is kept as its JSON
    /// under a kept-aside name (listed in <paramref name="repairs"/>). Throws when the file is not a JSON object.
    /// </summary>
    private void ReadFile(List<string> repairs)
    {
        byte[] bytes = File.ReadAllBytes(FilePath);
        ReadOnlySpan<byte> json = bytes;
        if (json.StartsWith(s_Utf8Bom)) json = json[s_Utf8Bom.Length..];

        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new InvalidDataException("The settings file is not a JSON object.");

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool nameRead = TryGetString(ref reader, out string name);
            if (!reader.Read()) break;
            long start = reader.TokenStartIndex;
            if (reader.TokenType == JsonTokenType.String && nameRead && TryGetString(ref reader, out string value))
            {
                m_Values[name] = value;
                continue;
            }

            reader.Skip();
            string raw = Encoding.UTF8.GetString(json[(int)start..(int)reader.BytesConsumed]);
            repairs.Add(KeepEntryAside(name, raw));
        }

        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            throw new InvalidDataException("The settings file does not end where its object does.");
    }

    /// <summary>The token's text; false with its raw (still escaped) text when it does not decode, as with a lone surrogate.</summary>
    private static bool TryGetString(ref Utf8JsonReader reader, out string text)
    {
        try
        {
            text = reader.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = Encoding.UTF8.GetString(reader.ValueSpan);
            return false;
        }
    }

    private string KeepEntryAside(string name, string raw)
    {
        string prefix = KeptAsideNames.Prefix(name);
        int number = 1;
        while (m_Values.TryGetValue(KeptAsideNames.Name(prefix, number), out string? kept))
        {
            if (kept == raw) return KeptAsideNames.Name(prefix, number);
            number++;
        }

        string keptName = KeptAsideNames.Name(prefix, number);
        m_Values[keptName] = raw;
        return keptName;
    }

    private void WriteJson(Stream stream)
    {
        // Saves come at turn ends and brick breaks: the text is built in a buffer kept from save to save.
        m_Buffer.ResetWrittenCount();
        Utf8JsonWriter writer = m_Writer ??= new Utf8JsonWriter(m_Buffer, new JsonWriterOptions { Indented = true });
        writer.Reset(m_Buffer);
        writer.WriteStartObject();
        foreach (KeyValuePair<string, string> pair in m_Values) writer.WriteString(pair.Key, pair.Value);
        writer.WriteEndObject();
        writer.Flush();
        stream.Write(m_Buffer.WrittenSpan);
    }

    private void SetAside(string reason, int salvaged)
    {
        // A linked file's target is what is unreadable; the link stays, and the next save writes a new target.
        string source = TargetPath();
        string stamp = m_Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string asidePath = source + UnreadableSuffix + stamp;
        for (int n = 2; File.Exists(asidePath); n++) asidePath = source + UnreadableSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        string kept = salvaged == 0 ? "the settings start empty" : $"the {salvaged} entries before the fault are kept";

        try
        {
            File.Move(source, asidePath);
            Log.Error($"The settings file '{FilePath}' is unreadable ({reason}); it was kept as '{asidePath}' and {kept}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            m_SaveBlocked = true;
            Log.Error($"The settings file '{FilePath}' is unreadable ({reason}) and could not be kept aside ({exception.Message}); {kept} and will not be saved.");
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
