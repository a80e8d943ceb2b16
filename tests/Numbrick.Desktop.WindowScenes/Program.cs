using Numbrick.Engine.Diagnostics;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// Opens one scene's window: <c>SCENE --screenshot PATH [--frames N] --data-dir DIR</c>. Exits with the host's
/// exit code after the screenshot, having printed the scene's result lines.
/// </summary>
internal static class Program
{
    public const string Usage =
        "usage: Numbrick.Desktop.WindowScenes SCENE --screenshot PATH.png [--frames N] --data-dir DIR (scenes: " + SceneCatalogue.Names + ")";

    private const int ExitFailure = 1;
    private const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        Log.Sink = new ConsoleLogSink();
        if (args.Length == 0 || SceneCatalogue.Find(args[0]) is not { } scene)
        {
            return UsageError(args.Length == 0 ? "no scene named" : $"unknown scene \"{args[0]}\"");
        }
        if (!CommandLineOptions.TryParse(args[1..], out var options, out var error)) return UsageError(error);
        // Without a screenshot the window would stay open; without a data folder the user's own would be used.
        if (options.ScreenshotPath is null || options.DataDirectory is not { } dataDirectory)
        {
            return UsageError("--screenshot and --data-dir are both needed");
        }
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var assets = scene.PrepareAssets(dataDirectory);
            int exitCode;
            var result = new SceneResult();
            bool reported = false;
            var application = new ReportBeforeQuit(scene.CreateApplication(), () =>
            {
                scene.Report(result);
                reported = true;
            });
            using (var game = new NumbrickGame(application, options, dataDirectory, assets))
            {
                // Scenes run side by side on one display and only one window has the focus; the others would
                // sleep between frames as inactive windows do, and a long scene would take minutes.
                game.InactiveSleepTime = TimeSpan.Zero;
                game.Run();
                exitCode = game.ExitCode;
            }
            // A window closed before the game started sends no quit.
            if (!reported) scene.Report(result);
            result.WriteTo(Console.Out);
            return exitCode;
        }
        catch (Exception e)
        {
            Log.Error($"The {args[0]} scene stopped on an error: {e}");
            return ExitFailure;
        }
    }

    private static int UsageError(string error)
    {
        Console.Error.WriteLine($"Numbrick.Desktop.WindowScenes: {error}");
        Console.Error.WriteLine(Usage);
        return ExitUsage;
    }
}
