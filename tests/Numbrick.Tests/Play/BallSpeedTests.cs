/*
 * Flies forty balls that do no damage through a board of bricks for 20,000 physics steps and
 * checks that their speed stays at the launch speed. Balls that hide or stop are aimed again and
 * reshown before the next step, so bounces add up on the same bodies. The slowest and fastest
 * speeds seen in flight are all that is judged.
 */
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Balls;
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;

namespace Numbrick.Tests.Play;

public class BallSpeedTests
{
    private const string E = BoardFixture.Empty;
    private const string Pairs = "1:9999 1:9999 . 1:9999 1:9999 . 1:9999 1:9999 .";
    private const string Gaps = ". 1:9999 . 1:9999 . 1:9999 . 1:9999 .";

    [Fact]
    public void GameBallsKeepTheShotSpeedOverALongFlightAmongBricks()
    {
        // Bricks side by side leave corners a ball can meet two at a time. Balls that come back are fired again
        // at once, so the same balls fly for the whole run.
        using var f = new BoardFixture();
        f.WriteStage(4, 1, Pairs, Gaps, Pairs, E, Gaps, E);
        f.Start(4);
        PlayerLogic player = f.Player;
        float speed = player.Data.ShootBallData!.Speed;
        var balls = new List<BallLogic>();
        float angle = 20f;
        for (int i = 0; i < 40; i++)
        {
            BallData data = ReferencePool.Acquire<BallData>();
            data.Fill(0);
            Aim(data, player, ref angle);
            balls.Add(f.Game.ShowBall(data) ?? throw new InvalidOperationException("No ball template."));
        }

        float slowest = float.MaxValue, fastest = 0f;
        for (int step = 0; step < 20_000; step++)
        {
            foreach (BallLogic ball in balls)
            {
                // A relaunched ball keeps its own data object, refilled with the next angle, so
                // the list stays valid throughout.
                if (ball.IsHide || ball.Body.Velocity.LengthSquared() < 1f)
                {
                    Aim(ball.Data, player, ref angle);
                    ball.ShowNow();
                }
            }

            f.Match.Physics.Step(0.02f);
            foreach (BallLogic ball in balls)
            {
                float now = ball.Body.Velocity.Length();
                // Resting balls are left out, or their near-zero speed would become the slowest.
                // If none flew, slowest stays at float.MaxValue and the range check fails.
                if (!ball.IsHide && now > 1f)
                {
                    slowest = MathF.Min(slowest, now);
                    fastest = MathF.Max(fastest, now);
                }
            }
        }

        Assert.InRange(slowest, speed * 0.995f, speed * 1.005f);
        Assert.InRange(fastest, speed * 0.995f, speed * 1.005f);
    }

    private static void Aim(BallData data, PlayerLogic player, ref float angle)
    {
        // From a start of 20 the angles run 27.3, 34.6 and so on up to 166, then restart at 20,
        // which gives 21 directions.
        angle = angle >= 160f ? 20f : angle + 7.3f;
        data.Direction = LaunchAngle.Direction(angle);
        data.Position = player.ShootPosition + (data.Direction * 0.2f);
        data.Damage = 0; // bounce without breaking, so the board stays as it is
        data.ShootBallData = player.Data.ShootBallData;
    }
}
