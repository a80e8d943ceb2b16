/*
 * Tests the SceneSteps script runner with a plain counter or an empty action as its world. Each
 * test chains steps, calls Run, and checks the order, the frame count or the exact failure
 * message.
 */
namespace Numbrick.Tests.Screens;

public sealed class SceneStepsTests
{
    [Fact]
    public void StepsRunInOrderAndAWaitAdvancesOnlyUntilItsConditionHolds()
    {
        int frames = 0;
        var log = new List<string>();
        var steps = new SceneSteps(() => frames++);

        // Nothing runs until the final Run. The wait uses three frames and Frames(2) adds two,
        // giving the total of five checked below.
        steps.Step("first", () => log.Add("first"))
            .WaitUntil("three frames passed", () => frames >= 3)
            .Check("the wait stopped at once", () => Assert.Equal(3, frames))
            .Frames(2)
            .Step("last", () => log.Add("last"))
            .Run();

        Assert.Equal(["first", "last"], log);
        Assert.Equal(5, steps.FramesRun);
    }

    [Fact]
    public void AWaitThatNeverHoldsFailsNamingItselfAndItsFrameLimit()
    {
        var steps = new SceneSteps(() => { }).Step("open", () => { }).WaitUntil("the door opens", () => false, maxFrames: 30);

        var failure = Assert.Throws<SceneStepException>(steps.Run);

        Assert.Equal("Step 2 of 2, \"the door opens\": still false after 30 frames.", failure.Message);
    }

    [Fact]
    public void AFailedCheckKeepsItsAssertionMessageAndStopsTheScript()
    {
        bool after = false;
        var steps = new SceneSteps(() => { }).Frames(4).Check("score", () => Assert.Equal(1, 2)).Step("after", () => after = true);

        var failure = Assert.Throws<SceneStepException>(steps.Run);

        // Only the start is compared, because the rest of the message is the assertion library's
        // own text.
        Assert.StartsWith("Step 2 of 3, \"score\", failed after 4 frames: Assert.Equal() Failure", failure.Message);
        Assert.False(after);
    }
}
