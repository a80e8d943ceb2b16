using System.Globalization;
using System.Text.Json;
using Xunit.Abstractions;

namespace Numbrick.Desktop.Tests.Saves;

/// <summary>The game killed outright (no quit, no focus loss) keeps what it had saved, and its file stays whole.</summary>
public sealed class KilledGameTests(ITestOutputHelper output)
{
    private const string SettingsFile = "settings.json";
    private const string TempFile = SettingsFile + ".tmp";
    private const int Kills = 50;
    private const int StarChestFirstMarkGems = 30;
    private static readonly TimeSpan s_Boot = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan s_Win = TimeSpan.FromSeconds(120);

    [Fact]
    public void AWinKilledRightAfterItsFrameIsReadBackByTheNextStart()
    {
        using var temp = new TempFolder();

        string[] won;
        using (var game = SaveRunnerProcess.Start("win", temp.Path, seed: 2))
        {
            won = game.WaitFor("WON", s_Win);
            game.Kill();
        }

        Assert.True(int.Parse(won[0], CultureInfo.InvariantCulture) > 0, $"stage 1 was won with no star: {string.Join(' ', won)}");
        using var next = SaveRunnerProcess.Start("report", temp.Path);
        Assert.Equal(won, next.WaitFor("STAGE1", s_Boot));
        Assert.Equal(0, next.WaitForExit(s_Boot));
    }

    [Fact]
    public void AStarChestMarkPaidWhileTheClearRewardPopupIsUpIsKeptByAGameKilledThen()
    {
        using var temp = new TempFolder();
        // Nine stars before stage 5: its win fills the star bar's first mark, whose popup queues behind the one of
        // stage 5's clear reward, which nobody collects.
        File.WriteAllText(Path.Combine(temp.Path, SettingsFile), SaveWithStars(3, 2, 2, 2));

        int won, paid;
        using (var game = SaveRunnerProcess.Start("reward", temp.Path, seed: 2))
        {
            won = int.Parse(game.WaitFor("WON", s_Win)[0], CultureInfo.InvariantCulture);
            paid = int.Parse(game.WaitFor("PAID", s_Win)[0], CultureInfo.InvariantCulture);
            game.Kill();
        }

        using var next = SaveRunnerProcess.Start("report", temp.Path);
        int stored = int.Parse(next.WaitFor("GEMS", s_Boot)[0], CultureInfo.InvariantCulture);
        Assert.Equal(["1", "0"], next.WaitFor("STARCHEST", s_Boot));
        Assert.Equal(0, next.WaitForExit(s_Boot));
        Assert.Equal(paid, stored);
        Assert.Equal(won + StarChestFirstMarkGems, stored);
    }

    [Fact]
    [Trait("Category", "Long")]
    public async Task FiftyKillsDuringSavesLeaveNoTornFileNoTempFileAndNoValueGoneBack()
    {
        // Two data folders side by side halve the time; each game is started and killed in turn on its own.
        using var first = new TempFolder();
        using var second = new TempFolder();
        Task<KillRun> a = Task.Run(() => KillRepeatedly(first.Path, Kills / 2, seed: 19));
        Task<KillRun> b = Task.Run(() => KillRepeatedly(second.Path, Kills - (Kills / 2), seed: 20));
        KillRun[] runs = await Task.WhenAll(a, b);

        foreach ((TempFolder folder, KillRun run) in new[] { (first, runs[0]), (second, runs[1]) })
        {
            using (var last = SaveRunnerProcess.Start("report", folder.Path))
            {
                Assert.True(int.Parse(last.WaitFor("GEMS", s_Boot)[0], CultureInfo.InvariantCulture) >= run.Confirmed);
                Assert.Equal(0, last.WaitForExit(s_Boot));
            }
            string file = Path.Combine(folder.Path, SettingsFile);
            string[] left = Directory.GetFiles(folder.Path).Select(Path.GetFileName).ToArray()!;
            Assert.DoesNotContain(left, name => name!.Contains(".unreadable-", StringComparison.Ordinal) || name.EndsWith(".tmp", StringComparison.Ordinal));
            Assert.DoesNotContain(".Unreadable", File.ReadAllText(file));
        }
        output.WriteLine($"{Kills} kills, {runs.Sum(r => r.KilledMidSave)} of them during a write (a temporary file left behind); "
            + $"{runs[0].Confirmed} and {runs[1].Confirmed} gems saved last");
    }

    /// <summary>
    /// Starts the churning game on <paramref name="folder"/> and kills it, <paramref name="kills"/> times; each start
    /// must find at least the gems the killed game had reported saved, and no temporary file left.
    /// </summary>
    private static KillRun KillRepeatedly(string folder, int kills, int seed)
    {
        string file = Path.Combine(folder, SettingsFile);
        var random = new Random(seed);
        var run = new KillRun();
        for (int kill = 0; kill < kills; kill++)
        {
            using var game = SaveRunnerProcess.Start("churn", folder, seed: kill + 1);
            string[] start = game.WaitFor("START", s_Boot);
            int gems = int.Parse(start[0], CultureInfo.InvariantCulture);
            Assert.True(gems >= run.Confirmed, $"start {kill + 1} read {gems} gems, but {run.Confirmed} had been saved");
            Assert.True(start[1] == "0", $"start {kill + 1} left the temporary file of a killed save");

            // A varying number of saved frames, then a kill wherever the game is: most of its time goes to saving.
            int frames = random.Next(1, 25);
            for (int i = 0; i < frames; i++) run.Confirmed = int.Parse(game.WaitFor("SAVED", s_Boot)[0], CultureInfo.InvariantCulture);
            game.Kill();

            if (File.Exists(Path.Combine(folder, TempFile))) run.KilledMidSave++;
            int stored = StoredGems(file);
            Assert.True(stored >= run.Confirmed, $"after kill {kill + 1} the file holds {stored} gems, below the {run.Confirmed} saved");
        }
        return run;
    }

    private sealed class KillRun
    {
        public int Confirmed;
        public int KilledMidSave;
    }

    /// <summary>A settings file whose progress record has 100 gems and the first stages at the given stars.</summary>
    private static string SaveWithStars(params int[] stars)
    {
        var stages = stars.Select(s => new Dictionary<string, int> { ["StarNum"] = s, ["HighestScore"] = 100 * s }).ToList();
        string progress = JsonSerializer.Serialize(new Dictionary<string, object> { ["m_GemNum"] = 100, ["StageDatas"] = stages });
        return JsonSerializer.Serialize(new Dictionary<string, string> { ["GameData"] = progress });
    }

    /// <summary>The gems of the stored progress record; fails on a torn or unreadable file.</summary>
    private static int StoredGems(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(file));
        string record = document.RootElement.GetProperty("GameData").GetString()!;
        using var progress = JsonDocument.Parse(record);
        return progress.RootElement.GetProperty("m_GemNum").GetInt32();
    }
}
