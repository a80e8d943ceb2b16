using Numbrick.Data;

namespace Numbrick.Play.Stats;

/// <summary>Reports to the game's player-data counters (created on the first report).</summary>
public sealed class ShellPlayCounters : IPlayCounters
{
    public static readonly ShellPlayCounters Shared = new();

    private ShellPlayCounters()
    {
    }

    public void AddValue(int dataType, int value) => QZPlayerDataManager.Instance.AddValue(dataType, value);
}
