/*
 * Turns typed calls into named native actions, each sent as an action name with one text or a
 * string map. Fire-and-forget actions go through CustomMethod, those that return their answer at
 * once through CustomMethodByString, and those answered later through SendWithCallBack, which also
 * takes the name the answer comes under. Map values are all strings, so the keys of numbers and
 * flags end in _int, _long or _boolean, while text keys have no suffix. The private helpers at the
 * end format those values, and a key or format changed here must change on the receiving side too.
 */
using System.Globalization;
using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>The custom native actions the facade sends, with their parameter maps and named answers.</summary>
public partial class PlatformComponentBase
{
    public void GotoReview(int star) => CustomMethod(QZConstant.ActionName.GotoReview, star.ToString(CultureInfo.InvariantCulture));

    /// <summary>Sends the board type and the score; the board id is not sent.</summary>
    public virtual void SubmitScore(int type, long score, string leaderBoardId)
    {
        // PlatformComponent overrides this method with an empty body, so nothing is sent through
        // that facade; SubmitScoreByCallBack is not overridden there and still sends.
        Dictionary<string, string> param = ParamDic();
        param["type_int"] = Int(type);
        param["score_long"] = Long(score);
        CustomMethod(QZConstant.ActionName.SubmitScore, param);
    }

    /// <summary>
    /// Sends only the board type and takes no callback. PlatformComponent overrides it to do
    /// nothing.
    /// </summary>
    public virtual void LeaderboardsData(int type)
    {
        Dictionary<string, string> param = ParamDic();
        param["type_int"] = Int(type);
        CustomMethod(QZConstant.ActionName.LeaderboardScores, param);
    }

    /// <summary>Does nothing in the base.</summary>
    public virtual void GetMyScore(string leaderboardId, Action<string>? callback)
    {
    }

    /// <summary>
    /// The action name is passed twice: first as the action to run, then as the name its answer
    /// comes under.
    /// </summary>
    public virtual void LoadTopScores(int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string>? callback)
        => SendWithCallBack(QZConstant.ActionName.LoadTopScores, QZConstant.ActionName.LoadTopScores, ScoresParam(type, timeSpan, collection, maxResults, forceReload), callback);

    /// <summary>
    /// Sends the same action and map as SubmitScore but keeps a callback for the answer. Type 2
    /// with score 1500 gives type_int "2" and score_long "1500".
    /// </summary>
    public virtual void SubmitScoreByCallBack(int type, long score, Action<string>? callback)
    {
        Dictionary<string, string> param = ParamDic();
        param["type_int"] = Int(type);
        param["score_long"] = Long(score);
        SendWithCallBack(QZConstant.ActionName.SubmitScore, QZConstant.ActionName.SubmitScore, param, callback);
    }

    public virtual void LoadCurrentPlayerScore(int type, string timeSpan, string collection, Action<string>? callback)
    {
        // Built by hand because ScoresParam would add maxResults_int and forceReload_boolean,
        // which this request does not carry.
        Dictionary<string, string> param = ParamDic();
        param["type_int"] = Int(type);
        param["timeSpan"] = timeSpan;
        param["collection"] = collection;
        SendWithCallBack(QZConstant.ActionName.LoadCurrentPlayerScore, QZConstant.ActionName.LoadCurrentPlayerScore, param, callback);
    }

    public virtual void LoadPlayerCenteredScores(int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string>? callback)
        => SendWithCallBack(QZConstant.ActionName.LoadPlayerCenteredScores, QZConstant.ActionName.LoadPlayerCenteredScores, ScoresParam(type, timeSpan, collection, maxResults, forceReload), callback);

    public virtual void GetLeaderboardPlayIcon(string playerId, Action<string>? callback)
    {
        Dictionary<string, string> param = ParamDic();
        param["playerId"] = playerId;
        SendWithCallBack(QZConstant.ActionName.GetLeaderboardPlayIcon, QZConstant.ActionName.GetLeaderboardPlayIcon, param, callback);
    }

    /// <summary>
    /// Goes straight to the bridge with a null parameter, so the bridge's CustomMethod must accept
    /// null for this action.
    /// </summary>
    public virtual void ShowSavedGamesUI() => Platform.CustomMethod(QZConstant.ActionName.ShowSavedGamesUI, null);

    public virtual void WriteSnapshot(string saveData, Action<string>? callback)
    {
        Dictionary<string, string> param = ParamDic();
        param["saveData"] = saveData;
        SendWithCallBack(QZConstant.ActionName.WriteSnapshot, QZConstant.ActionName.WriteSnapshot, param, callback);
    }

    /// <summary>Its answer comes under a "WriteSnapshot" name, as a write's does.</summary>
    public virtual void ResolvedSnapshot(bool isSaveConflict, Action<string>? callback)
    {
        Dictionary<string, string> param = ParamDic();
        param["isSaveConflict_boolean"] = Bool(isSaveConflict);
        // The two names differ on purpose: the action is ResolvedSnapshot, but the callback must
        // be filed under WriteSnapshot or the answer would not find it.
        SendWithCallBack(QZConstant.ActionName.ResolvedSnapshot, QZConstant.ActionName.WriteSnapshot, param, callback);
    }

    public virtual void LoadSnapshot(string saveName)
    {
        Dictionary<string, string> param = ParamDic();
        param["saveName"] = saveName;
        CustomMethod(QZConstant.ActionName.LoadSnapshot, param);
    }

    /// <summary>
    /// Calls the virtual LoadSnapshot, so an override of that method also changes this one.
    /// </summary>
    public virtual void LoadSnapshotByPlayerId() => LoadSnapshot("");

    public void LocalNotification(string title, string content, long time)
    {
        Dictionary<string, string> param = ParamDic();
        param["title"] = title;
        param["content"] = content;
        // The time is passed on as given, with no conversion or range check, so the caller must
        // use the unit the native side expects.
        param["time_long"] = Long(time);
        CustomMethod(QZConstant.ActionName.LocalNotification, param);
    }

    /// <summary>
    /// The privacy and subscription pages share one action; the text selects the page, and the
    /// choice of helper decides whether the call only sends or returns an address.
    /// </summary>
    public void PrivacyPolicy() => CustomMethod(QZConstant.ActionName.PrivacyPolicy, "privacy");

    public string GetPrivacyPolicyUrl() => CustomMethodByString(QZConstant.ActionName.PrivacyPolicy, "privacy");

    public void OpenSubscribeUrl() => CustomMethod(QZConstant.ActionName.PrivacyPolicy, "subscribe");

    public string GetSubscribeUrl() => CustomMethodByString(QZConstant.ActionName.PrivacyPolicy, "subscribe");

    public string GetDeviceLevel() => CustomMethodByString(QZConstant.ActionName.GetDeviceLevel, "");

    /// <summary>True only for an answer "True" in any case; anything else (the simulation answers "") is false.</summary>
    public bool JoinQQGroup(string key)
        => bool.TryParse(CustomMethodByString(QZConstant.ActionName.JoinQQGroup, key), out bool joined) && joined;

    /// <summary>
    /// Sends lower-case "true" or "false", unlike the Bool helper's "True" and "False"; swapping
    /// one for the other changes the text the native side receives.
    /// </summary>
    public void SetAdBlockingStatus(bool isAdBlocking) => CustomMethod(QZConstant.ActionName.AdBlocking, isAdBlocking ? "true" : "false");

    public void ShowSplashStatus(bool isShow) => CustomMethod("ShowSplashStatus", Bool(isShow));

    public void CMPPolicy(string param) => CustomMethod(QZConstant.ActionName.CMPPolicy, param);

    public void CMPPolicyRequest() => CMPPolicy("request");

    public void CMPPolicyReset() => CMPPolicy("reset");

    /// <summary>
    /// Uses the same action as the request and reset calls, but returns the bridge's text unparsed.
    /// </summary>
    public string CMPPolicyStatus() => CustomMethodByString(QZConstant.ActionName.CMPPolicy, "consentStatus");

    public void LogNormal(string text) => CustomMethod(QZConstant.ActionName.LogNormal, text);

    public void LogPerfStart(string text) => CustomMethod(QZConstant.ActionName.LogPerfStart, text);

    public void LogPerfStop(string text) => CustomMethod(QZConstant.ActionName.LogPerfStop, text);

    /// <summary>
    /// Shared by LoadTopScores and LoadPlayerCenteredScores, so a key changed here changes both
    /// requests.
    /// </summary>
    private Dictionary<string, string> ScoresParam(int type, string timeSpan, string collection, int maxResults, bool forceReload)
    {
        Dictionary<string, string> param = ParamDic();
        param["type_int"] = Int(type);
        param["timeSpan"] = timeSpan;
        param["collection"] = collection;
        param["maxResults_int"] = Int(maxResults);
        param["forceReload_boolean"] = Bool(forceReload);
        return param;
    }

    /// <summary>
    /// The invariant culture keeps the text the same on every device; otherwise a culture's own
    /// negative sign could alter a value such as -5.
    /// </summary>
    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Long(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Bool(bool value) => value ? "True" : "False";
}
