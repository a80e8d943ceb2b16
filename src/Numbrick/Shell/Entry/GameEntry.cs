using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Sound;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Shell.Procedures;
using Numbrick.Shell.Services;
using Numbrick.Shell.Services.Net;

namespace Numbrick.Shell.Entry;

/// <summary>
/// The game's entry: builds the framework's components into the frame loop, the boot's services and the loading
/// screen, registers the server reply hook, and starts the procedure chain at <see cref="ProcedureLaunch"/>. It also
/// handles the application's focus changes (sound paused, settings saved) and the quit.
/// </summary>
public sealed class GameEntry
{
    public const int EntryFrameRate = 60;
    public const string OffLineDataKey = "OffLineData";
    public const float MaxOLTime = 60f;

    private readonly IStringMap? m_StringMap;
    private bool m_QuitHandled;

    public GameEntry(FrameLoop loop, GameEntryOptions options)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(options);
        Loop = loop;
        m_StringMap = options.StringMap;

        QZTimeUtils.Use(loop.Clock);
        Timers = new TimerRegistry(loop);
        Templates = new TemplateRegistry();
        Framework = new FrameworkSet(loop, options.Framework);
        Framework.Sound.AddSoundGroup(SoundComponent.MusicGroupName);
        Framework.Sound.AddSoundGroup(SoundComponent.SoundGroupName);
        Framework.Sound.AddSoundGroup(SoundComponent.UISoundGroupName);
        Framework.Resource.RegisterLoader(typeof(TemplateReference), new TemplateAssetLoader(Templates.Contains));
        Framework.Resource.RegisterLoader(typeof(AtlasReference), new AtlasAssetLoader());
        if (Framework.Setting.Load() is false) Log.Warning("The settings could not be read; they start empty.");

        var builtinData = new BuiltinDataComponent(options.BuildInfoText, options.VersionInfoText, options.DefaultDictionaryText, Framework.Setting.JsonConverter);
        Framework.Components.Add(builtinData);
        LoadingLayer = new LoadingLayer(Framework.Localization, Framework.Setting, options.Boot.CodeVersion);
        loop.Add(FramePhase.EndOfFrame, LoadingLayer);
        ConfirmBoxes = options.ConfirmBoxes ?? new BootConfirmBox(Framework.Localization);
        Platform = options.Platform ?? new DesktopBootPlatform();

        ICommandService commands = options.CommandService ?? new OfflineCommandService(Framework.MainThread);
        CommandHandler.Register(commands);

        Context = new BootContext
        {
            Framework = Framework,
            Time = loop.Time,
            Options = options.Boot,
            BuiltinData = builtinData,
            ConfirmBoxes = ConfirmBoxes,
            Progress = LoadingLayer,
            Timers = Timers,
            Starter = new DeferredGameStarter(),
            Analytics = options.Analytics ?? new LoggingBootAnalytics(),
            Platform = Platform,
            CommandService = commands,
        };
        ((DeferredGameStarter)Context.Starter).Target = options.Starter?.Invoke(this) ?? new LoggingGameStarter();

        TimeRepeat();
        Timers.Every(1f, TimeRepeat);
        loop.Time.TargetFrameRate = EntryFrameRate;

        Framework.Procedure.StartProcedures<ProcedureLaunch>(
            new ProcedureLaunch(Context),
            new ProcedureSDKInit(Context),
            new ProcedureSplash(Context),
            new ProcedureCheckVersion(Context),
            new ProcedureUpdateResource(Context),
            new ProcedurePreload(Context),
            new ProcedureMain(Context));
    }

    public FrameLoop Loop { get; }

    public TimerRegistry Timers { get; }

    /// <summary>The object templates by asset path; the game's screens and entities register theirs here.</summary>
    public TemplateRegistry Templates { get; }

    public FrameworkSet Framework { get; }

    public BootContext Context { get; }

    public LoadingLayer LoadingLayer { get; }

    public IConfirmBoxes ConfirmBoxes { get; }

    public IBootPlatform Platform { get; }

    /// <summary>The seconds counter of the one-second callback: 1, 2, …, 60, 0, 1, …</summary>
    public float CurrentOLTime { get; private set; }

    /// <summary>The day-change and periodic-save manager, once the start order made it.</summary>
    public TimeManager? TimeManager { get; set; }

    /// <summary>Focus lost: every sound pauses and the settings and counters are written; focus back: sound resumes.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            Framework.Sound.ResumeAll();
            return;
        }

        Framework.Sound.PauseAll();
        TimeManager?.SaveNow();
        Framework.Setting.Save();
    }

    /// <summary>The game ends: the quit time goes to the string map, the counters and settings are written. Runs once.</summary>
    public void OnApplicationQuit()
    {
        if (m_QuitHandled) return;
        m_QuitHandled = true;

        if (m_StringMap is null) Log.Error("QZDictionaryData.Instance is null");
        else m_StringMap.SetValue(OffLineDataKey, QZTimeUtils.CurrentTime(true));

        TimeManager?.SaveNow();
        Framework.Setting.Save();
    }

    private void TimeRepeat()
    {
        CurrentOLTime += 1f;
        if (CurrentOLTime > MaxOLTime) CurrentOLTime = 0f;
    }
}
