/*
 * Builds a world for UI tests in four steps: it writes a form table into a private temp folder,
 * creates the frame loop and framework components over that folder, runs one frame to load the
 * table, and publishes everything through GameEntryBase. After that nothing moves until a test
 * calls Frame, Frames or Run, which advance the manual clock and tick the loop. Dispose shuts the
 * components down, deletes the folder and clears the shared UI state, so each test should dispose
 * its world.
 */
using Numbrick.Tests.Core;
using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Timers;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.Time;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Tests.Content;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

/// <summary>
/// A headless game with the real framework components (events, resources over the shipped assets, data tables with
/// the shipped form table, localisation, the UI component and its groups), driven frame by frame.
/// </summary>
internal sealed class UIWorld : IDisposable
{
    /// <summary>
    /// Fifty frames make one second of real time; Run relies on this when it turns seconds into a
    /// frame count.
    /// </summary>
    public const float FrameSeconds = 0.02f;

    /// <summary>
    /// Time starts at a fixed moment and moves only in Frame, so results do not depend on the
    /// machine's clock.
    /// </summary>
    private readonly ManualClock m_Clock = new(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// The name holds a fresh GUID, so worlds that exist at the same time never share files.
    /// </summary>
    private readonly string m_AssetsRoot;

    /// <param name="thirdGroupForms">Forms whose table row is moved into the group "Third" (the shipped table puts none there).</param>
    public UIWorld(IUIFormFactory? factory = null, params UIFormId[] thirdGroupForms)
    {
        // Comes first because the static game state assigned further down has to land in this
        // test's own context.
        OwnContext.Ensure();
        m_AssetsRoot = Path.Combine(Path.GetTempPath(), "numbrick-ui-" + Guid.NewGuid().ToString("N"));
        // The table file has to exist before ReadData asks for it below.
        WriteFormTable(thirdGroupForms);
        Loop = new FrameLoop(m_Clock, new SeededRandom(7));
        // The game's draws and clock readings come from this world's seeded source and manual clock, so every run
        // flies, counts down and times out alike, however long the machine takes over it.
        QZMath.Use(Loop.Random);
        QZTimeUtils.Use(m_Clock);
        Events = Components.Add(new EventComponent());
        Resources = Components.Add(new ResourceComponent(m_AssetsRoot));
        DataTables = Components.Add(new DataTableComponent(Resources, Events));
        Localization = Components.Add(new LocalizationComponent(Resources, Events, new Numbrick.Data.XmlLocalizationHelper(), Language.English));
        // Factory is the one the UI uses when the caller passes a TestFormFactory or nothing. With
        // another kind of factory the UI uses that one, and this property holds a separate
        // instance whose settings do not reach the UI.
        Factory = factory as TestFormFactory ?? new TestFormFactory();
        UI = Components.Add(new UIComponent(Events, factory ?? Factory, Loop.Scene.Root, static group => group.AddComponent(new FormGroupHelper())));
        foreach ((string name, int depth) in UIGroupNames.All) UI.AddUIGroup(name, depth);
        // Puts the framework components into the loop, so each tick updates them; without this the
        // table load below would never finish.
        Loop.Add(FramePhase.Framework, new FrameworkSystem(Components));
        Timers = new TimerRegistry(Loop);
        Tweens = new TweenRunner(Loop);
        Routines = new RoutineRunner(Loop);

        FormTable = DataTables.CreateDataTable(GameTables.OwnTableName, new DataTableParser<QZUIFormInfo>());
        FormTable.ReadData("Assets/GameMain/QResources/DataTables/Txt/UIFormInfo.txt");
        // Reading the table only completes during a frame. The check after it stops the test here
        // with a clear message instead of letting later opens fail for want of a row.
        Frame();
        if (FormTable.Count == 0) throw new InvalidOperationException("The shipped form table did not load.");

        // From here on, game code that reaches for the static entry points finds this world's
        // components.
        GameEntryBase.Base = Components;
        GameEntryBase.UI = UI;
        GameEntryBase.Event = Events;
        GameEntryBase.Localization = Localization;
        GameEntryBase.Resource = Resources;
        GameEntryBase.DataTable = DataTables;
        GameEntryBase.Context.Timers = Timers;
        GameEntryBase.Context.Tweens = Tweens;
        GameEntryBase.Context.Routines = Routines;
        GameEntryBase.Context.Templates = Templates;
        GameEntryBase.Context.Time = Loop.Time;
        // Atlases go through the counting loader, so tests can tell a merged or cached request
        // from a second load.
        Resources.RegisterLoader(typeof(SpriteAtlas), AtlasLoader);
        BuiltinTemplates.Register(Templates);
        Factory.Templates = Templates;
        // Drops sprites, forms and managers left in static state, so that the test starts without
        // any of them.
        UIUtils.CleanCache();
        MainUIManger.Reset();
        UIExtension.Init();
        UIExtension.InitEvent(Events);
        UiManager.ResetInstance();
    }

    public FrameLoop Loop { get; }

    public TimerRegistry Timers { get; }

    public TweenRunner Tweens { get; }

    public RoutineRunner Routines { get; }

    public TemplateRegistry Templates { get; } = new();

    /// <summary>
    /// Its Loads list records the atlas loads that were started, which is how tests prove that
    /// requests were merged.
    /// </summary>
    public CountingAtlasLoader AtlasLoader { get; } = new();


    public Scene Scene => Loop.Scene;

    public FrameworkComponents Components { get; } = new();

    public EventComponent Events { get; }

    public ResourceComponent Resources { get; }

    public DataTableComponent DataTables { get; }

    public LocalizationComponent Localization { get; }

    public UIComponent UI { get; }

    public TestFormFactory Factory { get; }

    public DataTable<QZUIFormInfo> FormTable { get; }

    /// <summary>One frame of <paramref name="realSeconds"/> real seconds (game time follows the time scale).</summary>
    public void Frame(float realSeconds = FrameSeconds)
    {
        // The clock moves before the tick, so code that reads the time during a frame sees that
        // frame's time.
        m_Clock.Advance(realSeconds);
        Loop.Tick(realSeconds);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void Run(float seconds)
    {
        // Rounds to the nearest whole frame, so a division that lands just under 50 still gives 50
        // for one second. A time under half a frame, such as 0.005 s, runs none.
        int frames = (int)MathF.Round(seconds / FrameSeconds);
        Frames(frames);
    }

    /// <summary>
    /// The form must have a row in the table, since the lookup result is used without a null check.
    /// </summary>
    public static string PathOf(UIFormId id) => UIExtension.GetAssetPath(UIExtension.GetUIFormInfo(id)!);

    /// <summary>Copies a shipped asset into the test's own asset folder.</summary>
    public void CopyShippedAsset(string assetName)
    {
        // Drops the leading "Assets/" and reads from the repository's assets folder. The file is
        // copied as text, so this suits JSON and similar assets but not pictures.
        string source = Path.Combine(RepoPaths.Root, "assets", assetName["Assets/".Length..]);
        WriteAsset(assetName, File.ReadAllText(source));
    }

    /// <summary>Writes a file under the test's own asset folder ("Assets/..." name).</summary>
    public void WriteAsset(string assetName, string text)
    {
        string path = Path.Combine(m_AssetsRoot, assetName["Assets/".Length..]);
        // Creates missing folders on the way; a file already there is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Copies the shipped form table, changing only the group cell of the listed forms. With no
    /// forms listed the text comes out the same.
    /// </summary>
    private void WriteFormTable(UIFormId[] thirdGroupForms)
    {
        string shipped = File.ReadAllText(Path.Combine(RepoPaths.QResources, "DataTables", "Txt", "UIFormInfo.txt"));
        var lines = shipped.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string[] cells = lines[i].Split('\t');
            // Cell 1 holds the form id and cell 6 the group. Lines with fewer than eight cells or
            // without a numeric id, such as headings, stay untouched. Because cell 6 is then never
            // the last one, a carriage return at the line's end survives the change.
            if (cells.Length < 8 || !int.TryParse(cells[1], out int id) || Array.IndexOf(thirdGroupForms, (UIFormId)id) < 0) continue;
            cells[6] = UIGroupNames.Third;
            lines[i] = string.Join('\t', cells);
        }
        WriteAsset("Assets/GameMain/QResources/DataTables/Txt/UIFormInfo.txt", string.Join('\n', lines));
    }

    public void Dispose()
    {
        // Shut down before the folder is deleted, so the components are no longer working with its
        // files.
        Components.Shutdown();
        try
        {
            // An IOException, for example from a file still in use, leaves a temp folder behind
            // but does not fail the test.
            Directory.Delete(m_AssetsRoot, recursive: true);
        }
        catch (IOException)
        {
        }
        UiManager.ResetInstance();
        UIExtension.Init();
        UIUtils.CleanCache();
        MainUIManger.Reset();
        GameEntryBase.ResetAll();
    }

    private sealed class FrameworkSystem(FrameworkComponents components) : IFrameSystem
    {
        /// <summary>
        /// Passes on both the scaled and the real time step, so components can follow game time or
        /// ignore the time scale.
        /// </summary>
        public void OnFrame(FrameTime time) => components.Update(time.DeltaTime, time.UnscaledDeltaTime);
    }
}
