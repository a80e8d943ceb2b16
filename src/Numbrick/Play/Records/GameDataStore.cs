using System.Buffers;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Settings;

namespace Numbrick.Play.Records;

/// <summary>
/// Loads, repairs and saves the <see cref="GameData"/> record under "GameData". A save only marks the record
/// changed: its JSON (about 140 KB with every stage) is made once, when the settings are next read or written —
/// at the latest at the end of the frame — however many changes the frame made. A stored text that cannot be read
/// at all is kept aside ("GameData.Unreadable", then numbered) and a fresh record takes its place; a field that
/// cannot be read takes its default and the rest of the record is kept, the text kept aside the same way. So a
/// damaged save never blocks play and is never silently lost. A number outside what play can produce (negative
/// gems, a stage with 7 stars) is put back into its range, with a log line. The JSON is written as UTF-8 into a
/// buffer kept from save to save and stored as those bytes, so a save of play makes no new text (and one of an
/// unchanged record, compared as bytes, changes nothing).
/// </summary>
public sealed class GameDataStore : ISettingRecordWriter
{
    public const string Key = "GameData";
    public const string UnreadableKey = Key + SettingComponent.UnreadableSuffix;

    private static readonly long s_HalfDayTicks = TimeSpan.FromHours(12).Ticks;

    private readonly SettingComponent m_Settings;

    // The record's JSON, written again at every save of play into the same bytes.
    private readonly ArrayBufferWriter<byte> m_Json = new(64 * 1024);
    private GameData? m_Pending;

    public GameDataStore(SettingComponent settings) => m_Settings = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>
    /// Reads or creates the record and repairs it in place for <paramref name="maxStage"/> stage and
    /// <paramref name="maxCannon"/> cannon levels; saves it. <paramref name="unlockCannonStage"/> is the stage whose
    /// stars unlock the cannon mode; <paramref name="cannonUnlocked"/> tells whether this load unlocked it.
    /// </summary>
    public GameData Load(int maxStage, int maxCannon, int unlockCannonStage, out bool cannonUnlocked)
    {
        cannonUnlocked = false;
        long now = QZTimeUtils.CurrentNetTime.Ticks;
        GameData? data = Read();
        if (data == null)
        {
            data = new GameData { NewPlayerStartTime = now, DailyRefreshTime = now + s_HalfDayTicks };
            Extend(data.StageDatas, maxStage);
            Extend(data.CannonDatas, maxCannon);
        }
        else
        {
            GameDataRepair.Repair(data, now);
            if (data.DailyRefreshTime <= 0) data.DailyRefreshTime = now + s_HalfDayTicks;
            if (data.DailyStageChallengeId1 <= 0)
            {
                data.DailyStageChallengeId1 = 1;
                data.DailyStageChallengeId2 = 2;
                data.DailyStageChallengeId3 = 3;
            }
            if (data.SelectBallId == 0) data.SelectBallId = 1;
            Extend(data.StageDatas, maxStage);
            Extend(data.CannonDatas, maxCannon);
            if (data.HundredBallInfoId == 0) data.HundredBallInfoId = 1;
            int unlockIndex = unlockCannonStage - 1;
            if (unlockIndex >= 0 && unlockIndex < data.StageDatas.Count && data.StageDatas[unlockIndex].StarNum > 0 && !data.IsUnlockCannon)
            {
                data.IsUnlockCannon = true;
                cannonUnlocked = true;
            }
        }
        Save(data);
        return data;
    }

    /// <summary>Marks <paramref name="data"/> as the record to store; nothing is serialised here.</summary>
    public void Save(GameData data)
    {
        m_Pending = data ?? throw new ArgumentNullException(nameof(data));
        m_Settings.MarkRecordChanged(this);
    }

    void ISettingRecordWriter.WriteRecord(SettingComponent settings)
    {
        if (m_Pending is null) return;
        GameData data = m_Pending;
        m_Pending = null;
        m_Json.ResetWrittenCount();
        FieldJson.ToJson(m_Json, data);
        settings.SetUtf8String(Key, m_Json.WrittenSpan);
    }

    private GameData? Read()
    {
        string? text = m_Settings.GetString(Key);
        if (string.IsNullOrEmpty(text)) return null;
        var unread = new List<string>();
        try
        {
            if (FieldJson.FromJson(typeof(GameData), text, unread) is GameData data)
            {
                data.StageDatas ??= new List<StageData>();
                data.CannonDatas ??= new List<StageData>();
                data.ClassicSaveDatas ??= new List<Bricks.BrickData>();
                if (unread.Count > 0)
                {
                    string kept = m_Settings.KeepUnreadable(Key, text);
                    Log.Error($"The stored \"{Key}\" has fields that could not be read as they stand ({string.Join(", ", unread)}); each takes its default (a number past its range the nearest end of it), the rest is kept, and the stored text is kept under \"{kept}\".");
                }
                return data;
            }
            Log.Error($"The stored \"{Key}\" holds no record; a fresh one is started and the text kept under \"{m_Settings.KeepUnreadable(Key, text)}\".");
        }
        catch (Exception e)
        {
            Log.Error($"The stored \"{Key}\" could not be read ({e.Message}); a fresh record is started and the text kept under \"{m_Settings.KeepUnreadable(Key, text)}\".");
        }
        return null;
    }

    /// <summary>Adds entries up to <paramref name="count"/>, then numbers every entry by its position.</summary>
    private static void Extend(List<StageData> list, int count)
    {
        while (list.Count < count) list.Add(new StageData());
        for (int i = 0; i < list.Count; i++) list[i].StageId = i + 1;
    }
}
