using Numbrick.App.Services;
using Numbrick.Data;
using Numbrick.Platform.Net;

namespace Numbrick.App.Procedures;

/// <summary>Which addresses of the build information apply on a platform, and the names of this version's update folder.</summary>
public static class VersionUrls
{
    /// <summary>The version-information address: the platform's own when that platform has an app address, else the common one.</summary>
    public static string GetCheckVersionUrl(BuildInfo info, BootPlatform platform) => platform switch
    {
        BootPlatform.Android when !string.IsNullOrEmpty(info.AndroidAppUrl) => info.CheckVersionAndroidUrl,
        BootPlatform.IPhone when !string.IsNullOrEmpty(info.IosAppUrl) => info.CheckVersionIosUrl,
        _ => info.CheckVersionUrl,
    };

    public static string GetAppUrl(BuildInfo info, BootPlatform platform) => platform switch
    {
        BootPlatform.Android when !string.IsNullOrEmpty(info.AndroidAppUrl) => info.AndroidAppUrl,
        BootPlatform.IPhone when !string.IsNullOrEmpty(info.IosAppUrl) => info.IosAppUrl,
        _ => info.StandaloneAppUrl,
    };

    /// <summary>"1_2_3_17" for version 1.2.3 and resource version 17; empty unless the version has exactly three parts.</summary>
    public static string GetResourceVersionName(string versionName, int internalResourceVersion)
    {
        string[] parts = (versionName ?? "").Split('.');
        return parts.Length == 3
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", parts[0], parts[1], parts[2], internalResourceVersion)
            : "";
    }

    public static string GetPlatformPath(BootPlatform platform) => platform switch
    {
        BootPlatform.Android => "Android",
        BootPlatform.IPhone => "IOS",
        _ => "Windows64",
    };

    /// <summary>The update folder's address; an empty version name leaves the platform folder directly under the base.</summary>
    public static string GetUpdatePrefixUri(string gameUpdateUrl, string resourceVersionName, BootPlatform platform)
        => Path.Join(JoinPart(gameUpdateUrl), JoinPart(resourceVersionName), GetPlatformPath(platform)).Replace('\\', '/');

    private static string JoinPart(string part) => (part ?? "").Replace('\\', '/');
}
