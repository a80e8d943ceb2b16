/*
 * Checks the dotted aim line and its ghost balls on small stages written by the fixture. A test
 * limits the preview by number of segments and by length, sets an angle, which marks the player
 * dirty, and ticks the match so that the aim state redraws. The positions of the dots and ghost
 * balls then show where the line bent or ended.
 */
using Numbrick.Play.Launcher;

namespace Numbrick.Tests.Play;

public class AimPreviewTests
{
    private const string E = BoardFixture.Empty;

    private static PlayerAimSate Aim(BoardFixture f) => Assert.IsType<PlayerAimSate>(f.Player.CurrentState);

    [Fact]
    public void StraightUpWithTwoSegmentsPutsOneGhostBallAtTheTopAndStopsAtTheFloor()
    {
        using var f = new BoardFixture();
        f.WriteStage(4, 1, "1:9 . . . . . . . .", E, E, E, E, E);
        f.Start(4);
        // Two segments allow one bounce: up to the top and back down, hence a single ghost ball.
        f.Player.MaxReflectTimes = 2;
        f.Player.MaxDistance = 100f;

        f.Game.SetPlayerAngle(90f);
        f.Match.Tick();

        PlayerAimSate aim = Aim(f);
        var ghost = Assert.Single(aim.BallDots);
        Assert.Equal(0f, ghost.Transform.Position.X, 3);
        // The ghost ball's centre sits one radius below the top frame.
        Assert.Equal(5.91f - f.Player.Data.ShootBallData!.BodySize, ghost.Transform.Position.Y, 2);
        // Dots run up to the top and back down to the floor, 0.3 apart; the first of each segment is hidden.
        Assert.True(aim.Dots.Count > 60);
        // Hidden dots stay in the list with zero scale, so counting them gives one for each
        // segment.
        Assert.Equal(2, aim.Dots.Count(d => d.Transform.LocalScale == System.Numerics.Vector3.Zero));
    }

    [Fact]
    public void WithoutTheAimLinePropBricksDoNotBendThePreview()
    {
        using var f = new BoardFixture();
        // The brick stands in the middle column, right in the path of a vertical shot, so only
        // ignoring it lets the line reach the top.
        f.WriteStage(4, 1, E, E, ". . . . 1:9 . . . .", E, E, E);
        f.Start(4);
        f.Player.MaxReflectTimes = 2;
        f.Player.MaxDistance = 100f;

        f.Game.SetPlayerAngle(90f);
        f.Match.Tick();
        float withoutProp = Assert.Single(Aim(f).BallDots).Transform.Position.Y;

        f.Player.UseProp = true;
        // Setting 90 again would count as unchanged and draw nothing, so the angle goes to 91 and
        // back to force a redraw with the prop on.
        f.Game.SetPlayerAngle(91f);
        f.Game.SetPlayerAngle(90f);
        f.Match.Tick();
        float withProp = Assert.Single(Aim(f).BallDots).Transform.Position.Y;

        Assert.True(withoutProp > 5f);
        Assert.True(withProp < f.Game.CellCentre(4, 4).Y, $"the preview went through the brick to {withProp}");
    }

    [Fact]
    public void ThePreviewIsCutAtItsLengthLimit()
    {
        using var f = new BoardFixture();
        f.WriteStage(4, 1, "1:9 . . . . . . . .", E, E, E, E, E);
        f.Start(4);
        f.Player.MaxReflectTimes = 5;
        // Three units end well below the top, so the length stops the line here and not the five
        // allowed segments.
        f.Player.MaxDistance = 3f;

        f.Game.SetPlayerAngle(90f);
        f.Match.Tick();

        PlayerAimSate aim = Aim(f);
        Assert.Equal(10, aim.Dots.Count); // 3 / 0.3
        // The line starts near -5.6, so no dot may lie more than 3 above that; the extra 0.01
        // absorbs rounding.
        Assert.All(aim.Dots, d => Assert.True(d.Transform.Position.Y < -5.6f + 3.01f));
    }

    [Fact]
    public void AnUnchangedAngleDoesNotRedraw()
    {
        using var f = new BoardFixture();
        f.WriteStage(4, 1, "1:9 . . . . . . . .", E, E, E, E, E);
        f.Start(4);
        f.Game.SetPlayerAngle(70f);
        f.Match.Tick();
        // Confirms that the tick cleared the flag; otherwise the check below could not tell
        // whether the second call set it.
        Assert.False(f.Player.Dirty);

        f.Game.SetPlayerAngle(70f);

        Assert.False(f.Player.Dirty);
    }
}
