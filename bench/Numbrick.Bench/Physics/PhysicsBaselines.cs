using System.Diagnostics;
using System.Globalization;
using nkast.Aether.Physics2D.Dynamics;
using Numbrick.Engine.Physics;

namespace Numbrick.Bench.Physics;

/// <summary>
/// The physics step of <see cref="PhysicsStepBenchmark"/>'s board timed interleaved in one process:
/// <c>dotnet run -c Release --project bench/Numbrick.Bench -- baselines [--balls 50,100,300,600] [--rounds 15]</c>.
/// For each ball count the adapter, plain Aether as it ships and plain Aether on the adapter's broad phase are built
/// from the same seed and warmed up; then every round times a stretch of steps of each in turn, starting with a
/// different one each round, so a load on a shared machine falls on all three alike. Figures are microseconds per
/// step of a warm process (each world stepped well past the runtime's recompilation of hot code): the median round,
/// then the fastest.
/// </summary>
internal static class PhysicsBaselines
{
    private const int WarmUpSteps = 1500;
    private const int StepsPerRound = 250;

    public static int Run(IReadOnlyList<string> args)
    {
        int[] ballCounts = [50, 100, 300, 600];
        int rounds = 15;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--balls" && i + 1 < args.Count) ballCounts = Array.ConvertAll(args[++i].Split(','), s => int.Parse(s, CultureInfo.InvariantCulture));
            else if (args[i] == "--rounds" && i + 1 < args.Count) rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else
            {
                Console.Error.WriteLine($"baselines: unexpected argument '{args[i]}'; known: --balls N,N,..., --rounds N");
                return 2;
            }
        }

        Console.WriteLine($"Physics step, µs per step (median of {rounds} interleaved rounds of {StepsPerRound} steps, then the fastest), warm process:");
        Console.WriteLine("balls  adapter          plain Aether     plain + split BP   adapter/plain  adapter/plain+split");
        foreach (int balls in ballCounts)
        {
            var variants = new Stepper[]
            {
                new AdapterStepper(balls),
                new PlainStepper(BallBoard.BuildPlain(balls)),
                new PlainStepper(BallBoard.BuildPlain(balls, new LayerSplitBroadPhase())),
            };
            foreach (Stepper variant in variants) variant.Steps(WarmUpSteps);
            var times = new double[variants.Length][];
            for (int v = 0; v < variants.Length; v++) times[v] = new double[rounds];
            for (int round = 0; round < rounds; round++)
            {
                for (int k = 0; k < variants.Length; k++)
                {
                    int v = (round + k) % variants.Length;
                    long start = Stopwatch.GetTimestamp();
                    variants[v].Steps(StepsPerRound);
                    times[v][round] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / StepsPerRound;
                }
            }

            double adapter = Median(times[0]);
            double plain = Median(times[1]);
            double split = Median(times[2]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{balls,5}  {adapter,6:0.0} ({times[0].Min(),6:0.0})  {plain,6:0.0} ({times[1].Min(),6:0.0})  {split,6:0.0} ({times[2].Min(),6:0.0})    {adapter / plain,10:0.00}  {adapter / split,14:0.00}"));
        }

        return 0;
    }

    private static double Median(double[] values)
    {
        double[] sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }

    private abstract class Stepper
    {
        public abstract void Steps(int count);
    }

    private sealed class AdapterStepper(int balls) : Stepper
    {
        private readonly PhysicsWorld m_World = BallBoard.BuildAdapter(balls, new ContactCounter());

        public override void Steps(int count)
        {
            for (int i = 0; i < count; i++) m_World.Step(PhysicsWorld.FixedStep);
        }
    }

    private sealed class PlainStepper : Stepper
    {
        private readonly World m_World;
        private readonly PlainContactLog m_Contacts;

        public PlainStepper(World world)
        {
            m_World = world;
            m_Contacts = new PlainContactLog(world);
        }

        public override void Steps(int count)
        {
            for (int i = 0; i < count; i++)
            {
                m_World.Step(PhysicsWorld.FixedStep);
                m_Contacts.Deliver();
            }
        }
    }
}
