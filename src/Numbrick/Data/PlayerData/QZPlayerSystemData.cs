namespace Numbrick.Data;

/// <summary>The saved counters, one per "PlayerDataInfo" row. Public fields, so both JSON encodings store the same members.</summary>
public sealed class QZPlayerSystemData
{
    public List<QZPlayerData> PlayerDatas = new();
}
