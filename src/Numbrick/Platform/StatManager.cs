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

    private readonly Dictionary<string, string> m_StatDict = new(StringComparer.Ordinal);
    private bool m_IsFirstOpen;
    private bool m_IsUnlockModeGo;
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

    /// <summary>Set when the player left a result through the mode-unlock popup's Go button; the home screen reads and clears it.</summary>
    public static bool IsUnlockModeGo
    {
        get => Instance.m_IsUnlockModeGo;
        set => Instance.m_IsUnlockModeGo = value;
    }

    /// <summary>The one parameter map reused by every event with parameters; emptied before each use (the JSON is written inside the call).</summary>
    public static Dictionary<string, string> StatDict => Instance.m_StatDict;

    /// <summary>Where events go; the entry installs its analytics object.</summary>
    public static AnalyticsBase Analytics
    {
        get => Instance.m_Analytics;
        set => Instance.m_Analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void OnEvent(string key, Dictionary<string, string>? param = null) => Analytics.OnEvent(key, param);

    /// <summary>The event with the single parameter "line" = "1".</summary>
    public static void OnStatLine(string key)
    {
        Dictionary<string, string> param = FreshStatDict();
        param["line"] = "1";
        OnEvent(key, param);
    }

    /// <summary>The emptied <see cref="StatDict"/>.</summary>
    private static Dictionary<string, string> FreshStatDict()
    {
        Dictionary<string, string> param = StatDict;
        param.Clear();
        return param;
    }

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
