using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Balls;
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;

namespace Numbrick.Bench.Play;

/// <summary>
/// A fixed number of game balls kept in flight from the launcher: each bounces through its own contact handler and
/// breaks nothing, and one that has come home or come to rest is fired again at once, at the next of a sweep of angles.
/// </summary>
internal sealed class FlyingBalls
{
    private readonly BrickGameManager m_Game;
    private readonly PlayerLogic m_Player;
    private readonly List<BallLogic> m_Balls = new();
    private float m_Angle = 20f;

    public FlyingBalls(BrickGameManager game, PlayerLogic player, int count)
    {
        m_Game = game;
        m_Player = player;
        for (int i = 0; i < count; i++)
        {
            BallData data = ReferencePool.Acquire<BallData>();
            data.Fill(0);
            Aim(data);
            m_Balls.Add(m_Game.ShowBall(data) ?? throw new InvalidOperationException("No ball template."));
        }
    }

    public void KeepFlying()
    {
        for (int i = 0; i < m_Balls.Count; i++)
        {
            BallLogic ball = m_Balls[i];
            if (!ball.IsHide && ball.Body.Velocity.LengthSquared() > 1f) continue;
            Aim(ball.Data);
            ball.ShowNow();
        }
    }

    private void Aim(BallData data)
    {
        m_Angle = m_Angle >= 160f ? 20f : m_Angle + 7.3f;
        data.Direction = LaunchAngle.Direction(m_Angle);
        data.Position = m_Player.ShootPosition + (data.Direction * 0.2f);
        data.Damage = 0; // bounce without breaking, so the board stays as it is
        data.ShootBallData = m_Player.Data.ShootBallData;
    }
}
