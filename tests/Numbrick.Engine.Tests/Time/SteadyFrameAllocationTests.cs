/*
 * Loads one world with looping tweens, timers and waiting routines, then checks that running it
 * allocates nothing and stays under a loose time limit. Setup gives each of 1000 objects a tween
 * or sequence and a timer, and the first 200 a routine as well. The warm-up must come before
 * SteadyAllocation.Measure, or growing pools and lists would count as frame work. The closing
 * counts show that the load was still alive while it was measured.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;

namespace Numbrick.Engine.Tests.Time;

public class SteadyFrameAllocationTests
{
    [Fact]
    public void ASteadyFrameWithThousandsOfMotionsAllocatesNothing()
    {
        var world = new MotionWorld();
        int timerRuns = 0;
        Action onTimer = () => timerRuns++;
        Action<float> onTick = _ => { };
        for (int i = 0; i < 1000; i++)
        {
            SceneObject obj = world.Create("o" + i);
            Transform t = obj.Transform;
            // Each case gets 250 objects and loops without end, so nothing finishes during the
            // run. The two tweens nested in a sequence are not counted apart from it, which is why
            // ActiveCount is 1000 and not 1250.
            switch (i % 4)
            {
                case 0: world.Tweens.Move(t, new Vector3(i, 1f, 0f), 0.5f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: world.Tweens.Scale(t, 1.1f, 1f).SetEase(Ease.OutBack, 1.6f).SetLoops(-1, LoopType.Yoyo); break;
                case 2: world.Tweens.LocalRotate(t, 359f, 6f).SetRelative().SetEase(Ease.Linear).SetLoops(-1); break;
                default:
                    world.Tweens.Sequence()
                        .Append(world.Tweens.PunchScale(t, new Vector3(0.2f), 0.3f))
                        .Append(world.Tweens.LocalMoveX(t, 1f, 0.3f))
                        .SetLoops(-1);
                    break;
            }
            // Even objects repeat at intervals from 0.1 to 0.4 s; odd ones get a progress timer of
            // a million seconds, which outlasts the run.
            if (i % 2 == 0) world.Timers.Every(0.1f + i % 7 * 0.05f, onTimer, owner: obj);
            else world.Timers.During(1e6f, onTick, owner: obj);
            if (i < 200) world.Routines.Start(obj, Waiting(world.Routines.Waits, i));
        }

        for (int i = 0; i < 300; i++) world.Loop.Tick(1.0 / 60.0); // warm up: pools, caches, lists at size
        // Six batches of 100 frames; the speed is the fastest batch's, since other builds sharing the machine
        // can stall any one of them, while code that is really slow is slow in every batch.
        const int batches = 6;
        const int framesPerBatch = 100;
        double msPerFrame = double.MaxValue;
        // Measure may run this stretch twice, in which case the minimum covers twelve batches.
        long allocated = SteadyAllocation.Measure(() =>
        {
            for (int batch = 0; batch < batches; batch++)
            {
                long started = Stopwatch.GetTimestamp();
                for (int i = 0; i < framesPerBatch; i++) world.Loop.Tick(1.0 / 60.0);
                msPerFrame = Math.Min(msPerFrame, Stopwatch.GetElapsedTime(started).TotalMilliseconds / framesPerBatch);
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(1000, world.Tweens.ActiveCount);
        Assert.Equal(1000, world.Timers.ActiveCount);
        Assert.Equal(200, world.Routines.RunningCount);
        Assert.True(timerRuns > 0);
        // A loose bound for a debug build on a shared machine; the benchmark gives the real figure.
        Assert.True(msPerFrame < 10, $"{msPerFrame:F3} ms a frame");
    }

    private static IEnumerator Waiting(WaitCache waits, int i)
    {
        // The endless loop keeps RunningCount at 200, with 40 routines on each kind of wait.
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
