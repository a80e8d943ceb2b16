using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Dynamics;
using Numbrick.Engine.Physics;

namespace Numbrick.Bench.Physics;

/// <summary>
/// One fixed physics step of a <see cref="BallBoard"/>, through the engine's adapter and straight on Aether with its
/// own continuous collision, twice: on the broad phase Aether ships with, and on the adapter's
/// <see cref="LayerSplitBroadPhase"/>, which never pairs two balls. All three record every begin-contact and hand it
/// out after the step. Every iteration rebuilds the board from the same seed, warms it up, then measures its next
/// 1,000 steps, so all are timed over the same stretch of play and figures are per step, of a warm process
/// (BenchmarkDotNet's warm-up runs first). BenchmarkDotNet times each method in a process of its own;
/// <see cref="PhysicsBaselines"/> times the three interleaved in one process.
/// </summary>
public abstract class BallBoardStepBenchmark
{
    private const int Steps = 1000;

    private PhysicsWorld m_Adapter = null!;
    private ContactCounter m_Counter = null!;
    private World m_Plain = null!;
    private PlainContactLog m_PlainContacts = null!;

    protected abstract int BallCount { get; }

    /// <summary>Every so many bricks are triggers; 0 for none.</summary>
    protected virtual int TriggerEvery => 0;

    /// <summary>Steps each freshly built board runs before it is measured.</summary>
    protected virtual int WarmUpSteps => 200;

    [IterationSetup(Target = nameof(Adapter))]
    public void SetupAdapter()
    {
        m_Counter = new ContactCounter();
        m_Adapter = BallBoard.BuildAdapter(BallCount, m_Counter, TriggerEvery);
        for (int i = 0; i < WarmUpSteps; i++) m_Adapter.Step(PhysicsWorld.FixedStep);
    }

    [IterationSetup(Target = nameof(PlainAether))]
    public void SetupPlain() => SetupPlain(null);

    [IterationSetup(Target = nameof(PlainAetherSplitBroadPhase))]
    public void SetupPlainSplit() => SetupPlain(new LayerSplitBroadPhase());

    /// <summary>Plain Aether as it ships, with its own continuous collision for the bullet balls: the same job the adapter does.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Steps)]
    public int PlainAether() => PlainSteps();

    /// <summary>Plain Aether given the adapter's broad phase through its <c>World(IBroadPhase)</c> constructor.</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public int PlainAetherSplitBroadPhase() => PlainSteps();

    /// <summary>The adapter: bullet sweeps, Aether step, contacts recorded and delivered to a listener per ball.</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public int Adapter()
    {
        for (int i = 0; i < Steps; i++) m_Adapter.Step(PhysicsWorld.FixedStep);
        return m_Counter.Count;
    }

    private void SetupPlain(LayerSplitBroadPhase? broadPhase)
    {
        m_Plain = BallBoard.BuildPlain(BallCount, broadPhase, TriggerEvery);
        m_PlainContacts = new PlainContactLog(m_Plain);
        for (int i = 0; i < WarmUpSteps; i++) PlainStep();
    }

    private int PlainSteps()
    {
        for (int i = 0; i < Steps; i++) PlainStep();
        return m_PlainContacts.Delivered;
    }

    private void PlainStep()
    {
        m_Plain.Step(PhysicsWorld.FixedStep);
        m_PlainContacts.Deliver();
    }
}
