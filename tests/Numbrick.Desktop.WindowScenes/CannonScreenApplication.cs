using System.Numerics;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// A cannon level firing without a break: the finger goes down, which starts the line countdown as the match
/// screen does, then sweeps slowly inside the wall band, each move aiming and firing as the screen forwards it.
/// </summary>
internal sealed class CannonScreenApplication : FrozenMatchApplication
{
    /// <summary>A level of 17 balls whose first rows hold five kinds of multi-cell brick (1x3, 3x1, Z, S and T).</summary>
    public const int Level = 36;

    private const int Seed = 5;
    private const int FingerDownFrame = 5;
    private const float FirstAngle = 70f;
    private const float SweepDegreesPerFrame = 0.25f;

    public CannonScreenApplication(int freezeFrame)
        : base(Seed, freezeFrame)
    {
    }

    protected override void StartMatch(HeadlessMatch match) => match.Game.StartGame(Level, GameMode.Cannon, 0);

    protected override void PlayFrame(HeadlessMatch match, int frame)
    {
        if (frame < FingerDownFrame) return;
        BrickGameManager game = match.Game;
        if (frame == FingerDownFrame)
        {
            game.StartCannonTurnEndCountdown();
            game.PlayerOnStartDrag();
        }
        Vector3 from = match.Player?.ShootPosition ?? game.PlayerStartPos;
        float angle = FirstAngle + ((frame - FingerDownFrame) * SweepDegreesPerFrame);
        game.PlayerOnDrag(from + (LaunchAngle.Direction(angle) * 3f));
        game.PlayerShootBall();
    }
}
