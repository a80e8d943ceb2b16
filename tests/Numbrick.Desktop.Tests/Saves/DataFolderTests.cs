/*
 * Covers how the program picks, locks and logs to its data folder. Some tests call DataFolderLock,
 * UserDataDirectory or FileLogSink directly; others start the whole program through ProgramRunner
 * and read its exit code and error output. The expected exit codes tell the causes apart: 3 for a
 * folder in use, 1 for a lock path that can't be used, 2 when no data folder can be resolved.
 */
using System.Text;
using Numbrick.Desktop.Diagnostics;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Desktop.Tests.Saves;

/// <summary>The program's data folder: one game at a time on it, and a log that cannot make the exit fail.</summary>
public sealed class DataFolderTests
{
    /// <summary>
    /// The settings and log are given known content beforehand, so any write by the second game
    /// would show. The absence of numbrick.previous.log shows that it did not set the first game's
    /// log aside either.
    /// </summary>
    [Fact]
    public void ASecondGameOnADataFolderInUseSaysSoAndExitsWithoutTouchingIt()
    {
        using var temp = new TempFolder();
        string settings = Path.Combine(temp.Path, "settings.json");
        string log = Path.Combine(temp.Path, "logs", "numbrick.log");
        Directory.CreateDirectory(Path.GetDirectoryName(log)!);
        File.WriteAllText(settings, "{\"GameData\":\"{}\"}");
        File.WriteAllText(log, "the first game's log\n");
        // The first game holds the folder (taken here exactly as the program takes it).
        using var first = DataFolderLock.TryAcquire(temp.Path, out bool heldElsewhere, out string? failure);
        Assert.NotNull(first);
        Assert.False(heldElsewhere, failure);

        var (exitCode, _, stderr) = ProgramRunner.Run(null, "--data-dir", temp.Path);

        Assert.Equal(3, exitCode);
        Assert.Contains("another Numbrick is already running on the data folder", stderr);
        Assert.Equal("{\"GameData\":\"{}\"}", File.ReadAllText(settings));
        Assert.Equal("the first game's log\n", File.ReadAllText(log));
        Assert.False(File.Exists(Path.Combine(temp.Path, "logs", "numbrick.previous.log")));
    }

    [Fact]
    public void TheLockIsFreeAgainOnceItsHolderLetsGo()
    {
        using var temp = new TempFolder();
        // The empty block takes the lock and disposes it at once; only the second attempt is
        // judged.
        using (DataFolderLock.TryAcquire(temp.Path, out _, out _)) { }

        using var again = DataFolderLock.TryAcquire(temp.Path, out bool heldElsewhere, out _);

        Assert.NotNull(again);
        Assert.False(heldElsewhere);
    }

    [Fact]
    public void AnEmptyFolderInPlaceOfTheLockMakesWayAndASecondGameIsStillStopped()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(Path.Combine(temp.Path, DataFolderLock.FileName));

        using var first = DataFolderLock.TryAcquire(temp.Path, out _, out string? failure, out string? blocker);
        // The first lock is still undisposed here, so this attempt must be refused even within the
        // same process.
        using var second = DataFolderLock.TryAcquire(temp.Path, out bool heldElsewhere, out _, out _);

        Assert.NotNull(first);
        // Null only if both the failure and the blocker are null.
        Assert.Null(failure ?? blocker);
        Assert.Null(second);
        Assert.True(heldElsewhere);
    }

    [Fact]
    public void AFolderWithFilesInPlaceOfTheLockStopsTheGameWithAMessageNamingIt()
    {
        using var temp = new TempFolder();
        string lockPath = Path.Combine(temp.Path, DataFolderLock.FileName);
        // The inner folder makes the one at the lock's path non-empty, which separates this case
        // from the empty folder that gives way.
        Directory.CreateDirectory(Path.Combine(lockPath, "kept"));

        var (exitCode, _, stderr) = ProgramRunner.Run(null, "--data-dir", temp.Path);

        Assert.Equal(1, exitCode);
        Assert.Contains($"the lock file {lockPath} is a folder", stderr);
        Assert.True(Directory.Exists(Path.Combine(lockPath, "kept")));
        Assert.False(File.Exists(Path.Combine(temp.Path, "settings.json")));
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME wins over HOME, a relative one is passed over, and an empty HOME
    /// counts as unset. With HOME as "/", the result must begin with a single slash.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/ada", "/data/Numbrick", null)]
    [InlineData("relative", "/", "/.local/share/Numbrick", null)]
    [InlineData(null, null, null, "neither XDG_DATA_HOME nor HOME is set")]
    [InlineData(null, "", null, "neither XDG_DATA_HOME nor HOME is set")]
    [InlineData(null, "home/ada", null, "HOME (\"home/ada\") is not an absolute path")]
    [InlineData(null, "/no/such/home", null, "HOME (\"/no/such/home\") names a folder that does not exist")]
    public void TheDataFolderIsAnAbsolutePathOrNoneWithTheReason(string? xdg, string? home, string? expected, string? reason)
    {
        // Stands in for the real environment, so the rows need no process-wide variables changed;
        // passing linux: true likewise frees the result from the machine's own system.
        string? Environment(string name) => name == "XDG_DATA_HOME" ? xdg : name == "HOME" ? home : null;

        bool resolved = UserDataDirectory.TryResolve(Environment, linux: true, out string path, out string error);

        Assert.Equal(expected is not null, resolved);
        if (expected is not null) Assert.Equal(expected, path);
        else Assert.StartsWith(reason!, error, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutAHomeTheGameNamesTheProblemAndMakesNoFolderWhereItWasStarted()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Both variables are emptied for the started program, whatever the test run itself has
        // set.
        var (exitCode, _, stderr) = ProgramRunner.Run(new Dictionary<string, string> { ["HOME"] = "", ["XDG_DATA_HOME"] = "" });

        Assert.Equal(2, exitCode);
        Assert.Contains("neither XDG_DATA_HOME nor HOME is set, so there is no folder for the saves; give one with --data-dir.", stderr);
        // An empty home joined to the usual subfolders would give a relative path, which would
        // land under the working directory.
        Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, ".local", "share", "Numbrick")));
    }

    [SkippableFact]
    public void ALogOnAFullDiskLosesItsLinesButNeverFailsAWriteOrTheClose()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full to stand for a full disk");
        // Every write to /dev/full fails as on a full disk (ENOSPC).
        var sink = new FileLogSink(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));

        // There is no assertion: the test passes if none of these calls throws, including the
        // second Dispose and the write after it.
        for (int i = 0; i < 3; i++) sink.Write(LogLevel.Error, new string('x', 5000) + i);
        sink.Dispose();
        sink.Dispose();
        sink.Write(LogLevel.Error, "after the close");
    }

    [Fact]
    public void LogLinesReachTheFileAsTheyAreWritten()
    {
        using var temp = new TempFolder();
        using FileLogSink sink = FileLogSink.TryOpen(temp.Path, out string? failure)!;
        Assert.Null(failure);

        sink.Write(LogLevel.Info, "Numbrick ✓ started");

        // The sink is still open, so the reader must share write access, and the line can be found
        // only if it was flushed without waiting for Dispose.
        using var reader = new StreamReader(new FileStream(sink.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.UTF8);
        // Only the end is compared, which leaves room for a varying prefix before the level.
        Assert.EndsWith("[Info] Numbrick ✓ started\n", reader.ReadToEnd());
    }
}
