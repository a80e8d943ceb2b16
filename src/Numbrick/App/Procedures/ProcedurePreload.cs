/*
 * Tracks a set of loads until all have answered. OnEnter subscribes to the framework's events;
 * PreloadResources first files a PreloadItem for each asset in m_LoadedFlag, then starts the
 * loads. Tables and the dictionary answer through events matched by asset path, the other kinds
 * through m_AssetCallbacks with the item as user data. OnUpdate polls the items; once all have
 * answered, it either asks the player about the required ones in m_Failed or changes to
 * ProcedureMain and calls HandOver. RetryFailed loads only the failed items again, which puts
 * OnUpdate back to waiting.
 */
using System.Text;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Rendering;
using Numbrick.Data.DataTables;
using Numbrick.App.Entry;
using Numbrick.App.Services;
using Numbrick.UI;

namespace Numbrick.App.Procedures;

/// <summary>
/// Loads what the first screens need — the 23 tables, the atlases, the match screen, the entity templates, the
/// "Default" dictionary, the main font and the first stage — waits until every load answered, then hands over to
/// the game. A missing table or template stops the boot with a box naming it (retry or quit), as the game cannot
/// run without it; a missing atlas, dictionary or stage file is logged, and a missing font leaves the default one.
/// </summary>
public sealed class ProcedurePreload : ProcedureBase
{
    public const string DefaultDictionaryName = "Default";
    /// <summary>The CJK-capable face the game ships; Latin text draws with DejaVu Sans in front of it.</summary>
    public const string MainFontName = "DroidSansFallback";
    public const string StageInfoKey = "stageInfo";
    public const string StageInfoAsset = "Assets/GameMain/QResources/Modules/Game/MapData/StageInfo/mapdata1.txt";
    public const float FirstStageDelaySeconds = 0.3f;
    public const string LoadFailedMessage = "资源加载失败，请重试";
    public const string QuitLabel = "退出";
    public const string LoadFailedKey = "Preload.LoadFailed";
    public const string RetryKey = "Common.Retry";
    public const string QuitKey = "Common.Quit";
    private const int FailedNamesPerLine = 2;

    /// <summary>
    /// The keys of tables and of the dictionary must be their asset paths, because their events are
    /// looked up by path. The other kinds can use shorter keys, as the item itself travels with the
    /// load.
    /// </summary>
    private readonly Dictionary<string, PreloadItem> m_LoadedFlag = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds only required items, each once per round of loading; a retry empties it before loading
    /// again.
    /// </summary>
    private readonly List<PreloadItem> m_Failed = new();
    private readonly EventHandler<GameEventArgs> m_OnDataTableSuccess;
    private readonly EventHandler<GameEventArgs> m_OnDataTableFailure;
    private readonly EventHandler<GameEventArgs> m_OnDictionarySuccess;
    private readonly EventHandler<GameEventArgs> m_OnDictionaryFailure;
    private readonly EventHandler<GameEventArgs> m_OnShowEntityFailure;
    private readonly LoadAssetCallbacks m_AssetCallbacks;
    private readonly Action m_RetryFailed;
    private readonly Action m_Quit;
    private readonly Action m_StartFirstStage;
    private IDataTableLoader? m_TableLoader;
    /// <summary>
    /// True from the moment the failure box is asked for until the player retries. OnUpdate stands
    /// still meanwhile, or it would show a new box every frame.
    /// </summary>
    private bool m_WaitingForPlayer;

    public ProcedurePreload(BootContext context) : base(context)
    {
        m_OnDataTableSuccess = OnDataTableSuccess;
        m_OnDataTableFailure = OnDataTableFailure;
        m_OnDictionarySuccess = OnDictionarySuccess;
        m_OnDictionaryFailure = OnDictionaryFailure;
        m_OnShowEntityFailure = OnShowEntityFailure;
        m_AssetCallbacks = new LoadAssetCallbacks(OnAssetLoaded, OnAssetFailed);
        m_RetryFailed = RetryFailed;
        m_Quit = () => Context.Platform.Quit();
        m_StartFirstStage = StartFirstStage;
    }

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        // Subscribing comes before PreloadResources, so an answer that arrives during the load
        // call is heard too.
        EventComponent events = Context.Framework.Event;
        events.Subscribe(FrameworkEventId.LoadDataTableSuccess, m_OnDataTableSuccess);
        events.Subscribe(FrameworkEventId.LoadDataTableFailure, m_OnDataTableFailure);
        events.Subscribe(FrameworkEventId.LoadDictionarySuccess, m_OnDictionarySuccess);
        events.Subscribe(FrameworkEventId.LoadDictionaryFailure, m_OnDictionaryFailure);
        events.Subscribe(FrameworkEventId.ShowEntityFailure, m_OnShowEntityFailure);
        m_TableLoader ??= new DataTableComponentLoader(Context.Framework.DataTable, events);
        // Emptying the map also disowns the items of an earlier entry: a late asset answer for one
        // of them no longer passes IsTracked.
        m_LoadedFlag.Clear();
        m_Failed.Clear();
        Context.Failures.Clear();
        m_WaitingForPlayer = false;
        Announce(UpdateResourceEventType.LoadResource);
        PreloadResources();
    }

    protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown)
    {
        EventComponent events = Context.Framework.Event;
        events.Unsubscribe(FrameworkEventId.LoadDataTableSuccess, m_OnDataTableSuccess);
        events.Unsubscribe(FrameworkEventId.LoadDataTableFailure, m_OnDataTableFailure);
        events.Unsubscribe(FrameworkEventId.LoadDictionarySuccess, m_OnDictionarySuccess);
        events.Unsubscribe(FrameworkEventId.LoadDictionaryFailure, m_OnDictionaryFailure);
        events.Unsubscribe(FrameworkEventId.ShowEntityFailure, m_OnShowEntityFailure);
    }

    protected override void OnUpdate(IFsm<ProcedureComponent> fsm, float elapsedSeconds, float realElapsedSeconds)
    {
        if (m_WaitingForPlayer) return;
        foreach (PreloadItem item in m_LoadedFlag.Values)
        {
            if (!item.Answered) return;
        }

        // Looked at only after the last answer, so one box can name all the failures of the round
        // and one retry covers them.
        if (m_Failed.Count > 0)
        {
            AskToRetry();
            return;
        }

        Log.Info("资源加载完成");
        Log.Info("进入非热更流程");
        // HandOver runs after the change of procedure, so it must not count on this one still
        // being current; it works through the boot context.
        ChangeState<ProcedureMain>(fsm);
        HandOver();
    }

    private void PreloadResources()
    {
        Log.Info("PreLoadResourcesStar");
        QZLoadType loadType = Context.Options.LoadType;
        foreach (string name in QZDataTableNameList.DataTableNames)
            Track(PreloadKind.DataTable, AssetUtility.GetDataTableAsset(name, loadType), name, AssetUtility.GetDataTableAsset(name, loadType));
        foreach (string name in QZAtlasNameList.AtlasNames)
            Track(PreloadKind.Atlas, "Atlas." + name, name, AssetUtility.GetAtlasAsset(name, "Modules"));
        foreach (string entry in QZPreloadingData.PreloadingUITemplates)
        {
            // An entry "Game|GameForm" would split at index 4 into module "Game" and form
            // "GameForm". One without a bar is logged and not tracked, so it neither holds up the
            // boot nor counts as a failure.
            int bar = entry.IndexOf('|');
            if (bar < 0)
            {
                Log.Error($"The form entry '{entry}' has no module ('module|form'); it is not preloaded.");
                continue;
            }

            string module = entry.Substring(0, bar);
            string form = entry.Substring(bar + 1);
            Track(PreloadKind.UIForm, form, entry, AssetUtility.GetUIFormAsset(form, module, "Modules"));
        }

        foreach (string name in QZPreloadingData.PreloadingEntitys)
            Track(PreloadKind.Entity, name, name, AssetUtility.GetEntityAsset(name, true));
        string dictionary = AssetUtility.GetDictionaryAsset(DefaultDictionaryName, QZLoadType.Text);
        Track(PreloadKind.Dictionary, dictionary, DefaultDictionaryName, dictionary);
        Track(PreloadKind.Font, "Font." + MainFontName, MainFontName, AssetUtility.GetFontAsset(MainFontName));
        Track(PreloadKind.StageInfo, StageInfoKey, StageInfoKey, StageInfoAsset);

        // Loads start only when everything is tracked, as an answer is matched against
        // m_LoadedFlag. Neither Load nor the answer handlers add or remove keys, which would break
        // this enumeration.
        foreach (PreloadItem item in m_LoadedFlag.Values) Load(item);
        Log.Info("PreLoadResourcesEnd");
        Context.Framework.Setting.Save();
    }

    /// <summary>
    /// A key used twice keeps only the later item, so a name listed twice is loaded once. The kinds
    /// share one set of keys; the "Atlas." and "Font." prefixes keep those two apart from forms and
    /// entities of the same name.
    /// </summary>
    private void Track(PreloadKind kind, string key, string name, string assetName)
        => m_LoadedFlag[key] = new PreloadItem(kind, key, name, assetName);

    private void Load(PreloadItem item)
    {
        // Both flags are reset before the load starts, since resetting them afterwards could wipe
        // out an answer that came at once. On a retry this also puts the item back among those
        // OnUpdate waits for.
        item.Answered = false;
        item.Failed = false;
        ResourceComponent resources = Context.Framework.Resource;
        switch (item.Kind)
        {
            case PreloadKind.DataTable:
                // Tables, like the dictionary below, carry the procedure as user data instead of
                // the item, so their handlers must find the item by its asset path.
                DataTableExtension.LoadDataTable(m_TableLoader!, item.Name, item.AssetName, this);
                break;
            case PreloadKind.Dictionary:
                Log.Info(item.AssetName);
                Context.Framework.Localization.ReadData(item.AssetName, this);
                break;
            case PreloadKind.UIForm:
            case PreloadKind.Entity:
                // Templates are code, so this asks whether one is registered under the path; the
                // answer is a TemplateReference, not file contents.
                resources.LoadAsset(item.AssetName, typeof(TemplateReference), 0, m_AssetCallbacks, item);
                break;
            case PreloadKind.Atlas:
                resources.LoadAsset(item.AssetName, typeof(AtlasReference), 0, m_AssetCallbacks, item);
                break;
            case PreloadKind.StageInfo:
                resources.LoadAsset(item.AssetName, typeof(string), 0, m_AssetCallbacks, item);
                break;
            case PreloadKind.Font:
                resources.LoadAsset(item.AssetName, typeof(FontReference), 0, m_AssetCallbacks, item);
                break;
            // A kind without a case of its own is loaded as raw bytes.
            default:
                resources.LoadAsset(item.AssetName, typeof(byte[]), 0, m_AssetCallbacks, item);
                break;
        }
    }

    private void OnDataTableSuccess(object? sender, GameEventArgs e)
    {
        var args = (LoadDataTableSuccessEventArgs)e;
        // Both checks are needed: the events also report loads of other callers, and a path that
        // is not tracked has no item to mark.
        if (!ReferenceEquals(args.UserData, this) || !m_LoadedFlag.TryGetValue(args.AssetName, out PreloadItem? item)) return;
        item.Answered = true;
        Log.Info($"Load data table '{args.AssetName}' OK.");
    }

    private void OnDataTableFailure(object? sender, GameEventArgs e)
    {
        var args = (LoadDataTableFailureEventArgs)e;
        if (!ReferenceEquals(args.UserData, this) || !m_LoadedFlag.TryGetValue(args.AssetName, out PreloadItem? item)) return;
        Log.Error($"Can not load data table '{args.AssetName}' from '{args.AssetName}' with error message '{args.ErrorMessage}'.");
        MarkFailed(item);
    }

    private void OnDictionarySuccess(object? sender, GameEventArgs e)
    {
        var args = (LoadDictionarySuccessEventArgs)e;
        if (!ReferenceEquals(args.UserData, this) || !m_LoadedFlag.TryGetValue(args.DictionaryAssetName, out PreloadItem? item)) return;
        item.Answered = true;
        Log.Info($"Load dictionary '{args.DictionaryAssetName}' OK.");
    }

    private void OnDictionaryFailure(object? sender, GameEventArgs e)
    {
        var args = (LoadDictionaryFailureEventArgs)e;
        if (!ReferenceEquals(args.UserData, this) || !m_LoadedFlag.TryGetValue(args.DictionaryAssetName, out PreloadItem? item)) return;
        Log.Error($"Can not load dictionary '{args.DictionaryAssetName}' from '{args.DictionaryAssetName}' with error message '{args.ErrorMessage}'.");
        // The dictionary is not required: marking it answered without adding it to m_Failed lets
        // the boot go on.
        item.Answered = true;
    }

    /// <summary>
    /// Only logged: no item's state depends on this event, so it can neither hold up the boot nor
    /// fail it.
    /// </summary>
    private void OnShowEntityFailure(object? sender, GameEventArgs e)
        => Log.Error($"Show entity failure with error message '{((ShowEntityFailureEventArgs)e).ErrorMessage}'.");

    private void OnAssetLoaded(string assetName, object asset, object? userData)
    {
        if (userData is not PreloadItem item || !IsTracked(item)) return;
        item.Answered = true;
        // The first screen draws from these pictures; they decode while the loading screen stays up.
        if (item.Kind == PreloadKind.Atlas && asset is AtlasReference atlas) Context.TexturePreloader?.Preload(new TextureId(atlas.ImageAssetPath));
        if (item.Kind == PreloadKind.Font)
        {
            // The font is handed over by asset name. After a failed load this call is not made,
            // which is why the default font stays.
            CanvasForm.SetMainFont(assetName);
            Log.Info($"Load font '{item.Name}' OK.");
        }
    }

    private void OnAssetFailed(string assetName, string path, string errorMessage, object? userData)
    {
        if (userData is not PreloadItem item || !IsTracked(item)) return;
        // The switch only picks the log text; whether the boot can go on is decided below from
        // IsRequired.
        switch (item.Kind)
        {
            case PreloadKind.Font:
                Log.Error($"Can not load font '{item.Name}' from '{assetName}' with error message '{errorMessage}'. The default font stays.");
                break;
            case PreloadKind.StageInfo:
                Log.Error($"Can not load stageInfo '{assetName}' from '{assetName}' with error message '{errorMessage}'.");
                break;
            case PreloadKind.Atlas:
                Log.Error($"Can not load atlas '{item.Name}' from '{assetName}' with error message '{errorMessage}'.");
                break;
            default:
                Log.Error($"Can not load template '{item.Name}' from '{assetName}' with error message '{errorMessage}'.");
                break;
        }

        if (item.IsRequired) MarkFailed(item);
        else item.Answered = true;
    }

    /// <summary>
    /// The same key is not enough: after a new entry another item can stand under it, and an answer
    /// meant for the old one must not mark the new one.
    /// </summary>
    private bool IsTracked(PreloadItem item)
        => m_LoadedFlag.TryGetValue(item.Key, out PreloadItem? tracked) && ReferenceEquals(tracked, item);

    private void MarkFailed(PreloadItem item)
    {
        item.Answered = true;
        // Failed guards against listing an item twice in one round; Load clears it, so the item
        // can fail again after a retry.
        if (!item.IsRequired || item.Failed) return;
        item.Failed = true;
        m_Failed.Add(item);
        // Kept in two places: m_Failed is what a retry loads again, while the box and the log name
        // the assets recorded in Context.Failures.
        Context.Failures.Record(item.AssetName);
    }

    private void AskToRetry()
    {
        m_WaitingForPlayer = true;
        var message = new StringBuilder(Text(LoadFailedKey, LoadFailedMessage));
        // The first failure is the cause (an unreadable tuning file leaves every entity template missing): it stands
        // on its own line, what failed after it follows a few names a line. File names keep the box readable; the
        // log has the full paths.
        IReadOnlyList<string> failed = Context.Failures.Assets;
        for (int i = 0; i < failed.Count; i++)
        {
            // With five failures the lines hold item 0, then items 1 and 2, then 3 and 4: (i - 1)
            // % 2 is 0 at 1 and 3, which begin a new line, while 2 and 4 follow a space.
            message.Append(i == 0 || (i - 1) % FailedNamesPerLine == 0 ? '\n' : ' ').Append(Path.GetFileName(failed[i]));
            Log.Error(i == 0
                ? $"The boot stops: the required asset '{failed[i]}' could not be loaded."
                : $"The boot stops: '{failed[i]}' could not be loaded either.");
        }

        Context.ConfirmBoxes.Show(new ConfirmBoxRequest(message.ToString(), Text(RetryKey, ProcedureCheckVersion.RetryLabel), Text(QuitKey, QuitLabel),
            ShowCancel: true, m_RetryFailed, m_Quit));
    }

    /// <summary>The player's language from the built-in dictionary; the boot's own text when it has none.</summary>
    private string Text(string key, string fallback) => Context.Framework.Localization.GetRawString(key) ?? fallback;

    private void RetryFailed()
    {
        m_WaitingForPlayer = false;
        // The copy is needed because m_Failed is emptied here and a load that fails at once adds
        // to it again while the loop runs.
        var retry = new List<PreloadItem>(m_Failed);
        m_Failed.Clear();
        // Cleared along with m_Failed, so a second box names only what failed in the new round.
        Context.Failures.Clear();
        foreach (PreloadItem item in retry) Load(item);
    }

    /// <summary>
    /// Opens the background form, then takes one of two ways: the home form when the first guide is
    /// done, otherwise the first stage after a delay of 0.3 s. StartData comes before any form
    /// opens and before the guide flag is read.
    /// </summary>
    private void HandOver()
    {
        IGameStarter starter = Context.Starter;
        IBootAnalytics analytics = Context.Analytics;
        starter.StartData();
        analytics.OnEvent("main_open_screen");
        starter.OpenBackgroundForm();
        if (starter.IsFirstGuideDone)
        {
            analytics.OnStatLine("line_normal_open");
            starter.OpenHomeForm();
            return;
        }

        analytics.OnStatLine("line_frist_open");
        analytics.OnEvent("frist_start");
        analytics.MarkFirstOpen();
        // The timer belongs to the boot context, not to this procedure, which has already handed
        // over to ProcedureMain by the time it fires.
        Context.Timers.After(FirstStageDelaySeconds, m_StartFirstStage);
    }

    private void StartFirstStage()
    {
        Context.Starter.StartFirstStage();
        // Announced after the stage has been started, so the loading screen is not told to close
        // before that call returns.
        Announce(UpdateResourceEventType.CloseLoading);
    }
}
