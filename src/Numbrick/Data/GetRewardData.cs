using Numbrick.Engine.Scenes;

namespace Numbrick.Data;

/// <summary>The open payload of the reward popup: the rewards, where the gems fly from and to, and how to show them.</summary>
public sealed class GetRewardData
{
    /// <summary>The rewards in display order.</summary>
    public List<RewardData> RewardDatas { get; set; } = new();

    /// <summary>Carried into the gem counter's count-up; 0 from every opener.</summary>
    public int AssetRequstId { get; set; }

    public Transform? StartTransform { get; set; }

    public Transform? EndTransform { get; set; }

    /// <summary>Flying gems ask to be drawn above every form.</summary>
    public bool IsShowTopNode { get; set; }

    /// <summary>Collecting flies the gems.</summary>
    public bool IsShowEffect { get; set; }

    /// <summary>True when the opener granted the rewards already and the popup only shows them.</summary>
    public bool IsNotAdd { get; set; }
}
