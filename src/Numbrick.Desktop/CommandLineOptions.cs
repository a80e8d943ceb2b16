using System.Globalization;

namespace Numbrick.Desktop;

/// <summary>The program's command line: <c>[--screenshot PATH] [--frames N] [--data-dir DIR]</c>.</summary>
internal sealed class CommandLineOptions
{
    public const string Usage = "usage: Numbrick.Desktop [--screenshot PATH.png] [--frames N] [--data-dir DIR]";

    public const int DefaultFrames = 10;

    /// <summary>Full path of the PNG to write after <see cref="Frames"/> frames, or null to play normally.</summary>
    public string? ScreenshotPath { get; private init; }

    /// <summary>Frames rendered before the screenshot is taken; at least 1.</summary>
    public int Frames { get; private init; } = DefaultFrames;

    /// <summary>Full path of the data folder given on the command line, or null for the user's default.</summary>
    public string? DataDirectory { get; private init; }

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says what is wrong, for the usage line.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLineOptions options, out string error)
    {
        options = new CommandLineOptions();
        error = string.Empty;
        string? screenshot = null, dataDir = null;
        int? frames = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name != "--screenshot" && name != "--frames" && name != "--data-dir")
            {
                error = $"unknown argument \"{name}\"";
                return false;
            }
            if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value";
                return false;
            }
            var value = args[++i];
            switch (name)
            {
                case "--screenshot" when screenshot is null:
                    screenshot = value;
                    break;
                case "--data-dir" when dataDir is null:
                    dataDir = value;
                    break;
                case "--frames" when frames is null:
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
                    {
                        error = $"--frames takes a whole number of at least 1, not \"{value}\"";
                        return false;
                    }
                    frames = count;
                    break;
                default:
                    error = $"{name} is given twice";
                    return false;
            }
        }
        if (frames is not null && screenshot is null)
        {
            error = "--frames only applies with --screenshot";
            return false;
        }
        try
        {
            options = new CommandLineOptions
            {
                ScreenshotPath = screenshot is null ? null : Path.GetFullPath(screenshot),
                DataDirectory = dataDir is null ? null : Path.GetFullPath(dataDir),
                Frames = frames ?? DefaultFrames,
            };
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"not a usable path: {e.Message}";
            return false;
        }
        return true;
    }
}
