namespace Numbrick.Engine.Routines;

/// <summary>
/// Yield to resume after <see cref="Seconds"/> of game time (scaled; frozen while the time scale is 0), at the
/// earliest on the next frame. Immutable, so one instance can be shared: take it from <see cref="WaitCache"/>.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;

    public float Seconds { get; }
}
