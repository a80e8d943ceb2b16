/*
 * Builds a game entry over a private temporary folder and lets a test step it frame by frame. The
 * constructor copies assets, applies the test's changes, writes stored settings and only then
 * creates the entry, so the game starts from the prepared files. Frame moves the manual clock and
 * ticks the loop; Frames, RunUntil and RunUntilIn are built on it. The fakes handed to the entry
 * stay readable as properties. The game keeps state in static instances, so Dispose must run
 * before the next harness is built.
 */
using Numbrick.Tests.Core;
using Numbrick.Core;
using Numbrick.Engine.Audio;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.WebRequests;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Platform;
using Numbrick.Data;
using Numbrick.App.Entry;
using Numbrick.App.Procedures;
using Numbrick.Tests.Content;
using Numbrick.UI;

namespace Numbrick.Tests.Shell.Boot;

/// <summary>
/// The whole boot, headless: a copy of the shipped tables and dictionaries in a temporary asset folder, a
/// temporary data folder, a manual clock and fakes for the boxes, the platform, the server and the hand-over.
/// </summary>
internal sealed class BootHarness : IDisposable
{
    /// <summary>
    /// One frame at 60 per second; tests turn counts into time with it, so 60 frames are one game
    /// second.
    /// </summary>
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly string m_Folder;
    private readonly HttpClient m_Http = GameHttpClient.Create(TimeSpan.FromSeconds(60));

    public BootHarness(BootHarnessOptions? options = null)
    {
        OwnContext.Ensure();
        options ??= new BootHarnessOptions();
        // The random name keeps harnesses that live at the same time out of each other's files.
        m_Folder = Path.Combine(Path.GetTempPath(), "numbrick-boot-" + Guid.NewGuid().ToString("N"));
        AssetsRoot = Path.Combine(m_Folder, "assets");
        DataDirectory = Path.Combine(m_Folder, "data");
        Directory.CreateDirectory(DataDirectory);
        CopyAssets();
        // The hook runs after the copy, so it can break or remove copied files, and before the
        // entry exists.
        options.PrepareAssets?.Invoke(AssetsRoot);
        if (options.StoredSettings is { } settings) WriteSettings(settings);

        Starter.IsFirstGuideDone = options.FirstGuideDone;
        Clock = new ManualClock(options.UtcStart);
        // The fixed seed makes every run draw the same random numbers.
        Loop = new FrameLoop(Clock, new SeededRandom(1));
        // Where an option is null the entry falls back to its own choice, which is how a test
        // swaps a fake for the real part. With UseHttp off, for example, the silent agent is
        // passed; with it on, null is passed and requests go out through HTTP.
        Entry = new GameEntry(Loop, new GameEntryOptions
        {
            Framework = new FrameworkSetOptions
            {
                AssetsRoot = AssetsRoot,
                DataDirectory = DataDirectory,
                Audio = new SilentAudioOutput(),
                LocalizationParser = new Numbrick.Data.XmlLocalizationHelper(),
                HttpClient = m_Http,
                ResourceUpdater = options.Updater,
                WebRequestAgent = options.UseHttp ? null : new NeverAnsweringAgent(),
            },
            Boot = options.Boot,
            PlatformFacade = options.RealPlatformFacade ? null : new Numbrick.Tests.Platform.RecordingFacade(),
            Config = options.Config,
            DefaultDictionaryText = File.ReadAllText(Path.Combine(RepoPaths.Configs, "BuiltinDictionary.xml")),
            BuildInfoText = options.BuildInfoText,
            Platform = Platform,
            CommandTransport = options.UseGameServer ? null : Commands,
            ConfirmBoxes = Boxes,
            Starter = options.RealStarter ? null : _ => Starter,
            StringMap = options.StringMap,
        });
        // The transport is passed to the entry before the entry's command service exists, so the
        // link back is made here.
        Commands.Service = Entry.CommandService;
        Entry.Framework.Resource.UpdatesFromServer = options.UpdatesFromServer;
        if (options.RegisterTemplates)
        {
            // The template named by MissingTemplate is left out, which is what makes the preload
            // fail on exactly that path.
            foreach (string path in TemplatePaths())
                if (path != options.MissingTemplate) Entry.Templates.Register(path, static () => new SceneObject("Template"));
        }
    }

    public ManualClock Clock { get; }

    public FrameLoop Loop { get; }

    public GameEntry Entry { get; }

    public string AssetsRoot { get; }

    public string DataDirectory { get; }

    /// <summary>
    /// The fakes are created by initializers, which run before the constructor body, so they exist
    /// when the entry options are filled.
    /// </summary>
    public FakeConfirmBoxes Boxes { get; } = new();

    public FakeStarter Starter { get; } = new();

    public FakePlatform Platform { get; } = new();

    public RecordingTransport Commands { get; } = new();

    public ProcedureComponent Procedures => Entry.Framework.Procedure;

    /// <summary>
    /// Null while no procedure is running.
    /// </summary>
    public Numbrick.Engine.Framework.Procedures.ProcedureBase? Current => Procedures.CurrentProcedure;

    public static IEnumerable<string> TemplatePaths()
    {
        foreach (string entry in QZPreloadingData.PreloadingUITemplates)
        {
            string[] parts = entry.Split('|');
            // The two halves are passed in reverse: an entry "A|B" becomes GetUIFormAsset("B",
            // "A", "Modules").
            yield return AssetUtility.GetUIFormAsset(parts[1], parts[0], "Modules");
        }

        foreach (string entity in QZPreloadingData.PreloadingEntitys) yield return AssetUtility.GetEntityAsset(entity, true);
    }

    public void Frame(double seconds = FrameSeconds)
    {
        // The clock moves before the tick and by the same amount, so code reading either one sees
        // the same time. Zero seconds is allowed and runs a frame in which time stands still.
        Clock.Advance(seconds);
        Loop.Tick(seconds);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>
    /// Runs frames until the condition holds. With <paramref name="waitForNetwork"/> a real pause between frames lets
    /// HTTP answers arrive, and a busy machine's late answers are still waited for in frames that move no time
    /// (<see cref="NetworkWait"/>).
    /// </summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600, bool waitForNetwork = false)
    {
        if (waitForNetwork)
        {
            if (NetworkWait.Until(condition, maxFrames, FrameSeconds, WaitFrame, pauseMilliseconds: 5)) return;
        }
        else
        {
            // The condition is tested before each frame, so one that already holds runs no frame.
            for (int i = 0; i < maxFrames && !condition(); i++) Frame();
        }

        // The condition is evaluated once more here, so one with side effects must bear being
        // called again after it held.
        Assert.True(condition(), $"The condition did not hold within {maxFrames} frames; current procedure {Current?.GetType().Name}.");
    }

    /// <summary>
    /// A frame of a network wait. The game's dispatch pass runs on a game-time timer, so in a frame that moves no
    /// time it is run here: a late server reply still reaches its caller, and with the clock standing nothing times out.
    /// </summary>
    private void WaitFrame(double seconds)
    {
        Frame(seconds);
        if (seconds == 0) Entry.CommandService.ExecuteCommand();
    }

    public void RunUntilIn<TProcedure>(int maxFrames = 600, bool waitForNetwork = false)
        => RunUntil(() => Current is TProcedure, maxFrames, waitForNetwork);

    public string TablePath(string name) => Path.Combine(AssetsRoot, "GameMain", "QResources", "DataTables", "Txt", name + ".txt");

    /// <summary>
    /// The framework is shut down first, while its services and HTTP client still exist. The static
    /// instances are then reset, since the next test would otherwise inherit this game's data, and
    /// the folder goes last.
    /// </summary>
    public void Dispose()
    {
        Entry.Framework.Shutdown();
        GameEntryBase.ResetAll();
        QZDictionaryData.ResetInstance();
        // An empty in-memory store replaces the one this game used, so no saved times carry over.
        QZTimeUtils.UseStore(new MemoryStringMap());
        CommonDataManager.ResetInstance();
        StatManager.ResetInstance();
        UiManager.ResetInstance();
        UIExtension.Init();
        m_Http.Dispose();
        try
        {
            Directory.Delete(m_Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    /// <summary>
    /// Only tables, dictionaries, map data and configs are copied. Tests that need fonts or atlases
    /// add them in PrepareAssets, and templates are registered in memory.
    /// </summary>
    private void CopyAssets()
    {
        string target = Path.Combine(AssetsRoot, "GameMain", "QResources");
        CopyFolder(Path.Combine(RepoPaths.QResources, "DataTables", "Txt"), Path.Combine(target, "DataTables", "Txt"));
        CopyFolder(Path.Combine(RepoPaths.QResources, "Localization"), Path.Combine(target, "Localization"));
        CopyFolder(Path.Combine(RepoPaths.QResources, "Modules", "Game", "MapData"), Path.Combine(target, "Modules", "Game", "MapData"));
        CopyFolder(RepoPaths.Configs, Path.Combine(AssetsRoot, "GameMain", "Configs"));
    }

    private static void CopyFolder(string source, string target)
    {
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            // The path relative to the source keeps the subfolders. File.Copy throws if the
            // destination exists, which holds the target to being a fresh folder.
            string destination = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Copy(file, destination);
        }
    }

    /// <summary>
    /// Writes the settings as one flat JSON object under the file name the framework reads, so the
    /// game finds them as if saved by an earlier run. The data folder must already exist.
    /// </summary>
    private void WriteSettings(IReadOnlyDictionary<string, string> settings)
    {
        string json = System.Text.Json.JsonSerializer.Serialize(settings);
        File.WriteAllText(Path.Combine(DataDirectory, FrameworkSet.SettingsFileName), json);
    }

    /// <summary>The default for tests that send no HTTP: an agent that never answers.</summary>
    private sealed class NeverAnsweringAgent : IWebRequestAgent
    {
        /// <summary>
        /// Returns without calling the listener, so a request gets neither an answer nor an error
        /// from here.
        /// </summary>
        public void Request(string uri, byte[]? postData, object? userData, int maxResponseBytes, IWebRequestAgentListener listener) { }

        public void Reset() { }

        public void Update(float elapsedSeconds, float realElapsedSeconds) { }

        public void Dispose() { }
    }
}
