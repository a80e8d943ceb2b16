namespace Numbrick.Play.Stats;

/// <summary>Where the match reports to the player-data counters behind tasks and achievements.</summary>
public interface IPlayCounters
{
    void AddValue(int dataType, int value);
}
