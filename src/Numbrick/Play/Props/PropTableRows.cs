using Numbrick.Data.DataTables;

namespace Numbrick.Play.Props;

/// <summary>Prop rows straight from the loaded prop table, first match in table order.</summary>
public sealed class PropTableRows : IPropRows
{
    private readonly IReadOnlyList<QZPropInfo> m_Rows;

    public PropTableRows(IReadOnlyList<QZPropInfo> rows) => m_Rows = rows ?? throw new ArgumentNullException(nameof(rows));

    public QZPropInfo? GetPropInfo(PropId propId)
    {
        for (int i = 0; i < m_Rows.Count; i++)
        {
            if (m_Rows[i].GameId == (int)propId) return m_Rows[i];
        }
        return null;
    }
}
