/*
 * Checks that an awaited web request is completed or failed by the event carrying its own serial
 * id, and that its handlers are removed afterwards. No server is needed: one test fires the
 * success event itself, the other uses a scheme that is refused.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.WebRequests;

namespace Numbrick.Tests.Core.Framework;

public sealed class AwaitableWebRequestTests
{
    private readonly EventComponent m_Events = new();
    private readonly WebRequestComponent m_WebRequests;

    public AwaitableWebRequestTests() => m_WebRequests = new WebRequestComponent(m_Events);

    [Fact]
    public async Task OnlyTheEventOfItsOwnSerialIdCompletesTheWait()
    {
        Task<byte[]> first = m_WebRequests.AwaitAddWebRequest(m_Events, "http://127.0.0.1:1/a");
        Task<byte[]> second = m_WebRequests.AwaitAddWebRequest(m_Events, "http://127.0.0.1:1/b");

        // Serial ids start at 1 in a new component, so 2 belongs to the second request and the
        // first must go on waiting.
        m_Events.Fire(this, WebRequestSuccessEventArgs.Create(2, "http://127.0.0.1:1/b", new byte[] { 7 }, null));
        m_Events.Update(0.016f, 0.016f);

        Assert.False(first.IsCompleted);
        Assert.Equal(new byte[] { 7 }, await second);
        // The handler left over is that of the first request; the second removed its own on
        // completion.
        Assert.Equal(1, m_Events.Count(FrameworkEventId.WebRequestSuccess));
    }

    [Fact]
    public async Task AFailedRequestFailsTheWaitWithItsMessage()
    {
        // Refused for its scheme, so the failure arrives with a single event update.
        Task<byte[]> task = m_WebRequests.AwaitAddWebRequest(m_Events, "ftp://example.org/file");
        m_Events.Update(0.016f, 0.016f);

        IOException error = await Assert.ThrowsAsync<IOException>(() => task);
        Assert.Contains("http and https", error.Message);
        Assert.Equal(0, m_Events.Count(FrameworkEventId.WebRequestFailure));
    }
}
