namespace Numbrick.Shell.Services;

/// <summary>Callbacks on game time (scaled by the time scale, frozen while it is 0), run on the main thread.</summary>
public interface IGameScheduler
{
    /// <summary>Runs <paramref name="callback"/> once, <paramref name="seconds"/> of game time from now.</summary>
    void After(float seconds, Action callback);

    /// <summary>Runs <paramref name="callback"/> every <paramref name="seconds"/> of game time, for good.</summary>
    void Every(float seconds, Action callback);
}
