using Numbrick.Engine.Scenes;
using Numbrick.Meta;

namespace Numbrick.Screens;

/// <summary>The open payload of the reward popup: the rewards, where the gems fly from and to, and how to show them.</summary>
public sealed class GetRewardData
{
    public List<RewardData> RewardDatas { get; set; } = new();

    public int AssetRequstId { get; set; }

    public Transform? StartTransform { get; set; }

    public Transform? EndTransform { get; set; }

    public bool IsShowTopNode { get; set; }

    public bool IsShowEffect { get; set; }

    /// <summary>True when the rewards were granted already and the popup only shows them.</summary>
    public bool IsNotAdd { get; set; }
}
