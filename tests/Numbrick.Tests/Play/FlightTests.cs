using System.Numerics;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Play.Balls;
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;

namespace Numbrick.Tests.Play;

public class FlightTests
{
    private const string E = BoardFixture.Empty;

    /// <summary>
    /// One strong brick at the left on row 6 keeps the match going without being in the way; the turn end then
    /// moves one row and multiplies nothing.
    /// </summary>
    private static BoardFixture Arena(int balls, int seed = 5)
    {
        var f = new BoardFixture(seed);
        f.WriteStage(1, balls, "1:9999 . . . . . . . .", E, E, E, E, E);
        // Stage 4 and later show no aiming guide, so angles are taken as given.
        f.WriteStage(4, balls, "1:9999 . . . . . . . .", E, E, E, E, E);
        return f;
    }

    [Fact]
    public void ABallFiredStraightUpComesBackDownItsOwnLine()
    {
        using BoardFixture f = Arena(1).Start(4);
        f.Game.SetPlayerAngle(90f);
        f.Game.PlayerShootBall();
        float maxY = float.MinValue, maxDrift = 0f;
        BallLogic? ball = null;

        bool back = f.Match.RunUntil(() =>
        {
            ball ??= f.Player.ShootBallLogics.FirstOrDefault();
            if (ball != null && !ball.IsHide)
            {
                maxY = Math.Max(maxY, ball.Transform.Position.Y);
                maxDrift = Math.Max(maxDrift, Math.Abs(ball.Transform.Position.X));
            }
            return f.Player.CurrentState is PlayerAimSate && ball != null;
        }, 600);

        Assert.True(back);
        Assert.True(maxY > 5f, $"the ball only rose to {maxY}");
        Assert.True(maxDrift < 0.01f, $"the ball drifted {maxDrift} off its line");
        Assert.Equal(0f, f.Player.Transform.Position.X, 2);
        Assert.Equal(1, f.Player.Data.CurBallCount);
    }

    [Fact]
    public void TheCountFallsPerShotAndReadsTheWholeCountAtTheVolleyEnd()
    {
        using BoardFixture f = Arena(5).Start(4);
        var shown = new List<int> { f.Player.ShowCount };
        f.Game.SetPlayerAngle(60f);
        f.Game.PlayerShootBall();

        f.Match.RunUntil(() =>
        {
            if (shown[^1] != f.Player.ShowCount) shown.Add(f.Player.ShowCount);
            return f.Player.CurrentState is PlayerAimSate && shown.Count > 1;
        }, 60 * 30);

        Assert.Equal(new[] { 5, 4, 3, 2, 1, 0 }, shown.Take(6));
        Assert.Equal(5, shown[^1]);
        Assert.Equal(5, f.Player.ShowCount);
    }

    [Theory]
    [InlineData(5.3f, 4.95f)]
    [InlineData(4.97f, 4.97f)]
    [InlineData(-6f, -4.95f)]
    [InlineData(0.5f, 0.5f)]
    public void TheFirstBallBackFixesTheLaunchPointWithinTheBorder(float x, float expected)
    {
        Assert.Equal(expected, PlayerShootState.ClampLaunchX(x));
    }

    [Fact]
    public void TheNextVolleyStartsWhereTheFirstBallCameBack()
    {
        using BoardFixture f = Arena(3).Start(4);

        f.Volley(40f);

        Assert.NotEqual(0f, f.Player.Transform.Position.X);
        Assert.Equal(f.Player.RecycleBallPosition, f.Player.Transform.Position);
        Assert.Equal(-5.6f, f.Player.Transform.Position.Y, 3);
    }

    [Fact]
    public void AnExactlyHorizontalBallIsKickedOutOfItsLoop()
    {
        using BoardFixture f = Arena(1).Start(4);

        // The slider path does not clamp: 0 degrees flies straight to the left wall and back forever without
        // the loop breaker.
        f.Volley(0f, maxFrames: 60 * 40);

        Assert.False(f.Game.IsMatchEnded);
        Assert.IsType<PlayerAimSate>(f.Player.CurrentState);
    }

    [Fact]
    public void ARecallBeforeAnyBallLandedReturnsTheBallsToTheFiringPoint()
    {
        using BoardFixture f = Arena(6).Start(4);
        f.Game.SetPlayerAngle(60f);
        f.Game.PlayerShootBall();
        f.Match.Tick(8);

        f.Game.RecycleAllBall();
        Assert.True(f.Match.RunUntil(() => f.Player.CurrentState is PlayerAimSate, 120));

        Assert.Equal(0f, f.Player.Transform.Position.X, 3);
        Assert.Equal(6, f.Player.Data.CurBallCount);
        Assert.Equal(6, f.Player.ShowCount);
    }

    [Fact]
    public void ARecallAfterTheVolleyEndedKeepsTheNextVolleysExtraBalls()
    {
        using var f = new BoardFixture();
        // The live brick sits on row 8: the turn end moves three rows and multiplies the balls by 3.4.
        f.WriteStage(4, 5, E, ". . . . . . . . 1:9999", E, E, E, E, E, E, E);
        f.Start(4);
        f.Game.SetPlayerAngle(150f);
        f.Game.PlayerShootBall();

        bool sawEnd = f.Match.RunUntil(() => f.Player.CurrentState is PlayerShootState { Status: BallShootStatus.RecycleEnd }, 60 * 30);
        Assert.True(sawEnd);
        Assert.Equal(12, f.Player.Data.AddBallCount);

        f.Game.RecycleAllBall();
        f.Match.Tick(2);

        Assert.IsType<PlayerAimSate>(f.Player.CurrentState);
        Assert.Equal(12, f.Player.Data.AddBallCount);
    }

    [Fact]
    public void APauseFreezesFiring()
    {
        using BoardFixture f = Arena(10).Start(4);
        f.Game.SetPlayerAngle(60f);
        f.Game.PlayerShootBall();
        f.Match.Tick(2);
        int fired = ((PlayerShootState)f.Player.CurrentState!).CurBallCount;

        f.Match.Loop.Time.TimeScale = 0f;
        f.Match.Tick(60);

        Assert.Equal(fired, ((PlayerShootState)f.Player.CurrentState!).CurBallCount);
        f.Match.Loop.Time.TimeScale = 1f;
        f.Match.Tick(30);
        Assert.True(((PlayerShootState)f.Player.CurrentState!).CurBallCount > fired);
    }

    [Fact]
    public void TheFlightSpeedsUpAfterTheConfiguredDelayAndSlowsAtTheVolleyEnd()
    {
        using var f = new BoardFixture();
        // A ceiling of bricks on row 9 keeps the balls bouncing for a while.
        f.WriteStage(4, 2, "1:9999 1:9999 1:9999 1:9999 1:9999 1:9999 1:9999 1:9999 1:9999", E, E, E, E, E, E, E, E);
        f.Start(4);
        f.Game.SetPlayerAngle(89f);
        f.Game.PlayerShootBall();

        bool fast = f.Match.RunUntil(() => f.Match.Loop.Time.TimeScale > 1f || f.Player.CurrentState is PlayerAimSate, 60 * 10);
        if (f.Player.CurrentState is PlayerShootState)
        {
            Assert.True(fast);
            Assert.Equal(BoardFixture.Config.SpeedUpSacle, f.Match.Loop.Time.TimeScale);
            Assert.True(f.Match.RealSeconds >= BoardFixture.Config.AfterSpeedUp);
            Assert.True(f.Match.RunUntil(() => f.Player.CurrentState is PlayerAimSate, 60 * 60));
        }
        Assert.Equal(1f, f.Match.Loop.Time.TimeScale);
    }

    [Fact]
    public void ADragOnTheLaunchPointIsIgnored()
    {
        using BoardFixture f = Arena(1).Start(4);
        f.Game.PlayerOnDrag(new Vector3(0f, 2f, 0f));
        float angle = f.Player.Angle;

        f.Game.PlayerOnDrag(f.Player.ShootPosition);

        Assert.Equal(angle, f.Player.Angle);
        Assert.False(float.IsNaN(f.Player.Direction.X));
    }

    [Fact]
    public void TheStageOneGuideSnapsAnglesWithinTenDegrees()
    {
        using BoardFixture f = Arena(1).Start(1);
        float guide = f.Player.GuideAngle;
        Assert.True(f.Player.InGuide);

        f.Game.SetPlayerAngle(guide + 8f);
        Assert.Equal(guide, f.Player.Angle);

        f.Game.SetPlayerAngle(guide + 11f);
        Assert.Equal(guide + 11f, f.Player.Angle);
    }

    [Fact]
    public void TheStageOneGuideShowsAFingerOnThePointToAimAtAndTheLineToIt()
    {
        using var f = new BoardFixture(sprites: new Numbrick.Play.Headless.AtlasSpriteCatalogue(Numbrick.Play.Headless.HeadlessMatch.FindAssetsRoot()));
        f.WriteStage(1, 1, "1:9999 . . . . . . . .", E, E, E, E, E);
        f.Start(1);

        Numbrick.Engine.Scenes.SceneObject Part(string name) => f.Player.SceneObject.Find("GuideNode/" + name)!;
        foreach (string name in new[] { "GuideFinger", "AimingPoint", "AimingLine" })
        {
            Assert.True(Part(name).ActiveInHierarchy, name + " is hidden");
            Assert.NotNull(Part(name).GetComponent<Numbrick.Engine.Rendering.SpriteRenderer>()?.Sprite);
        }
        Vector3 point = Part("AimingPoint").Transform.Position;
        Assert.Equal(BoardFixture.Config.Stage1GuideVec, point);
        Assert.True(Vector3.Distance(point, Part("GuideFinger").Transform.Position) < 0.6f, "the finger is away from the point");

        f.Volley(f.Player.GuideAngle);
        Assert.False(Part("AimingLine").ActiveInHierarchy);
    }

    [Fact]
    public void ABallKeepsTheDamageItWasFiredWithWhenTheListIsRebuilt()
    {
        using BoardFixture f = Arena(150).Start(4);
        f.Game.SetPlayerAngle(60f);
        f.Game.PlayerShootBall();
        f.Match.Tick();
        BallLogic first = f.Player.ShootBallLogics[0];
        Assert.Equal(2, first.Data.Damage);

        f.Game.ForceAddBall(100); // 250 balls: the list now holds damages 2 and 3

        Assert.Equal(2, first.Data.Damage);
        Assert.Equal(3, f.Player.Data.BallDamages[^1].Damage);
    }

    [Fact]
    public void ABallHiddenDuringItsReturnMoveStopsAndReportsNothingLater()
    {
        using BoardFixture f = Arena(1).Start(4);
        f.Game.SetPlayerAngle(60f);
        f.Game.PlayerShootBall();
        f.Match.Tick();
        BallLogic ball = f.Player.ShootBallLogics[0];
        ball.DoMoveByDelay(new Vector3(3f, -5.6f, 0f), 0f, 0.3f);
        f.Match.Tick(3);

        ball.HideNow();
        Vector3 at = ball.Transform.Position;
        f.Match.Tick(30);

        Assert.False(ball.IsReturning);
        Assert.Equal(at, ball.Transform.Position);
    }

    [Fact]
    public void AReflectionLatchesForTwoPhysicsStepsAndAZeroReflectionKeepsTheVelocity()
    {
        using BoardFixture f = Arena(1).Start(4);
        f.Game.SetPlayerAngle(90f);
        f.Game.PlayerShootBall();
        f.Match.Tick();
        BallLogic ball = f.Player.ShootBallLogics[0];
        Rigidbody2D body = ball.Body;
        PhysicsCollider own = body.Body.Colliders[0];
        PhysicsCollider top = f.Game.WallLogic!.TopWall!.GetComponent<Rigidbody2D>()!.Body.Colliders[0];
        float speed = f.Player.Data.ShootBallData!.Speed;
        float r = f.Player.Data.ShootBallData.BodySize;
        var up = new Vector2(0f, speed);
        var down = new Vector2(0f, -1f);
        var slant = Vector2.Normalize(new Vector2(-1f, -1f));

        // A contact whose ball centre is the last bounce point (the launch point) reflects nothing: keep flying.
        Vector2 launch = new(ball.Data.Position.X, ball.Data.Position.Y);
        body.Velocity = up;
        ball.OnContactBegin(new Contact(own, top, launch - (down * r), down, false));
        Assert.Equal(up, body.Velocity);

        // A contact on a slanted surface ahead of the ball reflects it, at the shot speed.
        ball.OnContactBegin(new Contact(own, top, Centre(ball) + new Vector2(1f, 1f), slant, false));
        long reflectedAt = f.Match.Loop.Time.FixedStepCount;
        Assert.Equal(speed, body.Velocity.Length(), 3);
        Assert.True(body.Velocity.X < 0f);

        // Within the latch another contact changes nothing...
        body.Velocity = up;
        ball.OnContactBegin(new Contact(own, top, Centre(ball) + new Vector2(1f, 1f), slant, false));
        Assert.Equal(up, body.Velocity);
        Assert.True(f.Match.RunUntil(() => f.Match.Loop.Time.FixedStepCount == reflectedAt + 1, 10));
        body.Velocity = up;
        ball.OnContactBegin(new Contact(own, top, Centre(ball) + new Vector2(1f, 1f), slant, false));
        Assert.Equal(up, body.Velocity);

        // ...and the second step after it releases the latch.
        Assert.True(f.Match.RunUntil(() => f.Match.Loop.Time.FixedStepCount == reflectedAt + 2, 10));
        body.Velocity = up;
        ball.OnContactBegin(new Contact(own, top, Centre(ball) + new Vector2(1f, 1f), slant, false));
        Assert.NotEqual(up, body.Velocity);
    }

    /// <summary>
    /// Under a rise brick in the top row a ball can cross side to side just under the top for ever: the rise lifts
    /// it, the top sends it back along the old path's mirror, nearly level. A brick or the floor between two top
    /// contacts restarts the count, and so does a new shot of the ball (it was recalled); the fourth in a row sends
    /// the ball down, within the loop breaker's angle of straight down, keeping its horizontal sense.
    /// </summary>
    [Theory]
    [InlineData("", 1f)]
    [InlineData("", -1f)]
    [InlineData("brick", 1f)]
    [InlineData("shot", -1f)]
    public void TheFourthTopContactWithoutABrickBetweenSendsTheBallDown(string between, float sense)
    {
        using BoardFixture f = Arena(1).Start(4);
        BallLogic ball = LaunchedBall(f);
        float speed = f.Player.Data.ShootBallData!.Speed;
        PhysicsCollider top = ColliderOf(f.Game.WallLogic!.TopWall!);
        PhysicsCollider brick = ColliderOf(f.Game.Bricks.First(b => b.Data.HP > 0).SceneObject);
        var down = new Vector2(0f, -1f);

        for (int i = 1; i <= 4; i++)
        {
            if (between == "brick" && i == 4) Touch(ball, brick, new Vector2(-4f, 2f), new Vector2(0f, 1f));
            if (between == "shot" && i == 4) ball.ShowNow();
            // Each bounce after the latch of the one before, the ball held still meanwhile.
            Vector2 at = new(sense * (i - 2.5f), 5.6f);
            ball.Body.SetPosition(at);
            ball.Body.Velocity = Vector2.Zero;
            PastTheLatch(f);
            ball.Body.Velocity = new Vector2(sense * 14f, 11f);
            ball.OnContactBegin(new Contact(ball.Body.Body.Colliders[0], top, at + new Vector2(0f, 0.15f), down, false));
        }

        Vector2 v = ball.Body.Velocity;
        float fromDown = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(v), down), -1f, 1f)) * 180f / MathF.PI;
        if (between == "brick")
        {
            Assert.True(fromDown > BoardFixture.Config.BallAndWallAngle + 1f, $"kicked after a brick: {v}");
            return;
        }
        if (between == "shot")
        {
            // The path from the launcher mirrored off the top, as any first bounce of a shot.
            Vector2 from = new(ball.Data.Position.X, ball.Data.Position.Y), at = new(sense * 1.5f, 5.6f);
            Vector2 mirrored = Vector2.Normalize(new Vector2(at.X - from.X, from.Y - at.Y));
            Assert.True(Vector2.Distance(Vector2.Normalize(v), mirrored) < 1e-3f, $"kicked at the new shot's first top bounce: {v}, not {mirrored}");
            return;
        }
        Assert.Equal(speed, v.Length(), 3);
        Assert.InRange(fromDown, 1f - 0.01f, BoardFixture.Config.BallAndWallAngle + 1f + 0.01f);
        Assert.Equal(sense, MathF.Sign(v.X));
    }

    /// <summary>
    /// A level ball between the side walls is kicked off one of them at a shallow angle; with a brick in the corner
    /// just above, the kick meets it at once. That bounce mirrors the kicked flight, so the ball leaves the wall;
    /// mirrored from the bounce on the far wall it would point back into this one and stall against it.
    /// </summary>
    [Fact]
    public void ABallKickedOffASideWallIntoACornerBrickLeavesTheWall()
    {
        using BoardFixture f = Arena(1).Start(4);
        BallLogic ball = LaunchedBall(f);
        WallLogic walls = f.Game.WallLogic!;
        PhysicsCollider left = ColliderOf(walls.LeftWall!), right = ColliderOf(walls.RightWall!);
        PhysicsCollider brick = ColliderOf(f.Game.Bricks.First(b => b.Data.HP > 0).SceneObject);
        float r = f.Player.Data.ShootBallData!.BodySize;
        const float Y = 3f;

        float kickedOff = 0f;
        for (int i = 0; i < 20 && kickedOff == 0f; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            float wall = side * 5.31f;
            // Held still off the wall while the latch runs out, then touching it, flying level but rising by a
            // hair: a kick keeps that sense, up toward the brick.
            ball.Body.SetPosition(new Vector2(wall - (side * 3f * r), Y));
            ball.Body.Velocity = Vector2.Zero;
            PastTheLatch(f);
            ball.Body.SetPosition(new Vector2(wall - (side * r), Y));
            ball.Body.Velocity = new Vector2(side * 18f, 1e-4f);
            int count = ball.WallCount;
            ball.OnContactBegin(new Contact(ball.Body.Body.Colliders[0], side > 0f ? right : left, new Vector2(wall, Y), new Vector2(-side, 0f), false));
            if (count == BoardFixture.Config.BallAndWallCount - 1 && ball.WallCount == 0) kickedOff = side;
        }
        Assert.True(kickedOff != 0f, "the level ball was never kicked");
        Assert.True(ball.Body.Velocity.Y > 0f);

        // The corner brick's bottom lies just above the ball.
        Touch(ball, brick, Centre(ball) + new Vector2(-kickedOff * 0.05f, r + 0.01f), new Vector2(0f, -1f));

        Assert.True(ball.Body.Velocity.X * kickedOff < 0f, $"the ball points back into the wall it was kicked off: {ball.Body.Velocity}");
    }

    private static BallLogic LaunchedBall(BoardFixture f)
    {
        f.Game.SetPlayerAngle(90f);
        f.Game.PlayerShootBall();
        f.Match.Tick();
        return f.Player.ShootBallLogics[0];
    }

    private static void PastTheLatch(BoardFixture f)
    {
        long from = f.Match.Loop.Time.FixedStepCount;
        Assert.True(f.Match.RunUntil(() => f.Match.Loop.Time.FixedStepCount >= from + 2, 10));
    }

    private static PhysicsCollider ColliderOf(Numbrick.Engine.Scenes.SceneObject node) => node.GetComponent<Rigidbody2D>()!.Body.Colliders[0];

    private static void Touch(BallLogic ball, PhysicsCollider other, Vector2 point, Vector2 normal) =>
        ball.OnContactBegin(new Contact(ball.Body.Body.Colliders[0], other, point, normal, false));

    private static Vector2 Centre(BallLogic ball) => new(ball.Transform.Position.X, ball.Transform.Position.Y);
}
