using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>
/// Stamina. Creating it is its start. Until its saved record and regeneration arrive, it holds a full count in
/// memory and answers the match's checks and costs from the first stamina row.
/// </summary>
public sealed class StaminaManager : QZInstance<StaminaManager>
{
    private int m_StaminaNum = -1;

    private StaminaManager()
    {
    }

    /// <summary>The stamina rules: the first row of the stamina table, or null while it is not loaded.</summary>
    public QZStaminaInfo? StaminaInfo
    {
        get
        {
            IReadOnlyList<QZStaminaInfo> rows = GameTables.GetAll<QZStaminaInfo>();
            return rows.Count > 0 ? rows[0] : null;
        }
    }

    /// <summary>The stamina held; a fresh count is full.</summary>
    public int StaminaNum
    {
        get
        {
            if (m_StaminaNum < 0) m_StaminaNum = Math.Max(StaminaInfo?.InitValue ?? 0, StaminaInfo?.MaxValue ?? 0);
            return m_StaminaNum;
        }
    }

    /// <summary>Enough stamina for one game.</summary>
    public bool CheckEnoughStamina() => StaminaNum >= (StaminaInfo?.AllCost ?? 0);

    /// <summary>Takes one game's stamina.</summary>
    public void CostStamina() => AddStamina(-(StaminaInfo?.AllCost ?? 0));

    /// <summary>Adds <paramref name="n"/> stamina (never below 0) and tells the counters.</summary>
    public void AddStamina(int n)
    {
        m_StaminaNum = Math.Max(0, StaminaNum + n);
        GameEntryBase.Event?.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.RefreshStamina));
    }

    /// <summary>Nothing: the start order's call exists to create the manager.</summary>
    public void StartData()
    {
    }
}
