namespace Numbrick.Engine.Routines;

/// <summary>
/// Yield to resume after <see cref="Seconds"/> of real time, whatever the time scale, at the earliest on the next
/// frame. Immutable and shareable: take it from <see cref="WaitCache"/>.
/// </summary>
public sealed class WaitForRealSeconds
{
    public WaitForRealSeconds(float seconds) => Seconds = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;

    public float Seconds { get; }
}
