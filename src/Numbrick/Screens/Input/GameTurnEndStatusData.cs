namespace Numbrick.Screens.Input;

/// <summary>The board flags the rules engine reports with a game-status notification; the screen only reads them.</summary>
public sealed class GameTurnEndStatusData
{
    public bool IsShowWarning;
    public bool IsGameOver;
    public bool IsWin;
    public bool IsRestoreGame;
    public bool IsTurnEnd;
}
