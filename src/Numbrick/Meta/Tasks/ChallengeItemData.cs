using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>An achievement line's view: the tier shown (from 1) of the line's tiers.</summary>
public sealed class ChallengeItemData : TaskBaseData
{
    public ChallengeItemData(QZTaskItemData item, QZTaskSystemInfo info, List<RewardData> rewards)
        : base(item, info, rewards)
    {
    }

    public int TaskLevel { get; set; }

    public int MaxLevel { get; set; }
}
