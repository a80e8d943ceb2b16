using System.Globalization;
using System.Text;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.Engine.Framework.Localization;

/// <summary>
/// The texts of the current language by key. Dictionaries are read through the <see cref="ResourceComponent"/>
/// and the pluggable parser; each read ends with a <see cref="LoadDictionarySuccessEventArgs"/> or
/// <see cref="LoadDictionaryFailureEventArgs"/> fired on the event component. No per-frame work.
/// </summary>
public sealed class LocalizationComponent : FrameworkComponent
{
    public const string NoKeyPrefix = "<NoKey>";

    private readonly ResourceComponent m_Resources;
    private readonly EventComponent m_Events;
    private readonly ILocalizationParser m_Parser;
    private readonly Dictionary<string, string> m_Strings = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_ReportedKeys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Text, CompositeFormat Format)> m_Formats = new(StringComparer.Ordinal);
    private readonly LoadAssetCallbacks m_LoadCallbacks;

    public LocalizationComponent(ResourceComponent resources, EventComponent events, ILocalizationParser parser, Language systemLanguage = Language.Unspecified)
    {
        m_Resources = resources ?? throw new ArgumentNullException(nameof(resources));
        m_Events = events ?? throw new ArgumentNullException(nameof(events));
        m_Parser = parser ?? throw new ArgumentNullException(nameof(parser));
        SystemLanguage = systemLanguage;
        Language = systemLanguage;
        m_LoadCallbacks = new LoadAssetCallbacks(OnDictionaryLoaded, OnDictionaryFailed);
    }

    /// <summary>The language whose dictionaries are read.</summary>
    public Language Language { get; set; }

    /// <summary>The device's language, as the host reported it.</summary>
    public Language SystemLanguage { get; }

    /// <summary>Culture of the numbers in formatted texts: the player's culture for display, a fixed one in tests.</summary>
    public IFormatProvider FormatProvider { get; set; } = CultureInfo.CurrentCulture;

    public int Count => m_Strings.Count;

    /// <summary>Reads a dictionary asset as text; the outcome is an event on a later frame.</summary>
    public void ReadData(string dictionaryAssetName, object? userData = null) => ReadData(dictionaryAssetName, 0, userData);

    public void ReadData(string dictionaryAssetName, int priority, object? userData)
    {
        ArgumentNullException.ThrowIfNull(dictionaryAssetName);
        m_Resources.LoadAsset(dictionaryAssetName, typeof(string), priority, m_LoadCallbacks, new ReadRequest(userData));
    }

    /// <summary>Parses a dictionary text at once (the built-in dictionary); false with a log line on a fault.</summary>
    public bool ParseData(string dictionaryText, object? userData = null) => TryParse(dictionaryText, userData, out _);

    /// <summary>Adds a text; a key already present keeps its text, and the call answers false with a log line.</summary>
    public bool AddRawString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (m_Strings.TryAdd(key, value)) return true;

        Log.Warning($"Localisation key '{key}' is already present; the new text is skipped.");
        return false;
    }

    public bool HasRawString(string key) => m_Strings.ContainsKey(key);

    public string? GetRawString(string key) => m_Strings.TryGetValue(key, out string? value) ? value : null;

    public bool RemoveRawString(string key) => m_Strings.Remove(key);

    public void RemoveAllRawStrings()
    {
        m_Strings.Clear();
        m_ReportedKeys.Clear();
        m_Formats.Clear();
    }

    /// <summary>The text of the key as stored; a missing key answers "&lt;NoKey&gt;key" and is logged once.</summary>
    public string GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_Strings.TryGetValue(key, out string? value) ? value : Missing(key);
    }

    /// <summary>The text of the key with composite formatting ("{0:N0}") in <see cref="FormatProvider"/>.</summary>
    public string GetString(string key, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!m_Strings.TryGetValue(key, out string? value)) return Missing(key);
        if (args is null || args.Length == 0) return value;

        try
        {
            return string.Format(FormatProvider, value, args);
        }
        catch (FormatException exception)
        {
            if (m_ReportedKeys.Add(key)) Log.Error($"Localisation key '{key}': the text '{value}' does not fit its arguments: {exception.Message}");
            return value;
        }
    }

    public override void Shutdown() => RemoveAllRawStrings();

    /// <summary>
    /// As the array form for one argument, without boxing it or making an argument array: a countdown refreshed
    /// every second makes only its text. The parsed format is kept per key until the key's text changes.
    /// </summary>
    public string GetString<TArg0>(string key, TArg0 arg0)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!m_Strings.TryGetValue(key, out string? value)) return Missing(key);
        try
        {
            return string.Format(FormatProvider, FormatOf(key, value), arg0);
        }
        catch (FormatException exception)
        {
            if (m_ReportedKeys.Add(key)) Log.Error($"Localisation key '{key}': the text '{value}' does not fit its arguments: {exception.Message}");
            return value;
        }
    }

    private CompositeFormat FormatOf(string key, string text)
    {
        if (m_Formats.TryGetValue(key, out (string Text, CompositeFormat Format) cached) && ReferenceEquals(cached.Text, text)) return cached.Format;
        CompositeFormat format = CompositeFormat.Parse(text);
        m_Formats[key] = (text, format);
        return format;
    }

    private string Missing(string key)
    {
        if (m_ReportedKeys.Add(key)) Log.Warning($"Localisation key '{key}' is missing.");
        return NoKeyPrefix + key;
    }

    private bool TryParse(string dictionaryText, object? userData, out string errorMessage)
    {
        try
        {
            if (m_Parser.TryParse(this, dictionaryText, userData, out errorMessage)) return true;
        }
        catch (Exception exception)
        {
            errorMessage = exception.Message;
        }

        Log.Error($"The dictionary could not be parsed: {errorMessage}");
        return false;
    }

    private void OnDictionaryLoaded(string assetName, object asset, object? userData)
    {
        object? callerData = ((ReadRequest)userData!).UserData;
        if (TryParse((string)asset, callerData, out string errorMessage))
            m_Events.Fire(this, LoadDictionarySuccessEventArgs.Create(assetName, callerData));
        else
            m_Events.Fire(this, LoadDictionaryFailureEventArgs.Create(assetName, errorMessage, callerData));
    }

    private void OnDictionaryFailed(string assetName, string path, string errorMessage, object? userData)
    {
        object? callerData = ((ReadRequest)userData!).UserData;
        m_Events.Fire(this, LoadDictionaryFailureEventArgs.Create(assetName, $"'{path}': {errorMessage}", callerData));
    }

    // Wraps the caller's data so a null user data still identifies this component's own loads.
    private sealed record ReadRequest(object? UserData);
}
