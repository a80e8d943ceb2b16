namespace Numbrick.Meta;

/// <summary>The saved list of one task system; for achievements the order makes the lines of tiers.</summary>
public sealed class QZTaskSystemData
{
    public List<QZTaskItemData> taskItemDatas = new();
}
