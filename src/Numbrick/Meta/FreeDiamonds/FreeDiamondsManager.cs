using System.Buffers;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Play.Board;

namespace Numbrick.Meta;

/// <summary>
/// The online-time gem slots: each table row is a slot that counts down seconds of play (a one-second timer on game
/// time) and can then be collected for its gems; each collect lengthens its next wait, and each calendar day starts
/// every slot over. Saved under "FreeDiamonds" on every collect and at the daily reset; the counted seconds ride
/// along with the next write of the settings that something else causes and with the write at focus loss or quit,
/// so a steady countdown never writes the settings file by itself.
/// </summary>
public sealed class FreeDiamondsManager : QZInstance<FreeDiamondsManager>, ISettingRecordWriter
{
    public const string SaveKey = "FreeDiamonds";

    private readonly Dictionary<int, QZFreeDiamondsInfo> m_InfosById = new();

    // The slots' JSON, written again with every save into the same bytes.
    private readonly ArrayBufferWriter<byte> m_Json = new(1024);
    private TimerHandle m_CountDown;
    private bool m_HasCountDown;
    private bool m_IsChanged;

    private FreeDiamondsManager()
    {
    }

    /// <summary>The rows in table order: the slots the form lists.</summary>
    public IReadOnlyList<QZFreeDiamondsInfo> Infos { get; private set; } = Array.Empty<QZFreeDiamondsInfo>();

    public FreeDiamondsUserData UserData { get; private set; } = new();

    public override void InitData()
    {
        Infos = GameTables.GetAll<QZFreeDiamondsInfo>();
        for (int i = 0; i < Infos.Count; i++) m_InfosById.TryAdd(Infos[i].Id, Infos[i]);

        FreeDiamondsUserData? saved = CommonDataManager.Instance.GetCustomData<FreeDiamondsUserData>(SaveKey);
        UserData = saved ?? new FreeDiamondsUserData();
        UserData.UserDatas.RemoveAll(static slot => slot is null);
        bool appended = Repair();
        for (int i = 0; i < Infos.Count; i++)
        {
            if (GetFreeDiamondsData(Infos[i].Id) != null) continue;
            UserData.UserDatas.Add(new FreeDiamondsData { Id = Infos[i].Id, Time = Infos[i].OnlineTime });
            appended = true;
        }
        if (saved == null || appended) SaveData();

        m_IsChanged = false;
        TimerRegistry? timers = MetaServices.Timers;
        if (timers is null)
        {
            QZDebug.Error("FreeDiamondsManager: no timer registry; the gem slots do not count down in this run.");
            return;
        }
        m_CountDown = timers.Every(1f, OnCountDown);
        m_HasCountDown = true;
    }

    /// <summary>
    /// Puts the stored slots back into what play produces: a collect count from 0, and no wait longer than the one
    /// the slot's row sets after that many collects. True when anything was put back.
    /// </summary>
    private bool Repair()
    {
        var repair = new RecordRepair(SaveKey);
        List<FreeDiamondsData> slots = UserData.UserDatas;
        for (int i = 0; i < slots.Count; i++)
        {
            FreeDiamondsData slot = slots[i];
            slot.CollectCount = repair.NotNegative($"UserDatas[{i}].CollectCount", slot.CollectCount);
            if (GetQZFreeDiamondsInfo(slot.Id) is not { } info) continue;
            long longest = info.OnlineTime + ((long)slot.CollectCount * info.CD);
            slot.Time = repair.Clamp($"UserDatas[{i}].Time", slot.Time, int.MinValue, (int)Math.Clamp(longest, 0, int.MaxValue));
        }

        repair.Finish();
        return repair.Count > 0;
    }

    /// <summary>Nothing: the manager exists already.</summary>
    public void StartData()
    {
    }

    public FreeDiamondsData? GetFreeDiamondsData(int id)
    {
        List<FreeDiamondsData> slots = UserData.UserDatas;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].Id == id) return slots[i];
        return null;
    }

    public QZFreeDiamondsInfo? GetQZFreeDiamondsInfo(int id) => m_InfosById.TryGetValue(id, out QZFreeDiamondsInfo? info) ? info : null;

    /// <summary>A slot is ready and listed: its row exists, its flag is clear and its wait is over.</summary>
    public static bool IsCollectable(FreeDiamondsData? data) => data is { IsCollect: false, Time: <= 0 };

    /// <summary>
    /// Some listed slot can be collected now. A slot whose row was removed is not shown and cannot be collected, so
    /// it lights nothing.
    /// </summary>
    public bool HadCanCollectReward()
    {
        List<FreeDiamondsData> slots = UserData.UserDatas;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].Time <= 0 && m_InfosById.ContainsKey(slots[i].Id)) return true;
        return false;
    }

    /// <summary>
    /// Collects a ready slot: the next wait is the first one plus one <see cref="QZFreeDiamondsInfo.CD"/> per collect
    /// today, the gems are added at once and fly to <paramref name="endTransform"/>, and the open forms redraw. A slot
    /// that is not ready, flagged or without a row is refused (false), with nothing granted.
    /// </summary>
    public bool CollectReward(FreeDiamondsData? data, Transform? endTransform)
    {
        if (data is null || !IsCollectable(data)) return false;
        QZFreeDiamondsInfo? info = GetQZFreeDiamondsInfo(data.Id);
        if (info is null) return false;
        BrickGameManager? game = MetaGameLinks.Instance.Game;
        if (game is null)
        {
            QZDebug.Error($"FreeDiamondsManager: slot {data.Id} can not be collected before the rules engine exists.");
            return false;
        }

        data.CollectCount++;
        data.Time = info.OnlineTime + data.CollectCount * info.CD;
        game.AddGemOnShowEffect(info.RewardCount, null, endTransform, true, true);
        SaveData();
        MetaServices.Fire(this, UIChangeEventType.FreeDiamondsReloadView);
        return true;
    }

    /// <summary>
    /// The daily reset: every listed slot starts over with its first wait. A slot whose row was removed is left as it
    /// is (it is neither shown nor collectable).
    /// </summary>
    public void NewDayInit(bool isNewDay)
    {
        if (!isNewDay) return;
        List<FreeDiamondsData> slots = UserData.UserDatas;
        for (int i = 0; i < slots.Count; i++)
        {
            QZFreeDiamondsInfo? info = GetQZFreeDiamondsInfo(slots[i].Id);
            if (info is null) continue;
            slots[i].IsCollect = false;
            slots[i].Time = info.OnlineTime;
            slots[i].CollectCount = 0;
        }
        SaveData();
        MetaServices.Fire(this, UIChangeEventType.FreeDiamondsReloadView);
    }

    /// <summary>Test aid: every slot collectable at once.</summary>
    public void TestData()
    {
        List<FreeDiamondsData> slots = UserData.UserDatas;
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].IsCollect = false;
            slots[i].Time = 0;
        }
        SaveData();
    }

    /// <summary>Saves the slots when the countdown changed them since the last save.</summary>
    public void OnEventHandle()
    {
        if (!m_IsChanged) return;
        SaveData();
    }

    public override void DoDestroy()
    {
        if (m_HasCountDown) MetaServices.Timers?.Cancel(ref m_CountDown);
        m_HasCountDown = false;
        base.DoDestroy();
    }

    private void OnCountDown()
    {
        List<FreeDiamondsData> slots = UserData.UserDatas;
        for (int i = 0; i < slots.Count; i++)
        {
            FreeDiamondsData slot = slots[i];
            if (slot.IsCollect || slot.Time <= 0) continue;
            slot.Time--;
            m_IsChanged = true;
        }

        if (m_IsChanged) GameEntryBase.Setting?.MarkRecordLagging(this);
    }

    /// <summary>Brings the stored text of the slots up to date; the settings call it before they write.</summary>
    public void WriteRecord(SettingComponent settings)
    {
        m_Json.ResetWrittenCount();
        JsonMapper.ToJson(m_Json, UserData);
        settings.SetUtf8String(SaveKey, m_Json.WrittenSpan);
        m_IsChanged = false;
    }

    private void SaveData()
    {
        CommonDataManager.Instance.SaveCustomData(SaveKey, UserData);
        m_IsChanged = false;
    }
}
