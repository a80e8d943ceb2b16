/*
 * Checks that hits, laser sweeps, label pulses and wall flashes allocate no managed memory once
 * play is warm.
 */
using Numbrick.Play.Board;
using Numbrick.Tests.Performance;

namespace Numbrick.Tests.Play;

public class BrickHitAllocationTests
{
    [Fact]
    public void HitsLaserSweepsLabelPulsesAndWallFlashesAllocateNothingInSteadyPlay()
    {
        using var f = new BoardFixture();
        // With 100000 points the brick outlasts the hits, so breaking it never enters the
        // measurement.
        f.WriteStage(1, 1, BoardFixture.Empty, ". . . . 1:100000 18:0 21:0 . .");
        f.Start();
        var brick = f.Brick(4, 1);
        var laser = f.Brick(3, 1);
        WallLogic wall = f.Game.WallLogic!;
        void Frame()
        {
            brick.OnBallHit(1);
            laser.OnBallHit(1);
            wall.ShowLeftHit();
            wall.ShowTopHit();
            f.Match.Tick();
        }
        // First-time work such as filling caches may allocate, so it runs before measuring starts.
        for (int i = 0; i < 50; i++) Frame(); // warm-up: first plays and lookups

        Assert.Equal(0, SteadyAllocation.Measure(() =>
        {
            for (int i = 0; i < 500; i++) Frame();
        }));
    }
}
