using BenchmarkDotNet.Running;

namespace Numbrick.Bench;

public static class Program
{
    /// <summary>BenchmarkDotNet's switcher over the benchmarks here; <c>baselines</c> runs the interleaved physics comparison.</summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "baselines")
        {
            Environment.ExitCode = Physics.PhysicsBaselines.Run(args[1..]);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
