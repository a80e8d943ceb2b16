using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;

namespace Numbrick.Bench.Game;

/// <summary>
/// The headless game (<see cref="HeadlessGame"/>) scripted to stage 1's aim and its second volley.
/// </summary>
internal sealed class HeadlessGameRun : IDisposable
{
    private const int MaxFrames = 60 * 60;
    private static readonly Vector2 s_Launch = new(0f, -4f);
    private static readonly Vector2 s_Aim = new(-1.2f, 4.5f);

    private readonly HeadlessGame m_Game;
    private int m_AimFrame;

    public HeadlessGameRun(int seed = 1)
    {
        m_Game = new HeadlessGame(HeadlessMatch.FindAssetsRoot(), seed);
        Require(m_Game.RunUntil(() => m_Game.WaitsForAim, MaxFrames), "stage 1 never waited for aim");
    }

    /// <summary>True while the volley flies with every ball out, before its balls come home.</summary>
    public bool InFlight => m_Game.Player?.CurrentState is PlayerShootState { Status: not BallShootStatus.RecycleEnd };

    /// <summary>The game being run, for benchmarks that reach into its match.</summary>
    public HeadlessGame Game => m_Game;

    public void Frame() => m_Game.Frame();

    /// <summary>One aiming frame: the held finger moves a little along a sweep over the board.</summary>
    public void AimFrame()
    {
        float x = MathF.Sin(m_AimFrame++ * 0.05f) * 2.5f;
        m_Game.App.OnPointerMove(HeadlessGame.Design(new Vector2(x, 4.5f)));
        Frame();
    }

    public void PressAndDrag()
    {
        m_Game.App.OnPointerDown(HeadlessGame.Design(s_Launch));
        for (int i = 1; i <= 4; i++)
        {
            m_Game.App.OnPointerMove(HeadlessGame.Design(Vector2.Lerp(s_Launch, s_Aim, i / 4f)));
            Frame();
        }
    }

    /// <summary>Plays the first volley out, then shoots the second and runs until every ball is out.</summary>
    public void StartSecondVolley()
    {
        PressAndDrag();
        m_Game.App.OnPointerUp(HeadlessGame.Design(s_Aim));
        Require(m_Game.RunUntil(() => m_Game.Player?.CurrentState is PlayerShootState, MaxFrames), "the first volley never started");
        Require(m_Game.RunUntil(() => m_Game.WaitsForAim, MaxFrames), "the first volley never ended");
        PressAndDrag();
        m_Game.App.OnPointerUp(HeadlessGame.Design(s_Aim));
        Require(m_Game.RunUntil(() => m_Game.Player is { } p && p.CurrentState is PlayerShootState && p.ShootBallLogics.Count >= p.Data.ShootBallAllCount, MaxFrames),
            "the second volley never had every ball out");
    }

    public void Dispose() => m_Game.Dispose();

    private static void Require(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException("Headless game: " + what + ".");
    }
}
