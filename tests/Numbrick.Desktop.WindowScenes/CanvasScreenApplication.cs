using System.Numerics;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// A bare screen for window tests: a frame loop on the system clock, a main camera clearing to
/// <see cref="BackgroundColor"/>, a UI camera and one screen canvas, with the host's pointer forwarded to the
/// event system. Subclasses put their objects on <see cref="Build"/>'s canvas.
/// </summary>
internal abstract class CanvasScreenApplication : IGameApplication
{
    private DrawListBuilder m_Builder = null!;
    private EventSystem m_Events = null!;

    public int TargetFrameRate => 60;

    protected FrameLoop Loop { get; private set; } = null!;

    /// <summary>The camera of everything off the UI layer.</summary>
    protected Camera MainCamera { get; private set; } = null!;

    /// <summary>The event system the host's pointer reaches; a scene may press through it itself.</summary>
    protected EventSystem Events => m_Events;

    protected abstract Color BackgroundColor { get; }

    public void Start(HostContext context)
    {
        Loop = new FrameLoop(SystemClock.Instance, new SeededRandom(1));
        Scene scene = Loop.Scene;
        scene.SetService(context.TextMeasurer);
        if (context.AlphaMasks is { } masks) scene.SetService(masks);
        m_Builder = new DrawListBuilder(scene);
        m_Events = new EventSystem(scene, m_Builder);
        Loop.Add(FramePhase.Input, m_Events);

        var main = scene.Create("Main Camera").AddComponent<Camera>();
        main.CullingMask = ~(1 << SceneLayers.UI);
        main.ClearToColor = true;
        main.BackgroundColor = BackgroundColor;
        MainCamera = main;
        var ui = scene.Create("UICamera").AddComponent<Camera>();
        ui.CullingMask = 1 << SceneLayers.UI;
        ui.Depth = 1;
        SceneObject canvas = scene.Create("Canvas", null, isRect: true);
        canvas.Layer = SceneLayers.UI;
        canvas.AddComponent<Canvas>().FitToScreen(ui);
        Build(context, scene, canvas);
    }

    public virtual void Tick(double realDeltaSeconds) => Loop.Tick(realDeltaSeconds);

    /// <summary>True once the scene's picture is final; the host then takes the screenshot without waiting out its frames.</summary>
    public virtual bool ReadyForScreenshot => false;

    public void BuildDrawList(DrawList drawList) => m_Builder.Build(drawList);

    public void OnPointerDown(Vector2 designPosition) => m_Events.PointerDown(DesignSpace.HostToScreen(designPosition));

    public void OnPointerMove(Vector2 designPosition) => m_Events.PointerMove(DesignSpace.HostToScreen(designPosition));

    public void OnPointerUp(Vector2 designPosition) => m_Events.PointerUp(DesignSpace.HostToScreen(designPosition));

    public void OnWheel(float delta, Vector2 designPosition) => m_Events.Wheel(delta, DesignSpace.HostToScreen(designPosition));

    public void OnKeyDown(HostKey key)
    {
    }

    public void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) m_Events.CancelPress();
    }

    public void OnQuitRequested()
    {
    }

    /// <summary>Puts the screen's objects on <paramref name="canvas"/>; called once at start.</summary>
    protected abstract void Build(HostContext context, Scene scene, SceneObject canvas);

    /// <summary>A rect object on the UI layer centred at <paramref name="centre"/> of its parent (y up).</summary>
    protected static SceneObject Rect(Scene scene, SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        SceneObject obj = scene.Create(name, parent, isRect: true);
        obj.Layer = SceneLayers.UI;
        obj.RectTransform!.SizeDelta = size;
        obj.RectTransform.AnchoredPosition = centre;
        return obj;
    }
}
