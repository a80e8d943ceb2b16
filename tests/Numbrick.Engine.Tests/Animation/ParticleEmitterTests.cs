/*
 * Checks a particle burst through the draw commands it yields, without looking into the emitter.
 * Setup makes a scene with a camera and an emitter of 8 particles lasting 0.4 s; PlayAndDraw runs
 * it for a number of 0.05 s ticks and returns the commands of the last state. Each call builds a
 * new loop, so only the seed and tick count differ between runs.
 */
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Animation;

public class ParticleEmitterTests
{
    private static (FrameLoop Loop, ParticleEmitter Emitter, DrawListBuilder Builder) Setup(int seed)
    {
        var loop = new FrameLoop(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(seed));
        loop.Scene.Create("Camera").AddComponent<Camera>();
        var emitter = loop.Scene.Create("Burst").AddComponent<ParticleEmitter>();
        emitter.BurstCount = 8;
        emitter.Duration = 0.4f;
        return (loop, emitter, new DrawListBuilder(loop.Scene));
    }

    private static DrawCommand[] PlayAndDraw(int seed, int frames)
    {
        var (loop, emitter, builder) = Setup(seed);
        emitter.Play();
        for (int i = 0; i < frames; i++) loop.Tick(0.05);
        var list = new DrawList();
        builder.Build(list);
        return list.Commands.ToArray();
    }

    [Fact]
    public void ABurstFliesOutFadesAndEndsAfterItsDuration()
    {
        DrawCommand[] early = PlayAndDraw(1, 1);
        DrawCommand[] later = PlayAndDraw(1, 4);
        Assert.Equal(8, early.Length);
        Assert.True(later[0].Color.A < early[0].Color.A);
        Assert.True(Vector2.Distance(later[0].Destination.Center, new Vector2(540, 960)) > Vector2.Distance(early[0].Destination.Center, new Vector2(540, 960)));
        // Nine ticks make 0.45 s, past the duration of 0.4 s, so nothing is left to draw.
        Assert.Empty(PlayAndDraw(1, 9));
    }

    [Fact]
    public void TheSameSeedGivesTheSameBurst()
    {
        // The arrays are compared command by command, so one differing value in any particle
        // counts.
        Assert.Equal(PlayAndDraw(5, 3), PlayAndDraw(5, 3));
        Assert.NotEqual(PlayAndDraw(5, 3), PlayAndDraw(6, 3));
    }
}
