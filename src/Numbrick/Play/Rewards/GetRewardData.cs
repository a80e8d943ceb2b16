using Numbrick.Engine.Scenes;

namespace Numbrick.Play.Rewards;

/// <summary>Open payload of the reward popup: what to show and grant, and where collected gems fly.</summary>
public sealed class GetRewardData
{
    /// <summary>The rewards in display order.</summary>
    public List<RewardData> RewardDatas = new();

    /// <summary>Carried into the gem counter's count-up; 0 from every opener.</summary>
    public int AssetRequstId;

    public Transform? StartTransform;

    public Transform? EndTransform;

    /// <summary>Flying gems ask to be drawn above every form.</summary>
    public bool IsShowTopNode;

    /// <summary>Collecting flies the gems.</summary>
    public bool IsShowEffect;

    /// <summary>The opener granted the rewards already; the popup only shows them.</summary>
    public bool IsNotAdd;
}
