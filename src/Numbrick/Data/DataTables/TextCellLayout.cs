namespace Numbrick.Data.DataTables;

/// <summary>Where the columns of a text row sit. Cell 0 is never read and cell 1 is always the id.</summary>
public enum TextCellLayout
{
    /// <summary>Cell 2 is a remark; the columns follow from cell 3.</summary>
    Standard,

    /// <summary>The first column sits in cell 2, cell 3 is a remark, the other columns follow from cell 4.</summary>
    FirstColumnInRemarkCell,
}
