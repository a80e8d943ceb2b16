using Numbrick.Engine.Audio;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Framework.WebRequests;

namespace Numbrick.App.Entry;

/// <summary>What the framework components are built from. The optional members let tests put fakes in.</summary>
public sealed class FrameworkSetOptions
{
    public required string AssetsRoot { get; init; }

    /// <summary>The user's data folder: the settings file and downloads live here.</summary>
    public required string DataDirectory { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required ILocalizationParser LocalizationParser { get; init; }

    public required HttpClient HttpClient { get; init; }

    public Language SystemLanguage { get; init; } = Language.Unspecified;

    /// <summary>Null: the settings file in the data folder.</summary>
    public ISettingBackend? SettingBackend { get; init; }

    /// <summary>Null: the desktop's updater, which has nothing to update.</summary>
    public IResourceUpdater? ResourceUpdater { get; init; }

    /// <summary>
    /// Null: <see cref="WebRequestAgentCount"/> agents of the command protocol, HTTP through <see cref="HttpClient"/>
    /// with answers handed to the main-thread queue. Given: this one agent alone.
    /// </summary>
    public IWebRequestAgent? WebRequestAgent { get; init; }

    /// <summary>How many web requests run at once, so one server that never answers holds up only its own requests.</summary>
    public int WebRequestAgentCount { get; init; } = 4;

    /// <summary>The longest answer body a web request reads unless it names its own limit (images take the image limit).</summary>
    public int MaxResponseBytes { get; init; } = WebRequestComponent.DefaultMaxResponseBytes;
}
