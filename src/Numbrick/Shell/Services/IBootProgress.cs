namespace Numbrick.Shell.Services;

/// <summary>Where the boot procedures announce their steps and the download progress; the loading screen shows them.</summary>
public interface IBootProgress
{
    void Notify(UpdateResourceEventType kind);

    /// <summary>Shows (first call) or updates the download progress: a fraction 0–1 and its description.</summary>
    void SetUpdateProgress(float progress, string description);

    /// <summary>Removes the download progress; nothing when none is shown.</summary>
    void HideUpdateProgress();
}
