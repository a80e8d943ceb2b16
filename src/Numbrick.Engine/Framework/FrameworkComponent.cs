namespace Numbrick.Engine.Framework;

/// <summary>
/// A facility of the general game framework. The frame loop calls <see cref="Update"/> once per frame on the main
/// thread, in registration order, and <see cref="Shutdown"/> once when the game ends (reverse order).
/// </summary>
public abstract class FrameworkComponent
{
    /// <summary>
    /// One frame of work. <paramref name="elapsedSeconds"/> is game time (scaled by the global time scale, 0 while
    /// paused); <paramref name="realElapsedSeconds"/> is unscaled real time.
    /// </summary>
    public virtual void Update(float elapsedSeconds, float realElapsedSeconds) { }

    /// <summary>Releases what the component holds; called once, when the game ends or restarts.</summary>
    public virtual void Shutdown() { }
}
