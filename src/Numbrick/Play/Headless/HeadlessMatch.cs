using Numbrick.Engine.Files;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;
using Numbrick.Play.Sounds;
using Numbrick.Play.Stats;
using Numbrick.Data.DataTables;

namespace Numbrick.Play.Headless;

/// <summary>
/// The rules engine with everything it runs on, without a window: a manual clock and a seeded random source,
/// stepped frame by frame at a fixed rate of game time. Used by tests, benchmarks and tools.
/// </summary>
public sealed class HeadlessMatch
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly ManualClock m_Clock;

    /// <param name="assetsRoot">The folder that holds "GameMain/..." (the repository's "assets").</param>
    /// <param name="sprites">The board's sprites; null plays without pictures.</param>
    /// <param name="sounds">Hears the match's sounds; null plays none.</param>
    /// <param name="counters">Takes the player-data counter reports; null drops them, so a headless run never counts for the player.</param>
    public HeadlessMatch(string assetsRoot, int seed = 1, GameConfigData? config = null, PlayTables? tables = null, IBoardSprites? sprites = null,
        IPlaySounds? sounds = null, IPlayCounters? counters = null)
    {
        // A match of its own: a fresh context, keeping what the flow prepared in its own (a test's fakes).
        var context = new GameContext();
        if (GameEntryBase.HasContext) context.AdoptInstances(GameEntryBase.Context);
        GameEntryBase.Context = context;
        m_Clock = new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Random = new SeededRandom(seed);
        QZTimeUtils.Use(m_Clock);
        QZMath.Use(Random);
        Loop = new FrameLoop(m_Clock, Random);

        Components = new FrameworkComponents();
        Events = Components.Add(new EventComponent());
        Resources = Components.Add(new ResourceComponent(assetsRoot));
        Resources.RegisterLoader(typeof(string), new TextAssetLoader());
        Fsms = Components.Add(new FsmManager());
        Templates = new TemplateRegistry();
        Entities = Components.Add(new EntityComponent(Loop.Scene, Templates, Events));
        Loop.Add(FramePhase.Framework, new FrameworkSystem(Components));
        Timers = new TimerRegistry(Loop);
        Physics = new PhysicsWorld();
        _ = new PhysicsStepper(Loop, Physics);
        // Values stay in memory: nothing here writes the settings file.
        Settings = new SettingComponent(
            new JsonFileSettingBackend(Path.Combine(Path.GetTempPath(), "numbrick-headless-" + Guid.NewGuid().ToString("N") + ".json"), m_Clock),
            new FieldJsonConverter());

        Config = config ?? LoadConfig(assetsRoot);
        Tables = tables ?? LoadTables(assetsRoot);
        Game = new BrickGameManager(new PlayServices
        {
            Loop = Loop,
            Entities = Entities,
            Fsms = Fsms,
            Timers = Timers,
            Physics = Physics,
            Templates = Templates,
            Resources = Resources,
            Settings = Settings,
            Config = Config,
            Tables = Tables,
            Sprites = sprites,
            Sounds = sounds,
            Counters = counters,
        });
    }

    public FrameLoop Loop { get; }

    public SeededRandom Random { get; }

    public FrameworkComponents Components { get; }

    public EventComponent Events { get; }

    public ResourceComponent Resources { get; }

    public FsmManager Fsms { get; }

    public TemplateRegistry Templates { get; }

    public EntityComponent Entities { get; }

    public TimerRegistry Timers { get; }

    public PhysicsWorld Physics { get; }

    public SettingComponent Settings { get; }

    public GameConfigData Config { get; }

    public PlayTables Tables { get; }

    public BrickGameManager Game { get; }

    public PlayerLogic? Player => Game.PlayerLogic;

    /// <summary>Seconds of real time simulated so far.</summary>
    public double RealSeconds => Loop.Time.UnscaledTime;

    /// <summary>Runs one frame of <see cref="FrameSeconds"/> real time.</summary>
    public void Tick()
    {
        m_Clock.Advance(FrameSeconds);
        Loop.Tick(FrameSeconds);
    }

    public void Tick(int frames)
    {
        for (int i = 0; i < frames; i++) Tick();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="maxFrames"/> pass; answers whether it held.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Tick();
        }
        return done();
    }

    public static GameConfigData LoadConfig(string assetsRoot) =>
        GameConfigData.FromJson(RegularFiles.ReadAllText(Path.Combine(assetsRoot, "GameMain", "Configs", "GameConfig.json")));

    public static PlayTables LoadTables(string assetsRoot)
    {
        string folder = Path.Combine(assetsRoot, "GameMain", "QResources", "DataTables", "Txt");
        return new PlayTables(
            Read<QZEntityInfo>(folder, "EntityInfo"),
            Read<QZBallSkinInfo>(folder, "BallSkinInfo"),
            Read<QZDropLineGemInfo>(folder, "DropLineGemInfo"));
    }

    /// <summary>The repository's "assets" folder, found upward from <paramref name="start"/> (the working folder by default).</summary>
    public static string FindAssetsRoot(string? start = null)
    {
        for (DirectoryInfo? dir = new(start ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", "GameMain");
            if (Directory.Exists(candidate)) return Path.Combine(dir.FullName, "assets");
        }
        throw new DirectoryNotFoundException("No \"assets/GameMain\" folder above " + (start ?? AppContext.BaseDirectory));
    }

    private static List<T> Read<T>(string folder, string table) where T : DataRowBase, new()
    {
        var rows = new List<T>();
        byte[] bytes = RegularFiles.ReadAllBytes(Path.Combine(folder, table + ".txt"));
        if (!new DataTableParser<T>().TryParse(table, bytes, false, rows, out string error))
            throw new InvalidDataException($"The table {table} could not be read: {error}");
        return rows;
    }

    private sealed class FieldJsonConverter : IJsonConverter
    {
        public string ToJson(object obj) => FieldJson.ToJson(obj);

        public T? ToObject<T>(string json) => FieldJson.FromJson<T>(json);

        public object? ToObject(Type objectType, string json) => FieldJson.FromJson(objectType, json);
    }
}
