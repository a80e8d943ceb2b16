namespace Numbrick.Engine.Timers;

/// <summary>Which seconds a timer counts.</summary>
public enum TimerClock
{
    /// <summary>Game seconds: scaled by the time scale, frozen at 0 (pause).</summary>
    Game,

    /// <summary>Real seconds: unaffected by the time scale, so they run on while the game is paused.</summary>
    Real,
}
