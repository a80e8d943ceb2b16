using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Framework.Resources;

/// <summary>
/// The desktop's updater: every asset ships in the folder, so the version list is always current, a check finds
/// nothing to download and a group update succeeds with nothing fetched. Completions are held until the next
/// <see cref="Update"/> so callers see the same timing as a real update; the <see cref="ResourceComponent"/> that
/// owns it updates it each frame.
/// </summary>
public sealed class LocalResourceUpdater : FrameworkComponent, IResourceUpdater
{
    private List<Action> m_Pending = new();
    private List<Action> m_Running = new();

    public string UpdatePrefixUri { get; set; } = "";

    public float CurrentSpeed => 0f;

    // Nothing is ever downloaded here, so the progress events never fire.
    public event Action<ResourceUpdateInfo>? UpdateStart { add { } remove { } }

    public event Action<ResourceUpdateInfo>? UpdateChanged { add { } remove { } }

    public event Action<ResourceUpdateInfo>? UpdateSuccess { add { } remove { } }

    public event Action<ResourceUpdateInfo>? UpdateFailure { add { } remove { } }

    public void InitResources(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        m_Pending.Add(onComplete);
    }

    public CheckVersionListResult CheckVersionList(int latestInternalResourceVersion) => CheckVersionListResult.Updated;

    public void UpdateVersionList(int versionListLength, int versionListHashCode, Action<bool, string> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        m_Pending.Add(() => onComplete(true, ""));
    }

    public void CheckResources(CheckResourcesCompleteCallback onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        m_Pending.Add(() => onComplete(0, 0, 0, 0L, 0L));
    }

    public void UpdateResources(string groupName, UpdateResourcesCompleteCallback onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        m_Pending.Add(() => onComplete(groupName, true));
    }

    public override void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        if (m_Pending.Count == 0) return;

        (m_Pending, m_Running) = (m_Running, m_Pending);
        try
        {
            for (int i = 0; i < m_Running.Count; i++)
            {
                try
                {
                    m_Running[i]();
                }
                catch (Exception exception)
                {
                    Log.Error($"Resource update callback failed: {exception}");
                }
            }
        }
        finally
        {
            m_Running.Clear();
        }
    }
}
