using Numbrick.Data.DataTables;

namespace Numbrick.Play.Props;

/// <summary>The prop rows as the prop inventory joins them.</summary>
public sealed class PropInventoryRows : IPropRows
{
    private readonly PropDataManager m_Props;

    public PropInventoryRows(PropDataManager props) => m_Props = props ?? throw new ArgumentNullException(nameof(props));

    public QZPropInfo? GetPropInfo(PropId propId) => m_Props.GetPropUIDataByGameId(propId)?.Info;
}
