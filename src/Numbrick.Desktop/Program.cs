using System.Runtime;
using Numbrick.Desktop.Diagnostics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Files;

namespace Numbrick.Desktop;

public static class Program
{
    private const int ExitFailure = 1;
    private const int ExitUsage = 2;
    private const int ExitFolderInUse = 3;

    /// <summary>The runtime's notes of what a start compiles, in the data folder, written when the game closes.</summary>
    public const string StartupProfileFile = "startup.jitprofile";

    public static int Main(string[] args)
    {
        if (!CommandLineOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Numbrick.Desktop: {error}");
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return ExitUsage;
        }
        var dataDirectory = options.DataDirectory;
        if (dataDirectory is null && !UserDataDirectory.TryResolve(out dataDirectory, out var folderError))
        {
            Console.Error.WriteLine($"Numbrick.Desktop: {folderError}; give one with --data-dir.");
            return ExitUsage;
        }
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Numbrick.Desktop: cannot create the data folder {dataDirectory}: {e.Message}");
            return ExitFailure;
        }
        // Before the log is opened: a second game must not even rotate the first one's log.
        using var folderLock = DataFolderLock.TryAcquire(dataDirectory, out var heldElsewhere, out var lockFailure, out var lockBlocker);
        if (lockBlocker is not null)
        {
            Console.Error.WriteLine($"Numbrick.Desktop: {lockBlocker}, not a file, so this game could not make sure it runs alone on the data folder {dataDirectory}. "
                + "Move it away and start again.");
            return ExitFailure;
        }
        if (heldElsewhere)
        {
            Console.Error.WriteLine($"Numbrick.Desktop: another Numbrick is already running on the data folder {dataDirectory}. "
                + "Two games on one folder would overwrite each other's progress, so this one exits without touching it; close the other one first, or give this one its own --data-dir.");
            return ExitFolderInUse;
        }
        // The runtime notes what this run compiles and writes it here when the game closes; the next start compiles
        // the same on spare cores ahead of use, which brings its first screen up about a third sooner. A changed
        // build's notes no longer match and are left unused; an unwritable folder only loses the head start.
        // A pipe or a folder in its place would stop the start (or the close) on the runtime's read or write of it.
        var profileRefusal = RegularFiles.Refusal(Path.Combine(dataDirectory, StartupProfileFile));
        if (profileRefusal is null)
        {
            ProfileOptimization.SetProfileRoot(dataDirectory);
            ProfileOptimization.StartProfile(StartupProfileFile);
        }
        var console = new ConsoleLogSink();
        using var file = FileLogSink.TryOpen(dataDirectory, out var logFailure);
        Log.Sink = file is null ? console : new TeeLogSink(console, file);
        if (logFailure is not null) Log.Warning($"No log file in {dataDirectory}: {logFailure}");
        if (profileRefusal is not null) Log.Warning($"No start-up profile this run: {profileRefusal}");
        if (lockFailure is not null) Log.Warning($"The data folder {dataDirectory} could not be locked ({lockFailure}); a second game on it would not be stopped.");
        var assetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");
        if (!Directory.Exists(assetsRoot))
        {
            Log.Error($"The asset folder is missing: {assetsRoot}");
            return ExitFailure;
        }
        try
        {
            using var game = new NumbrickGame(new NumbrickApplication(), options, dataDirectory, assetsRoot);
            using var stopSignals = StopSignals.Register(game);
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e)
        {
            Log.Error($"Numbrick stopped on an error: {e}");
            return ExitFailure;
        }
        finally
        {
            Log.Sink = console;
        }
    }
}
