using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>
/// The analytics event service the screens call. Events go through <see cref="Analytics"/> (the entry's analytics
/// object); the per-mode game-start statistics arrive with the platform services.
/// </summary>
public sealed partial class StatManager : QZInstance<StatManager>
{
    private static readonly int[] s_Milestones = { 1, 10, 20, 50, 100 };
    private static readonly int[] s_FirstRunMilestones = { 1, 2, 3, 10 };

    private bool m_IsFirstOpen;
    private AnalyticsBase m_Analytics = AnalyticsBase.Create();

    private StatManager()
    {
    }

    /// <summary>Set by the preload on a start before the first guide is finished. Kept by the instance, so a reset forgets it.</summary>
    public static bool IsFirstOpen
    {
        get => Instance.m_IsFirstOpen;
        set => Instance.m_IsFirstOpen = value;
    }

    /// <summary>Where events go; the entry installs its analytics object.</summary>
    public static AnalyticsBase Analytics
    {
        get => Instance.m_Analytics;
        set => Instance.m_Analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void OnEvent(string key, Dictionary<string, string>? param = null) => Analytics.OnEvent(key, param);

    /// <summary>The event with the single parameter "line" = "1".</summary>
    public static void OnStatLine(string key) => OnEvent(key, new Dictionary<string, string> { ["line"] = "1" });

    /// <summary>A classic score milestone ("classicmode_getpoint_010"; on the first run "frist_classicmode_getpoint_10"); nothing for other scores.</summary>
    public static void StatEndless(int score)
    {
        if (IsFirstOpen)
        {
            if (Array.IndexOf(s_FirstRunMilestones, score) >= 0) OnEvent(QZString.Format("frist_classicmode_getpoint_{0:D2}", score));
            return;
        }

        if (Array.IndexOf(s_Milestones, score) >= 0) OnEvent(QZString.Format("classicmode_getpoint_{0:D3}", score));
    }

    /// <summary>Nothing: the start order only creates the service.</summary>
    public void StartData()
    {
    }
}
