using Numbrick.Engine.Files;
using System.Globalization;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Platform;

/// <summary>The remote-configuration store: entries pushed by the native layer, answered by typed lookups.</summary>
public partial class PlatformComponentBase
{
    private Dictionary<string, FBCData>? m_ConfigData;
    private bool m_LocalConfigPushed;

    /// <summary>
    /// A file of remote values the simulated platform pushes once at the SDK start, in a debug configuration only
    /// (the desktop has no remote-configuration service). None: nothing is pushed.
    /// </summary>
    public string? LocalRemoteConfigFile { get; set; }

    /// <summary>Native: a push of entries; a later push adds and replaces, entries without a key are skipped.</summary>
    public virtual void FireBaseRemoteConfigData(string? dataStr)
    {
        m_ConfigData ??= new Dictionary<string, FBCData>(StringComparer.Ordinal);
        QZDebug.LogI("{0}-{1}", "RemoteConfig", dataStr);
        QZArray<FBCData>? message = ReadRecord<QZArray<FBCData>>(dataStr, nameof(FireBaseRemoteConfigData));
        if (message?.Value is not { } items) return;
        foreach (FBCData? item in items)
            if (item is { mKey: { Length: > 0 } key }) m_ConfigData[key] = item;
    }

    public FBCData? GetFBCData(string key) => m_ConfigData is not null && m_ConfigData.TryGetValue(key, out FBCData? data) ? data : null;

    public int GetConfigInt(string key) => GetFBCData(key)?.Int ?? 0;

    public long GetConfigLong(string key) => GetFBCData(key)?.Long ?? 0L;

    public double GetConfigDouble(string key) => GetFBCData(key)?.Double ?? 0d;

    public bool GetConfigBool(string key) => GetFBCData(key)?.Bool ?? false;

    public string GetConfigStr(string key) => GetFBCData(key)?.mValue ?? "";

    public string GetConfigJson(string key) => GetConfigStr(key);

    /// <summary>The text as a 64-bit decimal; 0 when it is empty or does not parse.</summary>
    public long GetConfigOldLong(string key)
    {
        string text = GetConfigStr(key);
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0L;
    }

    /// <summary>Pushes <see cref="LocalRemoteConfigFile"/> once, when the configuration is a debug one and the file exists.</summary>
    public void PushLocalRemoteConfig()
    {
        if (m_LocalConfigPushed || LocalRemoteConfigFile is not { Length: > 0 } path) return;
        if (GameEntryBase.QZConfig?.IsDebug != true || !File.Exists(path)) return;
        m_LocalConfigPushed = true;
        string text;
        try
        {
            text = RegularFiles.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The local remote values '{path}' could not be read: {exception.Message}");
            return;
        }

        Log.Info($"Remote values pushed from '{path}'.");
        FireBaseRemoteConfigData(text);
    }
}
