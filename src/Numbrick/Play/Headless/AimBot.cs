using System.Numerics;
using Numbrick.Engine.Time;
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;

namespace Numbrick.Play.Headless;

/// <summary>
/// Plays a match by script: whenever the launcher waits for aim, it drags toward a point at a seeded angle and
/// releases. Each drag and release happens in its own frame, like a finger would.
/// </summary>
public sealed class AimBot
{
    private readonly Func<BrickGameManager?> m_Game;
    private readonly Action m_Tick;
    private readonly IRandomSource m_Random;
    private bool m_Dragged;

    public AimBot(HeadlessMatch match, int seed)
        : this(() => match.Game, match.Tick, seed)
    {
    }

    /// <summary>A bot for any host of a rules engine: <paramref name="game"/> answers the current engine, <paramref name="tick"/> plays one frame.</summary>
    public AimBot(Func<BrickGameManager?> game, Action tick, int seed)
    {
        m_Game = game ?? throw new ArgumentNullException(nameof(game));
        m_Tick = tick ?? throw new ArgumentNullException(nameof(tick));
        m_Random = new SeededRandom(seed);
    }

    /// <summary>Volleys fired so far.</summary>
    public int Volleys { get; private set; }

    /// <summary>When set, every volley is fired at this angle instead of a random one.</summary>
    public float? FixedAngle { get; set; }

    /// <summary>Aim at the lowest live brick (with a seeded jitter of a few degrees) instead of a random angle.</summary>
    public bool AimAtLowestBrick { get; set; }

    /// <summary>Call once per frame before <see cref="HeadlessMatch.Tick()"/>.</summary>
    public void Act()
    {
        BrickGameManager? game = m_Game();
        PlayerLogic? player = game?.PlayerLogic;
        if (game == null || player?.CurrentState is not PlayerAimSate || game.IsMatchEnded) return;
        if (!m_Dragged)
        {
            Vector3 from = player.ShootPosition;
            float angle = FixedAngle ?? (AimAtLowestBrick && TryAimAtLowest(from, out float aimed) ? aimed : m_Random.Range(25f, 155f));
            Vector3 finger = from + (LaunchAngle.Direction(angle) * 3f);
            game.PlayerOnStartDrag();
            game.PlayerOnDrag(finger);
            m_Dragged = true;
            return;
        }
        game.PlayerShootBall();
        // Stands in for the match screen, which starts the cannon countdown at a cannon match's first drag.
        if (game.IsCannon && !game.IsCannonCountdownRunning) game.StartCannonTurnEndCountdown();
        m_Dragged = false;
        Volleys++;
    }

    private bool TryAimAtLowest(Vector3 from, out float angle)
    {
        BrickGameManager game = m_Game()!;
        angle = 0f;
        Bricks.BrickLogic? lowest = null;
        IReadOnlyList<Bricks.BrickLogic> bricks = game.Bricks;
        for (int i = 0; i < bricks.Count; i++)
        {
            Bricks.BrickLogic b = bricks[i];
            if (b.Data.HP <= 0 || !b.SceneObject.ActiveSelf) continue;
            if (lowest == null || b.Data.YIndex < lowest.Data.YIndex) lowest = b;
        }
        if (lowest == null || !LaunchAngle.TryFromPoints(from, lowest.Transform.Position, out angle)) return false;
        angle += m_Random.Range(-6f, 6f);
        return true;
    }

    /// <summary>Plays until the match ends or <paramref name="maxFrames"/> pass; answers whether it ended.</summary>
    public bool PlayToEnd(int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (m_Game()?.IsMatchEnded ?? false) return true;
            Act();
            m_Tick();
        }
        return m_Game()?.IsMatchEnded ?? false;
    }
}
