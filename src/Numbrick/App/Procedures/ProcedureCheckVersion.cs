/*
 * Runs the version check as a chain of callbacks, with no per-frame polling. OnEnter starts
 * CheckNetwork, which either readies local resources or leads through RequestVersionUrl,
 * RequestVersion and UpdateVersion, each started by the success of the one before. Replies come
 * back through a command callback, framework events and an updater callback, and a change of
 * procedure goes through ChangeTo. The steps share RetryTime, so a good build or version reply
 * sets it to 0 before the next step begins. m_ProcedureOwner is set between OnEnter and OnLeave
 * and tells a late reply whether it still counts.
 */
using Numbrick.Platform;
using System.Text;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.WebRequests;
using Numbrick.App.Entry;
using Numbrick.App.Services;
using Numbrick.Platform.Net;
using Numbrick.UI;

namespace Numbrick.App.Procedures;

/// <summary>
/// Decides whether the installed resources are current. Resources that ship with the build go straight to the
/// preload; otherwise the build information ("hotter"), then the version information, then the version list are
/// fetched, each with three automatic retries and then a confirm box whose buttons both retry.
/// </summary>
public sealed class ProcedureCheckVersion : ProcedureBase
{
    /// <summary>
    /// Counts retries, not attempts: a step that starts with RetryTime 0 tries at 0, 1, 2 and 3, so
    /// four attempts fail before the box shows.
    /// </summary>
    public const int MaxRetryTime = 3;
    public const string HotterCommand = "hotter";
    public const string ResourceVersionSetting = "ResourceVersion";

    public const string NoNetworkMessage = "联网失败，请检查网络连接";
    public const string BuildInfoFailedMessage = "网络错误，获取更新配置失败";
    public const string VersionInfoFailedMessage = "网络错误，获取资源配置失败";
    public const string VersionListFailedMessage = "网络错误，获取资源列表失败";
    public const string RetryLabel = "重试";
    public const string CancelLabel = "取消";

    /// <summary>
    /// The delegates are made once in the constructor, so Subscribe and Unsubscribe get the same
    /// instances and retries reuse them.
    /// </summary>
    private readonly EventHandler<GameEventArgs> m_OnWebRequestSuccess;
    private readonly EventHandler<GameEventArgs> m_OnWebRequestFailure;
    private readonly Action<CallBackStatus, object?> m_OnBuildInfoReply;
    private readonly Action<bool, string> m_OnVersionListUpdated;
    private readonly Action m_CheckNetwork;
    private readonly Action m_RequestVersionUrl;
    private readonly Action m_RequestVersion;
    private readonly Action m_UpdateVersion;
    private IFsm<ProcedureComponent>? m_ProcedureOwner;
    private VersionInfo? m_VersionInfo;
    /// <summary>
    /// Not cleared on entry, unlike m_VersionInfo. RequestVersion dereferences it, so that step may
    /// only follow a build information reply that was stored here.
    /// </summary>
    private BuildInfo? m_BuildInfo;

    public ProcedureCheckVersion(BootContext context) : base(context)
    {
        m_OnWebRequestSuccess = OnWebRequestSuccess;
        m_OnWebRequestFailure = OnWebRequestFailure;
        m_OnBuildInfoReply = OnBuildInfoReply;
        m_OnVersionListUpdated = OnVersionListUpdated;
        m_CheckNetwork = CheckNetwork;
        m_RequestVersionUrl = RequestVersionUrl;
        m_RequestVersion = RequestVersion;
        m_UpdateVersion = UpdateVersion;
    }

    /// <summary>The resource version name of this run ("1_0_0_17"); empty until the version information arrived.</summary>
    public static string CurrentResourceVersion { get; private set; } = "";

    public override bool UseNativeDialog => true;

    /// <summary>Automatic retries used by the current step.</summary>
    public int RetryTime { get; private set; }

    public BuildInfo? BuildInfo => m_BuildInfo;

    public VersionInfo? VersionInfo => m_VersionInfo;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        // Must be set before CheckNetwork: without an owner, replies are dropped and ChangeTo does
        // nothing.
        m_ProcedureOwner = fsm;
        m_VersionInfo = null;
        RetryTime = 0;
        EventComponent events = Context.Framework.Event;
        events.Subscribe(FrameworkEventId.WebRequestSuccess, m_OnWebRequestSuccess);
        events.Subscribe(FrameworkEventId.WebRequestFailure, m_OnWebRequestFailure);
        CheckNetwork();
    }

    protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown)
    {
        EventComponent events = Context.Framework.Event;
        events.Unsubscribe(FrameworkEventId.WebRequestSuccess, m_OnWebRequestSuccess);
        events.Unsubscribe(FrameworkEventId.WebRequestFailure, m_OnWebRequestFailure);
        // From here IsCurrent is false, so a build information or version list reply still under
        // way is ignored. The web request events are cut off by the unsubscribing above.
        m_ProcedureOwner = null;
    }

    private void CheckNetwork()
    {
        ResourceComponent resources = Context.Framework.Resource;
        // Resources that all ship in the build's own folder have nothing to check or download.
        if (!resources.UpdatesFromServer)
        {
            resources.Updater.InitResources(OnResourcesReady);
            return;
        }

        // An unreachable network gets no automatic retry. The box runs CheckNetwork again, so it
        // returns until the network is reachable.
        if (Context.Platform.IsNetworkReachable) RequestVersionUrl();
        else ShowRetryBox(NoNetworkMessage, RetryLabel, m_CheckNetwork);
    }

    private void OnResourcesReady() => ChangeTo<ProcedurePreload>();

    private void RequestVersionUrl()
    {
        Announce(UpdateResourceEventType.UpdateBuildInfo);
        var request = new NetData(HotterCommand, null, m_OnBuildInfoReply, queue: false, asyn: true, isToJson: true)
        {
            UrlStr = Context.Options.ServerUrl,
        };
        Context.CommandService.AddCommand(request);
    }

    private void OnBuildInfoReply(CallBackStatus status, object? parameter)
    {
        // The command may answer after the procedure was left; acting on it then would start
        // requests for a boot step that is over.
        if (!IsCurrent()) return;

        // A success that carries no build information cannot be used: it counts as a failed attempt.
        if (status == CallBackStatus.CALL_SUCCESS && parameter is BuildInfo info)
        {
            RetryTime = 0;
            m_BuildInfo = info;
            // Only set here, not saved; ProcedurePreload calls Setting.Save once it has issued its
            // loads.
            Context.Framework.Setting.SetInt(ResourceVersionSetting, info.InternalGameVersion);
            RequestVersion();
            return;
        }

        string reason = parameter is NetData failed ? "error " + failed.ErrorCode : "no build information";
        Log.Warning($"获取配置失败 ({status}, {reason})");
        // The same as RetryTime >= 3: failures at 0, 1 and 2 retry at once, the one at 3 shows the
        // box. The count is reset first, so the player's retry gets three automatic ones again.
        if (RetryTime > MaxRetryTime - 1)
        {
            RetryTime = 0;
            ShowRetryBox(BuildInfoFailedMessage, RetryLabel, m_RequestVersionUrl);
            return;
        }

        RetryTime++;
        RequestVersionUrl();
    }

    private void RequestVersion()
    {
        string url = VersionUrls.GetCheckVersionUrl(m_BuildInfo!, Context.Platform.Platform);
        Announce(UpdateResourceEventType.UpdateResourceFile);
        // Passing this as user data is how the two web request handlers recognise their own
        // request among those of other callers.
        Context.Framework.WebRequest.AddWebRequest(url, null, 1, this);
    }

    private void OnWebRequestSuccess(object? sender, GameEventArgs e)
    {
        var args = (WebRequestSuccessEventArgs)e;
        if (!ReferenceEquals(args.UserData, this)) return;

        m_VersionInfo = TryReadVersionInfo(args.GetWebResponseBytes());
        // A reply that arrived but could not be read is a failed attempt and shares its count with
        // OnWebRequestFailure: two failed requests and one unreadable reply bring RetryTime to 3,
        // and the next bad answer shows a box.
        if (m_VersionInfo is null)
        {
            if (RetryTime < MaxRetryTime)
            {
                RetryTime++;
                RequestVersion();
            }
            else
            {
                RetryTime = 0;
                ShowRetryBox(VersionInfoFailedMessage, RetryLabel, m_RequestVersion);
            }
            return;
        }

        RetryTime = 0;
        // A forced update ends the chain here: no resource version is set and no version list is
        // checked.
        if (m_VersionInfo.ForceGameUpdate)
        {
            GotoUpdateApp();
            return;
        }

        // The order matters: the prefix address is built from CurrentResourceVersion, and both
        // must be in place before UpdateVersion puts the updater to work.
        CurrentResourceVersion = VersionUrls.GetResourceVersionName(Context.Options.VersionName, m_VersionInfo.InternalResourceVersion);
        Context.Framework.Resource.Updater.UpdatePrefixUri =
            VersionUrls.GetUpdatePrefixUri(m_VersionInfo.GameUpdateUrl, CurrentResourceVersion, Context.Platform.Platform);
        UpdateVersion();
    }

    private void OnWebRequestFailure(object? sender, GameEventArgs e)
    {
        var args = (WebRequestFailureEventArgs)e;
        if (!ReferenceEquals(args.UserData, this)) return;

        Log.Warning($"The version information request to '{args.WebRequestUri}' failed: {args.ErrorMessage}");
        // The count is not reset here, so after the box each retry is a single attempt.
        if (RetryTime < MaxRetryTime)
        {
            RetryTime++;
            RequestVersion();
            return;
        }

        // The "!!" on the label is the only difference the player sees between this box and the
        // one for an unreadable reply.
        ShowRetryBox(VersionInfoFailedMessage, RetryLabel + "!!", m_RequestVersion);
    }

    private void UpdateVersion()
    {
        Announce(UpdateResourceEventType.CheckResourceFile);
        IResourceUpdater updater = Context.Framework.Resource.Updater;
        VersionInfo info = m_VersionInfo!;
        // A list that is already current skips the download; otherwise OnVersionListUpdated makes
        // the same change of procedure once the list has arrived.
        if (updater.CheckVersionList(info.InternalResourceVersion) == CheckVersionListResult.Updated)
        {
            ChangeTo<ProcedureUpdateResource>();
            return;
        }

        updater.UpdateVersionList(info.VersionListLength, info.VersionListHashCode, m_OnVersionListUpdated);
    }

    private void OnVersionListUpdated(bool success, string errorMessage)
    {
        if (!IsCurrent()) return;

        if (success)
        {
            ChangeTo<ProcedureUpdateResource>();
            return;
        }

        Log.Warning($"The version list could not be updated: {errorMessage}");
        if (RetryTime > MaxRetryTime - 1)
        {
            RetryTime = 0;
            ShowRetryBox(VersionListFailedMessage, RetryLabel + "!", m_UpdateVersion);
            return;
        }

        RetryTime++;
        // Goes through the whole step again, so the local list is checked once more before another
        // download is asked for.
        UpdateVersion();
    }

    /// <summary>Sends the player to the app download; the boot waits here, as the old version cannot go on.</summary>
    private void GotoUpdateApp()
    {
        BootPlatform platform = Context.Platform.Platform;
        // The server's build information is asked first; the built-in one is the fallback when
        // that gives no address.
        string url = m_BuildInfo is null ? "" : VersionUrls.GetAppUrl(m_BuildInfo, platform);
        if (string.IsNullOrEmpty(url) && Context.BuiltinData.BuildInfo is { } builtin) url = VersionUrls.GetAppUrl(builtin, platform);

        // The address comes from the server: only a web address is ever opened.
        if (!SafeUrl.IsHttpAddress(url))
        {
            Log.Error($"DownloadApp: the app address '{url}' is not an http or https address; it is not opened.");
            return;
        }

        Context.Platform.OpenUrl(url);
        Log.Error("DownloadApp:" + url);
        Context.Platform.DownloadApp(url);
    }

    private void ShowRetryBox(string message, string confirmLabel, Action retry)
        => Context.ConfirmBoxes.Show(new ConfirmBoxRequest(message, confirmLabel, CancelLabel, ShowCancel: true, retry, retry));

    /// <summary>
    /// Gives null for empty, blank or malformed text. Exceptions are caught here, so a bad reply
    /// becomes a failed attempt for the caller to count and does not escape into the event
    /// dispatch.
    /// </summary>
    private static VersionInfo? TryReadVersionInfo(byte[] bytes)
    {
        try
        {
            string text = Encoding.UTF8.GetString(bytes);
            return string.IsNullOrWhiteSpace(text) ? null : JsonMapper.ToObject<VersionInfo>(text);
        }
        catch (Exception exception)
        {
            Log.Warning($"The version information can not be read: {exception.Message}");
            return null;
        }
    }

    private bool IsCurrent() => m_ProcedureOwner is not null;

    /// <summary>
    /// Does nothing without an owner. OnResourcesReady depends on this, as it makes no IsCurrent
    /// check of its own.
    /// </summary>
    private void ChangeTo<TProcedure>() where TProcedure : ProcedureBase
    {
        if (m_ProcedureOwner is { } fsm) fsm.ChangeState<TProcedure>();
    }
}
