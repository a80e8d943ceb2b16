using Numbrick.Play.Board;
using Numbrick.Play.Headless;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// A classic match played by the aim bot at the lowest brick, turn after turn, frozen a few turns in while a
/// volley is in flight and breaking bricks.
/// </summary>
internal sealed class ClassicScreenApplication : FrozenMatchApplication
{
    private const int Seed = 3;
    private readonly int m_FastForwardFrames;
    private AimBot m_Bot = null!;

    /// <param name="fastForwardFrames">Frames played at once in the first tick.</param>
    public ClassicScreenApplication(int fastForwardFrames, int freezeFrame)
        : base(Seed, freezeFrame) => m_FastForwardFrames = fastForwardFrames;

    public int Volleys => m_Bot.Volleys;

    protected override int FastForwardFrames => m_FastForwardFrames;

    protected override void StartMatch(HeadlessMatch match)
    {
        m_Bot = new AimBot(match, Seed) { AimAtLowestBrick = true };
        match.Game.StartGame(0, GameMode.Classic, 0);
    }

    protected override void PlayFrame(HeadlessMatch match, int frame) => m_Bot.Act();
}
