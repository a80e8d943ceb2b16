using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using nkast.Aether.Physics2D.Dynamics;
using Numbrick.Engine.Physics;

namespace Numbrick.Bench.Physics;

/// <summary>
/// One fixed physics step of a busy board (60 bricks and the given number of balls), through the engine's adapter
/// and straight on Aether with its own continuous collision; both record every begin-contact and hand it out after
/// the step. Every iteration rebuilds the board from the same seed, warms it up, then measures its next 1,000 steps,
/// so both are timed over the same stretch of play and figures are per step. On a shared machine the minimum is the
/// steadiest figure for comparing ball counts.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 9, invocationCount: 1)]
public class PhysicsStepBenchmark
{
    private const int Steps = 1000;
    private const int WarmUpSteps = 200;

    private PhysicsWorld m_Adapter = null!;
    private World m_Plain = null!;
    private PlainContactLog m_PlainContacts = null!;
    private ContactCounter m_Counter = null!;

    [Params(50, 100, 200, 300, 600)]
    public int Balls { get; set; }

    [IterationSetup(Target = nameof(Adapter))]
    public void SetupAdapter()
    {
        m_Counter = new ContactCounter();
        m_Adapter = BallBoard.BuildAdapter(Balls, m_Counter);
        for (int i = 0; i < WarmUpSteps; i++)
        {
            m_Adapter.Step(PhysicsWorld.FixedStep);
        }
    }

    [IterationSetup(Target = nameof(PlainAether))]
    public void SetupPlain()
    {
        m_Plain = BallBoard.BuildPlain(Balls);
        m_PlainContacts = new PlainContactLog(m_Plain);
        for (int i = 0; i < WarmUpSteps; i++)
        {
            PlainStep();
        }
    }

    /// <summary>Plain Aether with its own continuous collision for the bullet balls: the same job the adapter does.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Steps)]
    public int PlainAether()
    {
        for (int i = 0; i < Steps; i++)
        {
            PlainStep();
        }

        return m_PlainContacts.Delivered;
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

    private void PlainStep()
    {
        m_Plain.Step(PhysicsWorld.FixedStep);
        m_PlainContacts.Deliver();
    }

    private sealed class ContactCounter : IContactListener
    {
        public int Count { get; private set; }

        public void OnContactBegin(in Contact contact) => Count++;

        public void OnTriggerEnter(in Contact contact) => Count++;
    }
}
