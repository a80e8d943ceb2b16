using System.Globalization;
using System.Text.Json;
using Numbrick.Core;

namespace Numbrick.Platform;

public partial class PlatformComponentBase
{
    public const string CallBackNameKey = "callBackName";

    private long m_LastNameTicks;
    private int m_SameTickNames;

    /// <summary>A custom native action. Its parameter is logged unless it carries a save or an account id.</summary>
    public void CustomMethod(string eventName, string? paramJson)
    {
        if (!eventName.Contains(QZConstant.ActionName.LogNormal, StringComparison.Ordinal))
            QZDebug.LogD("CustomMethod eventName: {0} , param:  {1}", eventName, LoggableParam(eventName, paramJson));
        Platform.CustomMethod(eventName, paramJson);
    }

    /// <summary>The map as one JSON object (keys in insertion order), given back to the pool, then sent.</summary>
    public void CustomMethod(string eventName, Dictionary<string, string> param)
    {
        string json = JsonMapper.ToJson(param);
        RecycleDic(param);
        CustomMethod(eventName, json);
    }

    public string CustomMethodByString(string eventName, string? paramJson)
    {
        QZDebug.LogD("CustomMethodByString call eventName: {0} , paramJoson:  {1}", eventName, LoggableParam(eventName, paramJson));
        string answer = Platform.CustomMethodByString(eventName, paramJson) ?? "";
        QZDebug.LogD("CustomMethodByString retString: {0}", answer);
        return answer;
    }

    public string CustomMethodByString(string eventName, Dictionary<string, string> param)
    {
        string json = JsonMapper.ToJson(param);
        RecycleDic(param);
        return CustomMethodByString(eventName, json);
    }

    public void CustomMethodByCallBack(string eventName, string paramJson, string callBackName, Action<string>? callback)
    {
        AddCustomCallBack(callBackName, callback);
        CustomMethod(eventName, paramJson);
    }

    /// <summary>Keeps the callback under the name, replacing an earlier one; an absent callback stores nothing.</summary>
    public void AddCustomCallBack(string registerName, Action<string>? callback)
    {
        if (callback is null) return;
        m_CustomCallBacks[registerName] = callback;
    }

    /// <summary>Whether a custom answer under the name is awaited.</summary>
    public bool HasCustomCallBack(string name) => m_CustomCallBacks.ContainsKey(name);

    /// <summary>
    /// Native: a custom action's answer, by its "callBackName". The entry is removed before it runs, so it may start
    /// a new request under any name; a name without an entry and a text without a name are dropped.
    /// </summary>
    public void DoCustomCallBack(string? data)
    {
        string? name = ReadCallBackName(data);
        QZDebug.LogD("DoCustomCallBack callBackName: {0}, data length: {1}", name, data?.Length ?? 0);
        if (name is null) return;
        if (m_CustomCallBacks.Remove(name, out Action<string>? callback)) callback(data!);
    }

    public void PlatformCallBack(string? param) => DoCustomCallBack(param);

    /// <summary>
    /// A callback name "{prefix}_{ticks}" of the local clock; a second name in the same tick gets "_{n}" added, so
    /// two requests of one tick never share an answer.
    /// </summary>
    public string MakeCallBackName(string prefix)
    {
        long ticks = Ticks();
        string name = prefix + "_" + ticks.ToString(CultureInfo.InvariantCulture);
        if (ticks != m_LastNameTicks)
        {
            m_LastNameTicks = ticks;
            m_SameTickNames = 0;
            return name;
        }

        m_SameTickNames++;
        return name + "_" + m_SameTickNames.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Registers the callback under a fresh name, puts the name into the map and sends the action.</summary>
    private void SendWithCallBack(string action, string prefix, Dictionary<string, string> param, Action<string>? callback)
    {
        string name = MakeCallBackName(prefix);
        param[CallBackNameKey] = name;
        AddCustomCallBack(name, callback);
        CustomMethod(action, param);
    }

    private static string? ReadCallBackName(string? data)
    {
        if (string.IsNullOrWhiteSpace(data)) return null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(data);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(CallBackNameKey, out JsonElement name)
                && name.ValueKind == JsonValueKind.String)
                return name.GetString();
        }
        catch (JsonException exception)
        {
            QZDebug.LogW("DoCustomCallBack: the answer is no JSON: {0}", exception.Message);
        }

        return null;
    }

    // Saved games and player ids stay out of the log; their size is enough to follow a request.
    private static string? LoggableParam(string action, string? paramJson)
        => action is QZConstant.ActionName.WriteSnapshot or QZConstant.ActionName.GetLeaderboardPlayIcon
            ? "(" + (paramJson?.Length ?? 0).ToString(CultureInfo.InvariantCulture) + " characters)"
            : paramJson;
}
