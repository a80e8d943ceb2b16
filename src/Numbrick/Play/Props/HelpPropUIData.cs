using Numbrick.Data.DataTables;

namespace Numbrick.Play.Props;

/// <summary>A help page with the prop it explains (null when its prop row is missing).</summary>
public sealed class HelpPropUIData
{
    public HelpPropUIData(PropUIData? propUIData, QZHelpInfo info)
    {
        PropUIData = propUIData;
        Info = info;
    }

    public PropUIData? PropUIData { get; }

    public QZHelpInfo Info { get; }
}
