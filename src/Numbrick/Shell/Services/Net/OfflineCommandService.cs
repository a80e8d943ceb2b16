using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Threading;

namespace Numbrick.Shell.Services.Net;

/// <summary>The command service of a build without a game server: every request fails, on the next frame.</summary>
public sealed class OfflineCommandService : ICommandService
{
    private readonly MainThreadQueue m_MainThread;

    public OfflineCommandService(MainThreadQueue mainThread)
    {
        m_MainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread));
    }

    public void AddCommand(NetData netData)
    {
        ArgumentNullException.ThrowIfNull(netData);
        Log.Warning($"Command '{netData.Command}' not sent: this build has no game server.");
        if (netData.CallBackFc is { } callback) m_MainThread.Enqueue(() => callback(CallBackStatus.CALL_FALIED, 0));
    }
}
