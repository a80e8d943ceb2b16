using Numbrick.Data.DataTables;

namespace Numbrick.Play.Props;

/// <summary>A prop-table row joined with its saved entry, for the screens.</summary>
public sealed class PropUIData
{
    public PropUIData(PropData propData, QZPropInfo info)
    {
        PropData = propData;
        Info = info;
    }

    public PropData PropData { get; }

    public QZPropInfo Info { get; }
}
