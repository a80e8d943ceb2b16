using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Data;
using Numbrick.Data.DataTables;

using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes.Dialogs;

/// <summary>
/// A stand-alone scene of the UI framework for the desktop program: the framework components, the form groups, and
/// a test form whose buttons open the confirm form, a toast, the wait overlay and the stand-alone confirm box.
/// <paramref name="startWith"/> opens one of them as soon as the test form is up (for screenshots). Each update moves
/// the scene on by a sixtieth of a second, and after <paramref name="stillAfterUpdates"/> updates it stands still and
/// is ready for its picture: a busy host runs several updates per drawn frame, and a dialog that closes itself (the
/// wait overlay, a toast) would be gone from a picture taken after a number of drawn frames.
/// </summary>
internal sealed class UITestScene(UITestAction startWith = UITestAction.None, int stillAfterUpdates = UITestScene.DefaultStillAfterUpdates) : IGameApplication
{
    /// <summary>The updates a dialog's picture is taken after: its opening has played out, no timeout has run yet.</summary>
    public const int DefaultStillAfterUpdates = 40;

    private const double FrameSeconds = 1.0 / 60.0;
    private const string FormTableAsset = "Assets/GameMain/QResources/DataTables/Txt/UIFormInfo.txt";

    private readonly FrameworkComponents m_Components = new();
    private FrameLoop m_Loop = null!;
    private DrawListBuilder m_Builder = null!;
    private EventSystem m_Input = null!;
    private UIComponent m_UI = null!;
    private bool m_FormOpened;
    private int m_Updates;

    public int TargetFrameRate => 60;

    public bool ReadyForScreenshot => m_Updates >= stillAfterUpdates;

    /// <summary>Opens one of the dialogs over whatever is shown.</summary>
    public static void Run(UITestAction action)
    {
        switch (action)
        {
            case UITestAction.ConfirmForm:
                UiManager.Instance.OpenUIForm(UIFormId.ConfirmForm, new ConfirmFormData("Leave the match?\nYour progress in this level\nwill be lost.", null, null, ConfirmFormData.OkPlaceholder, ConfirmFormData.CancelPlaceholder, ConfirmFormData.TipsPlaceholder));
                break;
            case UITestAction.Toast:
                UiManager.Instance.OpenUIForm(UIFormId.MsgDialog, "Not enough gems yet");
                break;
            case UITestAction.WaitOverlay:
                MainUIManger.ShowLoadWaitForm(true, "Loading the advertisement...", 3f, null);
                break;
            case UITestAction.ConfirmBox:
                MainUIManger.ShowDoubleConfirmForm("No network.\nCheck the connection\nand try again.", null, "Retry", "Cancel");
                break;
            case UITestAction.RewardedVideo:
                RewardedVideoProbe.Request();
                break;
            default:
                MetaProbe.Run(action);
                break;
        }
    }

    public void Start(HostContext context)
    {
        m_Loop = new FrameLoop(SystemClock.Instance, new SeededRandom(1));
        Scene scene = m_Loop.Scene;
        scene.SetService(context.TextMeasurer);
        m_Builder = new DrawListBuilder(scene);
        m_Input = new EventSystem(scene, m_Builder);
        m_Loop.Add(FramePhase.Input, m_Input);
        GameEntryBase.Context.Timers = new TimerRegistry(m_Loop);
        GameEntryBase.Context.Tweens = new TweenRunner(m_Loop);
        GameEntryBase.Context.Routines = new RoutineRunner(m_Loop);
        GameEntryBase.Context.Templates = new TemplateRegistry();
        GameEntryBase.Context.Time = m_Loop.Time;

        Camera camera = scene.Create("UICamera").AddComponent<Camera>();
        camera.ClearToColor = true;
        camera.BackgroundColor = Color.Black;
        SceneObject builtinUI = scene.Create("UI", scene.Create("Builtin"), isRect: true);
        builtinUI.AddComponent<Canvas>().FitToScreen(camera);

        var events = m_Components.Add(new EventComponent());
        var resources = m_Components.Add(new ResourceComponent(context.AssetsRoot));
        resources.RegisterLoader(typeof(SpriteAtlas), new SpriteAtlasLoader());
        var tables = m_Components.Add(new DataTableComponent(resources, events));
        var localization = m_Components.Add(new LocalizationComponent(resources, events, new XmlLocalizationHelper(), Language.English));
        BuiltinTemplates.Register(GameEntryBase.Context.Templates);
        GameEntryBase.Context.Templates.Register(UITestForm.TemplatePath, UITestFormTemplate.Build);
        m_UI = m_Components.Add(new UIComponent(events, new TemplateFormFactory(GameEntryBase.Context.Templates), builtinUI, static group => group.AddComponent(new FormGroupHelper())));
        foreach ((string name, int depth) in UIGroupNames.All) m_UI.AddUIGroup(name, depth);
        m_Loop.Add(FramePhase.Framework, new FrameworkStep(m_Components));

        GameEntryBase.Base = m_Components;
        GameEntryBase.Event = events;
        GameEntryBase.Resource = resources;
        GameEntryBase.DataTable = tables;
        GameEntryBase.Localization = localization;
        GameEntryBase.UI = m_UI;
        UIExtension.InitEvent(events);

        tables.CreateDataTable(GameTables.OwnTableName, new DataTableParser<QZUIFormInfo>()).ReadData(FormTableAsset);
        localization.AddRawString("Common.Ok", "OK");
        localization.AddRawString("Common.Tip", "Leave match");
        localization.AddRawString("Common.Cancal", "Stay");
        localization.AddRawString("Confirm.Tip", "Connection");
        localization.AddRawString("LoadWaitForm.Wait", "Please wait...");
        if (startWith == UITestAction.RewardedVideo) RewardedVideoProbe.StartPlatform(m_Loop);
        if (startWith >= UITestAction.GemFlight) MetaProbe.Prepare(tables, localization, m_Loop);
    }

    /// <summary>A press and release at a design position (top left, y down), then one frame for the click to land.</summary>
    public void Click(Vector2 designPosition)
    {
        OnPointerDown(designPosition);
        OnPointerUp(designPosition);
        m_Loop.Tick(1.0 / 60.0);
    }

    public void Tick(double realDeltaSeconds)
    {
        if (m_Updates >= stillAfterUpdates) return;
        m_Updates++;
        m_Loop.Tick(FrameSeconds);
        MetaProbe.Frame();
        if (m_FormOpened || UIExtension.FormTable is not { Count: > 0 }) return;
        m_FormOpened = true;
        m_UI.OpenUIForm(UITestForm.TemplatePath, UIGroupNames.Default);
        Run(startWith);
    }

    public void BuildDrawList(DrawList drawList) => m_Builder.Build(drawList);

    public void OnPointerDown(Vector2 designPosition) => m_Input.PointerDown(DesignSpace.HostToScreen(designPosition));

    public void OnPointerMove(Vector2 designPosition) => m_Input.PointerMove(DesignSpace.HostToScreen(designPosition));

    public void OnPointerUp(Vector2 designPosition) => m_Input.PointerUp(DesignSpace.HostToScreen(designPosition));

    public void OnWheel(float delta, Vector2 designPosition) => m_Input.Wheel(delta, DesignSpace.HostToScreen(designPosition));

    public void OnKeyDown(HostKey key)
    {
    }

    public void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) m_Input.CancelPress();
    }

    public void OnQuitRequested() => m_Components.Shutdown();

    private sealed class FrameworkStep(FrameworkComponents components) : IFrameSystem
    {
        public void OnFrame(FrameTime time) => components.Update(time.DeltaTime, time.UnscaledDeltaTime);
    }
}
