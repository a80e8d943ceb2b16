/*
 * Checks the reward counters kept in the game data: the hundred-ball map id and score cycle, the
 * turning of cannon points into boxes, and the gems drawn from a box. Each test sets the stored
 * values directly on a RewardTestGame, makes one kind of call, and reads the record back. Limits
 * such as the box step come from the configuration changed in the constructor callback.
 */
using Numbrick.Play.Board;
using Numbrick.Data;

namespace Numbrick.Tests.Play;

public class ModeRewardTests
{
    [Fact]
    public void HundredBallMapIdsWrapAfterThirty()
    {
        var t = new RewardTestGame();
        t.Game.GameData.HundredBallInfoId = 29;
        var ids = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            t.Game.AddHundredBallInfoId();
            ids.Add(t.Game.GameData.HundredBallInfoId);
        }
        Assert.Equal(new[] { 30, 1, 2 }, ids);
    }

    /// <summary>
    /// 40000 + 8000 reaches 48000, which puts the score back to 0 and clears both chest flags. One
    /// point less stays at 47999 and keeps them.
    /// </summary>
    [Theory]
    [InlineData(40000, 8000, 0, false)]
    [InlineData(40000, 7999, 47999, true)]
    public void AFullHundredBallCycleStartsTheChestsAgain(int stored, int score, int total, bool flagsKept)
    {
        var t = new RewardTestGame();
        t.Game.GameData.HundredBallScore = stored;
        t.Game.SetIsGetHundredBallReward1(true);
        t.Game.SetIsGetHundredBallReward2(true);

        t.Game.AddHundredBallScore(score);

        Assert.Equal(total, t.Game.GameData.HundredBallScore);
        Assert.Equal(flagsKept, t.Game.GameData.IsGetHundredBallReward1);
        Assert.Equal(flagsKept, t.Game.GameData.IsGetHundredBallReward2);
    }

    /// <summary>
    /// 80 + 250 = 330 gives 3 boxes of 100 and leaves 30. A score of 0 or below changes nothing, so
    /// a stored 250 is not converted and 50 is not reduced by -20. The last row checks that a very
    /// large gain with a step of 1 reaches int.MaxValue boxes without overflow.
    /// </summary>
    [Theory]
    [InlineData(80, 250, 100, 3, 30)]
    [InlineData(99, 1, 100, 1, 0)]
    [InlineData(0, 99, 100, 0, 99)]
    [InlineData(250, 0, 100, 0, 250)]
    [InlineData(50, -20, 100, 0, 50)]
    [InlineData(0, int.MaxValue, 1, int.MaxValue, 0)]
    public void CannonPointsTurnIntoBoxesByWholeSteps(int points, int score, int step, int boxes, int left)
    {
        var t = new RewardTestGame(c => c.CannonBoxScoreMax = step);
        t.Game.GameData.CannonScore = points;
        // Read after the setup, so that the difference below counts only the save made by the
        // call.
        int saves = t.GameDataSaves;

        t.Game.AddCannonBoxScore(score);

        Assert.Equal((boxes, left), (t.Game.GameData.CannonBoxCount, t.Game.GameData.CannonScore));
        // The record is saved; its stored text changes only when a count did.
        Assert.Equal(boxes != 0 || left != points ? 1 : 0, t.GameDataSaves - saves);
    }

    [Theory]
    [InlineData(true, 3, 30)]
    [InlineData(false, 0, 80)]
    public void TheCannonPointsTestSwitchActsOnlyUnderADebugConfiguration(bool debug, int boxes, int left)
    {
        var t = new RewardTestGame(c => c.CannonBoxScoreMax = 100);
        var config = new Numbrick.Core.QZConfigComponent();
        config.CustomDic[Numbrick.Core.QZConstant.Config.IsDebug] = new Numbrick.Core.QZGroup(Numbrick.Core.QZGroupDataType.Bool, Numbrick.Core.QZConstant.Config.IsDebug, debug, "");
        // The debug switch is read from this static configuration, so each row installs its own
        // before the call.
        Numbrick.Core.GameEntryBase.QZConfig = config;
        t.Game.GameData.CannonScore = 80;

        t.Game.TestRefreshCannonBallData(250);

        // With debug on, 80 + 250 turns into 3 boxes and 30 points; with it off, the 80 points
        // stay as they were.
        Assert.Equal((boxes, left), (t.Game.GameData.CannonBoxCount, t.Game.GameData.CannonScore));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-100)]
    public void ABoxStepOfZeroOrBelowIsRefusedAndMakesNoBox(int step)
    {
        var t = new RewardTestGame(c => c.CannonBoxScoreMax = step);
        t.Game.GameData.CannonScore = 80;

        t.Game.AddCannonBoxScore(250);

        // The points are still added, 80 + 250 = 330, but no box is made, so a step of 0 never
        // leads to a division by zero.
        Assert.Equal((0, 330), (t.Game.GameData.CannonBoxCount, t.Game.GameData.CannonScore));
    }

    [Fact]
    public void TheFirstBoxPaysItsFixedGemsAndLaterBoxesDrawBothEnds()
    {
        var t = new RewardTestGame(c =>
        {
            c.CannonBoxGemNumMin = 10;
            c.CannonBoxGemNumMax = 30;
            c.OpenCannonBoxFirstGem = 50;
        });
        // Opening with no box in stock pays 0 and does not count as an opening: the opened count
        // at the end is 3, not 4.
        Assert.Equal(0, t.Game.OpenCannonBox());

        t.Game.GameData.CannonBoxCount = 3;
        Assert.Equal(50, t.Game.OpenCannonBox());
        // Makes the scripted random answer with the top of the range; false gives the bottom.
        t.Random.AnswerTop = true;
        Assert.Equal(30, t.Game.OpenCannonBox());
        t.Random.AnswerTop = false;
        Assert.Equal(10, t.Game.OpenCannonBox());

        Assert.Equal((0, 3), (t.Game.GameData.CannonBoxCount, t.Game.GameData.OpenCannonBoxCount));
        Assert.Equal(3, t.Notifier.Count(UIChangeEventType.ReloadCannonBoxCount));
        // The upper bound of the draw is exclusive, so 31 is passed to let the maximum of 30 come
        // up.
        Assert.All(t.Random.IntRanges, r => Assert.Equal((10, 31), r));
        // OpenCannonBox only returns the gems; crediting them is left to the caller.
        Assert.Equal(0, t.Game.GameData.GemNum);
    }
}
