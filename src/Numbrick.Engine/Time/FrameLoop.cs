using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Time;

/// <summary>
/// The single-threaded heart of the engine: one <see cref="Tick"/> per frame runs every service and component in a
/// fixed order (written down in <see cref="Tick"/>). The clock and random source are injected, so a test can drive
/// frames with chosen deltas and get the same results run after run.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>Longest real frame taken into account; a longer stall (a dragged window, a debugger) is cut to this.</summary>
    public const double MaxRealDelta = 1.0 / 3.0;

    /// <summary>Cap on fixed steps per frame, so a slow frame cannot snowball into ever more steps.</summary>
    public const int MaxFixedStepsPerFrame = 12;

    private readonly List<IFrameSystem>[] m_Phases;
    private readonly List<IFixedStepSystem> m_FixedSteps = new();
    private readonly List<IFixedStepSystem> m_LateFixedSteps = new();
    private double m_FixedAccumulator;

    public FrameLoop(IClock clock, IRandomSource random)
    {
        Clock = clock;
        Random = random;
        Time = new FrameTime();
        Scene = new Scenes.Scene(Time);
        Scene.SetService(random);
        int phaseCount = Enum.GetValues<FramePhase>().Length;
        m_Phases = new List<IFrameSystem>[phaseCount];
        for (int i = 0; i < phaseCount; i++) m_Phases[i] = new List<IFrameSystem>();
    }

    public IClock Clock { get; }

    public IRandomSource Random { get; }

    public FrameTime Time { get; }

    public Scenes.Scene Scene { get; }

    /// <summary>Runs <paramref name="system"/> every frame in <paramref name="phase"/>, after the systems already there.</summary>
    public void Add(FramePhase phase, IFrameSystem system)
    {
        List<IFrameSystem> list = m_Phases[(int)phase];
        if (!list.Contains(system)) list.Add(system);
    }

    public void Remove(FramePhase phase, IFrameSystem system) => m_Phases[(int)phase].Remove(system);

    /// <summary>
    /// Steps <paramref name="system"/> at every fixed step: before the components' FixedUpdate (physics and its
    /// contact delivery), or after it with <paramref name="afterComponents"/> (routines waiting for the step).
    /// </summary>
    public void AddFixedStep(IFixedStepSystem system, bool afterComponents = false)
    {
        List<IFixedStepSystem> list = afterComponents ? m_LateFixedSteps : m_FixedSteps;
        if (!list.Contains(system)) list.Add(system);
    }

    public void RemoveFixedStep(IFixedStepSystem system)
    {
        m_FixedSteps.Remove(system);
        m_LateFixedSteps.Remove(system);
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/> real seconds. The order within a frame:
    /// <list type="number">
    /// <item>Input: queued pointer and key events, completions handed over from other threads.</item>
    /// <item>Clock: unscaled delta = real delta (clamped to <see cref="MaxRealDelta"/>); game delta = that × time scale.</item>
    /// <item>Fixed steps of 0.02 s of game time from an accumulator (at most <see cref="MaxFixedStepsPerFrame"/>):
    /// per step the fixed-step systems (physics, then its contacts), the components' FixedUpdate, then the late
    /// fixed-step systems.</item>
    /// <item>Timers due this frame.</item>
    /// <item>Framework: queued events dispatched, state machines and procedures updated.</item>
    /// <item>Components: Start for those new since the last frame, then Update.</item>
    /// <item>Tweens.</item>
    /// <item>Routines.</item>
    /// <item>Components' LateUpdate.</item>
    /// <item>End of frame.</item>
    /// </list>
    /// The host builds the draw list after this returns.
    /// </summary>
    public void Tick(double realDeltaSeconds)
    {
        if (double.IsNaN(realDeltaSeconds) || realDeltaSeconds < 0) realDeltaSeconds = 0;
        if (realDeltaSeconds > MaxRealDelta) realDeltaSeconds = MaxRealDelta;

        Time.FrameCount++;
        float unscaled = (float)realDeltaSeconds;
        float scaled = unscaled * Time.TimeScale;
        Time.UnscaledDeltaTime = unscaled;
        Time.DeltaTime = scaled;

        RunPhase(FramePhase.Input);

        Time.UnscaledTime += realDeltaSeconds;
        Time.Time += scaled;

        RunFixedSteps(scaled);

        RunPhase(FramePhase.Timers);
        RunPhase(FramePhase.Framework);
        Scene.RunUpdate();
        RunPhase(FramePhase.Tweens);
        RunPhase(FramePhase.Routines);
        Scene.RunLateUpdate();
        RunPhase(FramePhase.EndOfFrame);
    }

    private void RunFixedSteps(float scaledDelta)
    {
        m_FixedAccumulator += scaledDelta;
        int steps = 0;
        float frameDelta = Time.DeltaTime;
        Time.InFixedStep = true;
        Time.DeltaTime = FrameTime.FixedDeltaTime;
        try
        {
            // A tiny epsilon keeps 0.02 + 0.02 + ... from missing a step to rounding.
            while (m_FixedAccumulator >= FrameTime.FixedDeltaTime - 1e-9 && steps < MaxFixedStepsPerFrame)
            {
                m_FixedAccumulator -= FrameTime.FixedDeltaTime;
                steps++;
                Time.FixedStepCount++;
                for (int i = 0; i < m_FixedSteps.Count; i++) RunFixed(m_FixedSteps[i]);
                Scene.RunFixedUpdate();
                for (int i = 0; i < m_LateFixedSteps.Count; i++) RunFixed(m_LateFixedSteps[i]);
            }
            if (steps == MaxFixedStepsPerFrame && m_FixedAccumulator > FrameTime.FixedDeltaTime)
                m_FixedAccumulator = 0; // behind by more than the cap: drop the backlog rather than spiral
        }
        finally
        {
            Time.InFixedStep = false;
            Time.DeltaTime = frameDelta;
        }
    }

    private void RunFixed(IFixedStepSystem system)
    {
        try
        {
            system.OnFixedStep(FrameTime.FixedDeltaTime);
        }
        catch (Exception e)
        {
            Log.Error($"{system.GetType().Name}.OnFixedStep threw: {e}");
        }
    }

    private void RunPhase(FramePhase phase)
    {
        List<IFrameSystem> list = m_Phases[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].OnFrame(Time);
            }
            catch (Exception e)
            {
                Log.Error($"{list[i].GetType().Name}.OnFrame ({phase}) threw: {e}");
            }
        }
    }
}
