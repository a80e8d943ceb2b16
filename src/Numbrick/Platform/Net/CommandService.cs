using Numbrick.Core;
using Numbrick.Engine.Timers;

namespace Numbrick.Platform.Net;

/// <summary>
/// The client side of the server command protocol. Each request waits in a pending table under its key
/// (<see cref="NetData.GetKey"/>) while the transport carries it; the reply texts that come back are queued and,
/// every 1/60 s of game time, matched to their requests, read by the installed reply hook and answered through the
/// request's callback. The same pass fails one request that waited longer than the transport's time-out.
/// </summary>
/// <remarks>
/// Main thread only. Callbacks run inside the pass and may submit new requests. A request that is refused as a
/// duplicate, or replaced by a newer one of the same key, is answered with a failure on the next pass, so every
/// request that was submitted ends once through its callback.
/// </remarks>
public sealed partial class CommandService : ICommandService
{
    public const float DispatchInterval = 1f / 60f;

    /// <summary>The error code of a request that got no usable reply: transport failure, time-out, refusal, unreadable reply.</summary>
    public const int FailureErrorCode = -404;

    /// <summary>A request of a pending key may replace the pending one once its own stamp is this old (ms).</summary>
    public const long DuplicateWindowMillis = 5001;

    private readonly ICommandTransport m_Transport;
    private readonly List<string> m_Commands = new();
    private readonly Dictionary<string, NetData> m_CommandList = new(StringComparer.Ordinal);
    private readonly List<NetData> m_RemoveList = new();
    private readonly List<NetData> m_Unanswered = new();
    private readonly TimerRegistry m_Timers;
    private TimerHandle m_Dispatch;

    public CommandService(ICommandTransport transport, TimerRegistry timers)
    {
        m_Transport = transport ?? throw new ArgumentNullException(nameof(transport));
        m_Timers = timers ?? throw new ArgumentNullException(nameof(timers));
        m_Transport.Connect(AddExecuteCommand);
        m_Dispatch = timers.Every(DispatchInterval, ExecuteCommand);
    }

    /// <summary>
    /// Starts the service over: the waiting replies are dropped, every pending request is answered as failed on the
    /// next pass (so no callback waits for ever), and the dispatch timer is registered anew.
    /// </summary>
    public void Restart()
    {
        foreach (NetData pending in m_CommandList.Values) m_Unanswered.Add(pending);
        m_CommandList.Clear();
        m_Commands.Clear();
        m_Timers.Cancel(ref m_Dispatch);
        m_Dispatch = m_Timers.Every(DispatchInterval, ExecuteCommand);
    }

    /// <summary>Requests waiting for their reply.</summary>
    public int PendingCount => m_CommandList.Count;

    /// <summary>Submits a request: tabled under its key unless a duplicate, then sent by its transport kind.</summary>
    public void AddCommand(NetData netData)
    {
        ArgumentNullException.ThrowIfNull(netData);
        if (netData.Queue) return;
        if (!CheckCommand(netData)) return;
        if (netData.RequestStatus != ERequestStatus.RS_MYDATA) return;

        switch (netData.RequestConnectType)
        {
            case ERequestConnectType.RCT_Http:
                m_Transport.HttpUrl(netData);
                break;
            case ERequestConnectType.RCT_WSocket:
                QZSocketInterface.Delegate?.SendMsg(netData);
                break;
        }
    }

    /// <summary>Queues a reply text for the next dispatch pass; an empty text is ignored.</summary>
    public void AddExecuteCommand(string text)
    {
        if (!string.IsNullOrEmpty(text)) m_Commands.Add(text);
    }

    /// <summary>The dispatch pass: the refused and replaced requests, then every queued reply, then one time-out.</summary>
    internal void ExecuteCommand()
    {
        AnswerUnanswered();

        // Replies only arrive from the transport's events, never from inside this pass, so the count is stable.
        int count = m_Commands.Count;
        for (int i = 0; i < count; i++) Dispatch(m_Commands[i]);
        m_Commands.RemoveRange(0, count);

        CommandCheckAll();
    }

    /// <summary>The duplicate rule: true when the request is tabled (or needs no table) and may be sent.</summary>
    private bool CheckCommand(NetData nd)
    {
        if (nd.RequestConnectType == ERequestConnectType.RCT_WSocket) return true;

        string key = nd.GetKey();
        if (!m_CommandList.TryGetValue(key, out NetData? old))
        {
            m_CommandList.Add(key, nd);
            return true;
        }

        if (QZTimeUtils.CurrentTimeMillis() - nd.Time < DuplicateWindowMillis)
        {
            if (!nd.Asyn && old.Asyn) old.Asyn = false;
            // The same object sent again is still the pending request: it is answered when that one is.
            if (!ReferenceEquals(old, nd)) Refuse(nd, $"Command '{key}' refused: the same request is already pending.");
            return false;
        }

        m_CommandList[key] = nd;
        if (!ReferenceEquals(old, nd)) Refuse(old, $"Command '{key}' replaced by a newer request.");
        return true;
    }

    private void Refuse(NetData nd, string reason)
    {
        QZDebug.LogWarning(reason);
        m_Unanswered.Add(nd);
    }

    /// <summary>Removes the request's key when the table holds this very request under it.</summary>
    private void RemoveCommand(NetData nd)
    {
        string key = nd.GetKey();
        if (m_CommandList.TryGetValue(key, out NetData? pending) && ReferenceEquals(pending, nd)) m_CommandList.Remove(key);
    }

    private void AnswerUnanswered()
    {
        if (m_Unanswered.Count == 0) return;

        // Callbacks may refuse further requests; those wait for the next pass.
        int count = m_Unanswered.Count;
        for (int i = 0; i < count; i++) Fail(m_Unanswered[i], FailureErrorCode);
        m_Unanswered.RemoveRange(0, count);
    }

    /// <summary>The time-out pass: fails the first request (in table order) that waited too long; one per pass.</summary>
    private void CommandCheckAll()
    {
        if (m_CommandList.Count == 0) return;

        m_RemoveList.Clear();
        float limit = m_Transport.TimeoutSeconds * 1000f;
        long now = QZTimeUtils.CurrentTimeMillis();
        foreach (KeyValuePair<string, NetData> pair in m_CommandList)
        {
            NetData nd = pair.Value;
            if (nd.RequestStatus == ERequestStatus.RS_NONE || (float)(now - nd.Time) <= limit) continue;
            m_RemoveList.Add(nd);
            break;
        }

        // Out of the walk before any callback runs: a callback may submit requests into the table.
        for (int i = 0; i < m_RemoveList.Count; i++)
        {
            NetData nd = m_RemoveList[i];
            RemoveCommand(nd);
            QZDebug.LogWarning($"Command '{nd.GetKey()}' timed out.");
            Fail(nd, FailureErrorCode);
        }

        m_RemoveList.Clear();
    }

    private static void Fail(NetData nd, int errorCode)
    {
        nd.ErrorCode = errorCode;
        Invoke(nd, CallBackStatus.CALL_FALIED, nd);
        CommandDelegate.Delegate?.ErrorCommand(nd);
    }

    private static void Invoke(NetData nd, CallBackStatus status, object? parameter)
    {
        try
        {
            nd.CallBackFc?.Invoke(status, parameter);
        }
        catch (Exception exception)
        {
            // One failing caller must not take the replies and time-outs after it down with it.
            QZDebug.Error($"The callback of command '{nd.Command}' failed: {exception}");
        }
    }
}
