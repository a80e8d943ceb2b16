namespace Numbrick.Platform.Net;

/// <summary>
/// The version information the version check fetches: whether the app must update, the published resource
/// version with its update address, and the size and hash of the remote version list. Keys are the property names.
/// </summary>
public sealed class VersionInfo
{
    public bool ForceGameUpdate { get; set; }

    public string LatestGameVersion { get; set; } = "";

    public string InternalGameVersion { get; set; } = "";

    public int InternalResourceVersion { get; set; }

    public string GameUpdateUrl { get; set; } = "";

    public string GameUpdateTestUrl { get; set; } = "";

    public int VersionListLength { get; set; }

    public int VersionListHashCode { get; set; }

    public int VersionListZipLength { get; set; }

    public int VersionListZipHashCode { get; set; }
}
