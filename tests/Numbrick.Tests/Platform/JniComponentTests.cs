/*
 * Pins the static Java calls that JniComponent makes for platform operations. A table of
 * operations feeds one theory, and since xUnit builds a new test instance for each case, the
 * recorder starts empty and exactly one call can be demanded. Two further tests cover operations
 * that make no Java call and the splitting of a stack trace text into Java frames.
 */
using Numbrick.Core;
using Numbrick.Platform;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Platform;

/// <summary>The Android bridge's calls, made against a recording Java bridge.</summary>
public sealed class JniComponentTests : IDisposable
{
    /// <summary>
    /// The class name given to the bridge when it is built. Rows marked A expect their call on this
    /// class, rows marked B on the bridge's own base class, so a new row must pick the right one.
    /// </summary>
    private const string A = "com.qz.service.JniService";
    private const string B = JniComponent.BaseClassName;
    private readonly PlatformScope m_Scope = new();
    private readonly RecordingJava m_Java = new();
    private readonly JniComponent m_Bridge;

    public JniComponentTests() => m_Bridge = new JniComponent(m_Scope.Platform, A, m_Java);

    public void Dispose() => m_Scope.Dispose();

    /// <summary>
    /// A row holds the operation, then the expected class, method, arguments joined by a bar, and
    /// result kind. Enum values arrive in Java as numbers, such as 4 for AT_RewardVideo.
    /// CopyToClipboard and ExitGame share customMethod and differ by its first argument.
    /// </summary>
    public static TheoryData<Action<PlatformInterface>, string, string, string, JavaResultKind> Calls => new()
    {
        { b => b.InitSdk(0), A, "initSdk", "0", JavaResultKind.Void },
        { b => b.IsIphoneX(), B, "isIphoneX", "", JavaResultKind.Boolean },
        { b => b.GetChannel(), B, "getChannel", "", JavaResultKind.String },
        { b => b.Login(2), A, "onLogin", "2", JavaResultKind.Void },
        { b => b.CheckAd(AdsType.AT_RewardVideo, "sp_001"), B, "checkAd", "4|sp_001", JavaResultKind.Boolean },
        { b => b.ShowAd(AdsType.AT_RewardVideo, "sp_001", 0, 0), B, "showAd", "4|sp_001|0|0", JavaResultKind.Void },
        { b => b.ShowConfigAd("{}"), B, "ShowConfigAd", "{}", JavaResultKind.Void },
        { b => b.ToPay(7, QZPayType.Sku), B, "toPay", "7|2", JavaResultKind.Void },
        { b => b.OnEventCount("e", "{}"), B, "onEventCount", "e|{}", JavaResultKind.Void },
        { b => b.CopyToClipboard("abc"), B, "customMethod", "copyTextToClipboard|abc", JavaResultKind.Void },
        { b => b.ExitGame(), B, "customMethod", "ExitGame|", JavaResultKind.Void },
        { b => b.GetVersionCode(), A, "getVersionCode", "", JavaResultKind.Int },
        { b => b.CustomMethodByString("x", null), B, "customMethodByString", "x|(null)", JavaResultKind.String },
        { b => b.CustomProjectMethod("doThing", "p"), A, "doThing", "p", JavaResultKind.Void },
        { b => b.CheckSubscribse("s"), A, "subscribeState", "s", JavaResultKind.Void },
        { b => b.ChangeOrientation(Orientation.PORTRAIT), A, "ChangeOrientation", "2", JavaResultKind.Void },
        { b => b.StatOpenAppTime("k", "wifi"), A, "StatOpenAppTime", "k|wifi", JavaResultKind.Void },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachOperationIsOneStaticCallOfItsClass(Action<PlatformInterface> act, string className, string method, string arguments, JavaResultKind result)
    {
        act(m_Bridge);

        JavaCall call = Assert.Single(m_Java.Calls);
        // A null argument is spelled (null) so that it cannot pass for an empty one:
        // CustomMethodByString with null gives x|(null), while ExitGame, whose second argument is
        // empty, gives ExitGame| with nothing after the bar.
        Assert.Equal((className, method, arguments, result), (call.ClassName, call.Method, string.Join("|", call.Arguments.Select(a => a?.ToString() ?? "(null)")), call.Result));
    }

    [Fact]
    public void CallsWithoutAJavaSideAnswerNeutrally()
    {
        m_Bridge.CheckVersion();
        Assert.Equal("", m_Bridge.GetIDFVAndUA());
        Assert.Empty(m_Java.Calls);
    }

    [Fact]
    public void AnExceptionReportBecomesAJavaExceptionWithOneElementPerFrame()
    {
        m_Bridge.RecordCustomException("Boom", "bad", "Game.Board.Step () (at Assets/Board.cs:12)\nGame.Loop.Tick () (at Assets/Loop.cs:3)");

        (string className, string message, IReadOnlyList<JavaStackFrame> frames) = Assert.Single(m_Java.Exceptions);
        // The exception's class is written with slashes, unlike the dotted class names of the
        // static calls, and the first two arguments are joined by a colon to form the message.
        Assert.Equal(("com/qz/jni/JniService", "Boom:bad"), (className, message));
        // Each trace line yields one frame in the same order. The parameter list and the file's
        // folder are dropped, so "Game.Board.Step () (at Assets/Board.cs:12)" becomes Game.Board,
        // Step, Board.cs and 12.
        Assert.Equal(new[] { new JavaStackFrame("Game.Board", "Step", "Board.cs", 12), new JavaStackFrame("Game.Loop", "Tick", "Loop.cs", 3) }, frames);
    }
}
