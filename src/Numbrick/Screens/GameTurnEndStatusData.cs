namespace Numbrick.Screens;

/// <summary>The payload of the <c>GameStatus</c> UI change: what the turn's end means for the match screen. All false when created.</summary>
public sealed class GameTurnEndStatusData
{
    public bool IsShowWarning { get; set; }

    public bool IsGameOver { get; set; }

    public bool IsWin { get; set; }

    public bool IsRestoreGame { get; set; }

    public bool IsTurnEnd { get; set; }
}
