using Numbrick.Core;
using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Tests.Platform;

namespace Numbrick.Tests.Core.Framework;

/// <summary>
/// Fills the registry with an event component, settings over an in-memory preference store, a configuration and
/// a platform facade over a recording bridge; empties every shared slot again on dispose.
/// </summary>
internal sealed class RegistryScope : IDisposable
{
    public RegistryScope()
    {
        ResetShared();
        Events = new EventComponent();
        Preferences = new MemoryPreferenceStore();
        Settings = PreferenceSettingJsonHelper.Create(Preferences);
        Config = new QZConfigComponent();
        Platform = new RecordingFacade();
        GameEntryBase.Event = Events;
        GameEntryBase.Setting = Settings;
        GameEntryBase.QZConfig = Config;
        GameEntryBase.Platform = Platform;
    }

    public EventComponent Events { get; }

    public MemoryPreferenceStore Preferences { get; }

    public SettingComponent Settings { get; }

    public QZConfigComponent Config { get; }

    public RecordingPlatform Bridge => Platform.Bridge;

    public RecordingFacade Platform { get; }

    /// <summary>Turns the gated log lines on.</summary>
    public void ShowAllLog() => Config.CustomDic[QZConstant.Config.ShowAllLog] = new QZGroup(QZGroupDataType.Bool, "ShowAllLog", true, "");

    /// <summary>One frame of the event component: queued events are dispatched.</summary>
    public void Tick() => Events.Update(0.016f, 0.016f);

    public void Dispose() => ResetShared();

    private static void ResetShared()
    {
        GameEntryBase.ResetAll();
        QZDictionaryData.ResetInstance();
        Numbrick.Platform.StatManager.ResetInstance();
    }
}
