/*
 * Sends web requests through a component driven by the harness's loop and checks both ends: what
 * the harness's server received and which outcome event came back. The constructor subscribes to
 * success and failure and files each outcome under its serial id. A test adds a request, runs the
 * loop until that id turns up, and only then reads the recorded request. The command agent tests
 * use the harness's own component, while the JSON agent tests register a second one on the same
 * events and loop, so both report into the same dictionary.
 */
using System.Text;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Threading;
using Numbrick.Engine.Framework.WebRequests;
using Numbrick.Engine.Time;
using Numbrick.Platform.Net;
using Numbrick.App.Entry;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Platform.Net;

public sealed class WebRequestAgentTests : IDisposable
{
    private readonly NetHarness m_Net = new();
    private readonly HttpClient m_Http = new();
    /// <summary>
    /// Holds "ok" for a success and the error message for a failure. The presence of a key is what
    /// ends RunUntil, so a request that raised neither event would leave its test waiting.
    /// </summary>
    private readonly Dictionary<int, string> m_Outcomes = new();

    public WebRequestAgentTests()
    {
        m_Net.Events.Subscribe(FrameworkEventId.WebRequestSuccess, (_, e) => m_Outcomes[((WebRequestSuccessEventArgs)e).SerialId] = "ok");
        m_Net.Events.Subscribe(FrameworkEventId.WebRequestFailure, (_, e) => m_Outcomes[((WebRequestFailureEventArgs)e).SerialId] = ((WebRequestFailureEventArgs)e).ErrorMessage);
        m_Net.Server.Answer("/data", 200, "answer");
    }

    public void Dispose()
    {
        // The harness goes first because its loop may still hold a component whose agent uses this
        // client.
        m_Net.Dispose();
        m_Http.Dispose();
    }

    [Theory]
    [InlineData(null, "{\"lib-encoding\":\"x\"}", null)] // a GET never carries the header
    [InlineData("a=b c", "{\"lib-encoding\":\"libTarvikZip\"}", "libTarvikZip")]
    [InlineData("a=b c", "{\"other\":1}", null)]
    [InlineData("a=b c", null, null)]
    [InlineData("a=b c", "not json", null)]
    public void TheCommandAgentEscapesPostedTextAndCopiesTheHeaderOnlyForPosts(string? body, string? userData, string? header)
    {
        int serialId = m_Net.WebRequest.AddWebRequest(m_Net.Server.BaseUri + "data", body is null ? null : Encoding.UTF8.GetBytes(body), 0, userData);
        m_Net.RunUntil(() => m_Outcomes.ContainsKey(serialId));

        ReceivedRequest wire = Assert.Single(m_Net.Server.Received);
        Assert.Equal("ok", m_Outcomes[serialId]);
        Assert.Equal(body is null ? "GET" : "POST", wire.Method);
        // In "a=b c" the equals sign becomes a lower-case %3d and the space %20, not a plus sign,
        // so the comparison fixes the exact escaping.
        Assert.Equal(body is null ? "" : "a%3db%20c", wire.Body);
        // Missing key, null user data and text that is not JSON all mean no header, yet the
        // request itself still succeeds.
        Assert.Equal(header, wire.LibEncoding);
    }

    [Theory]
    [InlineData("GET", "", "")]
    [InlineData("PUT", "{\"a\":1}", "{\"a\":1}")]
    [InlineData("POST", "{\"a\":\"b+c\"}", "{\"a\":\"b+c\"}")]
    [InlineData("POST", "", "")]
    [InlineData("DELETE", "", "")]
    public void TheJsonAgentSendsTheVerbTheTokenAndTheRawJsonBody(string verb, string body, string expectedBody)
    {
        WebRequestComponent brisky = JsonAgentComponent();
        // Doubled braces are literal in an interpolated string, so the PUT row passes
        // {"requestType":"PUT","token":"t-1"} as user data.
        int serialId = brisky.AddWebRequest(m_Net.Server.BaseUri + "data", Encoding.UTF8.GetBytes(body), 0, $"{{\"requestType\":\"{verb}\",\"token\":\"t-1\"}}");
        m_Net.RunUntil(() => m_Outcomes.ContainsKey(serialId));

        ReceivedRequest wire = Assert.Single(m_Net.Server.Received);
        Assert.Equal((verb, expectedBody, "t-1"), (wire.Method, wire.Body, wire.Token));
        if (expectedBody.Length > 0) Assert.Equal("application/json", wire.ContentType);
    }

    /// <summary>
    /// Verbs are matched by case, so "get" fails just as a missing verb or null user data does.
    /// </summary>
    [Theory]
    [InlineData("{\"requestType\":\"get\"}")]
    [InlineData("{\"token\":\"t\"}")]
    [InlineData(null)]
    public void TheJsonAgentFailsAnUnknownVerbVisiblyAndSendsNothing(string? userData)
    {
        WebRequestComponent brisky = JsonAgentComponent();
        int serialId = brisky.AddWebRequest(m_Net.Server.BaseUri + "data", null, 0, userData);
        m_Net.RunUntil(() => m_Outcomes.ContainsKey(serialId));

        Assert.Contains("request type", m_Outcomes[serialId]);
        Assert.Empty(m_Net.Server.Received);
        // A refused request must also give its agent back, or the component's only agent would
        // stay busy.
        Assert.Equal(0, brisky.WorkingAgentCount);
    }

    private WebRequestComponent JsonAgentComponent()
    {
        var component = new WebRequestComponent(m_Net.Events);
        component.AddWebRequestAgent(new BriskyWebRequestAgentHelper(m_Http, m_Net.MainThread));
        // Without a place in the loop the component would not be updated by RunUntil and its
        // requests would not move on.
        m_Net.Loop.Add(FramePhase.Framework, new FrameworkPhaseSystem(component));
        return component;
    }
}
