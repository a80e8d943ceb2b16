using Numbrick.Core;
using Numbrick.Engine.Timers;
using Numbrick.Platform.Net;

namespace Numbrick.Platform;

/// <summary>
/// The network state: the device's connection kind, or <see cref="EnumNetWorkState.AloneAPPNotNet"/> when the device
/// claims a connection that the probe cannot use, rechecked every 60 s of game time up to ten times per process.
/// </summary>
public partial class PlatformComponentBase
{
    public const float NetRecheckDelay = 60f;
    public const int MaxNetRechecks = 10;

    private int m_AloneNotNetCheckCount;
    private TimerHandle m_NetRecheck;

    public EnumNetWorkState EnumNetWorkState { get; private set; } = EnumNetWorkState.No;

    public int AloneNotNetCheckCount => m_AloneNotNetCheckCount;

    /// <summary>The device's reachability; none: not reachable.</summary>
    public Func<NetworkReachability>? Reachability { get; set; }

    /// <summary>The connectivity probe; none installed: a recheck only reads the device.</summary>
    public IConnectivityProbe? CheckNet { get; set; }

    public EnumNetWorkState GetNetWorkState() => (Reachability?.Invoke() ?? NetworkReachability.NotReachable) switch
    {
        NetworkReachability.NotReachable => EnumNetWorkState.No,
        NetworkReachability.ReachableViaLocalAreaNetwork => EnumNetWorkState.Wifi,
        NetworkReachability.ReachableViaCarrierDataNetwork => EnumNetWorkState.Mobile,
        _ => EnumNetWorkState.None,
    };

    public bool GetNetWorkIsOpen() => EnumNetWorkState is EnumNetWorkState.Wifi or EnumNetWorkState.Mobile;

    public virtual void RecoveryCheckNetWork() => UpdateNetWork();

    /// <summary>Native: the app came back to the foreground.</summary>
    public virtual void EnterForeground() => RecoveryCheckNetWork();

    public void UpdateNetWork()
    {
        EnumNetWorkState device = GetNetWorkState();
        if (EnumNetWorkState == EnumNetWorkState.AloneAPPNotNet) CheckNet?.StartDoCheckNet(OnNetChecked);
        else if (device != EnumNetWorkState) EnumNetWorkState = device;

        if (EnumNetWorkState == EnumNetWorkState.No)
        {
            CheckNet?.StopCheckNet();
            return;
        }

        if (GameEntryBase.QZConfig?.CustomBool(QZConstant.Config.OpenCheckNet) == true) CheckNet?.StartDoCheckNet(OnNetChecked);
    }

    private void OnNetChecked(bool ok)
    {
        if (ok)
        {
            EnumNetWorkState = GetNetWorkState();
            return;
        }

        if (m_AloneNotNetCheckCount >= MaxNetRechecks) return;
        EnumNetWorkState = EnumNetWorkState.AloneAPPNotNet;
        m_AloneNotNetCheckCount++;
        Timers?.Cancel(ref m_NetRecheck);
        if (Timers is not null) m_NetRecheck = Timers.After(NetRecheckDelay, UpdateNetWork);
    }
}
