namespace Numbrick.Shell;

/// <summary>The saved counters, one per "PlayerDataInfo" row.</summary>
public sealed class QZPlayerSystemData
{
    public List<QZPlayerData> PlayerDatas { get; set; } = new();
}
