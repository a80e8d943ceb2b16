namespace Numbrick.Data;

/// <summary>The payload of the <c>GameStatus</c> UI change: the board flags after a turn, as the match screen reads them. All false when created.</summary>
public sealed class GameTurnEndStatusData
{
    public bool IsShowWarning { get; set; }

    public bool IsGameOver { get; set; }

    public bool IsWin { get; set; }

    public bool IsRestoreGame { get; set; }

    public bool IsTurnEnd { get; set; }
}
