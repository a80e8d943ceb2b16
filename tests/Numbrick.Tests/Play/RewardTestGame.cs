using Numbrick.Tests.Core;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Play.Board;
using Numbrick.Play.Rewards;
using Numbrick.Data.DataTables;
using Numbrick.Tests.Content;

namespace Numbrick.Tests.Play;

/// <summary>
/// A rules engine on in-memory settings, a manual game clock and a scripted random source, with recording fakes
/// for the notifications, the reward popup and analytics. Installs its clock and random source in the test's own
/// context.
/// </summary>
internal sealed class RewardTestGame
{
    /// <summary>2026-01-01 08:00 on the game clock (UTC+8).</summary>
    public static readonly DateTime Start = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public RewardTestGame(Action<GameConfigData>? configure = null, bool withPresenter = true, string? resourcesRoot = null, string? storedGameData = null)
    {
        OwnContext.Ensure();
        Clock = new ManualClock(Start);
        QZTimeUtils.Use(Clock);
        QZMath.Use(Random);
        Loop = new FrameLoop(Clock, Random);
        Components = new FrameworkComponents();
        Events = Components.Add(new EventComponent());
        Resources = Components.Add(new ResourceComponent(resourcesRoot ?? Assets));
        Resources.RegisterLoader(typeof(string), new TextAssetLoader());
        var templates = new TemplateRegistry();
        Entities = Components.Add(new EntityComponent(Loop.Scene, templates, Events));
        Settings = new SettingComponent(new MemorySettingBackend(), new FieldJsonSettingConverter());
        if (storedGameData != null) Settings.SetString("GameData", storedGameData);
        Config = GameConfigData.FromJson(File.ReadAllText(Path.Combine(Assets, "GameMain", "Configs", "GameConfig.json")));
        configure?.Invoke(Config);
        Game = new BrickGameManager(new PlayServices
        {
            Loop = Loop,
            Entities = Entities,
            Fsms = Components.Add(new FsmManager()),
            Timers = new TimerRegistry(Loop),
            Physics = new PhysicsWorld(),
            Templates = templates,
            Resources = Resources,
            Settings = Settings,
            Config = Config,
            Tables = new PlayTables(Table<QZEntityInfo>("EntityInfo"), Table<QZBallSkinInfo>("BallSkinInfo"), Table<QZDropLineGemInfo>("DropLineGemInfo")),
            Notifier = Notifier,
            Sounds = Sounds,
            Counters = Counters,
        })
        {
            RewardServices = new PlayRewardServices
            {
                Presenter = withPresenter ? Presenter : null,
                Analytics = Analytics,
                Items = Items,
            },
        };
    }

    public static string Assets => Path.Combine(RepoPaths.Root, "assets");

    public ManualClock Clock { get; }

    public ScriptedRandom Random { get; } = new();

    public FrameLoop Loop { get; }

    public FrameworkComponents Components { get; }

    public EventComponent Events { get; }

    public ResourceComponent Resources { get; }

    public EntityComponent Entities { get; }

    public SettingComponent Settings { get; }

    public GameConfigData Config { get; }

    public RecordingNotifier Notifier { get; } = new();

    public RecordingRewardPresenter Presenter { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingPlaySounds Sounds { get; } = new();

    public RecordingCounters Counters { get; } = new();

    public FakeItemCatalogue Items { get; } = new();

    public BrickGameManager Game { get; }

    /// <summary>
    /// Times the progress record's text has changed in the store since the engine was built; a save is serialised
    /// when the store is next read, which asking here does first.
    /// </summary>
    public int GameDataSaves => Settings.HasSetting("GameData") ? ((MemorySettingBackend)Settings.Backend).Writes("GameData") : 0;

    /// <summary>Advances the game clock and runs framework updates, so loads complete.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(1.0 / 60.0);
            Loop.Tick(1.0 / 60.0);
            Components.Update(1f / 60f, 1f / 60f);
        }
    }

    public static List<T> Table<T>(string name) where T : DataRowBase, new() => TableText<T>(name, File.ReadAllBytes(TablePath(name)));

    /// <summary>Rows parsed from a table text written in the shipped tables' layout.</summary>
    public static List<T> TableText<T>(string name, string text) where T : DataRowBase, new() =>
        TableText<T>(name, System.Text.Encoding.UTF8.GetBytes(text));

    private static List<T> TableText<T>(string name, byte[] bytes) where T : DataRowBase, new()
    {
        var rows = new List<T>();
        if (!new DataTableParser<T>().TryParse(name, bytes, false, rows, out string error))
            throw new InvalidDataException($"The table {name} could not be read: {error}");
        return rows;
    }

    private static string TablePath(string name) => Path.Combine(Assets, "GameMain", "QResources", "DataTables", "Txt", name + ".txt");
}
