namespace Numbrick.Engine.Routines;

/// <summary>
/// Yield to resume in the end-of-frame phase (after LateUpdate): of this frame when yielded before it, else of the
/// next. Yielding it in a loop gives one step per frame. Use <see cref="Instance"/>.
/// </summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame() { }
}
