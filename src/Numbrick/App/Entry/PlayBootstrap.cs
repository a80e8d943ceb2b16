using Numbrick.Engine.Files;
using Numbrick.App.Analytics;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Play.Board;
using Numbrick.Play.Effects;
using Numbrick.Play.Headless;
using Numbrick.Play.Props;
using Numbrick.Data.DataTables;
using Numbrick.Play.Rewards;
using Numbrick.App.Services;
using Numbrick.UI;

namespace Numbrick.App.Entry;

/// <summary>
/// The rules engine and what it runs on. The engine needs the entity, ball-skin and line-gem tables, and building
/// it registers the board's entity templates, so it is built on first need once the preload has read those tables
/// — the first time the preload looks for an entity template, or at the latest when the start order starts it.
/// </summary>
public sealed class PlayBootstrap
{
    private readonly GameEntry m_Entry;
    private readonly BootFailures m_Failures;
    private bool m_Failed;
    private string? m_LastConfigError;

    public PlayBootstrap(GameEntry entry, EntityComponent entities, BootFailures? failures = null)
    {
        m_Entry = entry ?? throw new ArgumentNullException(nameof(entry));
        m_Failures = failures ?? new BootFailures();
        Entities = entities ?? throw new ArgumentNullException(nameof(entities));
        Physics = new PhysicsWorld();
        _ = new PhysicsStepper(entry.Loop, Physics);
    }

    public EntityComponent Entities { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>The rules engine; null until its tables are in.</summary>
    public BrickGameManager? Game { get; private set; }

    /// <summary>Receives the match notifications of the engine about to be built; null drops them. Set before the build.</summary>
    public IPlayNotifier? Notifier { get; set; }

    /// <summary>The match screen's open payload, set by the screen's wiring once the engine is built; the screen gets the engine through it.</summary>
    public object? GameFormData { get; set; }

    /// <summary>Runs once, right after the engine was built (and its templates registered).</summary>
    public event Action<BrickGameManager>? Built;

    /// <summary>
    /// Builds the engine if its tables are loaded; true when it exists. A build that threw is logged once and not
    /// tried again; an unreadable tuning file is read again on the next call, so a mended file lets a retry go on.
    /// </summary>
    public bool TryBuild()
    {
        if (Game is not null) return true;
        if (m_Failed) return false;

        DataTableComponent tables = m_Entry.Framework.DataTable;
        DataTable<QZEntityInfo>? entities = tables.GetDataTable<QZEntityInfo>(GameTables.OwnTableName);
        DataTable<QZBallSkinInfo>? skins = tables.GetDataTable<QZBallSkinInfo>(GameTables.OwnTableName);
        DataTable<QZDropLineGemInfo>? gems = tables.GetDataTable<QZDropLineGemInfo>(GameTables.OwnTableName);
        if (entities is not { Count: > 0 } || skins is not { Count: > 0 } || gems is not { Count: > 0 }) return false;

        GameConfigData? config = CommonDataManager.Instance.Config ?? ReadConfig();
        if (config is null) return false;

        try
        {
            Game = new BrickGameManager(new PlayServices
            {
                Loop = m_Entry.Loop,
                Entities = Entities,
                Fsms = m_Entry.Framework.Fsm,
                Timers = m_Entry.Timers,
                Physics = Physics,
                Templates = m_Entry.Templates,
                Resources = m_Entry.Framework.Resource,
                Settings = m_Entry.Framework.Setting,
                Config = config,
                Tables = new PlayTables(entities.GetAllDataRows(), skins.GetAllDataRows(), gems.GetAllDataRows()),
                Sprites = new AtlasSpriteCatalogue(m_Entry.Framework.Resource.AssetsRoot),
                Notifier = Notifier,
                OpenGameForm = m_Entry.Templates.Contains(GameFormAsset) ? OpenGameForm : null,
            });
            Game.RewardServices = new PlayRewardServices { Analytics = StatManagerPlayAnalytics.Shared };
            Game.BrickAnimRows = GameTables.GetAll<QZBrickAnimInfo>();
            Game.PropRows = new PropTableRows(GameTables.GetAll<QZPropInfo>());
            // The board's sounds play per hit: their clips are loaded now rather than on each sound's first play.
            m_Entry.Framework.Sound.PreloadSounds();
        }
        catch (Exception exception)
        {
            m_Failed = true;
            Log.Error($"The rules engine could not be built: {exception}");
            return false;
        }

        try
        {
            Built?.Invoke(Game);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Setting up around the new rules engine failed: {exception}");
            return true;
        }
    }

    /// <summary>The match screen's template path.</summary>
    public static string GameFormAsset => AssetUtility.GetUIFormAsset("GameForm", "Game", "Modules");

    private void OpenGameForm() => UiManager.Instance.OpenUIForm(UIFormId.GameForm, GameFormData);

    private GameConfigData? ReadConfig()
    {
        string path = Path.Combine(m_Entry.Framework.Resource.AssetsRoot, GameConfigData.AssetName["Assets/".Length..]);
        string error;
        try
        {
            if (GameConfigData.TryRead(RegularFiles.ReadAllText(path), out GameConfigData? config, out error)) return config;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = exception.Message;
        }

        // Every template the preload asks for tries again: one line per distinct fault is enough.
        if (error != m_LastConfigError) Log.Error($"The tuning values '{path}' can not be read: {error}");
        m_LastConfigError = error;
        m_Failures.Record(GameConfigData.AssetName);
        return null;
    }
}
