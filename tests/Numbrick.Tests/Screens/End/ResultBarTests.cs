/*
 * Drives the result screen's step and count-up classes directly, with no screen, scene or clock. A
 * test builds a bar from its starting value and the newly earned amount, moves it by steps or by a
 * progress fraction, then reads its position, fill, boxes and remainder. Payments go through the
 * IBarRewards passed into the calls, and Marks stands in for it here: it keeps the two paid flags
 * and an ordered list of payments. The bars are expected to pay a mark once however often they are
 * completed, so the tests repeat the closing calls and compare the whole list.
 */
using Numbrick.Screens.End;

namespace Numbrick.Tests.Screens.End;

/// <summary>The result bars' steppers: the 20-star cycle, the hundred-ball total and the cannon boxes.</summary>
public sealed class ResultBarTests
{
    /// <summary>The progress record's two marks, as the reward calls leave them.</summary>
    private sealed class Marks : IBarRewards
    {
        /// <summary>
        /// Settable from outside so that a test can begin in the middle of a cycle, with the first
        /// mark already paid.
        /// </summary>
        public bool IsReward1Paid { get; set; }

        public bool IsReward2Paid { get; set; }

        public bool ClearsOnSecond { get; init; }

        /// <summary>
        /// Keeps order and repeats, so a double payment still shows after the flags have been
        /// cleared.
        /// </summary>
        public List<string> Paid { get; } = new();

        public void PayReward1()
        {
            IsReward1Paid = true;
            Paid.Add("first");
        }

        public void PayReward2()
        {
            IsReward2Paid = true;
            Paid.Add("second");
            // With ClearsOnSecond the second payment ends the cycle: both flags drop to false for
            // the next one, while Paid keeps its entries.
            if (!ClearsOnSecond) return;
            IsReward1Paid = false;
            IsReward2Paid = false;
        }
    }

    /// <summary>
    /// Steps the bar until Step returns false. The position is read between Step and CompleteStep,
    /// so it is the value the step moves to, before any mark is paid for it.
    /// </summary>
    private static (List<int> Positions, List<bool> Restarts) StepAll(StarCycleBar bar, Marks marks)
    {
        var positions = new List<int>();
        var restarts = new List<bool>();
        while (bar.Step(out bool restart))
        {
            positions.Add(bar.Position);
            restarts.Add(restart);
            bar.CompleteStep(marks);
        }
        return (positions, restarts);
    }

    /// <summary>
    /// 9 + 2 = 11 gives two steps, and the one onto 10 pays the first mark. The step to 11 finds
    /// that mark already paid and adds nothing.
    /// </summary>
    [Fact]
    public void NineStarsAndTwoNewStepToTenPayingTheFirstMarkThenToEleven()
    {
        var marks = new Marks { ClearsOnSecond = true };
        var bar = new StarCycleBar(9, 2);
        var (positions, restarts) = StepAll(bar, marks);
        Assert.Equal([10, 11], positions);
        Assert.Equal([false, false], restarts);
        Assert.Equal(["first"], marks.Paid);
        Assert.True(marks.IsReward1Paid);
    }

    /// <summary>
    /// 19 + 3 = 22 passes the end of the cycle: the step onto 20 pays the second mark, then 22 - 20
    /// = 2 leaves positions 1 and 2. Only the step onto 1 reports a restart, since there the fill
    /// begins again from empty.
    /// </summary>
    [Fact]
    public void NineteenStarsAndThreeNewPayTheSecondMarkAndStartTheFillAgain()
    {
        var marks = new Marks { IsReward1Paid = true, ClearsOnSecond = true };
        var bar = new StarCycleBar(19, 3);
        var (positions, restarts) = StepAll(bar, marks);
        Assert.Equal([20, 1, 2], positions);
        Assert.Equal([false, true, false], restarts);
        Assert.Equal(["second"], marks.Paid);
        Assert.False(marks.IsReward1Paid);
        Assert.False(marks.IsReward2Paid);
    }

    /// <summary>
    /// Nothing is paid at the start, so each row owes every mark up to its total: 17 + 3 = 20 owes
    /// both, 8 + 3 = 11 the first, 3 + 2 = 5 none.
    /// </summary>
    [Theory]
    [InlineData(17, 3, 0, new[] { "first", "second" })] // closed before any step: the cycle reached exactly 20
    [InlineData(17, 3, 1, new[] { "first", "second" })]
    [InlineData(8, 3, 0, new[] { "first" })]
    [InlineData(3, 2, 0, new string[0])]
    public void AnEarlyClosePaysEveryMarkTheNewStarsReached(int start, int newStars, int stepsShown, string[] paid)
    {
        var marks = new Marks();
        var bar = new StarCycleBar(start, newStars);
        for (int i = 0; i < stepsShown && bar.Step(out _); i++) bar.CompleteStep(marks);
        bar.CompleteAll(marks);
        // The second call must add nothing, or the list would hold a mark twice.
        bar.CompleteAll(marks);
        Assert.Equal(paid, marks.Paid);
    }

    [Fact]
    public void ALostOrReplayedStageTakesNoStep()
    {
        var bar = new StarCycleBar(12, 0);
        Assert.False(bar.Step(out _));
        Assert.Equal(12, bar.Position);
    }

    /// <summary>
    /// The total runs from 23500 to 23500 + 600 = 24100. The first mark is still ahead at half
    /// progress and behind by 0.9, and End must not pay it again.
    /// </summary>
    [Fact]
    public void HundredBallPaysTheFirstMarkDuringTheCountUp()
    {
        var marks = new Marks();
        var countUp = new HundredBallCountUp(23500, 600);
        countUp.Progress(0.5f, marks);
        Assert.Empty(marks.Paid);
        countUp.Progress(0.9f, marks);
        Assert.Equal(["first"], marks.Paid);
        countUp.End(marks);
        Assert.Equal(["first"], marks.Paid);
    }

    /// <summary>
    /// From 47900 the first mark is already behind, so the first Progress call pays it although
    /// this count did not cross it. The second waits for the end of the count at 48200.
    /// </summary>
    [Fact]
    public void HundredBallPaysTheSecondMarkAtTheEndAndTheFirstIfStillUnpaid()
    {
        var marks = new Marks();
        var countUp = new HundredBallCountUp(47900, 300);
        countUp.Progress(0.1f, marks);
        Assert.Equal(["first"], marks.Paid);
        countUp.End(marks);
        Assert.Equal(["first", "second"], marks.Paid);
        Assert.Equal(1f, countUp.Fill);
    }

    [Fact]
    public void HundredBallClosedEarlyPaysBothMarksItPassed()
    {
        var marks = new Marks();
        // No Progress call comes first: PayReached works from the full total, 20000 + 30000 =
        // 50000, not from what has been shown.
        new HundredBallCountUp(20000, 30000).PayReached(marks);
        Assert.Equal(["first", "second"], marks.Paid);
    }

    /// <summary>
    /// 80 + 250 = 330, which is three boxes of 100 with 30 left, so the fill ends at 30 / 100 =
    /// 0.3.
    /// </summary>
    [Fact]
    public void CannonEightyAndTwoHundredFiftyOfAHundredMakeThreeBoxesAndLeaveThirty()
    {
        var countUp = new CannonCountUp(80, 250, 100, 0);
        var boxesSeen = new List<int>();
        // 250 over 18 frames is about 14 a frame, well under one box, so the count should pass
        // through 0, 1, 2 and 3 without a jump.
        for (int frame = 1; frame <= 18; frame++)
        {
            countUp.Progress(frame / 18f);
            boxesSeen.Add(countUp.Boxes);
        }
        countUp.End();
        Assert.Equal(3, countUp.Boxes);
        Assert.Equal(30, countUp.Remainder);
        Assert.Equal(0.3f, countUp.Fill, 3);
        Assert.Equal([0, 1, 2, 3], boxesSeen.Distinct());
    }

    [Fact]
    public void ALongFrameInTheCannonCountUpShowsEveryBox()
    {
        var countUp = new CannonCountUp(80, 250, 100, 2);
        // Progress returns the boxes made by this call, 3, while Boxes also counts the 2 the bar
        // was built with, giving 5.
        Assert.Equal(3, countUp.Progress(1f));
        Assert.Equal(5, countUp.Boxes);
        Assert.Equal(30, countUp.Remainder);
    }

    /// <summary>
    /// Taking a box size of zero off the total would never use it up, so both calls must return,
    /// and return 0.
    /// </summary>
    [Fact]
    public void ACannonStepOfZeroMakesNoBoxAndNeverLoops()
    {
        var countUp = new CannonCountUp(10, 500, 0, 0);
        Assert.Equal(0, countUp.Progress(1f));
        Assert.Equal(0, countUp.End());
    }

    [Fact]
    public void TheCannonStarBarPaysTheTwoAndThreeStarGemsOnceAtItsLastTwoSteps()
    {
        var marks = new Marks();
        var fills = new List<float>();
        var bar = new CannonStarBar();
        while (bar.Step())
        {
            fills.Add(bar.Fill);
            bar.CompleteStep(marks);
            // Completing the same step again must pay nothing more.
            bar.CompleteStep(marks);
        }
        Assert.Equal([1 / 3f, 2 / 3f, 1f], fills);
        Assert.Equal(["first", "second"], marks.Paid);

        // The level keeps its marks: a later result lights the stars and pays nothing.
        var replay = new CannonStarBar();
        while (replay.Step()) replay.CompleteStep(marks);
        Assert.Equal(["first", "second"], marks.Paid);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 200)]
    [InlineData(2, 300)]
    public void ReviveCostsOneHundredMoreForEachGemRevive(int gemRevives, int cost) => Assert.Equal(cost, ReviveForm.CostFor(gemRevives));

    /// <summary>
    /// Shorter numbers are filled with leading zeros to five digits: 7 takes four of them, 123
    /// takes two.
    /// </summary>
    [Theory]
    [InlineData(7, "00007")]
    [InlineData(123, "00123")]
    public void LevelNamesAreFiveDigits(int stage, string name) => Assert.Equal(name, ResultForm.LevelName(stage));
}
