using Numbrick.Core;
using Numbrick.Platform.Net;

namespace Numbrick.App.Entry;

/// <summary>The configuration values the boot reads, taken from the configuration component at start.</summary>
public sealed class BootOptions
{
    /// <summary>The configuration's net addresses of the game server and its test server.</summary>
    public const string CommonUrlKey = CommandHandler.CommonUrlKey;
    public const string CommoTestUrlKey = CommandHandler.CommoTestUrlKey;

    /// <summary>The form the data tables are loaded in.</summary>
    public QZLoadType LoadType { get; init; } = QZLoadType.Text;

    /// <summary>The app's version, "major.minor.patch".</summary>
    public string VersionName { get; init; } = "1.0.0";

    public int CodeVersion { get; init; } = 1;

    public bool IsDebugTestUrl { get; init; }

    public string CommonUrl { get; init; } = "";

    public string CommoTestUrl { get; init; } = "";

    /// <summary>The screen in pixels the cameras are fitted to.</summary>
    public int ScreenWidth { get; init; } = GameInfo.DesignWidth;

    public int ScreenHeight { get; init; } = GameInfo.DesignHeight;

    /// <summary>The reference resolution of the form root's canvas scaler.</summary>
    public int ReferenceWidth { get; init; } = GameInfo.DesignWidth;

    public int ReferenceHeight { get; init; } = GameInfo.DesignHeight;

    /// <summary>The server address of the build-information request.</summary>
    public string ServerUrl => IsDebugTestUrl ? CommoTestUrl : CommonUrl;

    /// <summary>The boot's values from the configuration component.</summary>
    public static BootOptions FromConfig(QZConfigComponent config) => new()
    {
        LoadType = config.GetLoadType(),
        VersionName = config.VersionName,
        CodeVersion = config.CodeVersion,
        IsDebugTestUrl = config.IsDebugTestUrl,
        CommonUrl = config.NetConfigs.GetValueOrDefault(CommonUrlKey, ""),
        CommoTestUrl = config.NetConfigs.GetValueOrDefault(CommoTestUrlKey, ""),
    };
}
