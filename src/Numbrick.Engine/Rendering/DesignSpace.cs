using System.Numerics;

namespace Numbrick.Engine.Rendering;

/// <summary>
/// The portrait design resolution. Screen positions are design pixels with the origin at the bottom left and y up;
/// draw-list positions have the origin at the top left and y down (as the host delivers pointer positions).
/// </summary>
public static class DesignSpace
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>A host position (top left, y down) as a screen position (bottom left, y up).</summary>
    public static Vector2 HostToScreen(Vector2 host) => new(host.X, Height - host.Y);
}
