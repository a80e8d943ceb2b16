/*
 * Checks what a match writes to its screen: the ball count and its side of the launcher,
 * extra-ball totals and their burst, floating scores and gems, and brick labels. Each test builds
 * a started stage through Open, drives the launcher or a brick directly, and reads what
 * FakeMatchScreen recorded. Board rows are written left to right from column 8 down to column 0,
 * with the last row given as row 1.
 */
using System.Numerics;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;

namespace Numbrick.Tests.Play;

public class MatchScreenTests
{
    private const string E = BoardFixture.Empty;

    /// <summary>
    /// Returns the fixture undisposed, so each caller must wrap it in using. The screen is attached
    /// two ticks after the start, and five more ticks run before a test reads it.
    /// </summary>
    private static (BoardFixture, FakeMatchScreen) Open(int balls, params string[] rows)
    {
        var f = new BoardFixture();
        f.WriteStage(4, balls, rows);
        var screen = new FakeMatchScreen();
        f.Game.StartGame(4, GameMode.Stage, 0);
        f.Match.Tick(2);
        f.Game.SetGameForm(screen);
        f.Match.Tick(5);
        return (f, screen);
    }

    [Theory]
    [InlineData(4.8f, true)]
    [InlineData(-4.8f, false)]
    [InlineData(0f, false)]
    public void TheBallCountSitsRightOfTheLauncherExceptAtTheRightWall(float x, bool rightAligned)
    {
        var (f, screen) = Open(3, ". . . . 1:9 . . . .", E, E, E);
        using (f)
        {
            // The launcher is moved by hand, so the text keeps its old place until
            // ReloadBallTextUI is called.
            f.Player.SetTransformPosition(new Vector3(x, -5.6f, 0f), true);

            f.Player.ReloadBallTextUI();

            Assert.Equal(rightAligned, screen.RightAligned);
            Assert.Equal(rightAligned, screen.BallTextPos.X < x);
        }
    }

    /// <summary>
    /// The same x of 4.3 appears with 5 and with 100: only the longer text has to flip, so the side
    /// depends on the text's width as well as on the launcher's position.
    /// </summary>
    [Theory]
    [InlineData(4.52f, 5, true)]
    [InlineData(4.3f, 5, false)]
    [InlineData(4.3f, 100, true)]
    [InlineData(-4.95f, 100, false)]
    public void TheBallCountMovesLeftWhereverItWouldRunPastTheRightEdge(float x, int count, bool rightAligned)
    {
        var (f, screen) = Open(3, ". . . . 1:9 . . . .", E, E, E);
        using (f)
        {
            screen.CharacterWidth = 0.25f;
            f.Player.ShowCount = count;
            f.Player.SetTransformPosition(new Vector3(x, -5.6f, 0f), true);

            f.Player.ReloadBallTextUI();

            Assert.Equal(rightAligned, screen.RightAligned);
            Assert.Equal(rightAligned, screen.BallTextPos.X < x);
        }
    }

    [Fact]
    public void ACountThatGrowsPastTheEdgeDuringTheAimMovesLeftAtOnce()
    {
        var (f, screen) = Open(3, ". . . . 1:9 . . . .", E, E, E);
        using (f)
        {
            screen.CharacterWidth = 0.25f;
            f.Player.ShowCount = 99;
            f.Player.SetTransformPosition(new Vector3(4.1f, -5.6f, 0f), true);
            f.Player.ReloadBallTextUI();
            Assert.False(screen.RightAligned);

            // No reload is called here: the ShowCount setter itself must place the text again. At
            // x 4.1 "x99" still fits on the right, while "x1000", two characters longer, does not.
            f.Player.ShowCount = 1000;

            Assert.True(screen.RightAligned);
            Assert.True(screen.BallTextPos.X < 4.1f);
        }
    }

    [Fact]
    public void SettingTheCountItAlreadyShowsWritesNothing()
    {
        var (f, screen) = Open(3, ". . . . 1:9 . . . .", E, E, E);
        using (f)
        {
            f.Player.ShowCount = 7;
            // Taken after the first assignment, so that only a write caused by the second, equal
            // one could change the number.
            int written = screen.CountTexts.Count;

            f.Player.ShowCount = 7;

            Assert.Equal(written, screen.CountTexts.Count);
            Assert.Equal("x7", screen.CountTexts[^1]);
        }
    }

    [Fact]
    public void ExtraBallsReplaceAnEarlierExtraCountInsteadOfAddingToIt()
    {
        var (f, _) = Open(10, ". . . . 1:9 . . . .", E, E, E);
        using (f)
        {
            f.Player.AdAdBall(5);
            f.Player.UseAddBallProp(2f);

            // The 10 balls plus 5 granted make 15, and a factor of 2 adds 15 more. That 15
            // replaces the earlier 5, so the total is 10 + 15 = 25; adding it on top would give
            // 30.
            Assert.Equal(15, f.Player.Data.AddBallCount);
            Assert.Equal(25, f.Player.Data.AllBallCount);
            Assert.Equal(25, f.Player.Data.ShootBallAllCount);

            // A factor of 1 brings no balls and must leave the stored extra count at 15.
            f.Player.DoubleBall(1f);
            Assert.Equal(15, f.Player.Data.AddBallCount);
        }
    }

    [Fact]
    public void GrantedExtraBallsPlayTheBurstOnceAndHideIt()
    {
        var (f, _) = Open(10, ". . . . 1:9 . . . .", E, E, E);
        using (f)
        {
            Assert.False(f.Player.IsAddBallAnimShown);
            f.Player.DoubleBall(2.6f);
            Assert.True(f.Player.IsAddBallAnimShown);
            f.Match.Tick(20);
            f.Player.AdAdBall(3); // the other burst, while the first still plays
            f.Match.Tick(60);

            Assert.False(f.Player.IsAddBallAnimShown);
        }
    }

    [Fact]
    public void BrokenBricksFloatTheirScoreAndGemCarriersTheirGems()
    {
        var (f, screen) = Open(2, E, "1:1 1:1 . . . . . . .");
        using (f)
        {
            // Makes the column 8 brick a gem carrier before it breaks, so that it floats its gems
            // and no score.
            f.Brick(8, 1).Data.GetDropGem = 2;

            f.Brick(8, 1).OnBallHit(1);
            f.Brick(7, 1).OnBallHit(1);

            Assert.Equal(new[] { 2 }, screen.Gems.Select(g => g.Gems));
            // The second break of a turn is worth 20. The gem carrier therefore still counts as
            // the first break, although its own score is not floated.
            Assert.Equal(new[] { 20 }, screen.Scores.Select(s => s.Score));
        }
    }

    [Fact]
    public void BricksLabelTheirPointsWhileShownAndDropTheLabelWhenHidden()
    {
        var (f, screen) = Open(2, E, ". . . . 1:6 24 . . .");
        using (f)
        {
            BrickLogic brick = f.Brick(4, 1);
            FakeMatchScreen.Label label = screen.Labels[brick.Id];
            Assert.Equal(6, label.Text);
            Assert.True(label.Active);
            Assert.False(screen.Labels[f.Brick(3, 1).Id].Active); // the rise brick has no points to show

            brick.OnBallHit(2);
            Assert.Equal(4, label.Text);

            // The id is read before hiding, so the lookup afterwards does not depend on what the
            // hidden brick still holds.
            int id = brick.Id;
            brick.OnHideNow();
            Assert.False(screen.Labels.ContainsKey(id));
        }
    }
}
