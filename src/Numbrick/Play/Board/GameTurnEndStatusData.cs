namespace Numbrick.Play.Board;

/// <summary>The payload of <see cref="PlayUIChange.GameStatus"/>: the board flags after a turn.</summary>
public sealed class GameTurnEndStatusData
{
    public bool IsShowWarning;
    public bool IsGameOver;
    public bool IsWin;
    public bool IsTurnEnd;
    public bool IsRestoreGame;
}
