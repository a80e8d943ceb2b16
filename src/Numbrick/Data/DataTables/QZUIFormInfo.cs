namespace Numbrick.Data.DataTables;

/// <summary>A form description: where its template lies and how it opens; the row id is the form id.</summary>
public sealed class QZUIFormInfo : DataRowBase
{
    /// <summary>Asset root folder of the template, used when the module name is not empty.</summary>
    public string RootName { get; private set; } = string.Empty;

    /// <summary>Module folder; empty for the plain UI folder.</summary>
    public string ModuleName { get; private set; } = string.Empty;

    /// <summary>Template name.</summary>
    public string AssetName { get; private set; } = string.Empty;

    /// <summary>UI group the form opens in.</summary>
    public string UIGroupName { get; private set; } = string.Empty;

    /// <summary>Several instances may be open or loading at once.</summary>
    public bool AllowMultiInstance { get; private set; }

    /// <summary>Forms covered by this one are paused.</summary>
    public bool PauseCoveredUIForm { get; private set; }

    protected override void ReadColumns(IRowReader reader)
    {
        RootName = reader.ReadString(nameof(RootName));
        ModuleName = reader.ReadString(nameof(ModuleName));
        AssetName = reader.ReadString(nameof(AssetName));
        UIGroupName = reader.ReadString(nameof(UIGroupName));
        AllowMultiInstance = reader.ReadBool(nameof(AllowMultiInstance));
        PauseCoveredUIForm = reader.ReadBool(nameof(PauseCoveredUIForm));
    }
}
