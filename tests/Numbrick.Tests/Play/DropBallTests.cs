/*
 * Follows the extra balls that an add brick drops: they fall, fly to the launcher and are counted.
 * Open places an add brick straight above the launcher, and ShootUntilDropped fires at it and
 * stops in the frame when three dropped balls exist. From there the tests let the volley finish,
 * undo it or recall it, and compare the ball count. The last two cover the cannon, where a dropped
 * ball joins the queue of damages instead.
 */
using Numbrick.Play.Balls;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Launcher;

namespace Numbrick.Tests.Play;

public class DropBallTests
{
    private const string E = BoardFixture.Empty;

    /// <summary>An add-three brick in row 4 straight above the launcher, and a strong brick far off so the board is not won.</summary>
    private static BoardFixture Open()
    {
        var f = new BoardFixture();
        f.WriteStage(1, 1, E, E, E, E, E, ". . . . 23:0 . . . 1:90", E, E, E);
        return f.Start();
    }

    /// <summary>Fires straight up and runs until the add brick has been hit.</summary>
    private static void ShootUntilDropped(BoardFixture f)
    {
        // 90 degrees is straight up, and the brick stands in the middle column, so the only ball
        // hits it without a bounce.
        f.Game.SetPlayerAngle(90f);
        f.Game.PlayerShootBall();
        Assert.True(f.Match.RunUntil(() => f.Player.DropBallLogics.Count == 3, 120), "No dropped balls appeared.");
    }

    [Fact]
    public void ThreeDroppedBallsFallFromTheBrickFlyHomeAndCountAtTheVolleyEnd()
    {
        using BoardFixture f = Open();
        float brickX = f.Brick(4, 4).Transform.Position.X;
        ShootUntilDropped(f);
        // A copy is needed, because the launcher's own list is emptied later while the test still
        // looks at these balls.
        var drops = f.Player.DropBallLogics.ToList();
        // The first target is straight below the brick at launcher height. The flight to the
        // launcher starts only after this fall.
        Assert.All(drops, d => Assert.Equal(new System.Numerics.Vector2(brickX, f.Game.PlayerStartPos.Y), d.Data.TargetMovePosition));
        // The balls are visible but not yet owned: the count stays 1 until the volley ends and
        // then becomes 1 + 3 = 4.
        Assert.Equal(1, f.Player.Data.CurBallCount);

        f.Match.Tick(7); // the 0.1 s fall is over
        Assert.All(drops, d => Assert.True(d.IsDoMove));
        Assert.True(f.Match.RunUntil(() => drops.All(d => d.IsHide), 60), "The dropped balls never arrived.");

        Assert.True(f.Match.RunUntil(() => f.Player.CurrentState is PlayerAimSate, 60 * 20));
        Assert.Equal(4, f.Player.Data.CurBallCount);
        Assert.Empty(f.Player.DropBallLogics); // pruned at the volley end
    }

    /// <summary>
    /// Undo restores the state before the shot, so the three balls must vanish and the count must
    /// end at 1. The prop rows are set first because TurnBack is used as a prop here.
    /// </summary>
    [Fact]
    public void UndoWhileDroppedBallsFlyHidesThemAndForfeitsThem()
    {
        using BoardFixture f = Open();
        f.Game.PropRows = PropRowsFixture.Shipped();
        ShootUntilDropped(f);
        var drops = f.Player.DropBallLogics.ToList();

        f.Game.TurnBack();

        Assert.All(drops, d => Assert.True(d.IsHide));
        Assert.Empty(f.Player.DropBallLogics);
        Assert.True(f.Match.RunUntil(() => f.Player.CurrentState is PlayerAimSate, 60 * 20));
        Assert.Equal(1, f.Player.Data.CurBallCount);
    }

    /// <summary>
    /// Recall ends the volley early but is no undo: the balls are hidden at once and still counted,
    /// giving 4.
    /// </summary>
    [Fact]
    public void RecallWhileDroppedBallsFlyHidesThemAndKeepsThem()
    {
        using BoardFixture f = Open();
        ShootUntilDropped(f);
        var drops = f.Player.DropBallLogics.ToList();

        f.Game.RecycleAllBall();

        Assert.All(drops, d => Assert.True(d.IsHide));
        Assert.True(f.Match.RunUntil(() => f.Player.CurrentState is PlayerAimSate, 60 * 20));
        Assert.Equal(4, f.Player.Data.CurBallCount);
    }

    /// <summary>
    /// With no volley running there is no volley end to count dropped balls at, so a hit in the aim
    /// state must create none.
    /// </summary>
    [Fact]
    public void AnAddBrickHitWhileAimingShowsAndCountsNothing()
    {
        using BoardFixture f = Open();
        f.Brick(4, 4).OnBallHit(1);
        f.Match.Tick(30);
        Assert.Empty(f.Player.DropBallLogics);
        Assert.Equal(1, f.Player.Data.CurBallCount);
    }

    [Fact]
    public void ADroppedBallReachingTheCannonJoinsItsQueueWithoutRaisingTheWaitingCount()
    {
        const string R = ModeFixtures.EmptyCannonRow;
        using var f = new BoardFixture();
        f.WriteCannon(2, 1, "1:900 . . . . . . . . . .", R, R, R, R, ". . . . . 21:0 . . . . .", R, R);
        f.Start(2, GameMode.Cannon);
        f.Game.PlayerOnStartDrag();
        f.Game.PlayerOnDrag(f.Player.ShootPosition + (LaunchAngle.Direction(90f) * 3f));
        f.Game.PlayerShootBall();
        f.Match.Tick();
        PlayerShootState shoot = Assert.IsType<PlayerShootState>(f.Player.CurrentState);
        Assert.True(f.Match.RunUntil(() => f.Player.DropBallLogics.Count == 1, 120), "No dropped ball appeared.");
        // The cannon has one ball and it is in flight, so the queue is empty and whatever appears
        // in it later is the dropped ball.
        Assert.Empty(shoot.CannonDamages);

        DropBallLogic drop = f.Player.DropBallLogics[0];
        Assert.True(f.Match.RunUntil(() => drop.IsHide, 60));

        // The ball enters the queue on arrival with damage 1, so it can be fired in the same match
        // without waiting for a volley end.
        Assert.Equal(new[] { 1 }, shoot.CannonDamages);
        Assert.Equal(0, shoot.ShowShootCount);
        Assert.Equal(0, shoot.DropBallCount); // the cannon does not count dropped balls for a volley end
    }

    /// <summary>
    /// Balls beyond 50 deal 2 damage: the 51st and the 71st get 2, the 31st gets 1.
    /// </summary>
    [Theory]
    [InlineData(50, 2)]
    [InlineData(30, 1)]
    [InlineData(70, 2)]
    public void ADroppedBallReachingTheCannonContinuesItsDamageRule(int balls, int damage)
    {
        var data = new PlayerData { GameMode = GameMode.Cannon, CurBallCount = balls };
        // Splits the ball count into MaxCount and BaseCount, which the damage rule reads, so it
        // has to run first.
        data.HandlerBallCount();
        int counted = data.MaxCount + data.BaseCount;

        Assert.Equal(damage, DropBallDamage.NextCannonDamage(data));
        // Asking for the next damage also counts the new ball, so the call must be made exactly
        // once for each arriving ball.
        Assert.Equal(counted + 1, data.MaxCount + data.BaseCount);
    }
}
