using System.Diagnostics;

namespace Numbrick.Desktop.Tests;

/// <summary>Runs the built program as its own process, as a player would, and collects what it printed.</summary>
internal static class ProgramRunner
{
    public const string ProgramFile = "Numbrick.Desktop.dll";
    private static readonly TimeSpan s_Timeout = TimeSpan.FromSeconds(90);

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static (int ExitCode, string StandardOutput, string StandardError) Run(IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        RunAssembly(ProgramFile, environment, s_Timeout, args);

    /// <summary>Runs <paramref name="assemblyFile"/>, an executable built next to the tests, and kills it after <paramref name="timeout"/>.</summary>
    public static (int ExitCode, string StandardOutput, string StandardError) RunAssembly(
        string assemblyFile, IReadOnlyDictionary<string, string>? environment, TimeSpan timeout, params string[] args)
    {
        using var process = Start(assemblyFile, environment, args);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{assemblyFile} did not exit within {timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the built program with its output redirected; the caller reads it and waits.</summary>
    public static Process Start(string assemblyFile, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, assemblyFile);
        Assert.True(File.Exists(program), $"the program is not built next to the tests: {program}");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (environment is not null)
        {
            foreach (var (name, value) in environment) start.Environment[name] = value;
        }
        return Process.Start(start)!;
    }
}
