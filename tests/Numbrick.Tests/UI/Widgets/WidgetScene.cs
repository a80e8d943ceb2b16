using Numbrick.Tests.Core;
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;

namespace Numbrick.Tests.UI.Widgets;

/// <summary>A bare scene on a manual clock, in a game context of the test's own, for widget tests: make rect objects, then step frames of a fixed length.</summary>
internal sealed class WidgetScene
{
    private readonly ManualClock m_Clock = new(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    public WidgetScene()
    {
        OwnContext.Ensure();
        Loop = new FrameLoop(m_Clock, new SeededRandom(3));
    }

    public FrameLoop Loop { get; }

    public Scene Scene => Loop.Scene;

    public SceneObject Rect(string name, SceneObject? parent = null, Vector2? size = null)
    {
        SceneObject obj = Scene.Create(name, parent, isRect: true);
        if (size is { } s) obj.RectTransform!.SizeDelta = s;
        return obj;
    }

    public void Frames(int count, double seconds = 1.0 / 60.0)
    {
        for (int i = 0; i < count; i++)
        {
            m_Clock.Advance(seconds);
            Loop.Tick(seconds);
        }
    }
}
