/*
 * Checks how the facade turns device reachability and an optional connectivity probe into one
 * network state. The constructor points the facade at a field the tests can change and at a
 * scripted probe that answers only when told to. A test sets the device and the switch, triggers a
 * check through UpdateNetWork or EnterForeground, then finishes the probe or steps the clock and
 * reads the state.
 */
using Numbrick.Core;
using Numbrick.Platform;
using Numbrick.Platform.Net;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Platform;

public sealed class NetworkStateTests : IDisposable
{
    private readonly PlatformScope m_Scope = new();
    private readonly ScriptedProbe m_Probe = new();
    /// <summary>
    /// The facade reads this through a lambda, so assigning it in the middle of a test changes what
    /// the next read sees.
    /// </summary>
    private NetworkReachability m_Device = NetworkReachability.ReachableViaLocalAreaNetwork;

    public NetworkStateTests()
    {
        Facade.Reachability = () => m_Device;
        Facade.CheckNet = m_Probe;
    }

    public void Dispose() => m_Scope.Dispose();

    private PlatformComponentBase Facade => m_Scope.Platform;

    [Fact]
    public void TheStateIsNoUntilTheFirstForegroundCallAndWifiWithoutTheSwitchStartsNoProbe()
    {
        Assert.Equal(EnumNetWorkState.No, Facade.EnumNetWorkState);

        Facade.EnterForeground();

        Assert.Equal(EnumNetWorkState.Wifi, Facade.EnumNetWorkState);
        Assert.True(Facade.GetNetWorkIsOpen());
        Assert.Equal(0, m_Probe.Starts);
    }

    [Fact]
    public void AFailingProbeIsRecheckedEveryMinuteTenTimesAndALaterSuccessReadsTheDevice()
    {
        m_Device = NetworkReachability.ReachableViaCarrierDataNetwork;
        m_Scope.SetCustom(QZConstant.Config.OpenCheckNet, true);
        Facade.UpdateNetWork();

        // UpdateNetWork started probe 1. Rounds 1 to 10 each fail a probe and wait a minute for
        // the next, which makes 1 + 10 = 11 starts. Round 11 fails the last one without a recheck,
        // and round 12 finds no handler waiting.
        for (int i = 0; i < 12; i++)
        {
            m_Probe.Finish(false);
            m_Scope.Step(60);
        }

        Assert.Equal(EnumNetWorkState.AloneAPPNotNet, Facade.EnumNetWorkState);
        Assert.Equal(10, Facade.AloneNotNetCheckCount);
        Assert.Equal(11, m_Probe.Starts);
        Assert.False(Facade.GetNetWorkIsOpen());

        m_Device = NetworkReachability.NotReachable;
        Facade.EnterForeground();
        Assert.Equal(EnumNetWorkState.AloneAPPNotNet, Facade.EnumNetWorkState);
        // The device changes while the probe is still pending, which shows that it is read when
        // the success arrives and not when the check began.
        m_Device = NetworkReachability.ReachableViaLocalAreaNetwork;
        m_Probe.Finish(true);
        Assert.Equal(EnumNetWorkState.Wifi, Facade.EnumNetWorkState);
    }

    [Fact]
    public void WithoutAProbeACheckOnlyReadsTheDevice()
    {
        Facade.CheckNet = null;
        m_Scope.SetCustom(QZConstant.Config.OpenCheckNet, true);
        m_Device = NetworkReachability.ReachableViaCarrierDataNetwork;

        Facade.UpdateNetWork();

        Assert.Equal(EnumNetWorkState.Mobile, Facade.EnumNetWorkState);
    }

    private sealed class ScriptedProbe : IConnectivityProbe
    {
        private Action<bool>? m_Handler;

        public int Starts { get; private set; }

        public void StartDoCheckNet(Action<bool> handler)
        {
            // A start while one is pending is neither counted nor allowed to replace the waiting
            // handler.
            if (m_Handler is not null) return;
            Starts++;
            m_Handler = handler;
        }

        public void StopCheckNet() => m_Handler = null;

        public void Finish(bool ok)
        {
            Action<bool>? handler = m_Handler;
            // Cleared before the call so that a handler may start a new probe at once; clearing it
            // afterwards would wipe that new handler.
            m_Handler = null;
            handler?.Invoke(ok);
        }
    }
}
