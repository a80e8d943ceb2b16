using Numbrick.Core;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Timers;

namespace Numbrick.Data.DataTables;

/// <summary>
/// Loads the text files of named tables as they stand, without reading their rows, and notes when every one has
/// answered. The boot reads its tables through the data-table component instead; this keeps the raw texts.
/// </summary>
public sealed class DataTableManager : QZInstance<DataTableManager>
{
    private const float CheckInterval = 0.1f;

    private readonly Dictionary<string, string> m_DataTables = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> m_LoadedFlag = new(StringComparer.Ordinal);
    private readonly LoadAssetCallbacks m_Callbacks;
    private TimerHandle m_Timer;

    private DataTableManager() => m_Callbacks = new LoadAssetCallbacks(OnLoaded, OnFailed);

    /// <summary>True once every table asked for has answered.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The text of a loaded table, or none.</summary>
    public string? GetDataTableText(string name) => m_DataTables.GetValueOrDefault(name);

    /// <summary>Loads the text file of each table named in <paramref name="allName"/> (names separated by "|"), whatever the configured load type.</summary>
    public void InitDataTable(string allName)
    {
        ResourceComponent resources = GameEntryBase.Resource ?? throw new InvalidOperationException("The resource component is not registered yet.");
        TimerRegistry timers = GameEntryBase.Context.RequireTimers;
        m_LoadedFlag.Clear();
        IsComplete = false;
        timers.Cancel(ref m_Timer);
        m_Timer = timers.Every(CheckInterval, CheckComplete);
        foreach (string name in allName.Split('|'))
        {
            m_LoadedFlag[name] = false;
            resources.LoadAsset(AssetUtility.GetDataTableAsset(name, QZLoadType.Text), typeof(string), 0, m_Callbacks, name);
        }
    }

    private void CheckComplete()
    {
        foreach (bool loaded in m_LoadedFlag.Values)
            if (!loaded) return;
        IsComplete = true;
        GameEntryBase.Context.RequireTimers.Cancel(ref m_Timer);
    }

    private void OnLoaded(string assetName, object asset, object? userData)
    {
        var name = (string)userData!;
        m_DataTables[name] = (string)asset;
        m_LoadedFlag[name] = true;
    }

    // A table that cannot be read counts as answered, so the check stops once the others are in.
    private void OnFailed(string assetName, string path, string errorMessage, object? userData)
    {
        QZDebug.Error($"DataTableManager: the table text '{assetName}' could not be loaded from '{path}': {errorMessage}");
        m_LoadedFlag[(string)userData!] = true;
    }
}
