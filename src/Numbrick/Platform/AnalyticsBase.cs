using System.Globalization;
using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>
/// The game-facing analytics API: named events with text parameters, level start and end, onboarding steps, page
/// and funnel events and user properties. Every event leaves at once through the platform facade's sink; pooled
/// parameter maps go back to the facade's pool as soon as their JSON is written.
/// </summary>
public class AnalyticsBase
{
    public const int MaxNewPlayerSteps = 10;

    private readonly int m_NewPlayerStepMaX = MaxNewPlayerSteps;
    private string m_NewPlayerStepStr = "";
    private int m_NewPlayerStepIndex = 1;
    private Dictionary<string, string>? m_UserSetDic;
    private Dictionary<string, string>? m_UserSetOnceDic;
    private Dictionary<string, string>? m_UserAddDic;
    private Dictionary<string, string>? m_UserPublicDic;

    protected AnalyticsBase()
    {
    }

    /// <summary>The number the next onboarding step gets (1 to begin with).</summary>
    public int StepCount => m_NewPlayerStepIndex;

    public static AnalyticsBase Create() => new();

    private static PlatformComponentBase? Platform => PlatformComponentBase.Current;

    public virtual void SendEvent(int id) => OnEvent(EventIdToName(id), null);

    public virtual void SendEvent(string eventName, Dictionary<string, string>? param) => OnEvent(eventName, param);

    /// <summary>An event with the caller's parameters (none or an empty map travel as "").</summary>
    public virtual void OnEvent(string eventName, Dictionary<string, string>? param) => Platform?.SendEvent(eventName, param, false);

    public virtual void OnEventUserProperty(string eventName, string param) => Platform?.OnEventUserProperty(eventName, param);

    public virtual void SendEvent(int id, string key, string value) => SendEvent(EventIdToName(id), key, value);

    public virtual void SendEvent(string eventName, string key, string value) => Pooled(eventName, key, value);

    public virtual string EventIdToName(int id) => QZString.Format("Event{0}", id.ToString(CultureInfo.InvariantCulture));

    public virtual void LevelStart(string levelName) => Pooled("level_start", "level_name", levelName);

    public virtual void LevelEnd(string levelName) => LevelEnd(levelName, 0, true);

    /// <summary>"level_end" with the level name, "success_bool" only on success and "qz_time_long" only for a time of 1 or more.</summary>
    public virtual void LevelEnd(string levelName, long time, bool success)
    {
        Dictionary<string, string> param = Take();
        param["level_name"] = levelName;
        if (success) param["success_bool"] = "True";
        if (time >= 1) param["qz_time_long"] = time.ToString(CultureInfo.InvariantCulture);
        Send("level_end", param);
    }

    public virtual void DimensionName(string evetName, string name) => Pooled(evetName, "qz_name", name);

    public virtual void DimensionTime(string evetName, string time) => Pooled(evetName, "qz_time", time);

    /// <summary>The onboarding steps so far joined by "|"; at most ten are reported per process.</summary>
    public virtual void NewPlayerStep(string stepName)
    {
        if (m_NewPlayerStepIndex > m_NewPlayerStepMaX) return;
        m_NewPlayerStepStr = m_NewPlayerStepIndex >= 2 ? m_NewPlayerStepStr + "|" + stepName : m_NewPlayerStepStr + stepName;
        m_NewPlayerStepIndex++;
        Pooled("step", "step", m_NewPlayerStepStr);
    }

    public virtual void OnPageStart(string viewName) => Pooled(QZString.Format("{0}_Start", viewName), "game_event", "1");

    public virtual void OnPageEnd(string viewName) => Pooled(QZString.Format("{0}_End", viewName), "game_event", "1");

    public virtual void UserFunnel(string viewName) => Pooled(QZString.Format("{0}", viewName), "game_event", "1");

    public virtual void UserSet(string property, string vaule, bool isUpdate) => Collect(ref m_UserSetDic, "userSet", property, vaule, isUpdate);

    public virtual void UserSetOnce(string property, string vaule, bool isUpdate) => Collect(ref m_UserSetOnceDic, "userSetOnce", property, vaule, isUpdate);

    public virtual void UserAddDic(string property, int vaule, bool isUpdate)
        => Collect(ref m_UserAddDic, "userAdd", property, vaule.ToString(CultureInfo.InvariantCulture), isUpdate);

    public virtual void UserPublic(string property, string vaule, bool isUpdate) => Collect(ref m_UserPublicDic, "userPublic", property, vaule, isUpdate);

    private static Dictionary<string, string> Take() => Platform?.ParamDic() ?? new Dictionary<string, string>(StringComparer.Ordinal);

    private void Pooled(string eventName, string key, string value)
    {
        Dictionary<string, string> param = Take();
        param[key] = value;
        Send(eventName, param);
    }

    // The JSON is written inside the call, so the map goes back to the pool at once.
    private void Send(string eventName, Dictionary<string, string> param)
    {
        OnEvent(eventName, param);
        Platform?.RecycleDic(param);
    }

    private static void Collect(ref Dictionary<string, string>? collection, string kind, string property, string value, bool isUpdate)
    {
        collection ??= Take();
        collection[property] = value;
        if (!isUpdate) return;
        Platform?.OnUserProperty(kind, JsonMapper.ToJson(collection));
        Platform?.RecycleDic(collection);
        collection = null;
    }
}
