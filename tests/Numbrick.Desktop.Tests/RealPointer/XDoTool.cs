/*
 * Starts one xdotool process per command and hands its text back to the caller. WaitForWindow
 * polls through Run until a window id turns up, and MoveTo takes that id to place the pointer
 * relative to the window.
 */
using System.Diagnostics;

namespace Numbrick.Desktop.Tests.RealPointer;

/// <summary>Drives the X server's real pointer and keyboard through the xdotool program.</summary>
internal static class XDoTool
{
    /// <summary>
    /// An unset PATH gives null, which the comparison with true turns into false.
    /// </summary>
    public static bool IsInstalled => Environment.GetEnvironmentVariable("PATH")?.Split(':')
        .Any(folder => File.Exists(Path.Combine(folder, "xdotool"))) == true;

    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both streams are drained before the wait: with a full pipe xdotool would block on
        // writing and run into the ten-second limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(10_000))
        {
            process.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish");
        }
        return output.Result + error.Result;
    }

    /// <summary>The first visible window of <paramref name="processId"/>, waiting up to <paramref name="timeout"/> for it.</summary>
    public static ulong WaitForWindow(int processId, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            var found = Run("search", "--onlyvisible", "--pid", processId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (var line in found.Split('\n'))
            {
                // Run mixes error text into its result, so lines that aren't a plain number are
                // skipped and the search is repeated.
                if (ulong.TryParse(line.Trim(), out var window)) return window;
            }
            Thread.Sleep(200);
        }
        Assert.Fail($"no window of process {processId} appeared within {timeout.TotalSeconds} s");
        return 0;
    }

    public static void MoveTo(ulong window, int x, int y) =>
        Run("mousemove", "--window", window.ToString(System.Globalization.CultureInfo.InvariantCulture), x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
