/*
 * Parses the options, checks that both programs are built, then starts them in turn through one
 * StartRecorder on one X11 screen. Two uncounted starts prepare the "later" data folder before the
 * measured loop begins. Keep files each result under "bare", "first" or "later" and prints it at
 * once, and Report reduces those lists to medians at the end. The exit code is 2 for bad options,
 * 1 for a missing program and 0 after a full recording.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Numbrick.StartupRecorder;

/// <summary>
/// Records how soon the game's window shows its first pixels, its loading screen and its first playable screen,
/// on a first start (a fresh data folder: stage 1) and a later one (first guide done: the home screen), and its
/// resident memory there, each run alternated with the bare MonoGame window of the same package, and prints the
/// medians. Build both first in the configuration to record (dotnet build -c Release).
/// </summary>
public static class Program
{
    private const string Usage = "Numbrick.StartupRecorder [--display :N] [--runs N] [--seconds S] [--game DIR] [--bare DIR] [--frames DIR]\n"
        + "  --game DIR    the game's build or publish folder (default: src/Numbrick.Desktop/bin/Release/net10.0)\n"
        + "  --bare DIR    the bare window's folder (default: tools/Numbrick.BareWindow/bin/Release/net10.0)\n"
        + "  --frames DIR  keep every picture of every run there, named by run and milliseconds";

    public static int Main(string[] args)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        // Reads name and value pairs, a repeated name keeping its last value. With "--runs 5
        // --frames" the loop takes one pair and leaves the third argument, which the odd count
        // below then rejects.
        for (int i = 0; i + 1 < args.Length; i += 2) options[args[i]] = args[i + 1];
        if (args.Length % 2 != 0 || options.Keys.Any(k => k is not ("--display" or "--runs" or "--seconds" or "--game" or "--bare" or "--frames")))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        string root = RepositoryRoot();
        string display = options.GetValueOrDefault("--display") ?? Environment.GetEnvironmentVariable("DISPLAY") ?? ":0";
        int runs = int.Parse(options.GetValueOrDefault("--runs") ?? "7", CultureInfo.InvariantCulture);
        double seconds = double.Parse(options.GetValueOrDefault("--seconds") ?? "4", CultureInfo.InvariantCulture);
        string game = Path.Combine(options.GetValueOrDefault("--game") ?? Path.Combine(root, "src/Numbrick.Desktop/bin/Release/net10.0"), "Numbrick.Desktop");
        string bare = Path.Combine(options.GetValueOrDefault("--bare") ?? Path.Combine(root, "tools/Numbrick.BareWindow/bin/Release/net10.0"), "Numbrick.BareWindow");
        string? frames = options.GetValueOrDefault("--frames");
        // Checked before the screen is opened, so a missing build ends here with a plain message.
        foreach (var program in new[] { game, bare })
        {
            if (File.Exists(program)) continue;
            Console.Error.WriteLine($"{program} is not built.");
            return 1;
        }
        if (frames is not null) Directory.CreateDirectory(frames);

        using var screen = new X11Screen(display);
        var recorder = new StartRecorder(screen, TimeSpan.FromSeconds(seconds));
        string work = Directory.CreateTempSubdirectory("numbrick-startup-").FullName;
        // The later start's folder: one first start leaves its settings and compile notes, then the first guide is
        // marked done; every later start after that reads the notes the one before it wrote, as a player's would.
        string later = Path.Combine(work, "later");
        // The result is dropped: this start is only needed because it creates the settings.json
        // edited next.
        recorder.Record(game, ["--data-dir", later], display);
        MarkFirstGuideDone(Path.Combine(later, "settings.json"));
        // Also dropped, so the counted later starts all follow one that already ran with the guide
        // done.
        recorder.Record(game, ["--data-dir", later], display);

        var table = new Dictionary<string, List<StartResult>> { ["bare"] = [], ["first"] = [], ["later"] = [] };
        // Bare and game starts alternate so that a slow drift in the machine's load touches both.
        // The bare window runs twice per round, so 7 runs give 14 bare results and 7 of each game
        // kind.
        for (int run = 0; run < runs; run++)
        {
            Keep(table, "bare", recorder.Record(bare, [], display), frames, run);
            // A new folder each round, since a reused one would no longer give a first start.
            string fresh = Path.Combine(work, "first" + run.ToString(CultureInfo.InvariantCulture));
            Keep(table, "first", recorder.Record(game, ["--data-dir", fresh], display), frames, run);
            Keep(table, "bare", recorder.Record(bare, [], display), frames, run);
            Keep(table, "later", recorder.Record(game, ["--data-dir", later], display), frames, run);
        }
        Report(table, runs);
        Directory.Delete(work, recursive: true);
        return 0;
    }

    /// <summary>
    /// Files the result for the medians, prints its line straight away and, when a frames folder is
    /// given, saves its pictures.
    /// </summary>
    private static void Keep(Dictionary<string, List<StartResult>> table, string kind, StartResult result, string? frames, int run)
    {
        table[kind].Add(result);
        var t = result.Timeline;
        Console.WriteLine($"{kind,-6} run {run + 1}: first pixels {Ms(t.FirstPixels)}, loading {(kind == "bare" ? "-" : Ms(t.Loading))}, playable {Ms(t.Playable)}, "
            + $"{t.Pictures.Count} pictures in {result.Reads} reads, peak {Mb(result.Memory.PeakResident)}, resident {Mb(result.Memory.Resident)}");
        if (frames is null) return;
        foreach (var picture in t.Pictures)
        {
            // Compares by reference, since one picture can fill several roles; the latest stage
            // wins. The zero-padded time makes names sort in order, as in
            // "first-1-00850-playable.png".
            string mark = picture == t.Playable ? "-playable" : picture == t.Loading ? "-loading" : picture == t.FirstPixels ? "-first" : "";
            picture.Save(Path.Combine(frames, $"{kind}-{run + 1}-{picture.Milliseconds:00000}{mark}.png"));
        }
    }

    /// <summary>
    /// Prints one row per kind, with "× bare" as its median playable time over the bare window's:
    /// 900 ms against 300 ms shows 3.00. A figure that no run reached is NaN and carries through
    /// the ratios instead of throwing.
    /// </summary>
    private static void Report(Dictionary<string, List<StartResult>> table, int runs)
    {
        Console.WriteLine();
        Console.WriteLine($"Medians of {runs} alternated runs (ms since the process was started; MB resident):");
        Console.WriteLine($"{"",-22}{"first pixels",14}{"loading",10}{"playable",10}{"× bare",8}{"peak MB",9}{"end MB",8}");
        // Taken before the loop because every row, including the bare one, is divided by it.
        double barePlayable = Median(table["bare"], r => r.Timeline.Playable?.Milliseconds);
        double bareMemory = Median(table["bare"], r => r.Memory.PeakResident);
        foreach (var (kind, label) in new[] { ("bare", "bare window"), ("first", "game, first start"), ("later", "game, later start") })
        {
            var results = table[kind];
            double playable = Median(results, r => r.Timeline.Playable?.Milliseconds);
            double peak = Median(results, r => r.Memory.PeakResident);
            // The bare window has no loading screen: its first full frame is its playable one.
            double loading = kind == "bare" ? double.NaN : Median(results, r => r.Timeline.Loading?.Milliseconds);
            Console.WriteLine($"{label,-22}{Median(results, r => r.Timeline.FirstPixels?.Milliseconds),14:F0}{loading,10:F0}"
                + $"{playable,10:F0}{playable / barePlayable,8:F2}{peak / 1048576,9:F0}{Median(results, r => r.Memory.Resident) / 1048576,8:F0}");
        }
        Console.WriteLine($"(peak memory against the bare window: first start {Median(table["first"], r => r.Memory.PeakResident) / bareMemory:F2}×, later start {Median(table["later"], r => r.Memory.PeakResident) / bareMemory:F2}×)");
    }

    /// <summary>
    /// Drops runs in which the figure is missing, so the median covers only those that reached it.
    /// An even count averages the middle two: 300, 400, 500 and 900 give 450. With no values left
    /// the result is NaN.
    /// </summary>
    private static double Median(List<StartResult> results, Func<StartResult, double?> figure)
    {
        var values = results.Select(figure).Where(v => v.HasValue).Select(v => v!.Value).Order().ToArray();
        if (values.Length == 0) return double.NaN;
        return values.Length % 2 == 1 ? values[values.Length / 2] : (values[(values.Length / 2) - 1] + values[values.Length / 2]) / 2;
    }

    private static string Ms(Picture? picture) => picture is null ? "-" : picture.Milliseconds.ToString("F0", CultureInfo.InvariantCulture) + " ms";

    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("F0", CultureInfo.InvariantCulture) + " MB";

    /// <summary>Marks the first guide done in a settings file, so the next start opens the home screen.</summary>
    private static void MarkFirstGuideDone(string settingsPath)
    {
        // GameData is a string that itself holds JSON, so it is parsed a second time, changed, and
        // written back as a string; storing it as a nested object would change the file's shape.
        // The file and that entry must already exist.
        var settings = JsonNode.Parse(File.ReadAllText(settingsPath))!.AsObject();
        var record = JsonNode.Parse(settings["GameData"]!.GetValue<string>())!.AsObject();
        record["m_FirstGuide"] = true;
        settings["GameData"] = record.ToJsonString();
        File.WriteAllText(settingsPath, settings.ToJsonString());
    }

    /// <summary>
    /// Climbs from the tool's own folder to the first one holding the solution file, so the default
    /// build paths work from any working directory. If none holds it, the current directory is
    /// used.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Numbrick.slnx"))) return folder.FullName;
        return Directory.GetCurrentDirectory();
    }
}
