namespace Numbrick.Engine.Routines;

/// <summary>
/// Shared wait objects by duration, so routines that wait in a loop allocate nothing after the first wait.
/// Game-time and real-time waits are kept apart. Single-threaded, like the frame loop.
/// </summary>
public sealed class WaitCache
{
    private readonly Dictionary<float, WaitForSeconds> m_Game = new();
    private readonly Dictionary<float, WaitForRealSeconds> m_Real = new();

    /// <summary>A wait for <paramref name="seconds"/> of game time.</summary>
    public WaitForSeconds Seconds(float seconds)
    {
        if (!m_Game.TryGetValue(seconds, out WaitForSeconds? wait))
        {
            wait = new WaitForSeconds(seconds);
            m_Game.Add(seconds, wait);
        }
        return wait;
    }

    /// <summary>A wait for <paramref name="seconds"/> of real time.</summary>
    public WaitForRealSeconds RealSeconds(float seconds)
    {
        if (!m_Real.TryGetValue(seconds, out WaitForRealSeconds? wait))
        {
            wait = new WaitForRealSeconds(seconds);
            m_Real.Add(seconds, wait);
        }
        return wait;
    }

    public WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;

    public WaitForFixedStep FixedStep => WaitForFixedStep.Instance;
}
