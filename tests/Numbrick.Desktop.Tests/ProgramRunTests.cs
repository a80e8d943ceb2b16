/*
 * Launches the built program as a process of its own and judges it from outside: by its exit code,
 * standard error, screenshot and the files it leaves in its data folder. Runs that end by
 * themselves go through ProgramRunner.Run, which waits for the exit, while the stop-signal test
 * uses ProgramRunner.Start because it must act on a game still running. Every test that opens a
 * window passes a data folder inside its own temporary folder, so the log, settings and start-up
 * profile found there come from that run alone.
 */
using System.Diagnostics;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>Starts the real program in a window; needs a display (Xvfb in CI) and is skipped without one.</summary>
public sealed class ProgramRunTests
{
    private const string ShutdownLine = "The framework shut down.";

    /// <summary>
    /// ProgramRunner.Start lays these over the inherited environment, so DISPLAY still reaches the
    /// program.
    /// </summary>
    private static readonly Dictionary<string, string> s_NoAudioDevice = new()
    {
        // OpenAL Soft with no usable back-end and SDL with no audio: the device cannot open.
        ["ALSOFT_DRIVERS"] = "none",
        ["SDL_AUDIODRIVER"] = "dummy",
        ["AUDIODEV"] = "/nonexistent",
    };

    [SkippableFact]
    public void ScreenshotHasTheWindowSizeAndShowsSomething()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        var shot = Path.Combine(temp.Path, "shot.png");
        var data = Path.Combine(temp.Path, "data");

        var (exitCode, _, stderr) = ProgramRunner.Run(null, "--screenshot", shot, "--frames", "3", "--data-dir", data);

        Assert.True(exitCode == 0, $"exit code {exitCode}; stderr:\n{stderr}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(540, image.Width);
        Assert.Equal(960, image.Height);
        // CountColours stops at three, so this asks for at least three different pixel values.
        Assert.True(CountColours(image.Data) > 2, "the screenshot is (almost) one colour");
        Assert.True(File.Exists(Path.Combine(data, "logs", "numbrick.log")), "no log file in the data folder");
        // Leaving the window (as its close button does) shuts the framework down once.
        Assert.Single(ReadShared(Path.Combine(data, "logs", "numbrick.log")).Split('\n'), line => line.Contains(ShutdownLine));
    }

    [SkippableFact]
    public void A_run_that_ends_normally_leaves_the_next_start_its_compile_notes()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        var profile = Path.Combine(temp.Path, Program.StartupProfileFile);

        var (exitCode, _, stderr) = ProgramRunner.Run(null, "--screenshot", Path.Combine(temp.Path, "shot.png"), "--frames", "1", "--data-dir", temp.Path);

        Assert.True(exitCode == 0, $"exit code {exitCode}; stderr:\n{stderr}");
        Assert.True(File.Exists(profile) && new FileInfo(profile).Length > 0, "no start-up profile in the data folder");
    }

    [SkippableFact]
    public void RunsAndExitsCleanlyWithoutAnAudioDevice()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();

        var (exitCode, _, stderr) = ProgramRunner.Run(s_NoAudioDevice,
            "--screenshot", Path.Combine(temp.Path, "shot.png"), "--frames", "2", "--data-dir", temp.Path);

        Assert.True(exitCode == 0, $"exit code {exitCode}; stderr:\n{stderr}");
        Assert.DoesNotContain("Unhandled exception", stderr);
        Assert.DoesNotContain("stopped on an error", stderr);
        // Exactly one line must match: none means the fallback went unreported, two mean it was
        // reported again.
        Assert.Single(stderr.Split('\n'), line => line.Contains("runs silently"));
    }

    /// <summary>
    /// The first value is the form the kill command takes, as in "-TERM"; the second is the form
    /// the game writes to its log.
    /// </summary>
    [SkippableTheory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    public void A_stop_signal_closes_the_game_as_its_window_would(string signal, string name)
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        Skip.If(OperatingSystem.IsWindows(), "no kill command to send a signal with");
        using var temp = new TempFolder();
        var log = Path.Combine(temp.Path, "logs", "numbrick.log");
        using var process = ProgramRunner.Start(ProgramRunner.ProgramFile, null, "--data-dir", temp.Path);
        // Both pipes are drained from the start, because a child that fills an unread pipe blocks
        // on its next write and would never reach stage 1.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        try
        {
            // The signal waits for this log line, so it meets a game in play and not one still
            // starting.
            Assert.True(WaitFor(() => ReadShared(log).Contains("Starting stage 1."), TimeSpan.FromSeconds(60)), "the game never started stage 1");
            using (var kill = Process.Start("kill", $"-{signal} {process.Id}")) kill.WaitForExit();

            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), $"the game did not close on {name}");
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}; stderr:\n{error.Result}");
            Assert.Contains($"Closing on {name}.", ReadShared(log));
            Assert.Single(ReadShared(log).Split('\n'), line => line.Contains(ShutdownLine));
            Assert.True(File.Exists(Path.Combine(temp.Path, "settings.json")), "no settings written");
            Assert.True(File.Exists(Path.Combine(temp.Path, Program.StartupProfileFile)), "the close was not a normal exit: no compile notes");
        }
        finally
        {
            // A failed assertion can leave the game open, and disposing a Process does not end it,
            // so it is killed here before the temporary folder is disposed.
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            _ = output;
        }
    }

    [Fact]
    public void BadArgumentsPrintTheUsageAndExitWithTwo()
    {
        // Needs no display: "many" is not a number, and the test expects the run to end at its
        // arguments.
        var (exitCode, _, stderr) = ProgramRunner.Run(null, "--frames", "many");

        Assert.Equal(2, exitCode);
        Assert.Contains("usage: Numbrick.Desktop", stderr);
    }

    /// <summary>
    /// Gives an empty string while the file does not exist, so WaitFor can poll a log the game has
    /// yet to create. The wide sharing mode lets the file be opened while the game still holds it
    /// for writing.
    /// </summary>
    private static string ReadShared(string path)
    {
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static bool WaitFor(Func<bool> condition, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            if (condition()) return true;
            Thread.Sleep(100);
        }
        // One last check catches a condition that came true during the final sleep.
        return condition();
    }

    private static int CountColours(byte[] rgba)
    {
        var seen = new HashSet<int>();
        // Packs each four-byte pixel into one int, so pixels differing only in alpha count as two
        // colours. The loop ends at the third value, which keeps the result between 0 and 3.
        for (var i = 0; i < rgba.Length && seen.Count < 3; i += 4) seen.Add(BitConverter.ToInt32(rgba, i));
        return seen.Count;
    }
}
