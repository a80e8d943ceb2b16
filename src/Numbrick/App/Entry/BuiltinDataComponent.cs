using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Settings;
using Numbrick.App.Services;
using Numbrick.Platform.Net;

namespace Numbrick.App.Entry;

/// <summary>
/// The texts shipped inside the build: the build information, the installed package's version information and the
/// default dictionary, so the boot screens have texts and a fallback app address before anything is loaded.
/// </summary>
public sealed class BuiltinDataComponent : FrameworkComponent
{
    private readonly string? m_BuildInfoText;
    private readonly string? m_VersionInfoText;
    private readonly string? m_DefaultDictionaryText;
    private readonly IJsonConverter m_Json;

    public BuiltinDataComponent(string? buildInfoText, string? versionInfoText, string? defaultDictionaryText, IJsonConverter json)
    {
        m_BuildInfoText = buildInfoText;
        m_VersionInfoText = versionInfoText;
        m_DefaultDictionaryText = defaultDictionaryText;
        m_Json = json ?? throw new ArgumentNullException(nameof(json));
    }

    public BuildInfo? BuildInfo { get; private set; }

    public VersionInfo? VersionInfo { get; private set; }

    /// <summary>Parses the built-in build information, then the version information; unreadable texts are logged and leave both empty.</summary>
    public void InitBuildInfo()
    {
        if (string.IsNullOrEmpty(m_BuildInfoText)) return;

        BuildInfo = TryRead<BuildInfo>(m_BuildInfoText, "build information");
        if (BuildInfo is null) return;

        if (string.IsNullOrEmpty(m_VersionInfoText))
        {
            Log.Warning("The built-in version information is missing.");
            return;
        }

        VersionInfo = TryRead<VersionInfo>(m_VersionInfoText, "version information");
    }

    /// <summary>Hands the built-in dictionary to the localisation component, so the boot screens have texts.</summary>
    public void InitDefaultDictionary(LocalizationComponent localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        if (string.IsNullOrEmpty(m_DefaultDictionaryText)) return;
        if (!localization.ParseData(m_DefaultDictionaryText)) Log.Error("The built-in dictionary could not be read.");
    }

    private T? TryRead<T>(string text, string what) where T : class
    {
        try
        {
            return m_Json.ToObject<T>(text);
        }
        catch (Exception exception)
        {
            Log.Error($"The built-in {what} can not be read: {exception.Message}");
            return null;
        }
    }
}
