/*
 * Checks what a match reports to the outside while it is played: sounds, counters for the player's
 * data, and analytics. The recorders keep what they receive in order, so tests compare whole lists
 * and notice extra or missing reports as well as wrong ones. Most tests use Rig, which wires the
 * recorders into a board; the tests on stored data and on the first day use RewardTestGame, where
 * the saved data and the clock can be set.
 */
using Numbrick.Play.Board;
using Numbrick.Play.Rewards;
using Numbrick.Play.Sounds;
using Numbrick.Play.Stats;

namespace Numbrick.Tests.Play;

/// <summary>The sounds, player-data counters and analytics the main match events send.</summary>
public class MatchFeedbackTests
{
    private const string E = BoardFixture.Empty;
    private const int Hit = PlaySoundId.Hit;
    private const int Laser = PlaySoundId.Laser;
    private const int HitAddball = PlaySoundId.HitAddball;

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The recorders are property initialisers, which run before this body, so they exist when
        /// the board takes them. Sounds and counters go in with the constructor because the game
        /// already reports while it is being built.
        /// </summary>
        public Rig()
        {
            Board = new BoardFixture(sounds: Sounds, counters: Counters);
            Board.Game.RewardServices = new PlayRewardServices { Analytics = Analytics };
            Board.Game.Forms = new RecordingForms();
            Board.Game.Rewards = new RecordingRewards();
        }

        public BoardFixture Board { get; }

        public RecordingPlaySounds Sounds { get; } = new();

        public RecordingCounters Counters { get; } = new();

        public RecordingAnalytics Analytics { get; } = new();

        public void Dispose() => Board.Dispose();
    }

    // Columns count from 8 at the left of a row; the hit brick is on row 1.
    [Theory]
    [InlineData("a brick takes a hit", "1:5 . . . . . . . .", 8, new[] { Hit })]
    [InlineData("a break is a hit too", "1:1 . . . . . . . .", 8, new[] { Hit })]
    [InlineData("a row bomb blasts and sweeps its two neighbours", "1:2 7:1 1:2 . . . . . .", 7, new[] { Hit, PlaySoundId.Explode, Hit, Hit })]
    [InlineData("a laser fires and hits its row", "18 1:9 . . . . . . .", 8, new[] { Laser, Hit })]
    [InlineData("an extra-ball brick rings", "21 . . . . . . . .", 8, new[] { HitAddball })]
    public void BoardEventsPlayTheirSound(string because, string row, int column, int[] expected)
    {
        using var r = new Rig();
        r.Board.WriteStage(1, 1, E, row);
        r.Board.Start();
        // Drops what the start itself played, so that only the sounds of the hit are compared.
        r.Sounds.Played.Clear();

        // One hit sets off the whole chain. For the row bomb in column 7 that is its own hit, the
        // explosion, and then one hit for each of the neighbours in columns 8 and 6.
        r.Board.Brick(column, 1).OnBallHit(1);

        Assert.True(expected.SequenceEqual(r.Sounds.Played), $"{because}: played [{string.Join(", ", r.Sounds.Played)}]");
    }

    [Fact]
    public void ABrickSoundsAtMostOncePerThirtiethOfASecond()
    {
        using var r = new Rig();
        r.Board.WriteStage(1, 1, E, "1:50 1:50 . . . . . . .");
        r.Board.Start();
        r.Sounds.Played.Clear();

        r.Board.Brick(8, 1).OnBallHit(1);
        r.Board.Brick(8, 1).OnBallHit(1);
        r.Board.Brick(7, 1).OnBallHit(1);
        // Three hits but two sounds: the limit is kept per brick, so the repeat on column 8 is
        // silent while column 7 still sounds.
        Assert.Equal(2, r.Sounds.Count(Hit));

        r.Board.Match.Tick(3); // more than 1/30 s of physics steps
        r.Board.Brick(8, 1).OnBallHit(1);
        Assert.Equal(3, r.Sounds.Count(Hit));
    }

    [Theory]
    [InlineData("doubling", 2f, 1)]
    [InlineData("doubling by exactly 1", 1f, 0)]
    [InlineData("the add-ball prop", 1.5f, 1)]
    [InlineData("the advertisement's balls", 3f, 1)]
    public void ExtraBallsRingOncePerGrant(string hook, float amount, int rings)
    {
        using var r = new Rig();
        r.Board.WriteStage(1, 4, E, "1:9 . . . . . . . .");
        r.Board.Start();
        r.Sounds.Played.Clear();

        // Both doubling cases go to the default branch. A factor of 1 adds no balls and therefore
        // must not ring.
        switch (hook)
        {
            case "the add-ball prop": r.Board.Player.UseAddBallProp(amount); break;
            case "the advertisement's balls": r.Board.Player.AdAdBall((int)amount); break;
            default: r.Board.Player.DoubleBall(amount); break;
        }

        Assert.Equal(rings, r.Sounds.Count(PlaySoundId.Propplus));
        // The total equals the ring count, so the grant played no other sound.
        Assert.Equal(rings, r.Sounds.Played.Count);
    }

    // The modes whose games a daily task counts report each start to their counter.
    [Theory]
    [InlineData(GameMode.Stage, 1, "B1", 0)]
    [InlineData(GameMode.Classic, 0, "F", PlayCounterType.ClassicPlayed)]
    [InlineData(GameMode.HundredBall, 1, "G1", PlayCounterType.HundredBallPlayed)]
    [InlineData(GameMode.DailyStageChallenge, 2, "H2", 0)]
    [InlineData(GameMode.DailyClassicChallenge, 0, "H4", 0)]
    public void AMatchStartReportsItsStartItsOnboardingStepAndTheGamesPlayed(GameMode mode, int stage, string step, int playCounter)
    {
        using var r = new Rig();
        // Maps are written for the three modes that read one, so the same setup serves all cases
        // and the mode alone decides what is loaded.
        r.Board.WriteStage(1, 1, E, "1:9 . . . . . . . .");
        r.Board.WriteDaily(2, 1, E, "1:9 . . . . . . . .");
        r.Board.WriteHundred(1, E, "1:9 . . . . . . . .");
        r.Board.Start(stage, mode);

        Assert.Equal(new[] { (stage, mode, 0) }, r.Analytics.Starts);
        Assert.Equal(new[] { step }, r.Analytics.Steps);
        int[] played = [PlayCounterType.ClassicPlayed, PlayCounterType.HundredBallPlayed];
        // Only the two played counters are compared, since the levels cleared are reported as soon
        // as the game is built. A playCounter of 0 in the case means that neither may be reported.
        Assert.Equal(playCounter == 0 ? [] : new[] { (playCounter, 1) }, r.Counters.Reports.Where(c => played.Contains(c.DataType)));
    }

    [Fact]
    public void TheEngineReportsTheLevelsClearedWhenItIsBuilt()
    {
        var first = new RewardTestGame();
        first.Game.GameData.StageDatas[0].HighestScore = 100;
        first.Game.GameData.StageDatas[1].HighestScore = 100;
        first.Game.GameData.CannonDatas[0].HighestScore = 100;
        // Saved so that the second game can be built from the same stored text; the counts are
        // reported from loaded data during construction, before any match starts.
        first.Game.SaveGameData();
        Assert.Equal(new[] { (6, 0), (7, 0) }, first.Counters.Reports);

        var t = new RewardTestGame(storedGameData: first.Settings.GetString("GameData"));

        Assert.Equal(new[] { (PlayCounterType.StagesCleared, 2), (PlayCounterType.CannonLevelsCleared, 1) }, t.Counters.Reports);
    }

    [Fact]
    public void AStageWonReportsTheStagesClearedSoFarAtOnce()
    {
        var counters = new RecordingCounters();
        using var board = new BoardFixture(counters: counters);
        board.Game.Forms = new RecordingForms();
        // Marks stages 1 to 3 as cleared beforehand, so winning stage 4 has to report 4, the
        // total, and not 1.
        for (int stage = 0; stage < 3; stage++) board.Game.GameData.StageDatas[stage].HighestScore = 100;
        board.WriteStage(4, 1, E, "1:1 . . . . . . . .");
        board.Start(4);

        board.Game.Bricks.Single(b => b.Data.HP > 0).OnBallHit(1);
        board.Game.TurnEnd();
        board.Match.Tick(90);

        Assert.True(board.Game.IsWin, "the stage was not won");
        Assert.Contains((PlayCounterType.StagesCleared, 4), counters.Reports);
    }

    [Theory]
    [InlineData(23, true)]
    [InlineData(25, false)]
    public void OnboardingStepsStopAfterTheFirstDay(int hours, bool sent)
    {
        var t = new RewardTestGame();
        // Moves the clock on from the first launch: at 23 hours the step is still sent, at 25 it
        // is not. The match start is reported either way.
        t.Clock.Advance(hours * 3600.0);

        t.Game.StartGame(0, GameMode.Classic, 0);

        Assert.Equal(sent, t.Analytics.Steps.Contains("F"));
        Assert.Single(t.Analytics.Starts);
    }

    [Fact]
    public void AResumedClassicMatchReportsTheSavedScoreAndEachTurnItsRunningScore()
    {
        using var r = new Rig();
        r.Board.Start(0, GameMode.Classic);
        r.Board.Game.TurnEnd();
        r.Board.Game.TurnEnd();
        // Stores the running match, so the next classic start resumes it instead of beginning at
        // 0.
        r.Board.Game.SaveClassicGame();
        Assert.Equal(new[] { 1, 2 }, r.Analytics.ClassicScores);

        r.Board.Game.QuitGame();
        r.Board.Game.StartGame(0, GameMode.Classic, 0);

        // The last value is the score at the start: two turns were played before the save, so it
        // is 2.
        Assert.Equal((0, GameMode.Classic, 2), r.Analytics.Starts[^1]);
    }

    [Fact]
    public void AStageWinReportsNothingMoreAndARestartAfterALossIsANewStart()
    {
        using var r = new Rig();
        r.Board.WriteStage(1, 3, "1:1 . . . . . . . .");
        r.Board.WriteStage(2, 2, "1:5 . . . . . . . .", "1:5 . . . . . . . .");
        r.Board.Start(1);
        r.Board.Game.Bricks.Single(b => b.Data.HP > 0).OnBallHit(1);
        r.Board.Game.TurnEnd();
        r.Board.Match.Tick(90);
        Assert.Equal(new[] { true }, r.Board.Ended);
        Assert.Single(r.Analytics.Starts);
        Assert.DoesNotContain(r.Counters.Reports, c => c.DataType == PlayCounterType.ClassicPlayed);

        r.Board.Game.StartGame(2, GameMode.Stage, 0);
        // The second map loads after the call, so the turn must wait until both of its bricks
        // stand on the board.
        Assert.True(r.Board.Match.RunUntil(() => r.Board.Game.Bricks.Count == 2, 30), "The second stage was never laid out.");
        r.Board.Game.TurnEnd();
        r.Board.Match.Tick(90);
        Assert.Equal(new[] { true, false }, r.Board.Ended);
        r.Board.Game.ReStartGame();

        // The win adds no entry. Stage 2 appears twice, once for its first start and once for the
        // restart after the loss.
        Assert.Equal(new[] { (1, GameMode.Stage, 0), (2, GameMode.Stage, 0), (2, GameMode.Stage, 0) }, r.Analytics.Starts);
        Assert.Equal(new[] { "B1", "B2", "B2" }, r.Analytics.Steps);
    }

    [Fact]
    public void EveryHundredBallMapLoadIsCountedAsAPlay()
    {
        using var r = new Rig();
        // No map is written and no tick is run, so the event is sent by the call itself and does
        // not depend on the file arriving.
        r.Board.Game.ReadHundredBallData();
        r.Board.Game.ReadHundredBallData();

        Assert.Equal(new[] { "M100balls_Play_times", "M100balls_Play_times" }, r.Analytics.Events);
    }
}
