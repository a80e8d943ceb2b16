/*
 * Tests the spin wheel's target angle and the countdown text, both as plain static calls.
 */
using Numbrick.Screens.Daily;

namespace Numbrick.Tests.Screens;

public sealed class SpinFormTests
{
    /// <summary>
    /// Eight slots are 45 degrees each, so index 3 after 3 turns is -(1080 + 135). With seven,
    /// 154.28 is cut to 154.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 3, -1215f)]
    [InlineData(8, 3, 4, -1575f)]
    [InlineData(8, 0, 3, -1080f)]
    [InlineData(6, 1, 3, -1140f)]
    [InlineData(7, 3, 3, -1234f)]
    public void TheWheelTurnsWholeTurnsPlusTheSlotsAngleCutToWholeDegrees(int slots, int index, int turns, float target)
    {
        Assert.Equal(target, SpinForm.TargetAngle(slots, index, turns));
    }

    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(3599, "59:59")]
    [InlineData(3700, "01:01:40")]
    [InlineData(28800, "08:00:00")]
    public void AWaitOfAnHourOrMoreShowsItsHours(long seconds, string text)
    {
        Assert.Equal(text, CountdownText.Format(seconds));
    }
}
