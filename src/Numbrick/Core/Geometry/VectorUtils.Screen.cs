using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

/// <summary>Conversions between world, screen and UI points through a camera, UI rectangle overlap, and a line meeting a plane.</summary>
public static partial class VectorUtils
{
    public static Vector2 WorldPointToScreenPoint(Camera camera, Vector3 worldPoint)
    {
        Vector3 screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The world point under a screen point, <paramref name="planeZ"/> in front of the camera.</summary>
    public static Vector3 ScreenPointToWorldPoint(Camera camera, Vector2 screenPoint, float planeZ) =>
        camera.ScreenToWorldPoint(new Vector3(screenPoint, planeZ));

    public static Vector2 UIPointToScreenPoint(Camera uiCamera, Vector3 worldPoint) => WorldPointToScreenPoint(uiCamera, worldPoint);

    /// <summary>The world point on the plane of <paramref name="rt"/> under a screen point.</summary>
    public static Vector3 ScreenPointToUIPoint(Camera uiCamera, RectTransform rt, Vector2 screenPoint) =>
        ScreenPointToWorldPoint(uiCamera, screenPoint, rt.Position.Z - uiCamera.Transform.Position.Z);

    /// <summary>The point in <paramref name="parentRT"/>'s local space under a screen point.</summary>
    public static Vector2 ScreenPointToUILocalPoint(Camera uiCamera, RectTransform parentRT, Vector2 screenPoint)
    {
        Vector3 local = parentRT.InverseTransformPoint(ScreenPointToUIPoint(uiCamera, parentRT, screenPoint));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// Whether two UI rectangles overlap in world space: each is taken from its bottom-left world corner, as wide and
    /// high as the distance to its top-right one, and a shared edge alone is no overlap.
    /// </summary>
    public static bool IsRectTransformOverlap(RectTransform rect1, RectTransform rect2)
    {
        Rect a = WorldRect(rect1);
        Rect b = WorldRect(rect2);
        return a.XMax > b.XMin && b.XMax > a.XMin && a.YMax > b.YMin && b.YMax > a.YMin;
    }

    /// <summary>
    /// Where the line through <paramref name="linePoint"/> along <paramref name="lineDiration"/> meets the plane
    /// through the origin with normal <paramref name="planeNormal"/>; a line parallel to the plane (or a zero
    /// normal) meets it nowhere and answers NaN in every component.
    /// </summary>
    public static Vector3 LineOnPlane(Vector3 linePoint, Vector3 lineDiration, Vector3 planeNormal) =>
        LineOnPlane(linePoint, lineDiration, Vector3.Zero, planeNormal);

    /// <summary>As above, for the plane through <paramref name="planePoint"/>.</summary>
    public static Vector3 LineOnPlane(Vector3 linePoint, Vector3 lineDiration, Vector3 planePoint, Vector3 planeNormal)
    {
        Vector3 n = Direction(planeNormal);
        float along = Vector3.Dot(lineDiration, n);
        if (MathF.Abs(along) < ZeroSquared) return new Vector3(float.NaN);
        return linePoint - lineDiration * (Vector3.Dot(linePoint - planePoint, n) / along);
    }

    private static Rect WorldRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[2].Y - corners[0].Y));
    }

    private static Vector3 Direction(Vector3 v)
    {
        float length = v.Length();
        return length > MinDirectionLength ? v / length : Vector3.Zero;
    }
}
