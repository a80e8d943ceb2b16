/*
 * Runs shipped and made-up levels through ProveCommand.ProveHere and checks the ProofResult that
 * comes back against the level files, against worker processes and against its own text line.
 * Shipped levels are read from the repository's resources. Levels that must be lost or missing
 * live in a ProofTree, a temporary folder whose Context says where files go and whose Prover reads
 * them there with the repository's config and tables; a test has to pass both together, or the two
 * would look at different trees.
 */
using Numbrick.Bake;
using Numbrick.Bake.Commands;
using Numbrick.Bake.Levels;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Records;
using Numbrick.Tests.Play;

namespace Numbrick.Tests.Proof;

public class LevelProverTests
{
    private static readonly string s_Assets = HeadlessMatch.FindAssetsRoot();

    // Besides the ends of each set, levels that a small change to how balls bounce once made the bot lose: such a
    // change shows here before a full prove run.
    [Theory]
    [InlineData(GameMode.Stage, 1)]
    [InlineData(GameMode.Stage, 24)]
    [InlineData(GameMode.Stage, 34)]
    [InlineData(GameMode.Stage, 37)]
    [InlineData(GameMode.Stage, 94)]
    [InlineData(GameMode.Stage, 100)]
    [InlineData(GameMode.DailyStageChallenge, 1)]
    [InlineData(GameMode.DailyStageChallenge, 24)]
    [InlineData(GameMode.DailyStageChallenge, 30)]
    [InlineData(GameMode.Cannon, 1)]
    [InlineData(GameMode.Cannon, 15)]
    [InlineData(GameMode.Cannon, 50)]
    public void AShippedLevelIsWonAndItsFileIsWhatTheBakeWrites(GameMode mode, int id)
    {
        var level = new ProofLevel(mode, id);
        var context = new BakeContext(Path.Combine(s_Assets, "GameMain", "QResources"), Path.Combine(Path.GetTempPath(), "numbrick-proof-sheet.png"));

        // Assert.Single also guards the count: one level in, exactly one result out.
        ProofResult result = Assert.Single(ProveCommand.ProveHere(context, [level]));

        Assert.True(result.Won, result.Row());
        Assert.True(result.Turns > 0);
        // A win in the stage and cannon modes must earn at least one star; daily results are left
        // out of this rule.
        if (mode != GameMode.DailyStageChallenge) Assert.InRange(result.Stars, 1, 3);
        (string path, byte[] bytes) = LevelSet.FileOf(level);
        // Compared byte for byte, so editing a level file by hand, or changing LevelSet without
        // baking again, fails here even if the level can still be won.
        Assert.Equal(bytes, File.ReadAllBytes(context.PathOf(path)));
    }

    [Fact]
    public void WorkerProcessesFedOneLevelAtATimeAnswerWhatOneProcessDoesInTheLevelsOrder()
    {
        string resources = Path.Combine(s_Assets, "GameMain", "QResources");
        var context = new BakeContext(resources, Path.Combine(Path.GetTempPath(), "numbrick-proof-sheet.png"));
        // The modes and ids are mixed on purpose: this order differs from the longest-first order
        // expected below, so results returned in working order would not match.
        ProofLevel[] levels = [new(GameMode.Stage, 1), new(GameMode.Stage, 2), new(GameMode.DailyStageChallenge, 1), new(GameMode.Cannon, 1), new(GameMode.Stage, 3)];

        // The worker arguments name the same resource folder as the context, which makes both
        // sides prove the same files.
        IReadOnlyList<ProofResult> shared = new ProofWorkers(["prove", "--out", resources, "--worker"]).Prove(levels, workers: 2);

        // Rows are compared as sequences, so whichever worker finishes first, the results must
        // line up with the levels passed in.
        Assert.Equal(ProveCommand.ProveHere(context, levels).Select(r => r.Row()), shared.Select(r => r.Row()));
        Assert.Equal(
            [new(GameMode.Cannon, 1), new(GameMode.Stage, 3), new(GameMode.Stage, 2), new(GameMode.Stage, 1), new(GameMode.DailyStageChallenge, 1)],
            ProofWorkers.LongestFirst(levels));
    }

    [Fact]
    public void ALevelNoStrategyWinsIsReportedAndRegeneratingBakesAWeakerOneThatIsWon()
    {
        using var tree = new ProofTree();
        var level = new ProofLevel(GameMode.Stage, 1);
        StageInfo hopeless = LevelSet.Stage(1);
        // One ball against bricks of 900: cells that are exactly "0" stay empty and the rest are
        // raised, so "0,5,0,12" becomes "0,900,0,900" and the layout is kept.
        hopeless.Ball = 1;
        hopeless.HpData = string.Join(",", hopeless.HpData.Split(',').Select(p => p == "0" ? "0" : "900"));
        tree.Write(level, LevelFileWriter.ToBytes(hopeless));

        ProofResult lost = Assert.Single(ProveCommand.ProveHere(tree.Context, [level], prover: tree.Prover));
        Assert.False(lost.Won);
        // A loss carries the name of the last strategy in the list, since the level counts as lost
        // only when none of them wins.
        Assert.Equal(AimStrategy.All[^1].Name, lost.Strategy);
        Assert.Contains("NOT WON", lost.Row());

        // The hopeless file is still in the tree, so regeneration starts from a level that is
        // lost.
        ProofResult regenerated = Assert.Single(ProveCommand.ProveHere(tree.Context, [level], regenerate: true, prover: tree.Prover));
        Assert.True(regenerated.Won, regenerated.Row());
        Assert.True(regenerated.Ease >= 1);
        // The file on disk must be the one baked at the reported ease, not merely some level that
        // can be won.
        Assert.Equal(LevelSet.FileOf(level, regenerated.Ease).Bytes, tree.Read(level));
    }

    [Fact]
    public void AMissingLevelFileIsReportedWithItsLoadError()
    {
        using var tree = new ProofTree();

        // Nothing was written to this tree, so loading cannon 3 has to fail and surface as a Fault
        // instead of an exception.
        ProofResult result = Assert.Single(ProveCommand.ProveHere(tree.Context, [new ProofLevel(GameMode.Cannon, 3)], prover: tree.Prover));

        Assert.False(result.Won);
        Assert.NotNull(result.Fault);
        Assert.Contains(result.Fault, result.Row());
    }

    [Fact]
    public void AResultLineFromAWorkerReadsBackWhole()
    {
        // The strategy name holds a space and a non-ASCII sign and the fault is null, the values
        // most easily lost in a tab-separated line.
        var result = new ProofResult(new ProofLevel(GameMode.DailyStageChallenge, 12), true, "fixed 75°", 9, 1230, 2, null, 3);

        Assert.Equal(result, ProofResult.FromLine(result.Line()));
        // Refused for having three fields where a line has eight; the next line has all eight but
        // names stage 101, past the last stage, 100.
        Assert.Null(ProofResult.FromLine("stage:1\t1\tsweep"));
        Assert.Null(ProofResult.FromLine("stage:101\t1\tsweep\t1\t1\t1\t\t0"));
    }

    /// <summary>
    /// An empty error marks a selection that must parse, and only then is the count compared: 3-5
    /// gives three stages and cannon 7 one more, four in all. Otherwise the error is a part of the
    /// expected message.
    /// </summary>
    [Theory]
    [InlineData("stage:3-5,cannon:7", 4, "")]
    [InlineData("daily", 30, "")]
    [InlineData("stage:0", 0, "outside")]
    [InlineData("cannon:9-2", 0, "outside")]
    [InlineData("stage:x", 0, "not an id")]
    [InlineData("hundred", 0, "not stage, daily or cannon")]
    public void LevelSelectionsReadIdsAndRangesAndRefuseTheRest(string text, int count, string error)
    {
        var levels = new List<ProofLevel>();
        bool ok = ProofLevel.TryParseSelection(text, levels, out string message);

        Assert.Equal(error.Length == 0, ok);
        if (ok) Assert.Equal(count, levels.Count);
        else Assert.Contains(error, message);
    }

    /// <summary>An empty resource tree in the temporary folder, proven with the repository's tuning and tables.</summary>
    private sealed class ProofTree : IDisposable
    {
        private readonly string m_Root = Path.Combine(Path.GetTempPath(), "numbrick-proof-" + Guid.NewGuid().ToString("N"));

        public ProofTree()
        {
            Context = new BakeContext(Path.Combine(m_Root, "GameMain", "QResources"), Path.Combine(m_Root, "sheet.png"));
            Prover = new LevelProver(m_Root, config: HeadlessMatch.LoadConfig(s_Assets), tables: HeadlessMatch.LoadTables(s_Assets));
        }

        public BakeContext Context { get; }

        public LevelProver Prover { get; }

        public void Write(ProofLevel level, byte[] bytes) => BakeContext.WriteIfChanged(Context.PathOf(LevelSet.FileOf(level).Path), bytes);

        public byte[] Read(ProofLevel level) => File.ReadAllBytes(Context.PathOf(LevelSet.FileOf(level).Path));

        public void Dispose()
        {
            // DirectoryNotFoundException is an IOException, so a tree that was never written to
            // disposes quietly.
            try
            {
                Directory.Delete(m_Root, true);
            }
            catch (IOException)
            {
            }
        }
    }
}
