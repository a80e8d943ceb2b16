using System.Numerics;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

/// <summary>
/// A headless screen as the game sets it up: a main camera for the world, a UI camera above it for layer UI, a
/// screen canvas on the UI camera, the event system in the Input phase and a draw-list builder.
/// </summary>
internal sealed class UiWorld
{
    public UiWorld()
    {
        Loop = new FrameLoop(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(7));
        MainCamera = Loop.Scene.Create("Main Camera").AddComponent<Camera>();
        MainCamera.CullingMask = ~(1 << SceneLayers.UI);
        MainCamera.ClearToColor = true;
        UiCamera = Loop.Scene.Create("UICamera").AddComponent<Camera>();
        UiCamera.CullingMask = 1 << SceneLayers.UI;
        UiCamera.Depth = 1;
        Canvas = NewCanvas("Canvas", null, 0);
        Builder = new DrawListBuilder(Loop.Scene);
        Events = new EventSystem(Loop.Scene, Builder);
        Loop.Add(FramePhase.Input, Events);
    }

    public FrameLoop Loop { get; }

    public Scene Scene => Loop.Scene;

    public Camera MainCamera { get; }

    public Camera UiCamera { get; }

    public Canvas Canvas { get; }

    public DrawListBuilder Builder { get; }

    public EventSystem Events { get; }

    public DrawList List { get; } = new();

    public Canvas NewCanvas(string name, SceneObject? parent, int order, bool overrideSorting = false)
    {
        SceneObject obj = Scene.Create(name, parent, isRect: true);
        obj.Layer = SceneLayers.UI;
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        canvas.OverrideSorting = overrideSorting;
        if (parent == null) canvas.FitToScreen(UiCamera);
        else obj.RectTransform!.StretchToParent();
        return canvas;
    }

    /// <summary>A rect child placed by its centre in canvas units from the parent's centre.</summary>
    public SceneObject Rect(string name, SceneObject parent, Vector2 centre, Vector2 size)
    {
        SceneObject obj = Scene.Create(name, parent, isRect: true);
        obj.Layer = SceneLayers.UI;
        RectTransform rt = obj.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = centre;
        return obj;
    }

    public T Add<T>(string name, SceneObject parent, Vector2 centre, Vector2 size) where T : Component, new() =>
        Rect(name, parent, centre, size).AddComponent<T>();

    public DrawList Build()
    {
        Builder.Build(List);
        return List;
    }

    public void Frame(double seconds = 1.0 / 60) => Loop.Tick(seconds);

    /// <summary>Screen position (origin bottom left) of a canvas point given from the screen centre.</summary>
    public static Vector2 Screen(float x, float y) => new(540f + x, 960f + y);

    public void Press(Vector2 screen)
    {
        Events.PointerDown(screen);
        Frame();
    }

    public void MoveTo(Vector2 screen)
    {
        Events.PointerMove(screen);
        Frame();
    }

    public void Release(Vector2 screen)
    {
        Events.PointerUp(screen);
        Frame();
    }

    /// <summary>Press, move in <paramref name="steps"/> frames to <paramref name="to"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Release(to);
    }
}
