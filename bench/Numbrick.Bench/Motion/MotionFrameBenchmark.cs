/*
 * Loads one FrameLoop with tweens, timers and routines that keep running, then measures a single
 * Tick over all of them. Setup registers the three services on the same loop, gives each of 1,000
 * scene objects one tween and one timer, and the first 200 a routine as well. Nothing is added
 * between measured frames, so every load must repeat or outlast the run.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Engine.Tweening;

namespace Numbrick.Bench.Motion;

/// <summary>
/// One steady frame of the motion services: 1,000 live tweens (moves, scales, endless spins and looping
/// sequences), 1,000 timers (looping and progress) and 200 routines over every kind of wait.
/// </summary>
[MemoryDiagnoser]
public class MotionFrameBenchmark
{
    private FrameLoop m_Loop = null!;
    private int m_TimerRuns;

    [GlobalSetup]
    public void Setup()
    {
        // The clock is set by hand and the random source seeded, so setups start alike.
        m_Loop = new FrameLoop(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(7));
        var timers = new TimerRegistry(m_Loop);
        var tweens = new TweenRunner(m_Loop);
        var routines = new RoutineRunner(m_Loop);
        Action onTimer = () => m_TimerRuns++;
        Action<float> onTick = _ => { };
        for (int i = 0; i < 1000; i++)
        {
            SceneObject obj = m_Loop.Scene.Create("o" + i);
            Transform t = obj.Transform;
            switch (i % 4)
            {
                // The remainder deals out 250 of each kind; a loop count of -1 keeps a tween from
                // finishing and thinning the load.
                case 0: tweens.Move(t, new Vector3(i, 1f, 0f), 0.5f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: tweens.Scale(t, 1.1f, 1f).SetEase(Ease.OutBack, 1.6f).SetLoops(-1, LoopType.Yoyo); break;
                case 2: tweens.LocalRotate(t, 359f, 6f).SetRelative().SetEase(Ease.Linear).SetLoops(-1); break;
                default:
                    tweens.Sequence()
                        .Append(tweens.PunchScale(t, new Vector3(0.2f), 0.3f))
                        .Append(tweens.LocalMoveX(t, 1f, 0.3f))
                        .SetLoops(-1);
                    break;
            }
            // Even objects get repeating timers with periods from 0.1 to 0.4 (i = 6 gives 0.1 + 6
            // * 0.05), which spreads their firings over different frames.
            if (i % 2 == 0) timers.Every(0.1f + i % 7 * 0.05f, onTimer, owner: obj);
            else timers.During(1e9f, onTick, owner: obj);
            if (i < 200) routines.Start(obj, Waiting(routines.Waits, i));
        }
        // Runs 300 frames, five simulated seconds, so first-time work falls outside the
        // measurement.
        for (int i = 0; i < 300; i++) m_Loop.Tick(1.0 / 60.0);
    }

    [Benchmark(Description = "steady frame: 1000 tweens, 1000 timers, 200 routines")]
    public void Frame() => m_Loop.Tick(1.0 / 60.0);

    /// <summary>
    /// Since i is fixed per routine, each repeats one kind of wait for good: 40 routines per kind.
    /// </summary>
    private static IEnumerator Waiting(WaitCache waits, int i)
    {
        while (true)
        {
            switch (i % 5)
            {
                case 0: yield return null; break;
                case 1: yield return waits.Seconds(0.25f); break;
                case 2: yield return waits.RealSeconds(0.5f); break;
                case 3: yield return waits.EndOfFrame; break;
                default: yield return waits.FixedStep; break;
            }
        }
    }
}
