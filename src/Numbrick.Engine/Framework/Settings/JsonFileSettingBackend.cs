using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Files;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>
/// The desktop's settings: one JSON object of name → text in a file of the user's data folder. A save writes a
/// temporary file beside it, flushes it to disk, renames it over the old one and flushes the folder, so a crash or
/// a power loss leaves the old file or the new one whole; a temporary file left by a crash is removed at load.
/// Reading keeps every entry it can: an entry whose value is not readable text is kept as its JSON under the name
/// plus ".Unreadable" (numbered after the first), as is a later copy of a name already read; a value with half a
/// surrogate pair is read with U+FFFD in its place and its JSON kept the same way; a file that is not a JSON object
/// — or breaks off — is moved aside under a time-stamped name, with the entries before the fault kept; an entry
/// the game does not know that is larger than <see cref="MaxUnknownEntryLength"/> is moved to a file of its own.
/// Each repair is written back at once. Nothing unreadable is ever overwritten.
/// </summary>
/// <remarks>
/// Only a regular file is read. A settings file that is a symbolic link is written through to its target when that
/// is a readable save (every entry text, and one of the game's when it names its own); a link to anything else is
/// left alone and nothing is saved this run (nothing outside the data folder is ever renamed, repaired or
/// overwritten), and a link to nothing is replaced by a real file.
/// </remarks>
public sealed class JsonFileSettingBackend : ISettingBackend
{
    public const string TempSuffix = ".tmp";
    public const string UnreadableSuffix = ".unreadable-";
    public const string SetAsideSuffix = ".set-aside-";

    /// <summary>The longest value (in characters) kept in the file for a name the game does not know.</summary>
    public const int MaxUnknownEntryLength = 1 << 20;

    private static readonly byte[] s_Utf8Bom = [0xEF, 0xBB, 0xBF];

    private readonly IClock m_Clock;
    private readonly Dictionary<string, StoredText> m_Values = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> m_Buffer = new(16 * 1024);
    private Utf8JsonWriter? m_Writer;

    // Where saves go: the settings file, or the target of an accepted link; with its temporary file and folder,
    // worked out once, not at every save.
    private string m_WritePath;
    private string m_TempPath;
    private string? m_WriteFolder;

    // Set while saving would destroy what is at the settings file's place (a file that could not be kept aside, a
    // link to a file not ours, a pipe): every save fails with it until the thing is gone.
    private SaveProblem? m_Refusal;
    private SaveProblem? m_Logged;
    private bool m_FolderFlushWarned;

    public JsonFileSettingBackend(string filePath, IClock clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        WriteTo(FilePath);
        m_Clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    public string FilePath { get; }

    /// <summary>The names of the game's own records, which are kept whatever their size; null knows none.</summary>
    public Func<string, bool>? IsKnownName { get; set; }

    public int Count => m_Values.Count;

    public SaveProblem? Problem { get; private set; }

    public bool Load()
    {
        m_Values.Clear();
        m_Refusal = null;
        m_Logged = null;
        Problem = null;
        WriteTo(FilePath);

        FileKind kind = FileKinds.Of(FilePath, followLinks: false);
        switch (kind)
        {
            case FileKind.Missing:
                RemoveLeftoverTemp(FilePath);
                return true;
            case FileKind.SymbolicLink:
                return LoadLink();
            case FileKind.Regular or FileKind.Unknown:
                RemoveLeftoverTemp(FilePath);
                return LoadOwnFile();
            case FileKind.Directory:
                // Nothing to read; every save fails on it (and tells the player) until the folder is gone.
                Log.Error($"The settings file '{FilePath}' is a folder; the settings start empty and cannot be saved while it is there.");
                RemoveLeftoverTemp(FilePath);
                return false;
            default:
                Refuse(SaveProblemKind.InTheWay, FilePath, $"The settings file '{FilePath}' is {FileKinds.Describe(kind)}, not a regular file; it is not read, the settings start empty and nothing is saved over it while it is there.");
                return false;
        }
    }

    public bool Save()
    {
        if (m_Refusal is not null && !RefusalGone()) return Fail(m_Refusal);

        string target = m_WritePath;
        string tempPath = m_TempPath;
        string? folder = m_WriteFolder;
        try
        {
            if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder)) Directory.CreateDirectory(folder);
            if (ClearTemp(tempPath) is { } inTheWay) return Fail(inTheWay);

            // A new file only: whatever appeared at the temporary name since it was cleared is not written through.
            using (SafeFileHandle file = File.OpenHandle(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(file, WriteJson(), 0);
                RandomAccess.FlushToDisk(file);
            }

            File.Move(tempPath, target, overwrite: true);
            if (!string.IsNullOrEmpty(folder) && !DirectorySync.TryFlush(folder) && !m_FolderFlushWarned)
            {
                m_FolderFlushWarned = true;
                Log.Warning($"The folder of '{target}' could not be flushed to disk; a save may not survive a power loss.");
            }

            if (Problem is not null) Log.Info($"The settings are saved to '{target}' again.");
            Problem = null;
            m_Logged = null;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(tempPath);
            return Fail(SaveProblems.Classify(exception, target, tempPath));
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
        => m_Values.TryGetValue(settingName, out StoredText? text) && SettingValueText.TryBool(text.Text, out bool value) ? value : defaultValue;

    public void SetBool(string settingName, bool value) => Set(settingName, SettingValueText.FromBool(value));

    public int GetInt(string settingName, int defaultValue = 0)
        => m_Values.TryGetValue(settingName, out StoredText? text) && SettingValueText.TryInt(text.Text, out int value) ? value : defaultValue;

    public void SetInt(string settingName, int value) => Set(settingName, SettingValueText.FromInt(value));

    public float GetFloat(string settingName, float defaultValue = 0f)
        => m_Values.TryGetValue(settingName, out StoredText? text) && SettingValueText.TryFloat(text.Text, out float value) ? value : defaultValue;

    public void SetFloat(string settingName, float value) => Set(settingName, SettingValueText.FromFloat(value));

    public string? GetString(string settingName, string? defaultValue = null)
        => m_Values.TryGetValue(settingName, out StoredText? text) ? text.Text : defaultValue;

    public void SetString(string settingName, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(settingName, value);
    }

    /// <summary>Keeps the UTF-8 text in a buffer the entry reuses; the file holds the same JSON as for the string.</summary>
    public void SetUtf8String(string settingName, ReadOnlySpan<byte> utf8Text)
    {
        ArgumentNullException.ThrowIfNull(settingName);
        if (m_Values.TryGetValue(settingName, out StoredText? stored)) stored.Set(utf8Text);
        else m_Values[settingName] = new StoredText(utf8Text);
    }

    public bool Utf8StringEquals(string settingName, ReadOnlySpan<byte> utf8Text)
        => m_Values.TryGetValue(settingName, out StoredText? stored) && stored.Matches(utf8Text);

    private void Set(string settingName, string text)
    {
        ArgumentNullException.ThrowIfNull(settingName);
        // An entry keeps its place (and so its place in the file) when its text changes.
        if (m_Values.TryGetValue(settingName, out StoredText? stored)) stored.Set(text);
        else m_Values[settingName] = new StoredText(text);
    }

    /// <summary>Reads the settings file of the data folder itself; an unreadable one is moved aside in that folder.</summary>
    private bool LoadOwnFile()
    {
        var repairs = new List<string>();
        try
        {
            ReadFile(FilePath, repairs);
        }
        catch (Exception exception)
        {
            // Any failure to read is a damaged or foreign file: it is kept aside and the start goes on.
            int salvaged = m_Values.Count;
            SetAside(exception.Message, salvaged);
            if (salvaged > 0 && m_Refusal is null) Save();
            return false;
        }

        FinishRead(repairs);
        return true;
    }

    /// <summary>
    /// A settings file that is a link: one to a readable save is read and written through; one to nothing is removed
    /// (the next save writes a real file); one to anything else is refused, and its target left exactly as it is.
    /// </summary>
    private bool LoadLink()
    {
        string target = LinkTarget();
        FileKind kind = FileKinds.Of(FilePath, followLinks: true);
        if (kind == FileKind.Missing)
        {
            try
            {
                File.Delete(FilePath);
                Log.Warning($"The settings file '{FilePath}' was a link to '{target}', which does not exist; the link is removed and the settings are saved in its place.");
                RemoveLeftoverTemp(FilePath);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Refuse(SaveProblemKind.InTheWay, FilePath, $"The settings file '{FilePath}' is a link to '{target}', which does not exist, and the link cannot be removed ({exception.Message}); nothing is saved while it is there.");
                return false;
            }
        }

        if (!FileKinds.IsReadable(kind))
        {
            Refuse(SaveProblemKind.NotOurs, FilePath, $"The settings file '{FilePath}' is a link to {FileKinds.Describe(kind)} ('{target}'), not to a save; it is not read, the settings start empty and nothing is saved while the link is there.");
            return false;
        }

        var repairs = new List<string>();
        string? foreign = null;
        try
        {
            ReadFile(target, repairs);
            // Repairing a linked file would rewrite a file elsewhere that may be another program's.
            if (repairs.Count > 0) foreign = "entries that are not text: " + string.Join(", ", repairs);
            else if (m_Values.Count > 0 && IsKnownName is { } isKnown && !m_Values.Keys.Any(isKnown)) foreign = "none of its entries is one of the game's";
        }
        catch (Exception exception)
        {
            foreign = exception.Message;
        }

        if (foreign is not null)
        {
            m_Values.Clear();
            Refuse(SaveProblemKind.NotOurs, FilePath, $"The settings file '{FilePath}' is a link to '{target}', which is not a save of this game ({foreign}); that file is left as it is, the settings start empty and nothing is saved while the link is there.");
            return false;
        }

        WriteTo(target);
        RemoveLeftoverTemp(target);
        FinishRead(repairs);
        return true;
    }

    private void FinishRead(List<string> repairs)
    {
        bool setAside = SetAsideLargeUnknownEntries();
        if (repairs.Count > 0)
        {
            Log.Error($"The settings file '{FilePath}' has entries that are not readable as they stand ({string.Join(", ", repairs)}); each is kept under its name plus '{SettingComponent.UnreadableSuffix}', every other entry is read.");
        }

        if (repairs.Count > 0 || setAside) Save();
    }

    private string LinkTarget()
    {
        try
        {
            FileSystemInfo? target = new FileInfo(FilePath).ResolveLinkTarget(returnFinalTarget: true);
            return target is null ? FilePath : Path.GetFullPath(target.FullName);
        }
        catch (IOException)
        {
            // A loop of links: what the first one names is all there is to tell.
            return new FileInfo(FilePath).LinkTarget ?? FilePath;
        }
    }

    private void Refuse(SaveProblemKind kind, string path, string message)
    {
        m_Refusal = new SaveProblem(kind, path, message);
        m_Logged = m_Refusal;
        Log.Error(message);
    }

    /// <summary>Whatever made saving unsafe has been removed: nothing is at the settings file's place any more.</summary>
    private bool RefusalGone()
    {
        if (FileKinds.Of(FilePath, followLinks: false) != FileKind.Missing) return false;
        Log.Info($"'{FilePath}' is gone; the settings are saved there as a new file.");
        m_Refusal = null;
        WriteTo(FilePath);
        return true;
    }

    private bool Fail(SaveProblem problem)
    {
        Problem = problem;
        if (problem != m_Logged)
        {
            m_Logged = problem;
            Log.Error(problem == m_Refusal
                ? $"Settings not saved: {problem.Detail}"
                : $"Settings not saved to '{problem.Path}': {problem.Detail} (said once while the cause stays).");
        }

        return false;
    }

    /// <summary>
    /// Reads the entries of <paramref name="path"/> into the store; an entry whose name or value is not readable
    /// text, or that repeats a name, is kept as its JSON or text under a kept-aside name (listed in
    /// <paramref name="repairs"/>). Throws when the file is not a JSON object.
    /// </summary>
    private void ReadFile(string path, List<string> repairs)
    {
        byte[] bytes = RegularFiles.ReadAllBytes(path);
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
            if (reader.TokenType == JsonTokenType.String && nameRead)
            {
                bool valueRead = TryGetString(ref reader, out string value);
                string raw = Encoding.UTF8.GetString(json[(int)start..(int)reader.BytesConsumed]);
                if (m_Values.ContainsKey(name))
                {
                    // The first copy is the one read; a later one is kept, never silently dropped.
                    repairs.Add(KeepEntryAside(name, valueRead ? value : raw) + " (a second copy)");
                    continue;
                }

                if (!valueRead)
                {
                    // Half a surrogate pair spoils one character, not the whole entry.
                    value = LenientJsonString.Decode(reader.ValueSpan);
                    repairs.Add(KeepEntryAside(name, raw) + " (half a surrogate pair)");
                }

                m_Values[name] = new StoredText(value);
                continue;
            }

            reader.Skip();
            string skipped = Encoding.UTF8.GetString(json[(int)start..(int)reader.BytesConsumed]);
            repairs.Add(KeepEntryAside(name, skipped));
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
        while (m_Values.TryGetValue(KeptAsideNames.Name(prefix, number), out StoredText? kept))
        {
            if (kept.Text == raw) return KeptAsideNames.Name(prefix, number);
            number++;
        }

        string keptName = KeptAsideNames.Name(prefix, number);
        m_Values[keptName] = new StoredText(raw);
        return keptName;
    }

    /// <summary>
    /// Moves every entry the game does not know that is longer than <see cref="MaxUnknownEntryLength"/> to a file of
    /// its own beside the settings, so it is not written again with every save. True when any was moved.
    /// </summary>
    private bool SetAsideLargeUnknownEntries()
    {
        List<string>? large = null;
        foreach (KeyValuePair<string, StoredText> pair in m_Values)
        {
            if (pair.Value.Text.Length <= MaxUnknownEntryLength || IsKnownName?.Invoke(pair.Key) == true) continue;
            (large ??= new List<string>()).Add(pair.Key);
        }

        if (large is null) return false;
        string asidePath = FreeAsidePath(FilePath + SetAsideSuffix);
        try
        {
            using (var stream = new FileStream(asidePath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                writer.WriteStartObject();
                foreach (string name in large) m_Values[name].WriteTo(writer, name);
                writer.WriteEndObject();
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(asidePath);
            Log.Warning($"The settings file '{FilePath}' holds large entries the game does not know ({string.Join(", ", large)}); they could not be moved to '{asidePath}' ({exception.Message}) and stay in the file.");
            return false;
        }

        foreach (string name in large) m_Values.Remove(name);
        Log.Warning($"The settings file '{FilePath}' held entries the game does not know, each over {MaxUnknownEntryLength} characters ({string.Join(", ", large)}); they were moved to '{asidePath}' and are no longer written with every save.");
        return true;
    }

    [MemberNotNull(nameof(m_WritePath), nameof(m_TempPath))]
    private void WriteTo(string target)
    {
        m_WritePath = target;
        m_TempPath = target + TempSuffix;
        m_WriteFolder = Path.GetDirectoryName(target);
    }

    private ReadOnlySpan<byte> WriteJson()
    {
        // Saves come at turn ends and brick breaks: the text is built in a buffer kept from save to save.
        m_Buffer.ResetWrittenCount();
        Utf8JsonWriter writer = m_Writer ??= new Utf8JsonWriter(m_Buffer, new JsonWriterOptions { Indented = true });
        writer.Reset(m_Buffer);
        writer.WriteStartObject();
        foreach (KeyValuePair<string, StoredText> pair in m_Values) pair.Value.WriteTo(writer, pair.Key);
        writer.WriteEndObject();
        writer.Flush();
        return m_Buffer.WrittenSpan;
    }

    /// <summary>Moves the unreadable settings file aside in the data folder; saving is refused when that fails.</summary>
    private void SetAside(string reason, int salvaged)
    {
        string asidePath = FreeAsidePath(FilePath + UnreadableSuffix);
        string kept = salvaged == 0 ? "the settings start empty" : $"the {salvaged} entries before the fault are kept";

        try
        {
            File.Move(FilePath, asidePath);
            Log.Error($"The settings file '{FilePath}' is unreadable ({reason}); it was kept as '{asidePath}' and {kept}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Refuse(SaveProblemKind.NoPermission, FilePath, $"The settings file '{FilePath}' is unreadable ({reason}) and could not be kept aside ({exception.Message}); {kept} and nothing is saved over it while it is there.");
        }
    }

    /// <summary>The stamped name under <paramref name="prefix"/> that no file has yet.</summary>
    private string FreeAsidePath(string prefix)
    {
        string stamp = m_Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string path = prefix + stamp;
        for (int n = 2; FileKinds.Of(path, followLinks: false) != FileKind.Missing; n++) path = prefix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return path;
    }

    /// <summary>
    /// Makes room for the temporary file: anything at its name that is not a folder is removed (a file left by a
    /// kill, or a link or pipe that writing would follow or wait on); an empty folder is removed too. A folder with
    /// something in it is not ours to empty: it is the problem answered.
    /// </summary>
    private static SaveProblem? ClearTemp(string tempPath)
    {
        FileKind kind = FileKinds.Of(tempPath, followLinks: false);
        if (kind == FileKind.Missing) return null;
        if (kind != FileKind.Directory)
        {
            File.Delete(tempPath);
            return null;
        }

        try
        {
            Directory.Delete(tempPath, recursive: false);
            Log.Warning($"An empty folder stood at the settings' temporary file '{tempPath}'; it was removed.");
            return null;
        }
        catch (IOException exception)
        {
            return new SaveProblem(SaveProblemKind.InTheWay, tempPath, $"a folder with files in it stands at the temporary file's place ({exception.Message})");
        }
    }

    private static void RemoveLeftoverTemp(string target)
    {
        try
        {
            _ = ClearTemp(target + TempSuffix);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove '{target + TempSuffix}': {exception.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (FileKinds.Of(path, followLinks: false) is FileKind.Regular or FileKind.SymbolicLink) File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete '{path}': {exception.Message}");
        }
    }
}
