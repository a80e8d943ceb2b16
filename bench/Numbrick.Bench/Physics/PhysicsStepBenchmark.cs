using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using Numbrick.Engine.Physics;

namespace Numbrick.Bench.Physics;

/// <summary>
/// One fixed physics step of a busy board (300 balls, 60 bricks), through the engine's adapter and straight on
/// Aether. Each invocation runs 1,000 steps of a world that keeps evolving, so figures are per step in steady play.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Steps = 1000;
    private const int WarmUpSteps = 200;

    private PhysicsWorld m_Adapter = null!;
    private World m_Plain = null!;
    private World m_PlainDiscrete = null!;
    private ContactCounter m_Counter = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Counter = new ContactCounter();
        m_Adapter = BallBoard.BuildAdapter(m_Counter);
        m_Plain = BallBoard.BuildPlain();
        m_PlainDiscrete = BallBoard.BuildPlain();
        for (int i = 0; i < WarmUpSteps; i++)
        {
            m_Adapter.Step(PhysicsWorld.FixedStep);
            m_Plain.Step(PhysicsWorld.FixedStep);
            StepDiscrete();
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

    [Benchmark(OperationsPerInvoke = Steps)]
    public int Adapter()
    {
        for (int i = 0; i < Steps; i++)
        {
            m_Adapter.Step(PhysicsWorld.FixedStep);
        }

        return m_Counter.Count;
    }

    /// <summary>Plain Aether with no continuous collision at all: the floor under any adapter.</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public void PlainAetherDiscrete()
    {
        for (int i = 0; i < Steps; i++)
        {
            StepDiscrete();
        }
    }

    private void StepDiscrete()
    {
        Settings.ContinuousPhysics = false;
        m_PlainDiscrete.Step(PhysicsWorld.FixedStep);
        Settings.ContinuousPhysics = true;
    }

    private sealed class ContactCounter : IContactListener
    {
        public int Count { get; private set; }

        public void OnContactBegin(in Contact contact) => Count++;

        public void OnTriggerEnter(in Contact contact) => Count++;
    }
}
