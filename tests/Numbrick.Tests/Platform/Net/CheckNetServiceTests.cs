/*
 * Tests the reachability probe, which tries a list of addresses in turn, up to three times each,
 * and reports one bool to its caller. A fake command service holds each fetch until the test
 * answers it, so retries can be stepped through without frames or a network; one theory repeats
 * the hand-over through real HTTP on a loopback server. A failed answer makes the probe send its
 * next fetch from inside the callback, so the fake's last entry is the one to answer next.
 */
using Numbrick.Platform;
using Numbrick.Core;
using Numbrick.Platform.Net;
using Numbrick.Tests.Core;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Platform.Net;

public sealed class CheckNetServiceTests : IDisposable
{
    private readonly RegistryScope m_Registry = new();
    private readonly FakeCommands m_Commands = new();
    private readonly CheckNetService m_Probe;
    private readonly List<bool> m_Results = [];

    /// <summary>
    /// The fake sends nothing to these addresses. They need only differ in their last letter, which
    /// is what Fetched collects.
    /// </summary>
    public CheckNetServiceTests() => m_Probe = new CheckNetService(m_Commands, ["http://127.0.0.1:1/a", "http://127.0.0.1:1/b"]);

    public void Dispose() => m_Registry.Dispose();

    /// <summary>
    /// Each letter of answers settles one fetch, y for success and n for failure. With nnnny the
    /// first address fails three times, the second fails once and then succeeds, so the fetches
    /// read aaabb.
    /// </summary>
    [Theory]
    [InlineData("y", true, "a")]
    [InlineData("nnny", true, "aaab")]
    [InlineData("nnnny", true, "aaabb")]
    [InlineData("nnnnnn", false, "aaabbb")]
    public void EachAddressIsTriedThreeTimesThenTheNextOne(string answers, bool reachable, string fetched)
    {
        m_Probe.StartDoCheckNet(m_Results.Add);
        foreach (char answer in answers) m_Commands.Answer(answer == 'y');

        Assert.Equal([reachable], m_Results);
        Assert.Equal(fetched, m_Commands.Fetched());
        Assert.False(m_Probe.IsChecking);
        Assert.All(m_Commands.Sent, nd => Assert.True(nd.ThirdPartyUrl && nd.Command == CheckNetService.CheckCommand));
    }

    [Fact]
    public void AfterARunTheNextStartsWithTheFirstAddressAgainAndTheSwitchLineIsWrittenForEachAddress()
    {
        m_Registry.ShowAllLog();
        using var log = new LogLines();
        m_Probe.StartDoCheckNet(m_Results.Add);
        for (int i = 0; i < 6; i++) m_Commands.Answer(false);
        m_Probe.StartDoCheckNet(m_Results.Add);
        m_Commands.Answer(true);

        Assert.Equal([false, true], m_Results);
        Assert.Equal("aaabbba", m_Commands.Fetched());
        // The line is written after every third failure in a row, the last address included,
        // although no address is left to switch to: six failures give two lines.
        Assert.Equal(2, log.Count("连续3次失败，切换网址检查"));
    }

    [Fact]
    public void AStartWhileRunningIsIgnoredAndOnlyTheFirstCallerHears()
    {
        var second = new List<bool>();
        m_Probe.StartDoCheckNet(m_Results.Add);
        m_Probe.StartDoCheckNet(second.Add);
        m_Commands.Answer(true);

        Assert.Equal([true], m_Results);
        Assert.Empty(second);
        Assert.Single(m_Commands.Sent);
    }

    [Fact]
    public void AStoppedRunKeepsItsAddressSoARestartBeginsWithTheSecond()
    {
        m_Probe.StartDoCheckNet(m_Results.Add);
        for (int i = 0; i < 3; i++) m_Commands.Answer(false);
        // The third failure has already moved the probe to the second address and sent its first
        // fetch, which stays unanswered. The restart sends that address again, so the fetches are
        // aaab before the stop and one more b after it.
        m_Probe.StopCheckNet();
        m_Probe.StartDoCheckNet(m_Results.Add);

        Assert.Equal("aaabb", m_Commands.Fetched());
        Assert.Empty(m_Results);
    }

    [Fact]
    public void WithoutAddressesTheCheckFailsAtOnce()
    {
        var probe = new CheckNetService(m_Commands, []);
        // The callback runs inside this call, since there is no fetch whose answer could trigger
        // it.
        probe.StartDoCheckNet(m_Results.Add);

        Assert.Equal([false], m_Results);
        Assert.Empty(m_Commands.Sent);
    }

    [Fact]
    public void AddressesComeFromTheConfigurationInOrder()
    {
        // The backup is stored first, so the expected order cannot come from the order of
        // insertion.
        m_Registry.Config.NetConfigs[CheckNetService.CheckNetBackupUrlKey] = "https://127.0.0.1:2/b";
        m_Registry.Config.NetConfigs[CheckNetService.CheckNetUrlKey] = "https://127.0.0.1:2/a";
        Assert.Equal(["https://127.0.0.1:2/a", "https://127.0.0.1:2/b"], CheckNetService.ConfiguredUrls(m_Registry.Config));
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(0)] // as on a machine so busy that every answer comes back after the wait's game time has run
    public void OverHttpAFailingPrimaryHandsOverToTheFallback(int framesOfGameTime)
    {
        using var net = new NetHarness();
        net.Server.Answer("/primary", 503, "");
        net.Server.Answer("/fallback", 200, "<html>up</html>");
        var probe = new CheckNetService(net.Commands, [net.Server.BaseUri + "primary", net.Server.BaseUri + "fallback"]);

        probe.StartDoCheckNet(m_Results.Add);
        net.RunUntil(() => m_Results.Count > 0, framesOfGameTime);

        Assert.Equal([true], m_Results);
        // A 503 counts as a failed try, so the primary uses up its three tries before the fallback
        // is asked once.
        Assert.Equal((3, 1), (net.Server.Hits("/primary"), net.Server.Hits("/fallback")));
    }

    /// <summary>Holds the fetches; the test answers the last one.</summary>
    private sealed class FakeCommands : ICommandService
    {
        public List<NetData> Sent { get; } = [];

        public void AddCommand(NetData netData) => Sent.Add(netData);

        public void Answer(bool success)
        {
            // The fetch is taken before its callback runs, because a failure can append the next
            // one to Sent.
            NetData fetch = Sent[^1];
            if (!success) fetch.ErrorCode = CommandService.FailureErrorCode;
            // As with the real service, a failure passes the request itself as the parameter, with
            // its error code already set.
            fetch.CallBackFc!(success ? CallBackStatus.CALL_SUCCESS : CallBackStatus.CALL_FALIED, success ? "" : fetch);
        }

        /// <summary>The last path letter of each fetched address, in order.</summary>
        public string Fetched() => string.Concat(Sent.Select(nd => nd.UrlStr[^1]));
    }
}
