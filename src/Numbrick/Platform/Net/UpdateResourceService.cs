using Numbrick.Core;
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.Platform.Net;

/// <summary>
/// Queues resource groups for update and runs them one at a time through the resource updater. Every callback
/// registered for a group hears its start and progress (of the resource being fetched, not of the whole group)
/// and, once, its end. While the queue is empty the service listens to nothing.
/// </summary>
/// <remarks>Main thread only; the updater raises its events and completions on the frame loop.</remarks>
public sealed class UpdateResourceService
{
    private readonly IResourceUpdater m_Updater;
    private readonly List<string> m_UpdateGroupData = new();
    private readonly List<UpdateData> m_UpdateData = new();
    private readonly Dictionary<string, Action<CallBackStatus, long, long, string>> m_CallBackActions = new(StringComparer.Ordinal);
    private readonly Action<ResourceUpdateInfo> m_OnStart;
    private readonly Action<ResourceUpdateInfo> m_OnChanged;
    private readonly Action<ResourceUpdateInfo> m_OnSuccess;
    private readonly Action<ResourceUpdateInfo> m_OnFailure;
    private readonly UpdateResourcesCompleteCallback m_OnGroupComplete;
    private string m_CurUpdateGroupName = "";
    private long m_TotalLength;
    private long m_CurLength;

    public UpdateResourceService(IResourceUpdater updater)
    {
        m_Updater = updater ?? throw new ArgumentNullException(nameof(updater));
        m_OnStart = OnUpdateStart;
        m_OnChanged = OnUpdateChanged;
        m_OnSuccess = OnUpdateSuccess;
        m_OnFailure = OnUpdateFailure;
        m_OnGroupComplete = OnGroupComplete;
    }

    /// <summary>The queued group names; the first is the running one.</summary>
    public IReadOnlyList<string> QueuedGroups => m_UpdateGroupData;

    /// <summary>The group being updated; "" when none.</summary>
    public string CurrentGroup => m_CurUpdateGroupName;

    /// <summary>Progress records of the resources started in this run.</summary>
    public IReadOnlyList<UpdateData> Progress => m_UpdateData;

    /// <summary>Queues <paramref name="resourceGroupName"/> (once) and registers <paramref name="callBack"/> for it; the group runs when those before it ended.</summary>
    public void UpdateResources(string resourceGroupName, Action<CallBackStatus, long, long, string>? callBack)
    {
        ArgumentNullException.ThrowIfNull(resourceGroupName);
        if (m_UpdateGroupData.Count == 0)
        {
            Subscribe();
            m_TotalLength = 0;
            m_CurLength = 0;
            m_CurUpdateGroupName = "";
            ClearProgress();
        }

        bool queued = m_UpdateGroupData.Contains(resourceGroupName);
        if (!queued) m_UpdateGroupData.Add(resourceGroupName);
        if (callBack is not null)
            m_CallBackActions[resourceGroupName] = m_CallBackActions.TryGetValue(resourceGroupName, out var earlier) ? earlier + callBack : callBack;

        if (queued)
        {
            QZDebug.Log(resourceGroupName + " 在下载队列中");
            return;
        }

        if (m_CurUpdateGroupName == m_UpdateGroupData[0]) return;
        StartGroup(resourceGroupName);
        QZDebug.Log(resourceGroupName + " 进入下载队列");
    }

    /// <summary>The part of a resource name after its last "/", without its last four characters (the extension).</summary>
    public static string GetGroupName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string last = name[(name.LastIndexOf('/') + 1)..];
        string groupName = last.Length >= 4 ? last[..^4] : "";
        QZDebug.Log("groupName=" + groupName);
        return groupName;
    }

    private void StartGroup(string groupName)
    {
        m_CurUpdateGroupName = groupName;
        m_Updater.UpdateResources(groupName, m_OnGroupComplete);
    }

    private void OnGroupComplete(string groupName, bool result)
    {
        QZDebug.Log(groupName + " Update resources complete.");
        m_UpdateGroupData.Remove(groupName);
        m_CurUpdateGroupName = "";
        m_CallBackActions.Remove(groupName, out var callBacks);
        if (result)
        {
            QZDebug.Log("Update other resources complete with no errors.");
            callBacks?.Invoke(CallBackStatus.CALL_SUCCESS, m_CurLength, m_TotalLength, groupName);
        }
        else
        {
            callBacks?.Invoke(CallBackStatus.CALL_FALIED, m_CurLength, m_TotalLength, groupName);
            QZDebug.Log("Update other resources complete with errors.");
        }

        // A callback may have queued or started the next group already.
        if (m_CurUpdateGroupName.Length > 0) return;
        if (m_UpdateGroupData.Count > 0)
        {
            string next = m_UpdateGroupData[0];
            QZDebug.Log(groupName + "下载成功," + next + "进入下载队列");
            StartGroup(next);
            return;
        }

        Unsubscribe();
        ClearProgress();
    }

    private void OnUpdateStart(ResourceUpdateInfo info)
    {
        UpdateData? existing = Find(info.Name);
        if (existing is not null)
        {
            QZDebug.LogWarning($"Update resource '{info.Name}' is invalid.");
            existing.Length = 0;
            return;
        }

        QZDebug.Log(info.GroupName + " Update resource start.");
        m_CurLength = 0;
        m_TotalLength = info.CompressedLength;
        m_UpdateData.Add(UpdateData.Create(info.Name, info.GroupName, info.CompressedLength));
        if (m_CallBackActions.TryGetValue(info.GroupName, out var callBacks))
            callBacks(CallBackStatus.CALL_START, m_CurLength, m_TotalLength, info.Name);
    }

    private void OnUpdateChanged(ResourceUpdateInfo info)
    {
        UpdateData? data = Find(info.Name);
        if (data is null) return;

        data.Length = info.CurrentLength;
        m_CurLength = info.CurrentLength;
        if (m_CallBackActions.TryGetValue(data.ResourceGroup, out var callBacks))
            callBacks(CallBackStatus.CALL_UPDATE, m_CurLength, m_TotalLength, info.Name);
    }

    private void OnUpdateSuccess(ResourceUpdateInfo info)
    {
        UpdateData? data = Find(info.Name);
        if (data is not null) data.Length = info.CompressedLength;
        QZDebug.Log("Success=" + info.Name + "=" + info.CompressedLength);
    }

    private void OnUpdateFailure(ResourceUpdateInfo info)
    {
        QZDebug.LogWarning($"Update resource '{info.Name}' failure from '{m_Updater.UpdatePrefixUri}' with error message '{info.ErrorMessage}', retry count '{info.RetryCount}'.");
        if (info.RetryCount < info.TotalRetryCount)
        {
            // The retry starts afresh, with a new record.
            UpdateData? data = Find(info.Name);
            if (data is null) return;
            m_UpdateData.Remove(data);
            data.Release();
            return;
        }

        m_UpdateGroupData.Remove(info.GroupName);
        if (m_UpdateGroupData.Count == 0) Unsubscribe();
    }

    private UpdateData? Find(string name)
    {
        for (int i = 0; i < m_UpdateData.Count; i++)
            if (m_UpdateData[i].Name == name) return m_UpdateData[i];
        return null;
    }

    private void ClearProgress()
    {
        for (int i = 0; i < m_UpdateData.Count; i++) m_UpdateData[i].Release();
        m_UpdateData.Clear();
    }

    private void Subscribe()
    {
        // Never twice: a final failure may have unsubscribed while its group's completion is still due.
        Unsubscribe();
        m_Updater.UpdateStart += m_OnStart;
        m_Updater.UpdateChanged += m_OnChanged;
        m_Updater.UpdateSuccess += m_OnSuccess;
        m_Updater.UpdateFailure += m_OnFailure;
    }

    private void Unsubscribe()
    {
        m_Updater.UpdateStart -= m_OnStart;
        m_Updater.UpdateChanged -= m_OnChanged;
        m_Updater.UpdateSuccess -= m_OnSuccess;
        m_Updater.UpdateFailure -= m_OnFailure;
    }
}
