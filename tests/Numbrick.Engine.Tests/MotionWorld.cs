using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Engine.Tweening;

namespace Numbrick.Engine.Tests;

/// <summary>A headless frame loop with the timer registry, tween runner and routine runner hooked in.</summary>
internal sealed class MotionWorld
{
    public MotionWorld(int seed = 7)
    {
        Loop = new FrameLoop(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(seed));
        Timers = new TimerRegistry(Loop);
        Tweens = new TweenRunner(Loop);
        Routines = new RoutineRunner(Loop);
    }

    public FrameLoop Loop { get; }

    public TimerRegistry Timers { get; }

    public TweenRunner Tweens { get; }

    public RoutineRunner Routines { get; }

    public FrameTime Time => Loop.Time;

    public SceneObject Create(string name = "o", SceneObject? parent = null, bool isRect = false) =>
        Loop.Scene.Create(name, parent, isRect);

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="delta"/> real seconds.</summary>
    public void Frames(int count, double delta)
    {
        for (int i = 0; i < count; i++) Loop.Tick(delta);
    }
}
