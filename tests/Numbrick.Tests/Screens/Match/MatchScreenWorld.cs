/*
 * Builds a playable match screen for tests. The constructor registers the form templates, copies
 * the level files into the UIWorld's assets, and then creates the physics, the game manager and
 * the prop data, which all hang on the one UI loop. A test may set the camera, banner or a stage
 * file first, then calls Start, which runs frames until the launcher can aim and returns the open
 * form. Later steps advance time through UI. Dispose resets the static guide manager and removes
 * the settings file.
 */
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Engine.Time;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;
using Numbrick.Play.Props;
using Numbrick.Screens;
using Numbrick.Screens.Guides;
using Numbrick.Data.DataTables;
using Numbrick.Screens.Match;
using Numbrick.Tests.Content;
using Numbrick.Tests.UI;
using Numbrick.UI;

namespace Numbrick.Tests.Screens.Match;

/// <summary>
/// The match screen built from its template by the real UI framework, on a headless rules engine that plays the
/// shipped level files, with a fake banner and a sound journal.
/// </summary>
internal sealed class MatchScreenWorld : IDisposable
{
    private static readonly string s_Assets = Path.Combine(RepoPaths.Root, "assets");

    /// <summary>
    /// A new Guid in the name gives each world its own settings file, so tests running side by side
    /// do not read each other's saved values. Dispose deletes it.
    /// </summary>
    private readonly string m_SettingsFile = Path.Combine(Path.GetTempPath(), "numbrick-screen-" + Guid.NewGuid().ToString("N") + ".json");

    public MatchScreenWorld()
    {
        // One registry serves both the form factory and the entity component. The factory holds a
        // reference to it, so templates registered after the UIWorld is built are still found.
        var templates = new Numbrick.Engine.Scenes.Templates.TemplateRegistry();
        UI = new UIWorld(new TemplateFormFactory(templates));
        templates.Register(UIWorld.PathOf(UIFormId.GameForm), GameFormTemplate.Build);
        templates.Register(UIWorld.PathOf(UIFormId.GuideForm), GuideFormTemplate.Build);
        templates.Register(UIWorld.PathOf(UIFormId.PropGuideForm), PropGuideFormTemplate.Build);
        templates.Register(UIWorld.PathOf(UIFormId.MsgDialog), MsgDialogFormTemplate.Build);
        foreach (string mode in new[] { "StageInfo", "HundredBallInfo", "DailyChallengeInfo", "CannonInfo" })
        {
            // Each level file is read from disk and stored under the asset path for its mode, with
            // its file name kept. WriteStage writes to the same path scheme.
            string folder = Path.Combine(s_Assets, "GameMain", "QResources", "Modules", "Game", "MapData", mode);
            foreach (string file in Directory.GetFiles(folder, "*.txt"))
                UI.WriteAsset($"Assets/GameMain/QResources/Modules/Game/MapData/{mode}/{Path.GetFileName(file)}", File.ReadAllText(file));
        }
        UI.Resources.RegisterLoader(typeof(string), new Numbrick.Engine.Framework.Resources.TextAssetLoader());

        ModuleSprites.AssetsRoot = s_Assets;
        var physics = new PhysicsWorld();
        // The stepper receives the loop and the physics world here and is not called again from
        // this class, so its reference is dropped.
        _ = new PhysicsStepper(UI.Loop, physics);
        // The OpenGameForm callback reads Game, Banner, UICamera and Video when it runs, not when
        // it is created. That is why it can name Game before the assignment has finished.
        Game = new BrickGameManager(new PlayServices
        {
            Loop = UI.Loop,
            Entities = UI.Components.Add(new EntityComponent(UI.Scene, templates, UI.Events)),
            Fsms = UI.Components.Add(new FsmManager()),
            Timers = UI.Timers,
            Physics = physics,
            Templates = templates,
            Resources = UI.Resources,
            Settings = new SettingComponent(new JsonFileSettingBackend(m_SettingsFile, UI.Loop.Clock), new Numbrick.Core.FieldJsonConverter()),
            Config = HeadlessMatch.LoadConfig(s_Assets),
            Tables = HeadlessMatch.LoadTables(s_Assets),
            Notifier = new UIChangePlayNotifier(UI.Events),
            OpenGameForm = () => UiManager.Instance.OpenUIForm(UIFormId.GameForm, new GameFormOpenData(Game!) { BannerAds = Banner, UICamera = UICamera, RewardedVideo = Video }),
        });
        // The prop manager needs the game and the game needs the prop manager, so the game is
        // built first and gets the props through UseProps.
        Props = new PropDataManager(Records, ShippedTables.Load<QZPropInfo>("PropInfo"), ShippedTables.Load<QZHelpInfo>("HelpInfo"), Game);
        Game.UseProps(Props);
        GuideManager.ResetInstance();
    }

    /// <summary>The prop inventory's records.</summary>
    public Numbrick.Tests.Play.MemoryCustomRecordStore Records { get; } = new();

    public PropDataManager Props { get; }

    public FakeVideo Video { get; } = new();

    /// <summary>Replaces a stage's level file: the rows top first, nine "points" cells each (0 for none), the last row being row 1.</summary>
    public void WriteStage(int id, int balls, params string[] rows)
    {
        // Two flat lists are filled in step: the row "0 5" adds kinds 0,1 and points 0,5. Row ends
        // are not stored, so a short row would shift every cell after it.
        var kinds = new List<string>();
        var points = new List<string>();
        foreach (string row in rows)
        {
            foreach (string cell in row.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                kinds.Add(cell == "0" ? "0" : "1");
                points.Add(cell);
            }
        }
        UI.WriteAsset($"Assets/GameMain/QResources/Modules/Game/MapData/StageInfo/mapdata{id}.txt",
            $"{{\"StageId\":{id},\"Ball\":{balls},\"OneStar\":2,\"TwoStar\":4,\"ThreeStar\":6,\"TypeData\":\"{string.Join(",", kinds)}\",\"HpData\":\"{string.Join(",", points)}\"}}");
    }

    public UIWorld UI { get; }

    public BrickGameManager Game { get; }

    public FakeBanner Banner { get; } = new();

    /// <summary>The camera the screen reads fingers through, from the next open on; unset, its canvas camera.</summary>
    public Numbrick.Engine.Rendering.Camera? UICamera { get; set; }

    /// <summary>
    /// Null while the form is not open, or when its logic is not a GameForm.
    /// </summary>
    public GameForm? Form => UI.UI.GetUIForm(UIWorld.PathOf(UIFormId.GameForm))?.Logic as GameForm;

    /// <summary>Starts a match and runs until the launcher waits for aim (or the frame limit).</summary>
    public GameForm Start(GameMode mode, int stage = 1)
    {
        Game.StartGame(stage, mode, 0);
        for (int i = 0; i < 600 && Game.PlayerLogic?.CurrentState is not PlayerAimSate; i++) UI.Frame();
        UI.Frames(3);
        return Form ?? throw new InvalidOperationException("The match screen did not open.");
    }

    public void Dispose()
    {
        // The guide manager is static and would otherwise carry this world's state into the next
        // test.
        GuideManager.ResetInstance();
        UI.Dispose();
        // A settings file that cannot be deleted is left in the temp folder rather than failing
        // the test.
        try
        {
            File.Delete(m_SettingsFile);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Rewarded videos that wait for the test's answer.</summary>
    public sealed class FakeVideo : IRewardedVideo
    {
        private readonly List<Action<bool>> m_Waiting = new();

        public List<string> Asked { get; } = new();

        public void Show(string placeId, Action<bool> answer)
        {
            Asked.Add(placeId);
            m_Waiting.Add(answer);
        }

        /// <summary>
        /// Answers the oldest request first and throws when none is waiting. The request leaves the
        /// list before its callback runs, so a callback may ask for another video.
        /// </summary>
        public void Answer(bool success)
        {
            Action<bool> answer = m_Waiting[0];
            m_Waiting.RemoveAt(0);
            answer(success);
        }
    }

    public sealed class FakeBanner : IBottomBannerAds
    {
        /// <summary>
        /// Counts the readiness queries, not the banners shown.
        /// </summary>
        public int Asked;

        public int Closed;

        public bool IsShowBanner { get; set; }

        public bool Ready { get; set; }

        public bool IsBottomBannerReady()
        {
            Asked++;
            return Ready;
        }

        public void ShowBottomBanner() { }

        public void CloseBottomBanner() => Closed++;
    }
}
