using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Shell;
using Numbrick.Shell.DataTables;
using Numbrick.Shell.Entry;
using Numbrick.Shell.Procedures;
using Numbrick.Shell.Services;
using Numbrick.UI;

namespace Numbrick.Screens.Match;

/// <summary>
/// The boot's hand-over with the match: the boot's own steps, and a first stage played in the match screen. The
/// form system, the rules engine and their templates are set up on the entry when it is built, before the preload
/// asks for the templates; the engine reads its tuning record and tables from the shipped files.
/// </summary>
public sealed class MatchGameStarter : IGameStarter
{
    private const string GameFormAsset = "GameForm";
    private const string GameFormModule = "Game";

    private readonly GameEntry m_Entry;
    private readonly IGameStarter m_Boot;
    private readonly BrickGameManager? m_Game;

    public MatchGameStarter(GameEntry entry)
    {
        m_Entry = entry ?? throw new ArgumentNullException(nameof(entry));
        m_Boot = new GameStarter(entry);
        m_Game = CreateMatch();
    }

    /// <summary>The rules engine, once a match was started.</summary>
    public BrickGameManager? Game => m_Game;

    public bool IsFirstGuideDone => m_Boot.IsFirstGuideDone;

    public void StartData() => m_Boot.StartData();

    public void OpenBackgroundForm() => m_Boot.OpenBackgroundForm();

    public void OpenHomeForm() => m_Boot.OpenHomeForm();

    public void StartFirstStage()
    {
        if (m_Game == null)
        {
            Log.Error("The rules engine could not be built: the first stage cannot start.");
            return;
        }
        m_Game.StartGame(1, GameMode.Stage, 0);
    }

    private BrickGameManager? CreateMatch()
    {
        FrameworkSet framework = m_Entry.Framework;
        string assets = framework.Resource.AssetsRoot;
        GameConfigData config;
        PlayTables tables;
        try
        {
            config = HeadlessMatch.LoadConfig(assets);
            tables = HeadlessMatch.LoadTables(assets);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException or System.Text.Json.JsonException)
        {
            Log.Error($"The match's tuning record or tables could not be read from \"{assets}\": {e.Message}");
            return null;
        }

        EnsureForms(framework);
        ModuleSprites.AssetsRoot = assets;

        var physics = new PhysicsWorld();
        _ = new PhysicsStepper(m_Entry.Loop, physics);
        var game = new BrickGameManager(new PlayServices
        {
            Loop = m_Entry.Loop,
            Entities = framework.Components.Add(new EntityComponent(m_Entry.Loop.Scene, m_Entry.Templates, framework.Event)),
            Fsms = framework.Fsm,
            Timers = m_Entry.Timers,
            Physics = physics,
            Templates = m_Entry.Templates,
            Resources = framework.Resource,
            Settings = framework.Setting,
            Config = config,
            Tables = tables,
            Sprites = new AtlasSpriteCatalogue(assets),
            Notifier = new UIChangePlayNotifier(framework.Event),
            OpenGameForm = OpenGameForm,
        });
        RegisterMissingEntityTemplates();
        MatchScreenServices.Game = game;
        MatchScreenServices.BannerAds = new AdBannerAds();
        MatchScreenServices.UICamera = m_Entry.UICamera;
        return game;
    }

    // The forms live under the boot's form canvas; the match screen is built from its template in code.
    private void EnsureForms(FrameworkSet framework)
    {
        UIServices.Timers ??= m_Entry.Timers;
        UIServices.Routines ??= m_Entry.Routines;
        UIServices.Templates ??= m_Entry.Templates;
        UIServices.Time ??= m_Entry.Loop.Time;
        UIServices.Tweens ??= m_Entry.Loop.Scene.GetService<TweenRunner>() ?? new TweenRunner(m_Entry.Loop);

        string formPath = AssetUtility.GetUIFormAsset(GameFormAsset, GameFormModule, "Modules");
        if (!m_Entry.Templates.Contains(formPath)) m_Entry.Templates.Register(formPath, GameFormTemplate.Build);
        if (GameEntryBase.UI != null) return;

        SceneObject? root = m_Entry.Loop.Scene.Find(BootScene.FormRootPath);
        if (root == null)
        {
            Log.Error($"The boot scene has no form root at \"{BootScene.FormRootPath}\"; forms cannot open.");
            return;
        }
        var ui = framework.Components.Add(new UIComponent(framework.Event, new TemplateFormFactory(m_Entry.Templates), root));
        foreach ((string name, int depth) in UIGroupNames.All) ui.AddUIGroup(name, depth);
        GameEntryBase.UI = ui;
        UIExtension.Init();
        UIExtension.InitEvent(framework.Event);
    }

    // The boot preloads every entity kind the game names; a kind the rules engine does not build yet gets an empty
    // object, so the boot goes on and a request for it shows nothing.
    private void RegisterMissingEntityTemplates()
    {
        foreach (string name in QZPreloadingData.PreloadingEntitys)
        {
            string path = AssetUtility.GetEntityAsset(name, true);
            if (m_Entry.Templates.Contains(path)) continue;
            string objectName = name[(name.LastIndexOf('/') + 1)..];
            m_Entry.Templates.Register(path, () => new SceneObject(objectName));
            Log.Warning($"No entity template for \"{name}\" yet; an empty one stands in.");
        }
    }

    private static void OpenGameForm() => UiManager.Instance.OpenUIForm(UIFormId.GameForm);
}
