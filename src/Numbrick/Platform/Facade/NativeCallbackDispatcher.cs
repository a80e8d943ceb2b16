using System.Collections.Concurrent;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Platform;

/// <summary>
/// Where the native layer calls the facade by method name with one text. Only the names of the callback table
/// are known; others are refused with a log line. <see cref="Post"/> may be called from any thread: the call is
/// queued and runs on the frame loop (<see cref="Drain"/>, from the facade's update).
/// </summary>
public sealed class NativeCallbackDispatcher
{
    private readonly Dictionary<string, Action<string?>> m_Table;
    private readonly ConcurrentQueue<(Action<string?> Callback, string? Text)> m_Queue = new();

    public NativeCallbackDispatcher(PlatformComponentBase facade)
    {
        ArgumentNullException.ThrowIfNull(facade);
        m_Table = new Dictionary<string, Action<string?>>(StringComparer.Ordinal)
        {
            [nameof(PlatformComponentBase.AdStatusListen)] = text => facade.AdStatusListen(text ?? ""),
            [nameof(PlatformComponentBase.OnVideoAdReward)] = text => facade.OnVideoAdReward(text ?? ""),
            [nameof(PlatformComponentBase.LoginData)] = facade.LoginData,
            [nameof(PlatformComponentBase.PaymentReturnData)] = facade.PaymentReturnData,
            [nameof(PlatformComponentBase.PaymentDataList)] = facade.PaymentDataList,
            [nameof(PlatformComponentBase.RecheckReturnData)] = facade.RecheckReturnData,
            [nameof(PlatformComponentBase.RefreshSubscribeData)] = facade.RefreshSubscribeData,
            [nameof(PlatformComponentBase.DoCustomCallBack)] = facade.DoCustomCallBack,
            [nameof(PlatformComponentBase.PlatformCallBack)] = facade.PlatformCallBack,
            [nameof(PlatformComponentBase.FireBaseRemoteConfigData)] = facade.FireBaseRemoteConfigData,
            [nameof(PlatformComponentBase.OnGetSnapshot)] = facade.OnGetSnapshot,
            [nameof(PlatformComponentBase.OnGetMultipleSnapshots)] = facade.OnGetMultipleSnapshots,
            [nameof(PlatformComponentBase.IsOpenDebug)] = facade.IsOpenDebug,
            [nameof(PlatformComponentBase.SimulateBackgroundAction)] = facade.SimulateBackgroundAction,
            [nameof(PlatformComponentBase.EnterForeground)] = _ => facade.EnterForeground(),
            [nameof(PlatformComponentBase.CatchException)] = facade.CatchException,
            [nameof(PlatformComponentBase.BuylyCatchException)] = facade.BuylyCatchException,
        };
    }

    /// <summary>The method names the native layer may call.</summary>
    public IReadOnlyCollection<string> Names => m_Table.Keys;

    /// <summary>Adds a callback of a subclass of the facade (set up before the first native call).</summary>
    public void Register(string method, Action<string?> callback) => m_Table[method] = callback ?? throw new ArgumentNullException(nameof(callback));

    /// <summary>Queues the call for the frame loop; false (and a log line) for a name outside the table.</summary>
    public bool Post(string method, string? text)
    {
        if (!m_Table.TryGetValue(method, out Action<string?>? callback))
        {
            Log.Warning($"The native layer called '{method}', which the platform facade does not answer.");
            return false;
        }

        m_Queue.Enqueue((callback, text));
        return true;
    }

    /// <summary>Runs the queued calls in order; one that throws is logged and the rest still run.</summary>
    public void Drain()
    {
        while (m_Queue.TryDequeue(out var call))
        {
            try
            {
                call.Callback(call.Text);
            }
            catch (Exception exception)
            {
                QZDebug.Error("A native callback failed: " + exception.Message);
            }
        }
    }
}
