using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>One wheel slot: its row and its rewards.</summary>
public sealed class SpinUIData
{
    public SpinUIData(QZSpinInfo info, List<RewardData> rewardDatas)
    {
        Info = info;
        RewardDatas = rewardDatas;
    }

    public QZSpinInfo Info { get; }

    public List<RewardData> RewardDatas { get; }
}
