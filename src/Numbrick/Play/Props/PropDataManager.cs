using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Board;
using Numbrick.Play.Records;
using Numbrick.Data.DataTables;

namespace Numbrick.Play.Props;

/// <summary>
/// The prop inventory: how many of each prop the player holds and which guides have been shown, saved whole under
/// "PropUserData" after every change, and every prop-table row joined with its entry for the screens. Built once
/// with the rules engine whose gems pay for props and whose older records carried the guide flags. Main thread only.
/// </summary>
public sealed class PropDataManager
{
    public const string SaveKey = "PropUserData";

    public const int PropHelpGroup = 1;
    public const int GameHelpGroup = 2;

    private readonly ICustomRecordStore m_Store;
    private readonly BrickGameManager m_Game;
    private readonly List<PropUIData> m_PropUIDatas = new();
    private readonly List<HelpPropUIData> m_GameHelpInfos = new();
    private readonly List<HelpPropUIData> m_PropHelpInfos = new();

    public PropDataManager(ICustomRecordStore store, IReadOnlyList<QZPropInfo> propRows, IReadOnlyList<QZHelpInfo> helpRows, BrickGameManager game)
    {
        m_Store = store ?? throw new ArgumentNullException(nameof(store));
        m_Game = game ?? throw new ArgumentNullException(nameof(game));
        ArgumentNullException.ThrowIfNull(propRows);
        ArgumentNullException.ThrowIfNull(helpRows);
        UserData = InitData(propRows, helpRows);
    }

    public PropUserData UserData { get; }

    /// <summary>One per prop-table row, in table order.</summary>
    public IReadOnlyList<PropUIData> PropUIDatas => m_PropUIDatas;

    /// <summary>Help pages about the game's rules, in table order.</summary>
    public IReadOnlyList<HelpPropUIData> GameHelpInfos => m_GameHelpInfos;

    /// <summary>Help pages about props, in table order.</summary>
    public IReadOnlyList<HelpPropUIData> PropHelpInfos => m_PropHelpInfos;

    /// <summary>Start-order hook; everything was built with the manager.</summary>
    public void StartData()
    {
    }

    /// <summary>The saved entry of prop-table row <paramref name="id"/>, or null.</summary>
    public PropData? GetPropData(int id) => Find(UserData.Datas, id);

    /// <summary>The joined prop of prop-table row <paramref name="id"/>, or null.</summary>
    public PropUIData? GetPropUIData(int id)
    {
        for (int i = 0; i < m_PropUIDatas.Count; i++)
        {
            if (m_PropUIDatas[i].Info.Id == id) return m_PropUIDatas[i];
        }
        return null;
    }

    /// <summary>The first joined prop whose row names <paramref name="propId"/>, or null.</summary>
    public PropUIData? GetPropUIDataByGameId(PropId propId)
    {
        for (int i = 0; i < m_PropUIDatas.Count; i++)
        {
            if (m_PropUIDatas[i].Info.GameId == (int)propId) return m_PropUIDatas[i];
        }
        return null;
    }

    /// <summary>
    /// Adds <paramref name="count"/> props (negative spends) and saves. A spend of more than is held is refused, as
    /// are unknown props: nothing changes and the answer is false.
    /// </summary>
    public bool AddPropCount(PropId propId, int count)
    {
        PropUIData? prop = GetPropUIDataByGameId(propId);
        if (prop == null)
        {
            Log.Error("can not find propId " + propId);
            return false;
        }
        PropData? data = GetPropData(prop.Info.Id);
        if (data == null)
        {
            Log.Error("can not find data " + prop.Info.Id);
            return false;
        }
        long total = (long)data.Count + count;
        if (total < 0)
        {
            Log.Warning($"A use of {-count} {propId} with {data.Count} held is refused.");
            return false;
        }
        data.Count = total > int.MaxValue ? int.MaxValue : (int)total;
        SaveData();
        return true;
    }

    /// <summary>
    /// Pays one use of <paramref name="propId"/> with its price in gems (the caller applies the prop at once).
    /// False, with nothing spent, when the gems do not cover the price or the prop is unknown.
    /// </summary>
    public bool BuyProp(PropId propId)
    {
        PropUIData? prop = GetPropUIDataByGameId(propId);
        if (prop == null)
        {
            Log.Error("can not find propId " + propId);
            return false;
        }
        return m_Game.AddGem(-prop.Info.Price, true);
    }

    /// <summary>Whether the guide of <paramref name="propId"/> is due: the stage has reached the prop's and it was never shown.</summary>
    public bool CheckCanPropGuide(PropId propId, int stageId)
    {
        PropUIData? prop = GetPropUIDataByGameId(propId);
        return prop != null && stageId >= prop.Info.StageId && !prop.PropData.IsFinishGuide;
    }

    public void SetGuideData(PropId propId)
    {
        PropUIData? prop = GetPropUIDataByGameId(propId);
        if (prop == null) return;
        prop.PropData.IsFinishGuide = true;
        SaveData();
    }

    public void SaveData() => m_Store.SaveCustomData(SaveKey, UserData);

    private PropUserData InitData(IReadOnlyList<QZPropInfo> propRows, IReadOnlyList<QZHelpInfo> helpRows)
    {
        PropUserData? stored = m_Store.GetCustomData<PropUserData>(SaveKey);
        bool guideMigrated = false;
        PropUserData userData;
        if (stored != null)
        {
            userData = stored;
            userData.Datas ??= new List<PropData>();
            userData.Datas.RemoveAll(static entry => entry is null);
            var repair = new RecordRepair(SaveKey);
            for (int i = 0; i < userData.Datas.Count; i++) userData.Datas[i].Count = repair.NotNegative($"Datas[{i}].Count", userData.Datas[i].Count);
            repair.Finish();
            bool changed = repair.Count > 0;
            for (int i = 0; i < propRows.Count; i++)
            {
                QZPropInfo row = propRows[i];
                PropData? entry = Find(userData.Datas, row.Id);
                if (entry == null)
                {
                    entry = NewEntry(row);
                    userData.Datas.Add(entry);
                    changed = true;
                }
                if (MigrateLegacyGuide((PropId)row.GameId, entry)) guideMigrated = true;
            }
            if (changed || guideMigrated) m_Store.SaveCustomData(SaveKey, userData);
        }
        else
        {
            userData = new PropUserData();
            for (int i = 0; i < propRows.Count; i++) userData.Datas.Add(NewEntry(propRows[i]));
            m_Store.SaveCustomData(SaveKey, userData);
        }

        for (int i = 0; i < propRows.Count; i++) m_PropUIDatas.Add(new PropUIData(Find(userData.Datas, propRows[i].Id)!, propRows[i]));
        if (guideMigrated) m_Game.SaveGameData();

        for (int i = 0; i < helpRows.Count; i++)
        {
            QZHelpInfo help = helpRows[i];
            List<HelpPropUIData>? list = help.Group switch
            {
                PropHelpGroup => m_PropHelpInfos,
                GameHelpGroup => m_GameHelpInfos,
                _ => null,
            };
            list?.Add(new HelpPropUIData(GetPropUIData(help.PropId), help));
        }
        return userData;
    }

    /// <summary>Moves a guide flag of older progress records into the entry; answers whether one moved.</summary>
    private bool MigrateLegacyGuide(PropId propId, PropData entry)
    {
        GameData progress = m_Game.GameData;
        bool flag = propId switch
        {
            PropId.AddBall => progress.AddBallGuide,
            PropId.Lightning => progress.LightningGuide,
            PropId.MapAddBall => progress.MapAddBallGuide,
            PropId.MapLaser => progress.MapLaserGuide,
            PropId.MapRise => progress.MapRiseGuide,
            PropId.MapBomb => progress.MapBombGuide,
            _ => false,
        };
        if (!flag) return false;
        switch (propId)
        {
            case PropId.AddBall: progress.AddBallGuide = false; break;
            case PropId.Lightning: progress.LightningGuide = false; break;
            case PropId.MapAddBall: progress.MapAddBallGuide = false; break;
            case PropId.MapLaser: progress.MapLaserGuide = false; break;
            case PropId.MapRise: progress.MapRiseGuide = false; break;
            case PropId.MapBomb: progress.MapBombGuide = false; break;
        }
        entry.IsFinishGuide = true;
        return true;
    }

    private static PropData? Find(List<PropData> datas, int id)
    {
        for (int i = 0; i < datas.Count; i++)
        {
            if (datas[i].Id == id) return datas[i];
        }
        return null;
    }

    private static PropData NewEntry(QZPropInfo row) => new() { Id = row.Id, Count = row.InitCount, IsFinishGuide = false };
}
