using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Numbrick.Desktop.Tests.Saves;

/// <summary>
/// The headless game (Numbrick.SaveRunner, built next to the tests) as a process on a given data folder, its
/// output read line by line as it comes, and killed outright (SIGKILL on Linux) when the test says so.
/// </summary>
internal sealed class SaveRunnerProcess : IDisposable
{
    private const string ProgramFile = "Numbrick.SaveRunner.dll";

    private readonly Process m_Process;
    private readonly BlockingCollection<string> m_Lines = new();
    private readonly StringBuilder m_Errors = new();

    private SaveRunnerProcess(Process process) => m_Process = process;

    public string Errors
    {
        get
        {
            lock (m_Errors) return m_Errors.ToString();
        }
    }

    public static SaveRunnerProcess Start(string mode, string dataDirectory, int seed = 1)
    {
        var program = Path.Combine(AppContext.BaseDirectory, ProgramFile);
        Assert.True(File.Exists(program), $"the save runner is not built next to the tests: {program}");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(dataDirectory);
        start.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var process = new Process { StartInfo = start };
        var runner = new SaveRunnerProcess(process);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) runner.m_Lines.CompleteAdding();
            else runner.m_Lines.Add(e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (runner.m_Errors) runner.m_Errors.AppendLine(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return runner;
    }

    /// <summary>The next line of output; null when the process ended without one or none came within the time.</summary>
    public string? NextLine(TimeSpan timeout)
    {
        try
        {
            return m_Lines.TryTake(out string? line, timeout) ? line : null;
        }
        catch (InvalidOperationException)
        {
            return null; // the output ended
        }
    }

    /// <summary>The first line starting with <paramref name="prefix"/>, its remainder split at spaces; fails the test when none comes.</summary>
    public string[] WaitFor(string prefix, TimeSpan timeout)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < timeout)
        {
            string? line = NextLine(timeout - waited.Elapsed);
            if (line is null) break;
            if (line.StartsWith(prefix + " ", StringComparison.Ordinal)) return line[(prefix.Length + 1)..].Split(' ');
        }
        Assert.Fail($"no \"{prefix}\" line from the save runner; its errors:\n{Errors}");
        return [];
    }

    /// <summary>Kills the process at once, with no chance to save or clean up, and waits until it is gone.</summary>
    public void Kill()
    {
        if (!m_Process.HasExited) m_Process.Kill();
        m_Process.WaitForExit();
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!m_Process.WaitForExit(timeout))
        {
            Kill();
            Assert.Fail($"the save runner did not exit within {timeout.TotalSeconds} s");
        }
        m_Process.WaitForExit();
        return m_Process.ExitCode;
    }

    public void Dispose()
    {
        try
        {
            Kill();
        }
        catch (InvalidOperationException)
        {
            // Never started.
        }
        m_Process.Dispose();
        m_Lines.Dispose();
    }
}
