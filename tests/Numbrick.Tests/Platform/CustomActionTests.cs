/*
 * Checks the custom actions that the facade sends to the platform as a name and a flat JSON text,
 * and the way answers find their callbacks. A request with a callback registers it under a
 * generated callBackName and sends that name along; DoCustomCallBack later looks the name up,
 * removes it and runs the callback. The other tests cover how errors are reported, which texts
 * stay out of the log, and the pool of parameter maps.
 */
using Numbrick.Core;
using Numbrick.Platform;
using Numbrick.Engine.Diagnostics;
using Numbrick.Tests.Core;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Platform;

/// <summary>
/// Belonging to one xUnit collection keeps these tests from running in parallel with others of that
/// collection, as they capture log output that is shared.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class CustomActionTests : IDisposable
{
    private readonly PlatformScope m_Scope = new();

    public void Dispose()
    {
        // The log helper is installed by one test and would go on reporting errors of later tests;
        // it is taken out before the scope it reports to goes away.
        QZLogHelper.Uninstall();
        m_Scope.Dispose();
    }

    private RecordingFacade Facade => m_Scope.Platform;

    /// <summary>
    /// Each row gives a call, the action name and the exact parameter text, where # stands for the
    /// clock's ticks. Key suffixes such as _int, _long and _boolean tell the kind, since all values
    /// are text. Some rows show that names need not match: ResolvedSnapshot registers its callback
    /// as WriteSnapshot, and LoadSnapshotByPlayerId sends LoadSnapshot with an empty save name.
    /// </summary>
    public static TheoryData<Action<PlatformComponent>, string, string> Actions => new()
    {
        { f => f.SubmitScoreByCallBack(2, 9000000000L, null), "SubmitScore", "{\"type_int\":\"2\",\"score_long\":\"9000000000\",\"callBackName\":\"SubmitScore_#\"}" },
        { f => f.LoadTopScores(1, "day", "public", 25, true, null), "LoadTopScores", "{\"type_int\":\"1\",\"timeSpan\":\"day\",\"collection\":\"public\",\"maxResults_int\":\"25\",\"forceReload_boolean\":\"True\",\"callBackName\":\"LoadTopScores_#\"}" },
        { f => f.ResolvedSnapshot(false, null), "ResolvedSnapshot", "{\"isSaveConflict_boolean\":\"False\",\"callBackName\":\"WriteSnapshot_#\"}" },
        { f => f.LoadSnapshotByPlayerId(), "LoadSnapshot", "{\"saveName\":\"\"}" },
        { f => f.LocalNotification("t", "c", 60L), "LocalNotification", "{\"title\":\"t\",\"content\":\"c\",\"time_long\":\"60\"}" },
        { f => f.SetAdBlockingStatus(true), "AdBlocking", "true" },
        { f => f.ShowSplashStatus(true), "ShowSplashStatus", "True" },
        { f => f.GotoReview(5), "GotoReview", "5" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void ActionsSendFlatTextMapsWithKindSuffixes(Action<PlatformComponent> act, string action, string param)
    {
        act(Facade);

        (string sentAction, string? sentParam) = Assert.Single(Facade.Bridge.CustomCalls);
        Assert.Equal(action, sentAction);
        // The clock stands still during the test, so reading the ticks after the call gives the
        // same number that the call put into the name.
        Assert.Equal(param.Replace("#", Facade.Ticks().ToString(System.Globalization.CultureInfo.InvariantCulture)), sentParam);
    }

    [Fact]
    public void TwoRequestsInOneTickGetTheirOwnAnswersOnceEach()
    {
        var answers = new List<string>();
        Facade.WriteSnapshot("a", data => answers.Add("first"));
        Facade.WriteSnapshot("b", data => answers.Add("second"));
        string[] names = Facade.Bridge.CustomCalls.Select(c => System.Text.Json.JsonDocument.Parse(c.Param!).RootElement.GetProperty("callBackName").GetString()!).ToArray();
        // Both names come from the same tick; if they were equal, the second registration would
        // collide with the first and one answer would be lost.
        Assert.NotEqual(names[0], names[1]);

        // Answering in reverse proves lookup by name, not by order. The repeated name, the message
        // without a name and the text that is not JSON must all run nothing.
        foreach (string name in names.Reverse()) Facade.DoCustomCallBack("{\"callBackName\":\"" + name + "\"}");
        Facade.DoCustomCallBack("{\"callBackName\":\"" + names[0] + "\"}");
        Facade.DoCustomCallBack("{\"other\":1}");
        Facade.DoCustomCallBack("not json");

        Assert.Equal(new[] { "second", "first" }, answers);
    }

    [Fact]
    public void AnAnswerCallbackMayStartARequestUnderItsOwnName()
    {
        int runs = 0;
        Facade.AddCustomCallBack("again", _ =>
        {
            runs++;
            // The old entry has to be removed before the callback runs; removed afterwards, this
            // new registration would vanish with it. The first answer adds 1 and the second adds
            // 10, hence 11.
            Facade.AddCustomCallBack("again", _ => runs += 10);
        });

        Facade.DoCustomCallBack("{\"callBackName\":\"again\"}");
        Facade.DoCustomCallBack("{\"callBackName\":\"again\"}");

        Assert.Equal(11, runs);
    }

    [Fact]
    public void AReportedErrorReachesTheLogTheNativeLogAndTheReporterOnce()
    {
        using var log = new LogLines();
        m_Scope.Registry.ShowAllLog();
        // Installs the helper that forwards logged errors to the native side.
        QZLogHelper.LogMessageReceived(Path.GetTempPath(), "Numbrick", DateTime.Now);

        // The text is split at the colon into the name "Boom" and the reason "once". The call has
        // to stay in this method, because the stack is expected to begin with its name.
        Log.Error("Boom: once");

        // LogEST wrote "Boom-once" at error level, LogNormal and CustomMethod sent the stack: no report of the report.
        Assert.Equal(("Boom", "once"), Assert.Single(Facade.Bridge.Exceptions));
        (string action, string? stack) = Assert.Single(Facade.Bridge.CustomCalls);
        Assert.Equal("LogNormal", action);
        Assert.StartsWith(typeof(CustomActionTests).FullName + "." + nameof(AReportedErrorReachesTheLogTheNativeLogAndTheReporterOnce), stack);
        Assert.Equal(stack, Assert.Single(Facade.Bridge.ExceptionStacks));
        Assert.Equal(1, log.Count("Boom-once"));
        Assert.Equal(0, log.Count("CustomMethod eventName"));
    }

    [Fact]
    public void SavesAndPlayerIdsStayOutOfTheDebugLog()
    {
        using var log = new LogLines();
        m_Scope.Registry.ShowAllLog();

        Facade.WriteSnapshot("SECRET-SAVE", null);
        Facade.GetLeaderboardPlayIcon("PLAYER-42", null);
        Facade.DoCustomCallBack("{\"callBackName\":\"x\",\"saveData\":\"SECRET-SAVE\"}");

        Assert.Equal(0, log.Count("SECRET-SAVE"));
        Assert.Equal(0, log.Count("PLAYER-42"));
        // The two requests each log the action name without its parameters; the incoming answer
        // adds no such line.
        Assert.Equal(2, log.Count("CustomMethod eventName"));
    }

    /// <summary>
    /// Parsing ignores case, and an empty answer counts as not joined instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("false", false)]
    [InlineData("", false)]
    public void JoinQQGroupReadsTheAnswerAsABoolean(string answer, bool joined)
    {
        Facade.Bridge.ByStringAnswer = answer;
        Assert.Equal(joined, Facade.JoinQQGroup("k"));
    }

    [Fact]
    public void TheParameterPoolKeepsTwentyClearedMapsAndRefusesASecondRecycle()
    {
        // 21 maps are offered, one more than the pool takes, and each holds an entry so that
        // clearing can be seen.
        var maps = Enumerable.Range(0, 21).Select(_ => new Dictionary<string, string> { ["a"] = "b" }).ToList();
        foreach (var map in maps) Facade.RecycleDic(map);
        Facade.RecycleDic(maps[0]);

        Assert.Equal(20, Facade.ParamDicPoolCount);
        Dictionary<string, string> first = Facade.ParamDic();
        Assert.Empty(first);
        // Two maps taken in a row must be different objects, otherwise two senders would write
        // into the same parameters.
        Assert.NotSame(first, Facade.ParamDic());
    }
}
