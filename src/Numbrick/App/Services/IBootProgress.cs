namespace Numbrick.App.Services;

/// <summary>Where the resource update shows its download progress; the loading screen draws it.</summary>
public interface IBootProgress
{
    /// <summary>Shows (first call) or updates the download progress: a fraction 0–1 and its description.</summary>
    void SetUpdateProgress(float progress, string description);

    /// <summary>Removes the download progress; nothing when none is shown.</summary>
    void HideUpdateProgress();
}
