using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>
/// The analytics object the entry keeps: events leave through the platform facade at once. New-player steps are
/// counted from 1 to at most 10 and sent as the accumulated text joined by "|".
/// </summary>
public class AnalyticsBase
{
    public const int MaxNewPlayerSteps = 10;

    private string m_StepText = "";

    protected AnalyticsBase()
    {
    }

    /// <summary>The number the next new-player step gets (1 to begin with).</summary>
    public int StepCount { get; private set; } = 1;

    public static AnalyticsBase Create() => new();

    /// <summary>Sends an event with its text parameters through the registry's platform facade; nothing when none is registered.</summary>
    public virtual void OnEvent(string key, IReadOnlyDictionary<string, string>? parameters)
        => GameEntryBase.Platform?.LogEvent(key, parameters);

    /// <summary>The event "level_start" with "level_name".</summary>
    public virtual void LevelStart(string levelName)
        => OnEvent("level_start", new Dictionary<string, string> { ["level_name"] = levelName });

    public virtual void NewPlayerStep(string stepName)
    {
        if (StepCount > MaxNewPlayerSteps) return;
        m_StepText = StepCount == 1 ? stepName : m_StepText + "|" + stepName;
        StepCount++;
        OnEvent("step", new Dictionary<string, string> { ["step"] = m_StepText });
    }
}
