using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

/// <summary>Whether a world point is on a camera's screen.</summary>
public static class VQCameraUtils
{
    /// <summary>As <see cref="IsInView(Vector3, Camera)"/> with the main camera; false without one.</summary>
    public static bool IsInView(Vector3 worldPos) => GameEntryBase.MainCamera is Camera camera && IsInView(worldPos, camera);

    /// <summary>
    /// True when the point falls within the camera's view (edges included) and does not lie behind it: a point
    /// behind the camera is out of view wherever it would land on the screen. The cameras draw the plane they stand
    /// on (the board's), so a point on it counts as in front.
    /// </summary>
    public static bool IsInView(Vector3 worldPos, Camera camera)
    {
        Vector3 screen = camera.WorldToScreenPoint(worldPos);
        Rect pixels = camera.PixelRect;
        float x = (screen.X - pixels.XMin) / pixels.Width;
        float y = (screen.Y - pixels.YMin) / pixels.Height;
        return x >= 0f && x <= 1f && y >= 0f && y <= 1f && screen.Z >= 0f;
    }
}
