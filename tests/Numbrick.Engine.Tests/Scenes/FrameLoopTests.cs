/*
 * Checks the order of work inside one FrameLoop tick and how real frame time turns into game time
 * and fixed steps. Probes and a recording component write to one shared journal to show the order;
 * the timing tests read the loop's Time after ticks of chosen length. A manual clock and a seeded
 * random source keep runs repeatable.
 */
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Scenes;

public class FrameLoopTests
{
    private static FrameLoop NewLoop() => new(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(1));

    [Fact]
    public void PhasesRunInTheDocumentedOrder()
    {
        FrameLoop loop = NewLoop();
        var journal = new List<string>();
        foreach (FramePhase phase in Enum.GetValues<FramePhase>())
            loop.Add(phase, new Probe(journal, phase.ToString()));
        loop.AddFixedStep(new Probe(journal, "Physics"));
        loop.AddFixedStep(new Probe(journal, "LateFixed"), afterComponents: true);
        var obj = loop.Scene.Create("o");
        obj.AddComponent(new RecordingComponent { Journal = journal });
        // Drops what waking the component has written, so the journal holds the tick alone.
        journal.Clear();

        loop.Tick(0.02);

        Assert.Equal(new[]
        {
            "Input", "Physics", "c.FixedUpdate", "LateFixed", "Timers", "Framework",
            "c.Start", "c.Update", "Tweens", "Routines", "c.LateUpdate", "EndOfFrame",
        }, journal);
    }

    [Theory]
    [InlineData(1f, new[] { 0.016, 0.016, 0.016, 0.016, 0.016 }, 4)] // 0.08 s
    [InlineData(1f, new[] { 0.05, 0.001, 0.03 }, 4)]                 // 0.081 s
    [InlineData(2f, new[] { 0.016, 0.016, 0.016 }, 4)]              // 0.096 s of game time
    [InlineData(0f, new[] { 0.1, 0.1 }, 0)]                          // frozen
    public void FixedStepsFollowScaledTime(float timeScale, double[] frames, int expectedSteps)
    {
        FrameLoop loop = NewLoop();
        loop.Time.TimeScale = timeScale;
        foreach (double dt in frames) loop.Tick(dt);
        Assert.Equal(expectedSteps, loop.Time.FixedStepCount);
    }

    [Fact]
    public void TimeScaleAffectsGameTimeButNotRealTime()
    {
        FrameLoop loop = NewLoop();
        loop.Time.TimeScale = 0f;
        loop.Tick(0.5);
        Assert.Equal(0.0, loop.Time.Time);
        // The 0.5 s tick counts as a third of a second even in unscaled time.
        Assert.Equal(1.0 / 3.0, loop.Time.UnscaledTime, 6); // a long stall is cut
        loop.Time.TimeScale = 2f;
        loop.Tick(0.1);
        // The frozen tick added nothing, so this is 0.1 s at scale 2 alone.
        Assert.Equal(0.2, loop.Time.Time, 5);
        Assert.Equal(0.2f, loop.Time.DeltaTime, 5);
        Assert.Equal(0.1f, loop.Time.UnscaledDeltaTime, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => loop.Time.TimeScale = -1f);
    }

    private sealed class Probe(List<string> journal, string name) : IFrameSystem, IFixedStepSystem
    {
        public void OnFrame(FrameTime time) => journal.Add(name);

        public void OnFixedStep(float deltaTime) => journal.Add(name);
    }
}
