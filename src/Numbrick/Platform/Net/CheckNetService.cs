using Numbrick.Core;

namespace Numbrick.Platform.Net;

/// <summary>
/// The connectivity probe: fetches the first probe address, up to three times, then the next one, and reports true
/// as soon as one fetch comes back with a page, or false once every address failed three times. The fetches are
/// external-address requests of the command protocol, one after another, so their time-out is the protocol's.
/// </summary>
/// <remarks>Main thread only; answers arrive from the command service's dispatch pass.</remarks>
public sealed class CheckNetService : IConnectivityProbe
{
    public const string CheckCommand = "CheckConnectService";
    public const int TriesPerAddress = 3;

    /// <summary>The configuration's net addresses of the probe: the primary page, then the fallback.</summary>
    public const string CheckNetUrlKey = "CheckNetUrl";
    public const string CheckNetBackupUrlKey = "CheckNetBackupUrl";

    private static readonly string[] s_UrlKeys = [CheckNetUrlKey, CheckNetBackupUrlKey];

    private readonly ICommandService m_Commands;
    private readonly List<string> m_CheckUrls;
    private readonly Action<CallBackStatus, object?> m_OnFetched;
    private Action<bool>? m_CallBack;
    private bool m_DoChecking;
    private int m_CheckCount;
    private int m_UrlIndex;

    public CheckNetService(ICommandService commands, IEnumerable<string> checkUrls)
    {
        m_Commands = commands ?? throw new ArgumentNullException(nameof(commands));
        ArgumentNullException.ThrowIfNull(checkUrls);
        m_CheckUrls = new List<string>(checkUrls);
        m_OnFetched = OnFetched;
    }

    public bool IsChecking => m_DoChecking;

    /// <summary>The probe addresses configured under <see cref="CheckNetUrlKey"/> and <see cref="CheckNetBackupUrlKey"/>, in that order.</summary>
    public static List<string> ConfiguredUrls(QZConfigComponent config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var urls = new List<string>(2);
        foreach (string key in s_UrlKeys)
            if (config.NetConfigs.TryGetValue(key, out string? url) && !string.IsNullOrEmpty(url)) urls.Add(url);
        return urls;
    }

    public void StartDoCheckNet(Action<bool> callBack)
    {
        if (m_DoChecking) return;

        QZDebug.Log("开始检查网络状态");
        m_DoChecking = true;
        m_CallBack = callBack;
        m_CheckCount = 0;
        if (m_UrlIndex >= m_CheckUrls.Count)
        {
            QZDebug.Error("CheckNetService: no probe address is configured; the check fails.");
            Finish(false);
            return;
        }

        Fetch();
    }

    public void StopCheckNet()
    {
        m_CallBack = null;
        m_DoChecking = false;
        m_CheckCount = 0;
    }

    private void Fetch()
    {
        var request = new NetData(CheckCommand, null, m_OnFetched, queue: false, asyn: true, isToJson: true)
        {
            UrlStr = m_CheckUrls[m_UrlIndex],
            ThirdPartyUrl = true,
        };
        m_Commands.AddCommand(request);
    }

    private void OnFetched(CallBackStatus status, object? parameter)
    {
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            QZDebug.Log("检查网络链接成功!");
            Finish(true);
            return;
        }

        QZDebug.Log("检查网络链接失败!");
        m_CheckCount++;
        if (m_CheckCount < TriesPerAddress)
        {
            Fetch();
            return;
        }

        if (m_UrlIndex < m_CheckUrls.Count)
        {
            QZDebug.Log("连续3次失败，切换网址检查");
            m_UrlIndex++;
            if (m_UrlIndex < m_CheckUrls.Count)
            {
                m_CheckCount = 0;
                Fetch();
                return;
            }
        }

        Finish(false);
    }

    // The run is reset before its caller hears the result, so the caller may start the next check at once.
    private void Finish(bool reachable)
    {
        Action<bool>? callBack = m_CallBack;
        m_CallBack = null;
        m_DoChecking = false;
        m_CheckCount = 0;
        m_UrlIndex = 0;
        callBack?.Invoke(reachable);
    }
}
