/*
 * Turns each platform request into a JavaCall and hands it to the IJavaStaticCalls given at
 * construction. The helpers A and B differ only in the class they name, and every override but the
 * empty version check and the exception report ends in one of them. Java methods are found by
 * their text at run time, so a misspelt name or a changed argument order still compiles. Overrides
 * that return a value convert the untyped answer and fall back to a neutral one when its type does
 * not fit. The object keeps no state between calls beyond its two read-only fields.
 */
using System.Globalization;
using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>
/// The Android bridge: every operation is a static call of one of two Java service classes through the engine's
/// Java bridge. Class A is the one the facade names; B is always <see cref="BaseClassName"/>. What it does not
/// override answers as the simulated platform.
/// </summary>
public sealed class JniComponent : PlatformInterface
{
    /// <summary>
    /// The same class in two spellings: dotted here for JavaCall, slashed below for LogException.
    /// Both must change together.
    /// </summary>
    public const string BaseClassName = "com.qz.jni.JniService";
    public const string BaseClassInternalName = "com/qz/jni/JniService";
    public const string CopyTextAction = "copyTextToClipboard";

    private readonly IJavaStaticCalls m_Java;
    private readonly string m_A;

    public JniComponent(PlatformComponentBase facade, string className, IJavaStaticCalls java)
        : base(facade)
    {
        m_A = className ?? throw new ArgumentNullException(nameof(className));
        m_Java = java ?? throw new ArgumentNullException(nameof(java));
    }

    /// <summary>
    /// The base version is not called, so nothing of the simulation starts: no panels are built,
    /// CanShowVideoView and CanShowBannerView stay false, and no local remote config is pushed.
    /// </summary>
    public override void InitSdk(int type) => A("initSdk", JavaResultKind.Void, type);

    public override void HideLogo() => A("hideLogo", JavaResultKind.Void);

    public override void Vibrate(int time) => A("vibrate", JavaResultKind.Void, time);

    public override void CheckVersion()
    {
    }

    /// <summary>
    /// The "is true" pattern reads null or a non-boolean answer as false, where a cast would throw.
    /// </summary>
    public override bool IsIphoneX() => B("isIphoneX", JavaResultKind.Boolean) is true;

    public override string GetChannel() => B("getChannel", JavaResultKind.String) as string ?? "";

    public override void Login(int type) => A("onLogin", JavaResultKind.Void, type);

    public override bool IsVisitor() => A("isVisitor", JavaResultKind.Boolean) is true;

    /// <summary>
    /// Java receives the enum's number, not its name, so renumbering AdsType changes which
    /// advertisement is asked for.
    /// </summary>
    public override bool CheckAd(AdsType type, string placeId) => B("checkAd", JavaResultKind.Boolean, (int)type, placeId) is true;

    /// <summary>
    /// Forwards at once, without the readiness check and delay timer of the simulated version.
    /// </summary>
    public override void ShowAd(AdsType type, string placeId, int px, int py) => B("showAd", JavaResultKind.Void, (int)type, placeId, px, py);

    public override void CloseAd(int type) => B("closeAd", JavaResultKind.Void, type);

    public override bool CheckConfigAd(string adParamJson) => B("CheckConfigAd", JavaResultKind.Boolean, adParamJson) is true;

    public override void ShowConfigAd(string adParamJson) => B("ShowConfigAd", JavaResultKind.Void, adParamJson);

    public override void CloseConfigAd(string adParamJson) => B("CloseConfigAd", JavaResultKind.Void, adParamJson);

    public override void ToPay(int payId, QZPayType payType) => B("toPay", JavaResultKind.Void, payId, (int)payType);

    public override void ToShare(string title, string content, string url) => A("toShare", JavaResultKind.Void, title, content, url);

    public override void OnEventCount(string eventName, string paramJson) => B("onEventCount", JavaResultKind.Void, eventName, paramJson);

    public override void OnEventUserProperty(string eventName, string param) => B("onEventUserProperty", JavaResultKind.Void, eventName, param);

    public override void OnUserProperty(string eventName, string param) => B("onUserProperty", JavaResultKind.Void, eventName, param);

    public override void Rate(int star) => A("rate", JavaResultKind.Void, star);

    /// <summary>
    /// Travels as class B's "customMethod" with the action name as its first argument, not as a
    /// Java method of its own.
    /// </summary>
    public override void CopyToClipboard(string input) => CustomMethod(CopyTextAction, input);

    public override void DownloadApp(string url) => A("downloadApp", JavaResultKind.Void, url);

    public override void OnCheckHotfix() => A("OnCheckHotfix", JavaResultKind.Void);

    public override int GetVersionCode() => A("getVersionCode", JavaResultKind.Int) is int code ? code : 0;

    public override void ExitGame() => CustomMethod(QZConstant.ActionName.ExitGame, "");

    public override void OnLoginOut() => A("OnLoginOut", JavaResultKind.Void);

    /// <summary>
    /// The event name is only an argument here: ("foo", "x") calls customMethod("foo", "x") on
    /// class B.
    /// </summary>
    public override void CustomMethod(string eventName, string? param) => B("customMethod", JavaResultKind.Void, eventName, param);

    /// <summary>
    /// Here the name is itself the Java method: ("foo", "x") calls foo("x") on class A. A null
    /// param still travels as one null argument, because a string is never taken for the params
    /// array itself.
    /// </summary>
    public override void CustomProjectMethod(string name, string? param) => A(name, JavaResultKind.Void, param);

    public override string CustomMethodByString(string eventName, string? param) => B("customMethodByString", JavaResultKind.String, eventName, param) as string ?? "";

    public override string CustomProjectMethodByString(string eventName, string? param) => A(eventName, JavaResultKind.String, param) as string ?? "";

    public override string GetAlbumPath() => A("getAlbumPath", JavaResultKind.String) as string ?? "";

    public override void CheckSubscribse(string skv) => A("subscribeState", JavaResultKind.Void, skv);

    public override void BuylyCatchException(string content) => A("buylyCatchException", JavaResultKind.Void, content);

    /// <summary>The stack text becomes the elements of a Java exception named "{name}:{reason}", logged by class B.</summary>
    public override void RecordCustomException(string name, string reason, string stackTraceString)
    {
        // The inherited overload taking an object also ends here, with the object's text. A null
        // stack is parsed as empty text.
        Dictionary<string, string>[] parsed = QZString.ParseStackTraceString(stackTraceString ?? "");
        var frames = new JavaStackFrame[parsed.Length];
        for (int i = 0; i < parsed.Length; i++)
        {
            Dictionary<string, string> frame = parsed[i];
            // A missing or unreadable number leaves line at 0: "42" gives 42, "abc" gives 0. The
            // parse result is ignored so that the frame is kept either way.
            int.TryParse(frame.GetValueOrDefault("line"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int line);
            frames[i] = new JavaStackFrame(frame.GetValueOrDefault("class", ""), frame.GetValueOrDefault("method", ""), frame.GetValueOrDefault("file", ""), line);
        }

        m_Java.LogException(BaseClassInternalName, QZString.Format("{0}:{1}", name, reason), frames);
    }

    public override void ChangeOrientation(Orientation orientation) => A("ChangeOrientation", JavaResultKind.Void, (int)orientation);

    public override void StatOpenAppTime(string key, string netWork) => A("StatOpenAppTime", JavaResultKind.Void, key, netWork);

    /// <summary>
    /// A call without arguments passes an empty array, not null.
    /// </summary>
    private object? A(string method, JavaResultKind result, params object?[] arguments) => m_Java.CallStatic(new JavaCall(m_A, method, arguments, result));

    private object? B(string method, JavaResultKind result, params object?[] arguments) => m_Java.CallStatic(new JavaCall(BaseClassName, method, arguments, result));
}
