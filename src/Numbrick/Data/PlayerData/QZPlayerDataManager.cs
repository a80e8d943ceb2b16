using Numbrick.Core;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Data.DataTables;

namespace Numbrick.Data;

/// <summary>
/// The player's lifetime and daily counters watched by tasks and achievements, one per "PlayerDataInfo" row,
/// saved as the settings record "QZPlayerDataKey". A report only marks the record dirty; the five-second timer
/// writes it through <see cref="ExternalSaveData"/>, while creation and the daily reset write at once.
/// </summary>
/// <remarks>
/// The stored counters follow the table: a row added after the save gets a counter at 0, and a counter whose row
/// was removed is skipped by every operation but kept in the record (after the others), so a table that failed to
/// load never wipes the player's counters.
/// </remarks>
public sealed class QZPlayerDataManager : QZInstance<QZPlayerDataManager>
{
    public const string QZPlayerDataKey = "QZPlayerDataKey";

    private readonly Dictionary<int, QZPlayerDataInfo> m_InfosById = new();
    private QZPlayerSystemData m_PlayerData = new();
#pragma warning disable IDE1006 // Names as the design documents give them
    private bool mIsDirty;
#pragma warning restore IDE1006

    private QZPlayerDataManager()
    {
    }

    /// <summary>Listeners told the data type of every report.</summary>
    public event Action<int>? OnValueChange;

    public QZPlayerSystemData PlayerData => m_PlayerData;

    public IReadOnlyList<QZPlayerDataInfo> PlayerDataInfos { get; private set; } = Array.Empty<QZPlayerDataInfo>();

    public bool IsDirty => mIsDirty;

    public override void InitData()
    {
        PlayerDataInfos = GameTables.GetAll<QZPlayerDataInfo>();
        for (int i = 0; i < PlayerDataInfos.Count; i++) m_InfosById[PlayerDataInfos[i].Id] = PlayerDataInfos[i];

        SettingComponent? settings = GameEntryBase.Setting;
        QZPlayerSystemData? stored = settings is not null && settings.HasSetting(QZPlayerDataKey)
            ? settings.GetObject<QZPlayerSystemData>(QZPlayerDataKey)
            : null;
        m_PlayerData = MatchTable(stored);
        SaveData();
    }

    public void SaveData()
    {
        mIsDirty = false;
        SettingComponent? settings = GameEntryBase.Setting;
        if (settings is null)
        {
            QZDebug.Error("QZPlayerDataManager: the settings component is not registered; the counters are not saved.");
            return;
        }

        settings.SetObject(QZPlayerDataKey, m_PlayerData);
    }

    /// <summary>Writes the counters when they changed since the last write.</summary>
    public void ExternalSaveData()
    {
        if (mIsDirty) SaveData();
    }

    public QZPlayerDataInfo? GetInfoById(int id) => m_InfosById.TryGetValue(id, out QZPlayerDataInfo? info) ? info : null;

    public QZPlayerData? GetDataById(int id)
    {
        List<QZPlayerData> counters = m_PlayerData.PlayerDatas;
        for (int i = 0; i < counters.Count; i++)
        {
            if (counters[i].Id == id) return counters[i];
        }

        return null;
    }

    /// <summary>
    /// Combines <paramref name="value"/> into every counter fed by <paramref name="dataType"/>, by its row's save
    /// type; then marks the record dirty and tells the listeners (also when no counter matched).
    /// </summary>
    public void AddValue(int dataType, int value)
    {
        List<QZPlayerData> counters = m_PlayerData.PlayerDatas;
        for (int i = 0; i < counters.Count; i++)
        {
            QZPlayerData counter = counters[i];
            QZPlayerDataInfo? info = GetInfoById(counter.Id);
            if (info is null || info.DataType != dataType) continue;
            counter.Value = Combine((QZPlayerDataSaveType)info.SaveType, counter.Value, value);
        }

        mIsDirty = true;
        OnValueChange?.Invoke(dataType);
    }

    /// <summary>Every counter of the reset type goes back to 0, written at once.</summary>
    public void RefreshData(QZDataResetType resetType)
    {
        List<QZPlayerData> counters = m_PlayerData.PlayerDatas;
        for (int i = 0; i < counters.Count; i++)
        {
            QZPlayerDataInfo? info = GetInfoById(counters[i].Id);
            if (info is not null && info.ResetType == (int)resetType) counters[i].Value = 0;
        }

        SaveData();
    }

    private static int Combine(QZPlayerDataSaveType saveType, int stored, int value) => saveType switch
    {
        QZPlayerDataSaveType.Add => stored + value,
        QZPlayerDataSaveType.SaveMax => Math.Max(stored, value),
        QZPlayerDataSaveType.SaveMin => Math.Min(stored, value),
        QZPlayerDataSaveType.AlwaysCover => value,
        _ => stored,
    };

    /// <summary>
    /// One counter per row in row order (stored values kept, new rows at 0), then the stored counters that have no
    /// row, kept but inert. A repeated stored id keeps its first counter.
    /// </summary>
    private QZPlayerSystemData MatchTable(QZPlayerSystemData? stored)
    {
        var storedById = new Dictionary<int, QZPlayerData>();
        var orphans = new List<QZPlayerData>();
        if (stored?.PlayerDatas is { } storedCounters)
        {
            for (int i = 0; i < storedCounters.Count; i++)
            {
                QZPlayerData counter = storedCounters[i];
                if (counter is null || !storedById.TryAdd(counter.Id, counter)) continue;
                if (m_InfosById.ContainsKey(counter.Id)) continue;

                QZDebug.LogWarning($"QZPlayerDataManager: the stored counter {counter.Id} has no row; it is kept and skipped.");
                orphans.Add(counter);
            }
        }

        var repair = new RecordRepair(QZPlayerDataKey);
        foreach (QZPlayerData counter in storedById.Values) counter.Value = repair.NotNegative($"counter {counter.Id}", counter.Value);
        repair.Finish();

        var matched = new QZPlayerSystemData();
        for (int i = 0; i < PlayerDataInfos.Count; i++)
        {
            int id = PlayerDataInfos[i].Id;
            matched.PlayerDatas.Add(storedById.TryGetValue(id, out QZPlayerData? counter) ? counter : new QZPlayerData { Id = id });
        }

        matched.PlayerDatas.AddRange(orphans);
        return matched;
    }
}
