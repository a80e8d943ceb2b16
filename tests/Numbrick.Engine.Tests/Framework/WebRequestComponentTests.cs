/*
 * Tests WebRequestComponent with HttpClient agents against a local HTTP server. The constructor
 * registers two agents and turns success and failure events into strings of serial id, result and
 * user data. A test adds requests and mostly calls RunUntil, which updates the main-thread queue,
 * the component and the events in turn until enough strings have arrived. The server answers in
 * real time, but frames can be told a fixed length, which makes timeouts independent of the
 * machine's speed.
 */
using System.Diagnostics;
using System.Text;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Threading;
using Numbrick.Engine.Framework.WebRequests;

namespace Numbrick.Engine.Tests.Framework;

public sealed class WebRequestComponentTests : IDisposable
{
    private readonly LocalHttpServer m_Server = new();
    private readonly HttpClient m_Http = GameHttpClient.Create(TimeSpan.FromSeconds(30));
    private readonly MainThreadQueue m_MainThread = new();
    private readonly EventComponent m_Events = new();
    private readonly WebRequestComponent m_Web;
    private readonly List<string> m_Outcomes = new();

    public WebRequestComponentTests()
    {
        m_Web = new WebRequestComponent(m_Events);
        m_Web.AddWebRequestAgent(new HttpClientWebRequestAgent(m_Http, m_MainThread));
        m_Web.AddWebRequestAgent(new HttpClientWebRequestAgent(m_Http, m_MainThread));
        m_Events.Subscribe(FrameworkEventId.WebRequestSuccess, (_, e) =>
        {
            var args = (WebRequestSuccessEventArgs)e;
            // The user data ends the string, so a request without any leaves a trailing space,
            // which the expected texts keep.
            m_Outcomes.Add($"{args.SerialId} ok {Encoding.UTF8.GetString(args.GetWebResponseBytes())} {args.UserData}");
        });
        m_Events.Subscribe(FrameworkEventId.WebRequestFailure, (_, e) =>
        {
            var args = (WebRequestFailureEventArgs)e;
            m_Outcomes.Add($"{args.SerialId} fail {args.ErrorMessage} {args.UserData}");
        });
    }

    public void Dispose()
    {
        // The component stops first because its agents send through m_Http, and the server goes
        // last because m_Http talks to it.
        m_Web.Shutdown();
        m_Http.Dispose();
        m_Server.Dispose();
    }

    /// <summary>
    /// Runs frames in the frame loop's order until <paramref name="count"/> outcomes arrived or
    /// <paramref name="maxSeconds"/> of real time passed (generous: a busy machine answers late). Each frame tells the
    /// components <paramref name="frameSeconds"/> passed, or the real time since the last frame when null; answers
    /// the seconds the frames told.
    /// </summary>
    private double RunUntil(int count, double maxSeconds = 60, float? frameSeconds = null)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        double told = 0;
        // The count is the total in the list, so a second wait after one outcome passes 2. Running
        // out of time does not throw; the test's own asserts then fail.
        while (m_Outcomes.Count < count && clock.Elapsed.TotalSeconds < maxSeconds)
        {
            Thread.Sleep(5);
            double now = clock.Elapsed.TotalSeconds;
            // With 0.05 a frame tells 50 ms though it sleeps only about 5, so 20 frames tell one
            // second in far less real time.
            float dt = frameSeconds ?? (float)(now - last);
            last = now;
            told += dt;
            m_MainThread.Update(dt, dt);
            m_Web.Update(dt, dt);
            m_Events.Update(dt, dt);
        }
        return told;
    }

    [Fact]
    public void SuccessAndNotFoundArriveBySerialIdWithUserData()
    {
        int ok = m_Web.AddWebRequest(m_Server.BaseUri + "ok", userData: "a");
        int missing = m_Web.AddWebRequest(m_Server.BaseUri + "nothing-here", userData: "b");
        // The body holds an escaped plus sign that must come back as %2b, which shows it is
        // neither decoded nor escaped again.
        int echo = m_Web.AddWebRequest(m_Server.BaseUri + "echo", Encoding.UTF8.GetBytes("requestMsg=x%2b"), userData: "c");
        Assert.Empty(m_Outcomes);

        RunUntil(3);

        Assert.Equal(3, m_Outcomes.Count);
        // Two agents serve three requests, so the order of the answers is not fixed and each is
        // looked up by its text.
        Assert.Contains($"{ok} ok hello a", m_Outcomes);
        Assert.Contains($"{missing} fail HTTP 404 Not Found b", m_Outcomes);
        Assert.Contains($"{echo} ok requestMsg=x%2b c", m_Outcomes);
    }

    [Fact]
    public void SlowRequestTimesOutOnceAndItsLateAnswerIsDropped()
    {
        m_Web.Timeout = 1f;
        int slow = m_Web.AddWebRequest(m_Server.BaseUri + "slow", userData: "s");

        // Frames of 50 ms each, so the timeout is counted in the frames' time whatever the machine's speed; the
        // server's answer comes 5 s of real time later, long after these frames.
        double told = RunUntil(1, frameSeconds: 0.05f);

        Assert.Equal(new[] { $"{slow} fail The request timed out after 1 s. s" }, m_Outcomes);
        // The timeout of 1 s is 20 frames of 0.05 s; the range accepts 19 to 23 frames.
        Assert.InRange(told, 0.95, 1.15);
        // Both agents are free, so the timed-out request has given its agent back.
        Assert.Equal(2, m_Web.FreeAgentCount);

        // The agent is free again and serves the next request; the abandoned one never answers.
        m_Web.AddWebRequest(m_Server.BaseUri + "ok");
        RunUntil(2);
        Assert.Equal(2, m_Outcomes.Count);
        Assert.EndsWith("ok hello ", m_Outcomes[1]);
    }

    /// <summary>
    /// The last case is no absolute address at all and gets the same message as a foreign scheme.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not an address")]
    public void OnlyHttpAddressesAreSent(string uri)
    {
        int id = m_Web.AddWebRequest(uri);
        Assert.Empty(m_Outcomes);
        // Neither the component nor the main-thread queue is updated, so the failure must have
        // been raised by AddWebRequest itself and only needs delivery.
        m_Events.Update(0f, 0f);

        Assert.Single(m_Outcomes);
        Assert.StartsWith($"{id} fail Only http and https", m_Outcomes[0]);
    }

    [Fact]
    public void RemovedRequestAnswersNothing()
    {
        int id = m_Web.AddWebRequest(m_Server.BaseUri + "ok");
        // One update gives the request a chance to start, so the removal is not limited to a
        // request that still waits.
        m_Web.Update(0f, 0f);
        Assert.True(m_Web.RemoveWebRequest(id));
        m_Web.AddWebRequest(m_Server.BaseUri + "ok", userData: "second");

        RunUntil(1);
        RunUntil(2, maxSeconds: 0.3); // room for a stray answer of the removed request

        Assert.Single(m_Outcomes);
        Assert.EndsWith("ok hello second", m_Outcomes[0]);
        // The id is forgotten after the first removal; removing it again answers false.
        Assert.False(m_Web.RemoveWebRequest(id));
    }

    /// <summary>
    /// The two cases with 1025 are one byte past the limit of 1024.
    /// </summary>
    [Theory]
    [InlineData("endless")]
    [InlineData("huge")]
    [InlineData("chunked?n=1025")]
    [InlineData("bytes?n=1025")]
    public void ABodyPastTheLimitFailsItsRequestAsItArrives(string path)
    {
        m_Web.MaxResponseBytes = 1024;
        int id = m_Web.AddWebRequest(m_Server.BaseUri + path, userData: "u");

        RunUntil(1);

        string outcome = Assert.Single(m_Outcomes);
        // Only the start and end of the sentence are compared, since the words between may differ
        // from case to case.
        Assert.StartsWith($"{id} fail The answer is ", outcome);
        Assert.Contains("than the limit of 1024 bytes", outcome);
        Assert.Equal(2, m_Web.FreeAgentCount);
    }

    [Fact]
    public void ABodyOfExactlyTheLimitArrivesWholeAndARequestMayNameItsOwnLimit()
    {
        m_Web.MaxResponseBytes = 1024;
        int counted = m_Web.AddWebRequest(m_Server.BaseUri + "bytes?n=1024");
        int chunked = m_Web.AddWebRequest(m_Server.BaseUri + "chunked?n=1024");
        // The limit given with the request wins over the component's 1024, and the body again fits
        // it exactly.
        int own = m_Web.AddWebRequest(m_Server.BaseUri + "big", maxResponseBytes: LocalHttpServer.BigLength);
        var lengths = new Dictionary<int, int>();
        // A second handler beside the constructor's, which still fills the list RunUntil counts.
        // Subscribing after the adds is early enough, as events are delivered only in the event
        // update.
        m_Events.Subscribe(FrameworkEventId.WebRequestSuccess, (_, e) => lengths[((WebRequestSuccessEventArgs)e).SerialId] = ((WebRequestSuccessEventArgs)e).GetWebResponseBytes().Length);

        RunUntil(3);

        Assert.Equal(new Dictionary<int, int> { [counted] = 1024, [chunked] = 1024, [own] = LocalHttpServer.BigLength }, lengths);
    }

    [Fact]
    public void ABodyThatDripsInFailsAtTheTimeOutOfTheWholeRequest()
    {
        m_Web.Timeout = 1f;
        int id = m_Web.AddWebRequest(m_Server.BaseUri + "drip");

        double told = RunUntil(1, frameSeconds: 0.05f);

        Assert.Equal(new[] { $"{id} fail The request timed out after 1 s. " }, m_Outcomes);
        // Bytes that keep arriving must not restart the timeout; if each piece did, the told time
        // would run past this range.
        Assert.InRange(told, 0.95, 1.15);
    }

    /// <summary>
    /// In the texts {0} stands for this server's address and {1} for the second one's. A read
    /// within the same server is followed; a POST, a change of server and an endless loop each fail
    /// with their own message.
    /// </summary>
    [Theory]
    [InlineData("redirect?to=/ok", false, "ok hello")]
    [InlineData("redirect?to=/ok", true, "fail The answer of '{0}redirect?to=/ok' redirects a POST request to '{0}ok'; it was not followed.")]
    [InlineData("redirect?to={1}ok", false, "fail The answer of '{0}redirect?to={1}ok' redirects to '{1}ok', another host or scheme; it was not followed.")]
    [InlineData("loop", false, "fail The answer of '{0}loop' redirects more than 3 times (last to '{0}loop'); it was not followed.")]
    public void RedirectsAreFollowedOnlyForReadsWithinTheSameOriginAndAFewTimes(string path, bool post, string expected)
    {
        using var other = new LocalHttpServer();
        int id = m_Web.AddWebRequest(m_Server.BaseUri + path.Replace("{1}", other.BaseUri), post ? Encoding.UTF8.GetBytes("a=1") : null);

        RunUntil(1);

        Assert.Equal($"{id} {string.Format(expected, m_Server.BaseUri, other.BaseUri)} ", Assert.Single(m_Outcomes));
        // The second server must not be asked at all: the redirect is refused before a request
        // goes out.
        Assert.Equal(0, other.Hits("/ok"));
        // At most the first request plus the allowed redirects, so 4 hits for a maximum of 3. The
        // other cases do not touch the loop and pass with 0.
        Assert.InRange(m_Server.Hits("/loop"), 0, SameOriginRedirectHandler.MaxRedirects + 1);
    }
}
