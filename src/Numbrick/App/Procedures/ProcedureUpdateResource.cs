/*
 * Drives a resource download as one step of the boot's state machine. Entering resets the
 * counters, subscribes to the updater's events and asks for a resource check; the check's callback
 * then finishes the step, starts the download or opens a confirm box. The group callback chains
 * the two groups and handles retries, while the per-resource events keep a byte count for each
 * resource, whose sum feeds the progress display. Callbacks end the step only by setting a flag,
 * which the next update turns into the change to the preload step. Leaving unsubscribes and hides
 * the progress.
 */
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.Engine.Framework.Resources;
using Numbrick.App.Entry;
using Numbrick.App.Services;
using Numbrick.UI;

namespace Numbrick.App.Procedures;

/// <summary>
/// Downloads what the resource check found: at once up to 2 MiB, after asking the player above that; the group
/// "Base" first, then "Music". A failed group is retried three times at once, then offered again in a box.
/// </summary>
public sealed class ProcedureUpdateResource : ProcedureBase
{
    public const int MaxRetryTime = 3;
    /// <summary>
    /// Compared with the compressed total. Exactly 2,097,152 bytes still downloads without asking;
    /// one byte more opens the box.
    /// </summary>
    public const long AskAboveBytes = 2L * 1024 * 1024;
    public const string BaseGroup = "Base";
    public const string MusicGroup = "Music";
    public const string TipsKey = "UpdateResource.Tips";

    public const string LargeUpdateMessage = "检测到新版本\n请更新后进行游戏，以获得更加流畅的体验。";
    public const string UpdateLabel = "更新";
    public const string QuitLabel = "退出";
    public const string NetworkPoorMessage = "网络状态不佳";

    /// <summary>
    /// Holds at most one entry per resource name, since OnUpdateStart looks the name up before
    /// adding.
    /// </summary>
    private readonly List<UpdateLengthData> m_UpdateLengthData = new();
    /// <summary>
    /// The delegates are built once in the constructor and reused for subscribing, unsubscribing,
    /// retries and box buttons.
    /// </summary>
    private readonly CheckResourcesCompleteCallback m_OnCheckResourcesComplete;
    private readonly UpdateResourcesCompleteCallback m_OnUpdateResourcesComplete;
    private readonly Action<ResourceUpdateInfo> m_OnUpdateStart;
    private readonly Action<ResourceUpdateInfo> m_OnUpdateChanged;
    private readonly Action<ResourceUpdateInfo> m_OnUpdateSuccess;
    private readonly Action<ResourceUpdateInfo> m_OnUpdateFailure;
    private readonly Action m_StartUpdateResources;
    /// <summary>
    /// Set by callbacks, which have no fsm to pass to ChangeState; OnUpdate reads it and makes the
    /// move.
    /// </summary>
    private bool m_UpdateAllComplete;
    private bool m_ProgressShown;
    /// <summary>
    /// True between OnEnter and OnLeave. The check, group and box callbacks are not withdrawn on
    /// leaving, so they test this flag before they act.
    /// </summary>
    private bool m_IsCurrent;

    public ProcedureUpdateResource(BootContext context) : base(context)
    {
        m_OnCheckResourcesComplete = OnCheckResourcesComplete;
        m_OnUpdateResourcesComplete = OnUpdateResourcesComplete;
        m_OnUpdateStart = OnUpdateStart;
        m_OnUpdateChanged = OnUpdateChanged;
        m_OnUpdateSuccess = OnUpdateSuccess;
        m_OnUpdateFailure = OnUpdateFailure;
        m_StartUpdateResources = StartUpdateResources;
    }

    public override bool UseNativeDialog => true;

    public int UpdateCount { get; private set; }

    public long UpdateTotalZipLength { get; private set; }

    public int UpdateSuccessCount { get; private set; }

    /// <summary>
    /// Counts failures across both groups: it returns to 0 on entry and when the retry box opens,
    /// not when Base succeeds.
    /// </summary>
    public int RetryTime { get; private set; }

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        // State is reset and events are subscribed before CheckResources, so a callback that
        // arrives at once finds everything ready and no counts from an earlier entry remain.
        m_IsCurrent = true;
        m_UpdateAllComplete = false;
        UpdateCount = 0;
        UpdateTotalZipLength = 0;
        UpdateSuccessCount = 0;
        RetryTime = 0;
        m_UpdateLengthData.Clear();
        m_ProgressShown = false;

        IResourceUpdater updater = Context.Framework.Resource.Updater;
        updater.UpdateStart += m_OnUpdateStart;
        updater.UpdateChanged += m_OnUpdateChanged;
        updater.UpdateSuccess += m_OnUpdateSuccess;
        updater.UpdateFailure += m_OnUpdateFailure;
        Announce(UpdateResourceEventType.UpdateResource);
        updater.CheckResources(m_OnCheckResourcesComplete);
    }

    protected override void OnUpdate(IFsm<ProcedureComponent> fsm, float elapsedSeconds, float realElapsedSeconds)
    {
        if (m_UpdateAllComplete) ChangeState<ProcedurePreload>(fsm);
    }

    protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown)
    {
        m_IsCurrent = false;
        if (m_ProgressShown) Context.Progress.HideUpdateProgress();
        m_ProgressShown = false;

        IResourceUpdater updater = Context.Framework.Resource.Updater;
        updater.UpdateStart -= m_OnUpdateStart;
        updater.UpdateChanged -= m_OnUpdateChanged;
        updater.UpdateSuccess -= m_OnUpdateSuccess;
        updater.UpdateFailure -= m_OnUpdateFailure;
    }

    private void OnCheckResourcesComplete(int movedCount, int removedCount, int updateCount, long updateTotalLength, long updateTotalCompressedLength)
    {
        if (!m_IsCurrent) return;

        UpdateCount = updateCount;
        UpdateTotalZipLength = updateTotalCompressedLength;
        // With nothing to download, neither group is requested and the progress display is never
        // shown.
        if (updateCount <= 0)
        {
            m_UpdateAllComplete = true;
            return;
        }

        if (updateTotalCompressedLength <= AskAboveBytes)
        {
            StartUpdateResources();
            return;
        }

        // Only the confirm button is shown, and the back key is swallowed without closing the box,
        // so the download waits for that button.
        Context.ConfirmBoxes.Show(new ConfirmBoxRequest(LargeUpdateMessage, UpdateLabel, QuitLabel, ShowCancel: false, m_StartUpdateResources, null));
    }

    private void StartUpdateResources()
    {
        if (!m_IsCurrent) return;

        if (!m_ProgressShown)
        {
            // Must be set before RefreshProgress, which passes nothing to the display while the
            // flag is false. Retries find it set and leave the display up.
            m_ProgressShown = true;
            RefreshProgress();
        }

        // Retries also begin here with Base, even when Music failed; Music is requested again once
        // Base reports success.
        Context.Framework.Resource.Updater.UpdateResources(BaseGroup, m_OnUpdateResourcesComplete);
    }

    private void OnUpdateResourcesComplete(string groupName, bool result)
    {
        if (!m_IsCurrent) return;

        if (result)
        {
            if (groupName == BaseGroup) Context.Framework.Resource.Updater.UpdateResources(MusicGroup, m_OnUpdateResourcesComplete);
            else m_UpdateAllComplete = true;
            return;
        }

        Log.Warning($"The resource group '{groupName}' could not be updated.");
        // Failures at RetryTime 0, 1 and 2 each raise it and retry at once; the fourth, at 3,
        // opens the box. The reset to 0 gives the next round another three immediate retries.
        if (RetryTime > MaxRetryTime - 1)
        {
            RetryTime = 0;
            // Both buttons carry the same handler, so cancelling starts the download again too.
            Context.ConfirmBoxes.Show(new ConfirmBoxRequest(NetworkPoorMessage, ProcedureCheckVersion.RetryLabel,
                ProcedureCheckVersion.CancelLabel, ShowCancel: true, m_StartUpdateResources, m_StartUpdateResources));
            return;
        }

        RetryTime++;
        StartUpdateResources();
    }

    private void OnUpdateStart(ResourceUpdateInfo info)
    {
        if (!IsUsable(info)) return;

        UpdateLengthData? entry = Find(info.Name);
        if (entry is null)
        {
            // A new entry holds zero bytes, so the sum is unchanged and no refresh is needed.
            m_UpdateLengthData.Add(new UpdateLengthData(info.Name));
            return;
        }

        // The name is already listed when a group is retried after its last attempt failed or
        // after it had succeeded; its old bytes are cleared so they are not counted twice.
        entry.Length = 0;
        RefreshProgress();
    }

    private void OnUpdateChanged(ResourceUpdateInfo info)
    {
        if (!IsUsable(info) || Find(info.Name) is not { } entry) return;
        entry.Length = info.CurrentLength;
        RefreshProgress();
    }

    private void OnUpdateSuccess(ResourceUpdateInfo info)
    {
        if (!IsUsable(info) || Find(info.Name) is not { } entry) return;
        // Sets the full compressed size, the same unit as UpdateTotalZipLength, whatever the last
        // change event reported.
        entry.Length = info.CompressedLength;
        UpdateSuccessCount++;
        RefreshProgress();
    }

    private void OnUpdateFailure(ResourceUpdateInfo info)
    {
        // The last failed attempt is reported by the group's completion; an earlier one is retried from zero bytes.
        if (!IsUsable(info) || info.RetryCount >= info.TotalRetryCount) return;
        // Dropping the entry takes its partial bytes out of the sum; the next start event adds it
        // afresh.
        if (Find(info.Name) is { } entry) m_UpdateLengthData.Remove(entry);
        RefreshProgress();
    }

    private void RefreshProgress()
    {
        long current = 0;
        for (int i = 0; i < m_UpdateLengthData.Count; i++) current += m_UpdateLengthData[i].Length;

        // With entries of 1 MiB and 2 MiB against a 4 MiB total, this gives 0.75.
        float progress = GetProgress(current, UpdateTotalZipLength);
        long speed = (long)Context.Framework.Resource.Updater.CurrentSpeed;
        string text = Context.Framework.Localization.GetString(TipsKey, UpdateSuccessCount, UpdateCount,
            StringUtils.GetLengthString(current), StringUtils.GetLengthString(UpdateTotalZipLength), progress,
            StringUtils.GetLengthString(speed));
        if (m_ProgressShown) Context.Progress.SetUpdateProgress(progress, text);
    }

    /// <summary>The downloaded fraction; 0 when the total is unknown (0), never NaN.</summary>
    public static float GetProgress(long current, long total) => total <= 0 ? 0f : (float)((double)current / total);

    private bool IsUsable(ResourceUpdateInfo info)
    {
        // Tested first, so an event arriving after leaving is ignored without logging an error
        // about its name.
        if (!m_IsCurrent) return false;
        if (ResourceName.IsSafe(info.Name)) return true;

        Log.Error($"A downloaded resource named '{info.Name}' is refused: the name must be a relative path inside the resource folder.");
        return false;
    }

    private UpdateLengthData? Find(string name)
    {
        for (int i = 0; i < m_UpdateLengthData.Count; i++)
        {
            if (m_UpdateLengthData[i].Name == name) return m_UpdateLengthData[i];
        }

        return null;
    }
}
