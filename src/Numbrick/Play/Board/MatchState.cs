namespace Numbrick.Play.Board;

/// <summary>The match in play: its mode and level, the rows left to come, the revives used and the last turn's move.</summary>
public sealed class MatchState
{
    public GameMode Mode { get; set; }

    /// <summary>The level number the match was started with.</summary>
    public int Stage { get; set; }

    /// <summary>Extra balls the match was started with.</summary>
    public int StartAddBallCount { get; set; }

    /// <summary>Map rows not yet on screen.</summary>
    public int LeftLine { get; set; }

    /// <summary>The most points of a brick on or about to come on the visible rows.</summary>
    public int MaxBrickHP { get; set; }

    /// <summary>The one advertisement revive of this match is used.</summary>
    public bool HasADRevive { get; set; }

    /// <summary>Revives paid with gems in this match.</summary>
    public int GemReviveNum { get; set; }

    /// <summary>Rows the board moved at the last turn end.</summary>
    public int DownLine { get; set; }

    /// <summary>The next volley's ball multiplier, from the last move.</summary>
    public float TurnRate { get; set; } = 1f;

    /// <summary>The daily classic cycle the match counts for.</summary>
    public int DailyClassicGameId { get; set; }

    /// <summary>The match has been won or lost; a second ending is refused.</summary>
    public bool Ended { get; set; }

    /// <summary>
    /// Counts the games laid out: every start (a retry and the next stage too) and every restart in place; a revive
    /// plays on in the same game.
    /// </summary>
    public int GameNumber { get; set; }

    /// <summary>An input that came with no launcher has been logged; the next launcher clears it.</summary>
    public bool LauncherMissLogged { get; set; }
}
