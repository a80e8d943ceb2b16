namespace Numbrick.Engine.Routines;

/// <summary>
/// Yield to resume right after the next fixed step's FixedUpdate (so on a frame without a fixed step, or while the
/// time scale is 0, the routine waits). Use <see cref="Instance"/>.
/// </summary>
public sealed class WaitForFixedStep
{
    public static readonly WaitForFixedStep Instance = new();

    private WaitForFixedStep() { }
}
