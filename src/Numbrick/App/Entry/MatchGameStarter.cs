using Numbrick.App.Procedures;
using Numbrick.App.Services;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Meta.Home;
using Numbrick.Play.Board;
using Numbrick.Play.Rewards;
using Numbrick.Screens;
using Numbrick.Screens.Daily;
using Numbrick.Screens.End;
using Numbrick.Screens.Guides;
using Numbrick.Screens.Match;
using Numbrick.Screens.Tasks;
using Numbrick.Screens.Meta;

namespace Numbrick.App.Entry;

/// <summary>
/// The boot's hand-over with the match: the boot's own steps, and a first stage played in the match screen. The
/// entry owns the form system and the rules engine; this registers the match screen's template before the preload
/// asks for it, and hands the screen its engine and services once the engine is built.
/// </summary>
public sealed class MatchGameStarter : IGameStarter
{
    private readonly GameEntry m_Entry;
    private readonly IGameStarter m_Boot;

    public MatchGameStarter(GameEntry entry)
    {
        m_Entry = entry ?? throw new ArgumentNullException(nameof(entry));
        m_Boot = new GameStarter(entry, entry.Play);
        ModuleSprites.AssetsRoot = entry.Framework.Resource.AssetsRoot;
        if (!entry.Templates.Contains(PlayBootstrap.GameFormAsset)) entry.Templates.Register(PlayBootstrap.GameFormAsset, GameFormTemplate.Build);
        HomeScreens.Register(entry.Templates, () => entry.Play.Game, () => entry.DailyStageCameras, TaskPageTemplate.Build);
        MetaFormTemplates.Register(entry.Templates);
        DailyFormTemplates.Register(entry.Templates);
        RegisterForm(entry, "GuideForm", GuideFormTemplate.Build);
        RegisterForm(entry, "PropGuideForm", PropGuideFormTemplate.Build);
        entry.Play.Notifier = new UIChangePlayNotifier(entry.Framework.Event);
        entry.Play.Built += OnGameBuilt;
    }

    /// <summary>The rules engine, once it is built.</summary>
    public BrickGameManager? Game => m_Entry.Play.Game;

    public bool IsFirstGuideDone => m_Boot.IsFirstGuideDone;

    public void StartData() => m_Boot.StartData();

    public void OpenBackgroundForm() => m_Boot.OpenBackgroundForm();

    public void OpenHomeForm() => m_Boot.OpenHomeForm();

    public void StartFirstStage() => m_Boot.StartFirstStage();

    private void OnGameBuilt(BrickGameManager game)
    {
        RegisterMissingEntityTemplates();
        HomeScreens.ConfigurePreviewCameras(m_Entry.DailyStageCameras);
        LinkMetaGame(game);
        m_Entry.Play.GameFormData = new GameFormOpenData(game)
        {
            BannerAds = new AdBannerAds(),
            UICamera = m_Entry.UICamera,
            CameraFit = new BoardCameraFit(m_Entry.MainCamera, m_Entry.UICamera, m_Entry.UI.InstanceRoot.GetComponent<Canvas>()!),
        };
        var endScreens = new MatchEndScreens(game);
        endScreens.RegisterTemplates(m_Entry.Templates);
        game.Forms = endScreens;
        _ = new MapFailureBox(game, m_Entry.ConfirmBoxes, m_Entry.Framework.Localization);
    }

    // The meta managers grant into the rules engine, and the rules engine shows its rewards through the meta forms.
    private static void LinkMetaGame(BrickGameManager game)
    {
        MetaGameLinks.Instance.Game = game;
        ItemDataManager items = ItemDataManager.Instance;
        game.RewardServices = new PlayRewardServices { Items = items, Presenter = new MetaRewardPresenter(), Analytics = game.RewardServices.Analytics };
        game.StageRewards = new StageManager(GameTables.GetAll<QZStageRewardInfo>(), items, game);
        ShopDataManager.Instance.CheckTryExpired();
    }

    private static void RegisterForm(GameEntry entry, string name, Func<SceneObject> build)
    {
        string path = AssetUtility.GetUIFormAsset(name, "Game", "Modules");
        if (!entry.Templates.Contains(path)) entry.Templates.Register(path, build);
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
}
