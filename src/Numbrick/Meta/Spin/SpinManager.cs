using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Timers;

namespace Numbrick.Meta;

/// <summary>
/// The lucky wheel: one free spin per cooldown and unlimited spins paid by advertisements, slots from the wheel
/// table with one slot replaced by a skin not owned yet (or a gem prize once all are owned), a weighted pick and a
/// one-second countdown that tells the screens when the free spin is back. Saved under "SpinUserData".
/// </summary>
public sealed class SpinManager : QZInstance<SpinManager>
{
    public const string SaveKey = "SpinUserData";

    private readonly List<SpinUIData> m_Candidates = new();
    private QZSpinInfo? m_CoolDownInfo;
    private SpinUIData? m_GemReplacement;
    private TimerHandle m_CountDown;
    private bool m_HasCountDown;
    private IReadOnlyList<QZSpinInfo> m_Rows = Array.Empty<QZSpinInfo>();

    private SpinManager()
    {
    }

    public SpinUserData UserData { get; private set; } = new();

    /// <summary>The slots; empty until <see cref="ChanageInfos"/> runs.</summary>
    public List<SpinUIData> UIDatas { get; } = new();

    /// <summary>One weight per slot, in slot order.</summary>
    public List<float> WeightLists { get; } = new();

    /// <summary>Seconds until the free spin; 1 or less means it is available.</summary>
    public double CountDownTS { get; private set; }

    public override void InitData()
    {
        UserData = CommonDataManager.Instance.GetCustomData<SpinUserData>(SaveKey) ?? new SpinUserData();
        m_Rows = GameTables.GetAll<QZSpinInfo>();
        m_CoolDownInfo = m_Rows.Count > 0 ? m_Rows[0] : null;
        if (m_CoolDownInfo is null) QZDebug.Error("SpinManager: the wheel table has no row; the wheel has no slots.");
        for (int i = 0; i < m_Rows.Count; i++)
        {
            QZSpinInfo row = m_Rows[i];
            if (row.Group == -2 && m_GemReplacement is null) m_GemReplacement = NewEntry(row);
            else if (row.Group == -1) m_Candidates.Add(NewEntry(row));
        }
        Repair(QZTimeUtils.CurrentTimeMillis());
        SaveData();
        ReloadTimer();
    }

    /// <summary>Nothing: the start order's call exists to create the manager.</summary>
    public void StartData()
    {
    }

    /// <summary>The seconds between two free spins.</summary>
    public int CoolDownSeconds => m_CoolDownInfo?.CoolDown ?? 0;

    /// <summary>Rebuilds the slots: owned skins leave the candidates, and one of the rest (or the gem prize) takes the replaced slot.</summary>
    public void ChanageInfos()
    {
        UIDatas.Clear();
        WeightLists.Clear();
        for (int i = m_Candidates.Count - 1; i >= 0; i--)
            if (IsOwnedSkin(m_Candidates[i])) m_Candidates.RemoveAt(i);

        SpinUIData? replacement = m_Candidates.Count > 0 ? m_Candidates[QZMath.RandomRange(0, m_Candidates.Count)] : m_GemReplacement;
        for (int i = 0; i < m_Rows.Count; i++)
        {
            QZSpinInfo row = m_Rows[i];
            if (row.Group != 1) continue;
            if (replacement != null && row.Id == replacement.Info.ReplaceId)
            {
                UIDatas.Add(replacement);
                WeightLists.Add(replacement.Info.Weight);
            }
            else
            {
                UIDatas.Add(NewEntry(row));
                WeightLists.Add(row.Weight);
            }
        }
    }

    public bool IsFreeSpin() => QZTimeUtils.CurrentTimeMillis() >= UserData.CoolDwonTime;

    /// <summary>Some slot has a positive weight, so a pick names a slot.</summary>
    public bool CanSpin()
    {
        for (int i = 0; i < WeightLists.Count; i++)
            if (WeightLists[i] > 0) return true;
        return false;
    }

    /// <summary>
    /// One spin: a free one starts the cooldown, a paid one leaves it; the count grows, the record is saved and the
    /// winning slot index is answered. A wheel without a positive weight, or a free spin during the cooldown, is
    /// refused before anything is spent: the answer is -1.
    /// </summary>
    public int DoSpin(bool isAd)
    {
        if (!CanSpin())
        {
            QZDebug.Error("SpinManager: no wheel slot has a positive weight; the spin is refused.");
            return -1;
        }
        if (!isAd && !IsFreeSpin())
        {
            QZDebug.LogWarning("SpinManager: the free spin is cooling down; the spin is refused.");
            return -1;
        }

        if (!isAd) UserData.CoolDwonTime = QZTimeUtils.CurrentTimeMillis() + CoolDownSeconds * 1000L;
        UserData.SpinCount++;
        ReloadTimer();
        SaveData();
        MetaServices.Fire(this, UIChangeEventType.RefreshSpin);
        return QZMath.WeightRandom(WeightLists);
    }

    public override void DoDestroy()
    {
        CancelTimer();
        base.DoDestroy();
    }

    /// <summary>A stored cooldown longer than one of the table's, or a negative count, is put back into range.</summary>
    private void Repair(long now)
    {
        var repair = new RecordRepair(SaveKey);
        UserData.CoolDwonTime = repair.Clamp("CoolDwonTime", UserData.CoolDwonTime, 0, now + (CoolDownSeconds * 1000L));
        UserData.SpinCount = repair.NotNegative("SpinCount", UserData.SpinCount);
        repair.Finish();
    }

    private void ReloadTimer()
    {
        CancelTimer();
        CheckTimer();
        TimerRegistry? timers = MetaServices.Timers;
        if (timers is null)
        {
            QZDebug.Error("SpinManager: no timer registry; the wheel's countdown waits for the next start.");
            return;
        }
        m_CountDown = timers.Every(1f, CheckTimer);
        m_HasCountDown = true;
    }

    private void CheckTimer()
    {
        CountDownTS = (UserData.CoolDwonTime - QZTimeUtils.CurrentTimeMillis()) / 1000.0;
        if (CountDownTS > 1) return;
        MetaServices.Fire(this, UIChangeEventType.RefreshSpin);
        CancelTimer();
    }

    private void CancelTimer()
    {
        if (!m_HasCountDown) return;
        MetaServices.Timers?.Cancel(ref m_CountDown);
        m_HasCountDown = false;
    }

    // A candidate's skin is the item of its first reward; a candidate without a known skin stays in the pool.
    private static bool IsOwnedSkin(SpinUIData candidate)
    {
        if (candidate.RewardDatas.Count == 0) return false;
        QZItemInfo? item = candidate.RewardDatas[0].ItemInfo;
        if (item is null) return false;
        ShopUIData? entry = ShopDataManager.Instance.GetShopUIDataBySkinId(item.GId);
        return entry?.Purchased ?? false;
    }

    private static SpinUIData NewEntry(QZSpinInfo row) => new(row, ItemDataManager.Instance.GetRewards(row.Reward));

    private void SaveData() => CommonDataManager.Instance.SaveCustomData(SaveKey, UserData);
}
