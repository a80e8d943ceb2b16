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

    /// <summary>Null: the command protocol's agent, HTTP through <see cref="HttpClient"/> with answers handed to the main-thread queue.</summary>
    public IWebRequestAgent? WebRequestAgent { get; init; }
}
