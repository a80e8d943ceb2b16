namespace Numbrick.Engine.Framework.Resources;

/// <summary>
/// Version lists and grouped resource updates. Every completion arrives on the main thread on a later frame,
/// never inside the call. The progress events are raised per resource file while a group downloads.
/// </summary>
public interface IResourceUpdater
{
    /// <summary>The address that resource file names are appended to.</summary>
    string UpdatePrefixUri { get; set; }

    /// <summary>Bytes per second of the running update; 0 when none runs.</summary>
    float CurrentSpeed { get; }

    event Action<ResourceUpdateInfo>? UpdateStart;

    event Action<ResourceUpdateInfo>? UpdateChanged;

    event Action<ResourceUpdateInfo>? UpdateSuccess;

    event Action<ResourceUpdateInfo>? UpdateFailure;

    /// <summary>Prepares the local resource list (a package-less game has nothing to prepare).</summary>
    void InitResources(Action onComplete);

    CheckVersionListResult CheckVersionList(int latestInternalResourceVersion);

    /// <summary>Fetches the newer version list; the callback gets success and an error text.</summary>
    void UpdateVersionList(int versionListLength, int versionListHashCode, Action<bool, string> onComplete);

    void CheckResources(CheckResourcesCompleteCallback onComplete);

    void UpdateResources(string groupName, UpdateResourcesCompleteCallback onComplete);
}
