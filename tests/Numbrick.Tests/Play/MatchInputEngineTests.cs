/*
 * Calls the input engine on a board with no launcher, then on a started one. Three early calls
 * must leave exactly one warning, naming the first of them, and after the start the wall band
 * becomes readable and no second warning appears.
 */
using System.Numerics;
using Numbrick.Play.Board;

namespace Numbrick.Tests.Play;

public class MatchInputEngineTests
{
    [Fact]
    public void InputBeforeTheLauncherIsDroppedWithOneWarningUntilALauncherComes()
    {
        using var f = new BoardFixture();
        IMatchInputEngine engine = f.Game;
        using var log = new LogLines();

        engine.PlayerOnStartDrag();
        engine.PlayerOnDrag(Vector3.UnitY);
        engine.PlayerShootBall();
        Assert.Equal(1, log.Count("no launcher"));
        Assert.Contains("PlayerOnStartDrag", log.Lines[0]);
        Assert.False(engine.TryGetWallBand(out _, out _));

        f.WriteStage(1, 1, BoardFixture.Empty, ". . . . 1:5 . . . .");
        f.Start();
        Assert.True(engine.TryGetWallBand(out float bottom, out float top) && bottom < top);
        engine.SetPlayerAngle(60f);
        Assert.Equal(1, log.Count("no launcher"));
    }
}
