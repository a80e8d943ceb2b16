/*
 * Stands in for the resource updater so that a test decides when each stage of an update ends.
 * Initialising and the version list update complete inside the call, and the version check returns
 * whatever result is set. The resource check and the group updates only store their callbacks,
 * which the test runs later. Progress events fire when the test calls the matching raise method,
 * and do nothing without a subscriber.
 */
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.Tests.Shell.Boot;

/// <summary>A resource updater whose answers the test gives by hand.</summary>
internal sealed class FakeResourceUpdater : IResourceUpdater
{
    public string UpdatePrefixUri { get; set; } = "";

    public float CurrentSpeed { get; set; }

    public CheckVersionListResult VersionListResult { get; set; } = CheckVersionListResult.Updated;

    /// <summary>
    /// Null until a check is asked for. A later check replaces the callback, and invoking it does
    /// not clear it.
    /// </summary>
    public CheckResourcesCompleteCallback? PendingCheck { get; private set; }

    public List<(string Group, UpdateResourcesCompleteCallback Callback)> GroupUpdates { get; } = [];

    public event Action<ResourceUpdateInfo>? UpdateStart;

    public event Action<ResourceUpdateInfo>? UpdateChanged;

    public event Action<ResourceUpdateInfo>? UpdateSuccess;

    public event Action<ResourceUpdateInfo>? UpdateFailure;

    public void InitResources(Action onComplete) => onComplete();

    public CheckVersionListResult CheckVersionList(int latestInternalResourceVersion) => VersionListResult;

    public void UpdateVersionList(int versionListLength, int versionListHashCode, Action<bool, string> onComplete) => onComplete(true, "");

    public void CheckResources(CheckResourcesCompleteCallback onComplete) => PendingCheck = onComplete;

    public void UpdateResources(string groupName, UpdateResourcesCompleteCallback onComplete) => GroupUpdates.Add((groupName, onComplete));

    /// <summary>
    /// Runs the callback of the newest group update with that group's own name. The entry stays in
    /// the list, so a second call runs the same callback again, and a call before an update was
    /// asked for throws.
    /// </summary>
    public void CompleteLastGroup(bool result)
    {
        var (group, callback) = GroupUpdates[^1];
        callback(group, result);
    }

    public void RaiseStart(ResourceUpdateInfo info) => UpdateStart?.Invoke(info);

    public void RaiseChanged(ResourceUpdateInfo info) => UpdateChanged?.Invoke(info);

    public void RaiseSuccess(ResourceUpdateInfo info) => UpdateSuccess?.Invoke(info);

    public void RaiseFailure(ResourceUpdateInfo info) => UpdateFailure?.Invoke(info);
}
