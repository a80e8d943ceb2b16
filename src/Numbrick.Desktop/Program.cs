using Numbrick.Desktop.Diagnostics;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Desktop;

public static class Program
{
    private const int ExitFailure = 1;
    private const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        if (!CommandLineOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Numbrick.Desktop: {error}");
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return ExitUsage;
        }
        var dataDirectory = options.DataDirectory ?? UserDataDirectory.Resolve();
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Numbrick.Desktop: cannot create the data folder {dataDirectory}: {e.Message}");
            return ExitFailure;
        }
        var console = new ConsoleLogSink();
        using var file = FileLogSink.TryOpen(dataDirectory, out var logFailure);
        Log.Sink = file is null ? console : new TeeLogSink(console, file);
        if (logFailure is not null) Log.Warning($"No log file in {dataDirectory}: {logFailure}");
        var assetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");
        if (!Directory.Exists(assetsRoot))
        {
            Log.Error($"The asset folder is missing: {assetsRoot}");
            return ExitFailure;
        }
        try
        {
            using var game = new NumbrickGame(new NumbrickApplication(), options, dataDirectory, assetsRoot);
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
