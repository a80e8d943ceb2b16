using Numbrick.Core;
using Numbrick.Engine.Framework.Sound;

namespace Numbrick.Platform;

/// <summary>Login and payment relays, exception reports, saved-game answers and the background simulation.</summary>
public partial class PlatformComponentBase
{
    public const string LoginKey = "Login";
    public const string PayKey = "ToPay";
    public const int MaxParamDics = 20;

    private readonly List<Dictionary<string, string>> m_ParamList = new();
    private float m_MusicVolume;
    private float m_SoundVolume;
    private float m_PausedTimeScale = 1f;
    private bool m_BackgroundPaused;

    /// <summary>Keeps the callback under "Login" unless one already waits, then asks the bridge.</summary>
    public void Login(Action<QZModelBase?>? callback, int type)
    {
        if (callback is not null) m_CallBacks.TryAdd(LoginKey, callback);
        Platform.Login(type);
    }

    /// <summary>Native: the login answer; an empty text hands nothing to the waiting callback.</summary>
    public void LoginData(string? data)
    {
        IsGPLogin = !string.IsNullOrEmpty(data);
        NetLoginData? login = null;
        if (IsGPLogin)
        {
            try
            {
                login = ClassFactory.GetClassByName<NetLoginData>(data!);
            }
            catch (Exception exception) when (exception is System.Text.Json.JsonException or InvalidOperationException or NotSupportedException or FormatException)
            {
                QZDebug.Error("LoginData: the answer could not be read: " + exception.Message);
            }

            if (login is not null) login.mState = CallBackStatus.CALL_SUCCESS;
        }

        if (m_CallBacks.Remove(LoginKey, out Action<QZModelBase?>? callback)) callback(login);
    }

    public virtual void ToPay(int pId, Action<QZModelBase?>? callback) => ToPay(pId, QZPayType.None, callback);

    public void ToPay(int pId, QZPayType payType, Action<QZModelBase?>? callback)
    {
        if (callback is null) m_CallBacks.Remove(PayKey);
        else m_CallBacks[PayKey] = callback;
        Platform.ToPay(pId, payType);
    }

    /// <summary>Native: the payment answer, to the waiting payment callback; nothing happens without one.</summary>
    public void PaymentReturnData(string? data)
    {
        if (!m_CallBacks.Remove(PayKey, out Action<QZModelBase?>? callback)) return;
        callback(ReadRecord<QZPayData>(data, nameof(PaymentReturnData)));
    }

    /// <summary>Native: the product list; read and dropped.</summary>
    public virtual void PaymentDataList(string? data) => ReadRecord<QZPayList>(data, nameof(PaymentDataList));

    public void RecheckReturnData(string? data) => ReadRecord<QZPayData>(data, nameof(RecheckReturnData));

    public void RefreshSubscribeData(string? data)
    {
    }

    /// <summary>Native: a loaded saved game, to the saved-games service.</summary>
    public void OnGetSnapshot(string? json) => GPSaveGameService.Instance.OnGetSnapshot(json ?? "");

    /// <summary>Native: the list of saved games, to the saved-games service.</summary>
    public void OnGetMultipleSnapshots(string? json) => GPSaveGameService.Instance.OnGetMultipleSnapshots(json ?? "");

    /// <summary>
    /// Writes "{name}-{reason}" with the stack to the game's log, passes the stack to the native log, then to the
    /// crash reporter. The log capture that calls this skips lines written while it reports, so it never recurses.
    /// </summary>
    public void RecordCustomException(string name, string reason, string stackTraceString)
    {
        QZDebug.LogEST(stackTraceString, "{0}-{1}", name, reason);
        LogNormal(stackTraceString);
        Platform.RecordCustomException(name, reason, stackTraceString);
    }

    /// <summary>Game Center sign-in exists only on iOS; elsewhere nothing happens and the callback never runs.</summary>
    public virtual void LocalUserAuthenticate(Action? callback)
    {
    }

    /// <summary>Whether the device model names an iPad; a model shorter than three characters is not one.</summary>
    public bool IsIpad(string deviceModel)
    {
        string model = (deviceModel ?? "").ToLowerInvariant().Trim();
        if (model.Length < 3 || model.StartsWith("iph", StringComparison.Ordinal)) return false;
        return model.StartsWith("ipa", StringComparison.Ordinal);
    }

    public void CatchException(string? content)
    {
    }

    public void BuylyCatchException(string? content)
    {
    }

    /// <summary>
    /// Native: "1" pauses the game and mutes music and sound, keeping their volumes; anything else resumes and
    /// gives back what a pause kept. A resume without a pause and a second pause leave the kept volumes alone.
    /// </summary>
    public virtual void SimulateBackgroundAction(string? dataStr)
    {
        QZDebug.LogD("SimulateBackgroundAction{0}", dataStr);
        SoundComponent? sound = GameEntryBase.Sound;
        if (dataStr == "1")
        {
            if (m_BackgroundPaused) return;
            m_BackgroundPaused = true;
            if (Time is { } time)
            {
                m_PausedTimeScale = time.TimeScale;
                time.TimeScale = 0f;
            }

            m_MusicVolume = sound?.SetVolume(SoundComponent.MusicGroupName, 0f) ?? 0f;
            m_SoundVolume = sound?.SetVolume(SoundComponent.SoundGroupName, 0f) ?? 0f;
            return;
        }

        if (!m_BackgroundPaused) return;
        m_BackgroundPaused = false;
        if (Time is { } resumed) resumed.TimeScale = m_PausedTimeScale;
        sound?.SetVolume(SoundComponent.MusicGroupName, m_MusicVolume);
        sound?.SetVolume(SoundComponent.SoundGroupName, m_SoundVolume);
    }

    /// <summary>A cleared text map: the first of the pool (at most <see cref="MaxParamDics"/> wait there), or a new one.</summary>
    public Dictionary<string, string> ParamDic()
    {
        if (m_ParamList.Count == 0) return new Dictionary<string, string>(StringComparer.Ordinal);
        Dictionary<string, string> map = m_ParamList[0];
        m_ParamList.RemoveAt(0);
        return map;
    }

    /// <summary>
    /// Clears the map and keeps it for a later <see cref="ParamDic"/>. With the pool full the map is dropped
    /// unchanged; a map already in the pool is refused, so one map is never handed to two callers.
    /// </summary>
    public void RecycleDic(Dictionary<string, string>? map)
    {
        if (map is null || m_ParamList.Count >= MaxParamDics) return;
        for (int i = 0; i < m_ParamList.Count; i++)
        {
            if (ReferenceEquals(m_ParamList[i], map))
            {
                QZDebug.LogW("RecycleDic: this map was already given back.");
                return;
            }
        }

        map.Clear();
        m_ParamList.Add(map);
    }

    /// <summary>How many maps wait in the pool.</summary>
    public int ParamDicPoolCount => m_ParamList.Count;
}
