/*
 * Pins the angle convention of the launcher: 0 degrees points left, 90 straight up and 180 right,
 * so the x part of a direction is minus the cosine. TryFromPoints turns a finger position into
 * such an angle, Clamp keeps it within the limits, and Direction turns it back into a vector.
 */
using System.Numerics;
using Numbrick.Play.Launcher;

namespace Numbrick.Tests.Play;

public class LaunchAngleTests
{
    [Theory]
    [InlineData(0f, 3f, 90f)]    // straight above
    [InlineData(-3f, 0f, 0f)]    // level on the left
    [InlineData(3f, 0f, 180f)]   // level on the right
    [InlineData(-3f, 3f, 45f)]   // up and left: below 90
    [InlineData(-3f, -3f, 45f)]  // below the launch point: the mirror image above
    [InlineData(3f, 3f, 135f)]
    public void AngleFromAFinger(float dx, float dy, float expected)
    {
        var shoot = new Vector3(1f, -5.6f, 0f);

        Assert.True(LaunchAngle.TryFromPoints(shoot, shoot + new Vector3(dx, dy, 0f), out float angle));

        Assert.Equal(expected, angle, 3);
    }

    [Fact]
    public void AFingerOnTheLaunchPointGivesNoAngle()
    {
        var shoot = new Vector3(1f, -5.6f, 0f);

        // Two equal points leave no direction to measure, so the result is false and the angle is
        // not to be used.
        Assert.False(LaunchAngle.TryFromPoints(shoot, shoot, out _));
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(5f, 10f)]
    [InlineData(90f, 90f)]
    [InlineData(175f, 170f)]
    public void AnglesClampToTheLimits(float angle, float expected)
    {
        Assert.Equal(expected, LaunchAngle.Clamp(angle, 10, 170));
    }

    [Fact]
    public void DirectionIsMinusCosSin()
    {
        Vector3 up = LaunchAngle.Direction(90f);
        Vector3 left = LaunchAngle.Direction(0f);

        Assert.Equal(0f, up.X, 5);
        Assert.Equal(1f, up.Y, 5);
        Assert.Equal(-1f, left.X, 5);
    }
}
