using System.Globalization;
using System.Text.Json.Serialization;
using Numbrick.Engine.Framework.Settings;

namespace Numbrick.Core;

/// <summary>
/// The persistent string map: text values by text key, kept as the one settings record "QZDictionaryData"
/// (a JSON object whose member "mList" holds the {"mKey", "mValue"} entries in the order they were added). Every
/// change rewrites the whole record. The game clock keeps its day key here ("DayTime"); the boot installs the map
/// with <see cref="QZTimeUtils.UseStore"/>. Typed values are written and read in the invariant culture.
/// </summary>
/// <remarks>
/// Test hook: <see cref="ResetInstance"/> forgets the map, so the next <see cref="Instance"/> reads the record again
/// from the registered settings.
/// </remarks>
[Serializable]
public sealed class QZDictionaryData : IStringMap
{
    public const string SaveDataKey = "QZDictionaryData";

#pragma warning disable IDE1006 // Stored record: "mList" is read back by name; the index keeps the name the design documents give it
    [JsonInclude] private List<QZDictionary> mList = new();

    [NonSerialized] private Dictionary<string, QZDictionary> mDictionary = new(StringComparer.Ordinal);
#pragma warning restore IDE1006
    [NonSerialized] private SettingComponent? m_Settings;

    /// <summary>The map of the current game, read from the registry's settings on first use (a missing or unreadable record reads as an empty map).</summary>
    public static QZDictionaryData Instance
    {
        get => GameEntryBase.Context.GetOrAdd(static () => Load(GameEntryBase.Setting));
        set => GameEntryBase.Context.SetInstance(value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Test hook: forgets the map of the current game.</summary>
    public static void ResetInstance() => GameEntryBase.Context.RemoveInstance<QZDictionaryData>();

    /// <summary>
    /// The stored map, or an empty one. A stored list that repeats a key keeps the first entry of that key and
    /// logs the others away (they are dropped from the record at the next save).
    /// </summary>
    public static QZDictionaryData Load(SettingComponent? settings)
    {
        QZDictionaryData? data = null;
        if (settings is null) QZDebug.Error("QZDictionaryData: the settings component is not registered; the map is kept in memory only.");
        else data = settings.GetObject<QZDictionaryData>(SaveDataKey);

        data ??= new QZDictionaryData();
        data.m_Settings = settings;
        data.IntDictionaryData();
        return data;
    }

    [JsonIgnore]
    public int Count => mList.Count;

    public QZDictionary? GetDictionary(string key) => mDictionary.TryGetValue(key, out QZDictionary? entry) ? entry : null;

    /// <summary>The stored text; a missing key is added with <paramref name="value"/>, the map saved, and <paramref name="value"/> answered.</summary>
    public string GetValue(string key, string value)
    {
        if (mDictionary.TryGetValue(key, out QZDictionary? entry)) return entry.Value;
        AddData(new QZDictionary(key, value), isSave: true);
        return value;
    }

    public void SetValue(string key, string value)
    {
        if (!mDictionary.TryGetValue(key, out QZDictionary? entry))
        {
            entry = new QZDictionary(key, value);
            AddData(entry, isSave: false);
        }

        entry.Value = value;
        SaveData();
    }

    /// <summary>Stores the int; with <paramref name="isAdd"/> the stored int (0 when missing) is added first.</summary>
    public void SetValue(string key, int value, bool isAdd)
    {
        if (isAdd) value += GetInt(key, 0);
        SetValue(key, value.ToString(CultureInfo.InvariantCulture));
    }

    public void SetValue(string key, float value) => SetValue(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetValue(string key, long value) => SetValue(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetValue(string key, bool value) => SetValue(key, value ? "1" : "0");

    public int GetInt(string key, int value)
        => Parse(key, GetValue(key, value.ToString(CultureInfo.InvariantCulture)), value, static (string t, out int n) => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out n));

    public long GetLong(string key, long value)
        => Parse(key, GetValue(key, value.ToString(CultureInfo.InvariantCulture)), value, static (string t, out long n) => long.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out n));

    public float GetFloat(string key, float value)
        => Parse(key, GetValue(key, value.ToString(CultureInfo.InvariantCulture)), value, static (string t, out float n) => float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out n));

    /// <summary>True when the stored number is greater than 0.</summary>
    public bool GetBool(string key, bool value)
        => Parse(key, GetValue(key, value ? "1" : "0"), value ? 1 : 0, static (string t, out int n) => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out n)) > 0;

    public void SetList(string key, IEnumerable<string> list) => SetValue(key, string.Join(",", list));

    /// <summary>Appends an entry; its key must not be present yet.</summary>
    public void AddData(QZDictionary data, bool isSave)
    {
        if (mDictionary.ContainsKey(data.Key)) throw new ArgumentException($"The string map already has the key '{data.Key}'.", nameof(data));
        mList.Add(data);
        mDictionary.Add(data.Key, data);
        if (isSave) SaveData();
    }

    /// <summary>Writes the whole map as the settings record (kept in memory only while no settings are registered).</summary>
    public void SaveData() => m_Settings?.SetObject(SaveDataKey, this);

    public void CleanAllData()
    {
        mList.Clear();
        mDictionary.Clear();
        SaveData();
    }

    /// <summary>Rebuilds the index from the list, keeping the first of repeated keys.</summary>
    public void IntDictionaryData()
    {
        mDictionary = new Dictionary<string, QZDictionary>(StringComparer.Ordinal);
        for (int i = 0; i < mList.Count; i++)
        {
            QZDictionary entry = mList[i];
            if (mDictionary.TryAdd(entry.Key, entry)) continue;

            QZDebug.Error($"QZDictionaryData: the stored key '{entry.Key}' repeats; the first entry is kept.");
            mList.RemoveAt(i);
            i--;
        }
    }

    private delegate bool TryParser<T>(string text, out T value);

    private static T Parse<T>(string key, string text, T fallback, TryParser<T> parser)
    {
        if (parser(text, out T value)) return value;
        QZDebug.Error($"QZDictionaryData: the value '{text}' of '{key}' is not a {typeof(T).Name}.");
        return fallback;
    }
}
