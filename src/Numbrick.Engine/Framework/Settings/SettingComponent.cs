using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>
/// Named values and records over a pluggable back-end; records are stored as JSON text through the pluggable
/// converter. Every change marks the store changed; <see cref="SaveIfChanged"/> (at the end of each frame, see
/// <see cref="SettingFlushSystem"/>) writes a changed store once and a steady one never. Records kept in memory
/// by their owners are serialised only then (<see cref="MarkRecordChanged"/>), so a burst of changes inside one
/// frame — or inside a physics callback — costs one serialisation and one write, after the callback. A write that
/// fails is tried again no sooner than <see cref="RetrySeconds"/> later (or at the next explicit <see cref="Save"/>),
/// and <see cref="SaveFailed"/> tells the game once per cause.
/// </summary>
public sealed class SettingComponent : FrameworkComponent
{
    /// <summary>Appended to a record's name to keep the text of a record that could not be read.</summary>
    public const string UnreadableSuffix = ".Unreadable";

    /// <summary>Kept-aside copies of one record; a further one drops the oldest.</summary>
    public const int MaxKeptUnreadable = 5;

    /// <summary>Real seconds after a failed end-of-frame write before the next one is tried.</summary>
    public const double RetrySeconds = 10.0;

    private readonly List<ISettingRecordWriter> m_PendingRecords = new(4);
    private readonly List<ISettingRecordWriter> m_LaggingRecords = new(2);
    private readonly List<string> m_NameBuffer = new();
    private long m_Changes;
    private long m_SavedChanges;
    private double m_RetryAt = double.NegativeInfinity;
    private bool m_Failing;
    private SaveProblem? m_Told;
    private bool m_WritingRecords;

    public SettingComponent(ISettingBackend backend, IJsonConverter jsonConverter)
    {
        Backend = backend ?? throw new ArgumentNullException(nameof(backend));
        JsonConverter = jsonConverter ?? throw new ArgumentNullException(nameof(jsonConverter));
    }

    public ISettingBackend Backend { get; }

    public IJsonConverter JsonConverter { get; }

    /// <summary>Whether something changed since the last successful write (or load).</summary>
    public bool IsChanged => m_PendingRecords.Count > 0 || m_Changes != m_SavedChanges;

    /// <summary>Writes of the store asked of the back-end so far.</summary>
    public int SaveCount { get; private set; }

    /// <summary>
    /// A write failed for a cause not told before (a write that succeeds forgets the causes told): raised once, not
    /// at every retry, with why (the back-end's problem, or one of kind <see cref="SaveProblemKind.Other"/>).
    /// </summary>
    public event Action<SaveProblem>? SaveFailed;

    public int Count
    {
        get
        {
            WritePendingRecords();
            return Backend.Count;
        }
    }

    public bool Load()
    {
        m_PendingRecords.Clear();
        m_LaggingRecords.Clear();
        bool loaded = Backend.Load();
        m_SavedChanges = m_Changes;
        m_Failing = false;
        m_RetryAt = double.NegativeInfinity;
        return loaded;
    }

    /// <summary>Writes the store now, when anything changed since the last write; true when it is written (or was already).</summary>
    public bool Save()
    {
        WritePendingRecords();
        if (m_Changes == m_SavedChanges && m_LaggingRecords.Count == 0) return true;
        WriteRecords(m_LaggingRecords);
        if (m_Changes == m_SavedChanges) return true;
        long changes = m_Changes;
        SaveCount++;
        if (Backend.Save())
        {
            m_SavedChanges = changes;
            m_Failing = false;
            m_Told = null;
            return true;
        }

        m_Failing = true;
        SaveProblem problem = Backend.Problem ?? new SaveProblem(SaveProblemKind.Other, "", "the settings store could not be written");
        if (problem != m_Told)
        {
            m_Told = problem;
            SaveFailed?.Invoke(problem);
        }

        return false;
    }

    /// <summary>
    /// The end-of-frame write: as <see cref="Save"/>, except that after a failed write nothing is tried before
    /// <see cref="RetrySeconds"/> of <paramref name="realTime"/> (seconds on any steady clock) have passed — a full
    /// disk is not retried every frame; focus loss and quit retry at once through <see cref="Save"/>.
    /// </summary>
    public bool SaveIfChanged(double realTime = 0)
    {
        WritePendingRecords();
        if (m_Changes == m_SavedChanges) return false;
        if (m_Failing && realTime < m_RetryAt) return false;
        bool saved = Save();
        if (!saved) m_RetryAt = realTime + RetrySeconds;
        return saved;
    }

    /// <summary>
    /// The record of <paramref name="writer"/> changed: its text is written into the store before the store is next
    /// read or saved, once however often this is called.
    /// </summary>
    public void MarkRecordChanged(ISettingRecordWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        if (!m_PendingRecords.Contains(writer)) m_PendingRecords.Add(writer);
    }

    /// <summary>
    /// The record of <paramref name="writer"/> changed, but not enough to write the store for it: its text is written
    /// along with the next write that something else causes, and at every explicit <see cref="Save"/> (focus loss,
    /// quit). For a record that changes steadily, such as a countdown, whose last moments are cheap to lose.
    /// </summary>
    public void MarkRecordLagging(ISettingRecordWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        if (!m_LaggingRecords.Contains(writer)) m_LaggingRecords.Add(writer);
    }

    public string[] GetAllSettingNames()
    {
        WritePendingRecords();
        return Backend.GetAllSettingNames();
    }

    public void GetAllSettingNames(List<string> results)
    {
        WritePendingRecords();
        Backend.GetAllSettingNames(results);
    }

    public bool HasSetting(string settingName)
    {
        WritePendingRecords();
        return Backend.HasSetting(settingName);
    }

    public bool RemoveSetting(string settingName)
    {
        WritePendingRecords();
        if (!Backend.RemoveSetting(settingName)) return false;
        m_Changes++;
        return true;
    }

    public void RemoveAllSettings()
    {
        WritePendingRecords();
        if (Backend.Count == 0) return;
        Backend.RemoveAllSettings();
        m_Changes++;
    }

    public bool GetBool(string settingName, bool defaultValue = false)
    {
        WritePendingRecords();
        return Backend.GetBool(settingName, defaultValue);
    }

    public void SetBool(string settingName, bool value)
    {
        if (Backend.HasSetting(settingName) && Backend.GetBool(settingName, !value) == value) return;
        Backend.SetBool(settingName, value);
        m_Changes++;
    }

    public int GetInt(string settingName, int defaultValue = 0)
    {
        WritePendingRecords();
        return Backend.GetInt(settingName, defaultValue);
    }

    public void SetInt(string settingName, int value)
    {
        if (Backend.HasSetting(settingName) && Backend.GetInt(settingName, ~value) == value) return;
        Backend.SetInt(settingName, value);
        m_Changes++;
    }

    public float GetFloat(string settingName, float defaultValue = 0f)
    {
        WritePendingRecords();
        return Backend.GetFloat(settingName, defaultValue);
    }

    public void SetFloat(string settingName, float value)
    {
        if (Backend.HasSetting(settingName) && Backend.GetFloat(settingName, float.NaN).Equals(value)) return;
        Backend.SetFloat(settingName, value);
        m_Changes++;
    }

    public string? GetString(string settingName, string? defaultValue = null)
    {
        WritePendingRecords();
        return Backend.GetString(settingName, defaultValue);
    }

    public void SetString(string settingName, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (Backend.HasSetting(settingName) && string.Equals(Backend.GetString(settingName), value, StringComparison.Ordinal)) return;
        Backend.SetString(settingName, value);
        m_Changes++;
    }

    /// <summary>
    /// As <see cref="SetString"/>, for a text at hand as UTF-8 bytes (a record written straight into a buffer): the
    /// same text is stored, and an unchanged one changes nothing, with no string made for either.
    /// </summary>
    public void SetUtf8String(string settingName, ReadOnlySpan<byte> utf8Text)
    {
        if (Backend.HasSetting(settingName) && Backend.Utf8StringEquals(settingName, utf8Text)) return;
        Backend.SetUtf8String(settingName, utf8Text);
        m_Changes++;
    }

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
        SetString(settingName, JsonConverter.ToJson(obj));
    }

    /// <summary>
    /// Keeps <paramref name="text"/>, a stored text of <paramref name="settingName"/> that could not be read, under a
    /// name of its own: the name plus <see cref="UnreadableSuffix"/>, then ".2", ".3" … for later ones, so no copy is
    /// ever overwritten; beyond <see cref="MaxKeptUnreadable"/> copies the oldest is dropped. A text already kept is
    /// not kept twice. Answers the name it is kept under.
    /// </summary>
    public string KeepUnreadable(string settingName, string text)
    {
        ArgumentNullException.ThrowIfNull(settingName);
        ArgumentNullException.ThrowIfNull(text);
        string prefix = KeptAsideNames.Prefix(settingName);
        int oldest = int.MaxValue, newest = 0, kept = 0;
        foreach (string name in KeptNames(prefix))
        {
            if (string.Equals(Backend.GetString(name), text, StringComparison.Ordinal)) return name;
            int number = KeptAsideNames.Number(prefix, name);
            kept++;
            oldest = Math.Min(oldest, number);
            newest = Math.Max(newest, number);
        }

        string keptName = KeptAsideNames.Name(prefix, newest + 1);
        SetString(keptName, text);
        for (int number = oldest; kept >= MaxKeptUnreadable && number <= newest; number++)
        {
            if (RemoveSetting(KeptAsideNames.Name(prefix, number))) kept--;
        }

        return keptName;
    }

    public override void Shutdown() => Save();

    private void WritePendingRecords() => WriteRecords(m_PendingRecords);

    private void WriteRecords(List<ISettingRecordWriter> records)
    {
        if (records.Count == 0 || m_WritingRecords) return;
        m_WritingRecords = true;
        try
        {
            for (int i = 0; i < records.Count; i++) records[i].WriteRecord(this);
        }
        finally
        {
            records.Clear();
            m_WritingRecords = false;
        }
    }

    private List<string> KeptNames(string prefix)
    {
        WritePendingRecords();
        m_NameBuffer.Clear();
        if (Backend.Count >= 0)
        {
            var all = new List<string>();
            Backend.GetAllSettingNames(all);
            foreach (string name in all)
                if (KeptAsideNames.Number(prefix, name) > 0) m_NameBuffer.Add(name);
        }
        else
        {
            // A back-end that cannot list its names: the copies are found by probing their numbers in turn.
            for (int number = 1; Backend.HasSetting(KeptAsideNames.Name(prefix, number)); number++) m_NameBuffer.Add(KeptAsideNames.Name(prefix, number));
        }

        return m_NameBuffer;
    }

    private bool TryRead(Type objectType, string settingName, out object? value)
    {
        value = null;
        string? text = GetString(settingName);
        if (text is null) return false;
        if (text.Length == 0) return true;

        var unread = new List<string>();
        try
        {
            value = JsonConverter.ToObject(objectType, text, unread);
        }
        catch (Exception exception)
        {
            // Keep the text under a name of its own, so the next write of the record does not lose it for good.
            string keptName = KeepUnreadable(settingName, text);
            Log.Error($"The setting '{settingName}' can not be read as {objectType.Name}; it is treated as missing and its text kept as '{keptName}': {exception.Message}");
            return false;
        }

        if (unread.Count > 0)
        {
            string keptName = KeepUnreadable(settingName, text);
            Log.Error($"The setting '{settingName}' has fields that can not be read as {objectType.Name} as they stand ({string.Join(", ", unread)}); each takes its default (a number past its range the nearest end of it), the rest is kept, and the stored text is kept as '{keptName}'.");
        }

        return true;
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
