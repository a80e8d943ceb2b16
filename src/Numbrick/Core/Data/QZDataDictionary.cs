namespace Numbrick.Core;

/// <summary>
/// Records kept in one setting as a list and looked up by their ids. The list is what is stored; the index is
/// rebuilt from it when the store is made.
/// </summary>
public sealed class QZDataDictionary<TKey, TValue> where TKey : notnull where TValue : QZDataBase<TKey>
{
#pragma warning disable IDE1006 // The design's names of the store's parts
    private List<TValue>? mValue;
    private Dictionary<TKey, TValue>? mListDic;
    private readonly string mSettingName = string.Empty;
#pragma warning restore IDE1006

    /// <summary>
    /// Reads the setting of that name (none for an empty name, or a missing setting: an empty store). A stored list
    /// that repeats an id keeps every record but indexes only the first, with a log line.
    /// </summary>
    public QZDataDictionary(string settingName)
    {
        mSettingName = settingName ?? string.Empty;
        if (mSettingName.Length > 0) mValue = GameEntryBase.Setting?.GetObject<List<TValue>>(mSettingName);
        mValue ??= new List<TValue>();
        mListDic = new Dictionary<TKey, TValue>(mValue.Count);
        for (int i = 0; i < mValue.Count; i++)
        {
            if (mValue[i] is null) continue;
            if (!mListDic.TryAdd(mValue[i].Id, mValue[i])) QZDebug.Error($"QZDataDictionary '{mSettingName}': the id {mValue[i].Id} is stored twice; the first record answers for it.");
        }
    }

    public TValue this[TKey key] => Index[key];

    public int Count() => mValue?.Count ?? 0;

    /// <exception cref="ArgumentException">A record with that id is held already.</exception>
    public void Add(TValue data)
    {
        Index.Add(data.Id, data);
        List.Add(data);
    }

    public void Remove(TValue data)
    {
        List.Remove(data);
        Index.Remove(data.Id);
    }

    public bool ContainsKey(TKey key) => mListDic?.ContainsKey(key) ?? false;

    /// <summary>Writes the whole list as the setting; a store without a name or without settings has nowhere to go.</summary>
    public void SaveData()
    {
        if (mSettingName.Length == 0 || GameEntryBase.Setting is not { } settings)
        {
            QZDebug.Error($"QZDataDictionary '{mSettingName}': no setting to save to.");
            return;
        }
        settings.SetObject(mSettingName, List);
    }

    /// <summary>Empties and drops the store (first giving every record back to the reference pool, when asked); it holds nothing afterwards.</summary>
    public void CleanAlData(bool isRecycle)
    {
        if (isRecycle && mValue is not null)
            for (int i = 0; i < mValue.Count; i++) Engine.Framework.Pooling.ReferencePool.Release(mValue[i]);
        mValue?.Clear();
        mListDic?.Clear();
        mValue = null;
        mListDic = null;
    }

    private List<TValue> List => mValue ?? throw new InvalidOperationException($"QZDataDictionary '{mSettingName}' was cleaned away.");

    private Dictionary<TKey, TValue> Index => mListDic ?? throw new InvalidOperationException($"QZDataDictionary '{mSettingName}' was cleaned away.");
}
