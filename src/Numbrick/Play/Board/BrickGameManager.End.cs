using System.Numerics;

namespace Numbrick.Play.Board;

/// <summary>
/// How a match ends and what can follow: the loss, the win and the revive (<see cref="MatchEnding"/>), the restart
/// in place and leaving for the home screen (<see cref="MatchRestarter"/>).
/// </summary>
public sealed partial class BrickGameManager
{
    /// <inheritdoc cref="MatchEnding.ReviveTopRow"/>
    public const int ReviveTopRow = MatchEnding.ReviveTopRow;

    /// <summary>The screens a match end opens; null opens nothing.</summary>
    public IPlayForms? Forms { get; set; }

    /// <summary>
    /// Where a match end pays and records its rewards: the manager's own records unless a test sets
    /// another. Setting null restores the manager's own.
    /// </summary>
    public IMatchRewards? Rewards
    {
        get => field ?? this;
        set;
    }

    /// <inheritdoc cref="MatchEnding.Ended"/>
    public event Action<bool>? MatchEnded
    {
        add => m_Ending.Ended += value;
        remove => m_Ending.Ended -= value;
    }

    /// <inheritdoc cref="MatchEnding.ReviveBlast"/>
    public event Action<Vector3>? ReviveBlast
    {
        add => m_Ending.ReviveBlast += value;
        remove => m_Ending.ReviveBlast -= value;
    }

    /// <inheritdoc cref="MatchRestarter.HideGameOverEffect"/>
    public event Action? HideGameOverEffect
    {
        add => m_Restarter.HideGameOverEffect += value;
        remove => m_Restarter.HideGameOverEffect -= value;
    }

    /// <inheritdoc cref="MatchEnding.GameOver"/>
    public void GameOver() => m_Ending.GameOver();

    /// <inheritdoc cref="MatchEnding.StageWin"/>
    public void StageWin() => m_Ending.StageWin();

    /// <inheritdoc cref="MatchEnding.Revive"/>
    public void ReviveGame(bool isAD) => m_Ending.Revive(isAD);

    /// <inheritdoc cref="MatchRestarter.Restart"/>
    public void ReStartGame() => m_Restarter.Restart();

    /// <inheritdoc cref="MatchRestarter.Quit"/>
    public void QuitGame() => m_Restarter.Quit();
}
