using Numbrick.Data.DataTables;
using Numbrick.Data;

namespace Numbrick.Play.Rewards;

/// <summary>A stage's one-time clear reward: its table row and the parsed reward list.</summary>
public sealed class StageRewardUIData
{
    public StageRewardUIData(QZStageRewardInfo info, List<RewardData> rewardDatas)
    {
        Info = info;
        RewardDatas = rewardDatas;
    }

    public QZStageRewardInfo Info { get; }

    public List<RewardData> RewardDatas { get; }
}
