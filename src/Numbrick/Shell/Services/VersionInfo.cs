namespace Numbrick.Shell.Services;

/// <summary>The version information the version check fetches: whether the app must update, and where resources are.</summary>
public sealed class VersionInfo
{
    public bool ForceGameUpdate { get; set; }
    public int InternalResourceVersion { get; set; }
    public string GameUpdateUrl { get; set; } = "";
    public int VersionListLength { get; set; }
    public int VersionListHashCode { get; set; }
    public int VersionListZipLength { get; set; }
    public int VersionListZipHashCode { get; set; }
}
