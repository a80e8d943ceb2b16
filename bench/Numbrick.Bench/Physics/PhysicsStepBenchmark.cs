using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using Numbrick.Engine.Physics;

namespace Numbrick.Bench.Physics;

/// <summary>
/// One fixed physics step of a busy board (300 balls, 60 bricks), through the engine's adapter and straight on
/// Aether. Every iteration rebuilds the board from the same seed, warms it up, then measures its next 1,000 steps,
/// so all three variants are timed over the same stretch of play and figures are per step.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 15, invocationCount: 1)]
public class PhysicsStepBenchmark
{
    private const int Steps = 1000;
    private const int WarmUpSteps = 200;

    private PhysicsWorld m_Adapter = null!;
    private World m_Plain = null!;
    private ContactCounter m_Counter = null!;

    [IterationSetup(Target = nameof(Adapter))]
    public void SetupAdapter()
    {
        m_Counter = new ContactCounter();
        m_Adapter = BallBoard.BuildAdapter(m_Counter);
        for (int i = 0; i < WarmUpSteps; i++)
        {
            m_Adapter.Step(PhysicsWorld.FixedStep);
        }
    }

    [IterationSetup(Targets = new[] { nameof(PlainAether), nameof(PlainAetherDiscrete) })]
    public void SetupPlain()
    {
        m_Plain = BallBoard.BuildPlain();
        for (int i = 0; i < WarmUpSteps; i++)
        {
            m_Plain.Step(PhysicsWorld.FixedStep);
        }
    }

    /// <summary>Plain Aether with its own continuous collision for the bullet balls: the same job the adapter does.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Steps)]
    public void PlainAether()
    {
        for (int i = 0; i < Steps; i++)
        {
            m_Plain.Step(PhysicsWorld.FixedStep);
        }
    }

    /// <summary>The adapter: bullet sweeps, Aether step, contacts recorded and delivered to a listener per ball.</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public int Adapter()
    {
        for (int i = 0; i < Steps; i++)
        {
            m_Adapter.Step(PhysicsWorld.FixedStep);
        }

        return m_Counter.Count;
    }

    /// <summary>Plain Aether with no continuous collision at all: a floor for any adapter, not a like-for-like match.</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public void PlainAetherDiscrete()
    {
        bool continuous = Settings.ContinuousPhysics;
        Settings.ContinuousPhysics = false;
        for (int i = 0; i < Steps; i++)
        {
            m_Plain.Step(PhysicsWorld.FixedStep);
        }

        Settings.ContinuousPhysics = continuous;
    }

    private sealed class ContactCounter : IContactListener
    {
        public int Count { get; private set; }

        public void OnContactBegin(in Contact contact) => Count++;

        public void OnTriggerEnter(in Contact contact) => Count++;
    }
}
