/*
 * Runs the command dispatcher end to end against a loopback game server. A harness sends a named
 * command, steps frames and the clock, and records each callback with its status and parameter.
 * The tests cover the wire format, the matching of replies to pending requests, time-outs,
 * requests that share a key, and broken replies. A test sets the server's behaviour before it
 * sends, then steps until the outcome shows. Where a request must stay open, the test first waits
 * until the reply has come in, so that the check means something.
 */
using Numbrick.Platform;
using System.Text.Json;
using Numbrick.Core;
using Numbrick.Platform.Net;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Platform.Net;

public sealed class CommandDispatchTests : IDisposable
{
    private readonly NetHarness m_Net = new();

    public void Dispose() => m_Net.Dispose();

    [Fact]
    public void AnEchoComesBackAsItsDataTextAndTheWireCarriesTheEscapedBodyAndHeader()
    {
        // The value holds +, / and =, the characters that form encoding would change if they were
        // sent bare, so getting it back intact proves the escaping in both directions.
        NetHarness.Answers echo = m_Net.Send("echo", new QZDictionary("k", "v+/="));
        m_Net.RunUntil(() => echo.Ended);

        Assert.Equal(CallBackStatus.CALL_SUCCESS, echo.Status);
        Assert.Equal("{\"mKey\":\"k\",\"mValue\":\"v+/=\"}", echo.Parameter);
        Assert.Equal(0, m_Net.Commands.PendingCount);

        ReceivedRequest wire = Assert.Single(m_Net.Server.Received);
        Assert.Equal("/echo.action", wire.Path);
        // %3d is an escaped equals sign: the separator after requestMsg is escaped together with
        // the rest, which is why no bare = may appear anywhere in the body.
        Assert.StartsWith("requestMsg%3d", wire.Body);
        Assert.DoesNotContain('+', wire.Body);
        Assert.DoesNotContain('/', wire.Body);
        Assert.DoesNotContain('=', wire.Body);
        Assert.Equal("libTarvikZip", wire.LibEncoding);
        Assert.Equal("application/x-www-form-urlencoded", wire.ContentType);
        // The start of the gzip data is compared byte for byte, so a header that varied from one
        // request to the next would fail here.
        Assert.Equal(new byte[] { 0x1f, 0x8b, 0x08, 0x00, 0x19, 0x86, 0x02, 0x20 }, wire.Gzip![..8]);
        // Despite its name, mTimestamp carries the request's Index as text. This is the sequence
        // number by which a reply finds its request.
        Assert.Equal(echo.Request.Index.ToString(), JsonDocument.Parse(wire.Envelope!).RootElement.GetProperty("mTimestamp").GetString());
    }

    /// <summary>
    /// Only a root object whose responseMsg is an array counts as a list. An object in its place,
    /// an array at the root, a missing responseMsg and text that is not JSON all give false without
    /// throwing. The extraction returns nothing in every row, even the one recognised as a list.
    /// </summary>
    [Theory]
    [InlineData("{\"responseMsg\":[{\"mCommand\":\"echo\"}]}", true)]
    [InlineData("{\"responseMsg\":{\"mCommand\":\"echo\"}}", false)]
    [InlineData("[{\"responseMsg\":[]}]", false)]
    [InlineData("{\"mCommand\":\"echo\"}", false)]
    [InlineData("not json", false)]
    public void OnlyAReplyWhoseResponseIsAListCountsAsAListAndItAnswersNoRequest(string reply, bool isList)
    {
        Assert.Equal(isList, CommandService.CheckIsArray(reply));
        Assert.Empty(CommandService.GetNetDateArrayFromList(reply));
    }

    [Fact]
    public void StartingTheServiceOverFailsThePendingRequestAndLaterOnesStillArrive()
    {
        m_Net.Server.Behave("slow", GameServerReply.Never);
        NetHarness.Answers slow = m_Net.Send("slow");
        m_Net.Frames(2);

        CommandHandler.Instance.RestarTimer();
        m_Net.Frames(2);
        // The server never answers and the clock has not been moved, so this failure can come only
        // from the restart.
        Assert.Equal(CallBackStatus.CALL_FALIED, slow.Status);
        Assert.Equal(0, m_Net.Commands.PendingCount);

        NetHarness.Answers echo = m_Net.Send("echo");
        m_Net.RunUntil(() => echo.Ended);
        Assert.Equal(CallBackStatus.CALL_SUCCESS, echo.Status);
    }

    [Theory]
    [InlineData(false, "/properties.action")]
    [InlineData(true, "/test/properties.action")]
    public void ThePropertiesRequestGoesToTheVersionChecksAddress(bool testServer, string path)
    {
        m_Net.Config.IsDebugTestUrl = testServer;
        m_Net.Config.NetConfigs[CommandHandler.CommonUrlKey] = m_Net.Server.BaseUri;
        // The two configured addresses differ only by test/, so the path the server receives shows
        // which key was read.
        m_Net.Config.NetConfigs[CommandHandler.CommoTestUrlKey] = m_Net.Server.BaseUri + "test/";

        CommandHandler.Instance.TestProperties();
        m_Net.RunUntil(() => m_Net.Server.Received.Count > 0);

        Assert.Equal(path, Assert.Single(m_Net.Server.Received).Path);
    }

    [Fact]
    public void HotterAnswersWithTheBuildInformation()
    {
        m_Net.Server.BuildInfoJson = "{\"mInternalGameVersion\":42,\"mCheckVersionUrl\":\"http://127.0.0.1/v.json\"}";
        NetHarness.Answers hotter = m_Net.Send("hotter");
        m_Net.RunUntil(() => hotter.Ended);

        BuildInfo info = Assert.IsType<BuildInfo>(hotter.Parameter);
        // AndroidAppUrl is absent from the JSON above and must read as empty text, not null.
        Assert.Equal((42, "http://127.0.0.1/v.json", ""), (info.InternalGameVersion, info.CheckVersionUrl, info.AndroidAppUrl));
    }

    /// <summary>
    /// Only ServerError ends with the code the server sent. Every other kind, whether the
    /// connection, the HTTP status or the content is at fault, ends with the common failure code.
    /// </summary>
    [Theory]
    [InlineData(GameServerReply.ServerError, LoopbackGameServer.ServerErrorCode)]
    [InlineData(GameServerReply.HttpError, CommandService.FailureErrorCode)]
    [InlineData(GameServerReply.Close, CommandService.FailureErrorCode)]
    [InlineData(GameServerReply.Garbage, CommandService.FailureErrorCode)]
    [InlineData(GameServerReply.NotJson, CommandService.FailureErrorCode)]
    [InlineData(GameServerReply.Oversized, CommandService.FailureErrorCode)]
    [InlineData(GameServerReply.PastTheTextCap, CommandService.FailureErrorCode)]
    [InlineData(GameServerReply.Deep, CommandService.FailureErrorCode)]
    [InlineData(GameServerReply.Endless, CommandService.FailureErrorCode)]
    [InlineData(GameServerReply.Huge, CommandService.FailureErrorCode)]
    public void FailuresEndTheirOwnRequestWithTheirCodeAndTheRepliesAfterThemStillArrive(GameServerReply reply, int errorCode)
    {
        var hook = new RecordingHook();
        CommandDelegate.Delegate = hook;
        m_Net.Server.Behave("broken", reply);

        NetHarness.Answers broken = m_Net.Send("broken");
        // Sent right behind the broken request, so a bad reply that stalled the dispatcher would
        // also keep this one from ending.
        NetHarness.Answers echo = m_Net.Send("echo");
        m_Net.RunUntil(() => broken.Ended && echo.Ended);

        Assert.Equal(CallBackStatus.CALL_FALIED, broken.Status);
        Assert.Same(broken.Request, broken.Parameter);
        Assert.Equal(errorCode, broken.Request.ErrorCode);
        Assert.Equal([broken.Request], hook.Errors);
        Assert.Equal(CallBackStatus.CALL_SUCCESS, echo.Status);
        // A failure goes to the hook's ErrorCommand in place of ExecuteCommand, and only once, as
        // the single entry in Errors shows.
        Assert.DoesNotContain("broken", hook.Executed);
        Assert.Equal(0, m_Net.Commands.PendingCount);
    }

    [Fact]
    public void AReplyThatArrivesOnlyAfterTheWaitsGameTimeIsSpentStillReachesItsCallback()
    {
        // As on a machine so busy that the answer comes back after every frame of game time has run.
        NetHarness.Answers echo = m_Net.Send("echo");
        m_Net.RunUntil(() => echo.Ended, maxFrames: 0);

        Assert.Equal(CallBackStatus.CALL_SUCCESS, echo.Status);
        Assert.Equal(0, m_Net.Commands.PendingCount);
    }

    [Fact]
    public void AReplyAfterTheTimeOutIsIgnoredAndTheCallbackHeardOnce()
    {
        m_Net.Server.Behave("slow", GameServerReply.Late);
        NetHarness.Answers slow = m_Net.Send("slow");
        // Waits until the request has reached the server, so that what comes after the time-out is
        // a real late reply.
        m_Net.RunUntil(() => m_Net.Server.Hits("/slow.action") == 1);

        m_Net.AdvanceClock(NetHarness.TimeoutSeconds + 1);
        m_Net.Frame();
        Assert.Equal(CallBackStatus.CALL_FALIED, slow.Status);
        Assert.Equal(CommandService.FailureErrorCode, slow.Request.ErrorCode);

        m_Net.Server.Release();
        NetHarness.Answers echo = m_Net.Send("echo");
        // The end of the echo is not enough, since the late reply is handled by an agent of its
        // own. All agents must be idle, and the extra frames give a wrong second callback time to
        // appear.
        m_Net.RunUntil(() => echo.Ended && m_Net.WebRequest.WorkingAgentCount == 0);
        m_Net.Frames(3);
        Assert.Single(slow.Calls);
    }

    [Fact]
    public void RequestsDueTogetherTimeOutOnePerPass()
    {
        m_Net.Server.Behave("held", GameServerReply.Never);
        NetHarness.Answers first = m_Net.Send("held");
        NetHarness.Answers second = m_Net.Send("held");

        m_Net.AdvanceClock(NetHarness.TimeoutSeconds + 1);
        m_Net.Frame();
        // Both are overdue, yet one pass ends only one of them. The test counts instead of naming
        // which, so it does not depend on the order.
        Assert.Equal(1, (first.Ended ? 1 : 0) + (second.Ended ? 1 : 0));
        m_Net.Frame();
        Assert.True(first.Ended && second.Ended);
        Assert.Equal(CallBackStatus.CALL_FALIED, second.Status);
    }

    [Fact]
    public void AReplyWithAnotherSequenceNumberMatchesNothingAndTheRequestTimesOut()
    {
        m_Net.Server.Behave("echo", GameServerReply.WrongSequence);
        NetHarness.Answers echo = m_Net.Send("echo");
        // The reply must have been received in full before the request is checked as still open;
        // otherwise the check would pass simply because nothing had arrived yet.
        m_Net.RunUntil(() => m_Net.WebRequest.WorkingAgentCount == 0 && m_Net.Server.Hits("/echo.action") == 1);
        m_Net.Frames(3);
        Assert.False(echo.Ended);

        m_Net.AdvanceClock(NetHarness.TimeoutSeconds + 1);
        m_Net.Frame();
        Assert.Equal(CallBackStatus.CALL_FALIED, echo.Status);
    }

    [Fact]
    public void AReplyNamingAnotherPendingRequestAnswersNeitherOfThem()
    {
        // The second request goes to another server that never answers; the first server's reply names it.
        using var other = new LoopbackGameServer();
        other.Behave("first", GameServerReply.Never);
        m_Net.Server.Behave("first", GameServerReply.WrongSequence);
        using var log = new LogLines();
        NetHarness.Answers mine = m_Net.Send("first");
        NetHarness.Answers theirs = m_Net.Send("first", prepare: nd => nd.UrlStr = other.BaseUri);
        // The first server's reply can name the second request only because the two sequence
        // numbers are consecutive, so this is checked before relying on it.
        Assert.Equal(mine.Request.Index + 1, theirs.Request.Index);

        string dropped = $"names the request '{theirs.Request.GetKey()}'";
        // One agent stays busy with the server that never answers, so the count settles at 1, not
        // 0. Stopping on theirs.Ended as well lets a wrong match show up in the checks below.
        m_Net.RunUntil(() => m_Net.WebRequest.WorkingAgentCount == 1 && (theirs.Ended || log.Count(dropped) == 1));
        m_Net.Frames(3);

        Assert.Equal(1, log.Count(dropped));
        Assert.False(mine.Ended);
        Assert.False(theirs.Ended);
        // Dropping the reply ends neither request: mine stays pending too, although its server has
        // already answered.
        Assert.Equal(2, m_Net.Commands.PendingCount);
    }

    [Fact]
    public void TimeIsKeyedByItsCommandSoASecondOneIsRefusedWithAFailure()
    {
        CommandDelegate.Delegate = new CommandDelegate();
        m_Net.Server.Behave("time", GameServerReply.Late);
        NetHarness.Answers first = m_Net.Send("time");
        // Both requests have the same key and no time passes between them, so the newcomer is
        // refused and the first stays in place. The single hit checked at the end shows that the
        // refused one was never sent.
        NetHarness.Answers second = m_Net.Send("time");
        m_Net.Frame();

        Assert.Equal(CallBackStatus.CALL_FALIED, second.Status);
        Assert.Equal(CommandService.FailureErrorCode, second.Request.ErrorCode);
        Assert.False(first.Ended);

        m_Net.RunUntil(() => m_Net.Server.Hits("/time.action") == 1);
        m_Net.Server.Release();
        m_Net.RunUntil(() => first.Ended);
        Assert.Equal("1700000000000", Assert.IsType<QZStringValue>(first.Parameter).Value);
        Assert.Equal(1, m_Net.Server.Hits("/time.action"));
    }

    [Fact]
    public void AnOlderRequestOfTheSameKeyIsReplacedAndAnsweredWithAFailure()
    {
        m_Net.Server.Behave("time", GameServerReply.Late);
        var later = new NetHarness.Answers();
        var replacement = new NetData("time", null, later.Record, false, true, true);
        NetHarness.Answers first = m_Net.Send("time");

        // After six seconds the first request is old enough to give way to a newcomer with the
        // same key. Without that gap the newcomer itself would be refused, as in the test above.
        m_Net.AdvanceClock(6);
        later.Request = replacement;
        m_Net.Commands.AddCommand(replacement);
        m_Net.Frame();
        Assert.Equal(CallBackStatus.CALL_FALIED, first.Status);
        Assert.False(later.Ended);

        // Both requests have reached the server before it releases its replies, so the test also
        // shows that the replaced one, already failed, is not called a second time.
        m_Net.RunUntil(() => m_Net.Server.Hits("/time.action") == 2);
        m_Net.Server.Release();
        m_Net.RunUntil(() => later.Ended);
        Assert.Equal(CallBackStatus.CALL_SUCCESS, later.Status);
        Assert.Single(first.Calls);
    }

    [Fact]
    public void AnExternalAddressSucceedsOnAnyPageAndAnEmptyPageWaitsForTheTimeOut()
    {
        m_Net.Server.Answer("/page", 200, "<html>anything</html>");
        m_Net.Server.Answer("/empty", 200, "");
        // With ThirdPartyUrl set, the address is fetched as given by a plain GET, without the
        // .action path, and the page need not be JSON.
        NetHarness.Answers page = m_Net.Send("probe", prepare: nd => { nd.UrlStr = m_Net.Server.BaseUri + "page"; nd.ThirdPartyUrl = true; });
        NetHarness.Answers empty = m_Net.Send("probe", prepare: nd => { nd.UrlStr = m_Net.Server.BaseUri + "empty"; nd.ThirdPartyUrl = true; });
        m_Net.RunUntil(() => page.Ended && m_Net.Server.Hits("/empty") == 1 && m_Net.WebRequest.WorkingAgentCount == 0);
        m_Net.Frames(3);

        Assert.Equal(CallBackStatus.CALL_SUCCESS, page.Status);
        Assert.Equal("GET", m_Net.Server.Received.First(r => r.Path == "/page").Method);
        // An empty page counts as no answer even with status 200, so the request stays open until
        // it times out.
        Assert.False(empty.Ended);
    }

    [Fact]
    public void WithoutAConfiguredAddressARequestFailsAtOnceInsteadOfWaiting()
    {
        // An address can come from the configuration or from the one set on the network component,
        // so both are emptied.
        m_Net.Config.NetConfigs.Clear();
        m_Net.Net.SetServerUrl("");
        using var log = new LogLines();
        NetHarness.Answers echo = m_Net.Send("echo");
        // No answer is waited for: the request ends within a few frames, without the network.
        for (int i = 0; i < 10 && !echo.Ended; i++) m_Net.Frame();
        Assert.True(echo.Ended, "the request without an address did not end within 10 frames");

        Assert.Equal(CommandService.FailureErrorCode, echo.Request.ErrorCode);
        Assert.Equal(1, log.Count("no server address is configured under 'OnlineUrl'"));
    }

    [Fact]
    public void TheSteadyDispatchPassAllocatesNothing()
    {
        // One complete request and a few idle frames come first, so that one-time allocations are
        // over before measuring. The measured passes then run with nothing pending.
        NetHarness.Answers echo = m_Net.Send("echo");
        m_Net.RunUntil(() => echo.Ended);
        m_Net.Frames(5);

        Assert.Equal(0, SteadyAllocation.Measure(() =>
        {
            m_Net.Commands.ExecuteCommand();
            m_Net.Commands.ExecuteCommand();
        }));
    }

    private sealed class RecordingHook : CommandDelegate
    {
        public List<string> Executed { get; } = [];

        public List<NetData> Errors { get; } = [];

        /// <summary>
        /// Does not call the base method: it records the command and puts the reply text on the
        /// request itself.
        /// </summary>
        public override void ExecuteCommand(NetData nd, string data)
        {
            Executed.Add(nd.Command);
            nd.ResponseData = data;
        }

        public override void ErrorCommand(NetData netData) => Errors.Add(netData);
    }
}
