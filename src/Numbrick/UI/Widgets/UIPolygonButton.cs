using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>An invisible button face that is hit only inside <see cref="Polygon"/>, given in the object's local space.</summary>
public sealed class UIPolygonButton : Graphic
{
    public Vector2[] Polygon { get; set; } = Array.Empty<Vector2>();

    public override bool IsRaycastLocationValid(Vector2 screenPosition, Vector3 worldPosition)
    {
        Vector3 local = RectTransform.InverseTransformPoint(worldPosition);
        return Contains(Polygon, new Vector2(local.X, local.Y));
    }

    /// <summary>Even-odd test of a point against a polygon; fewer than three corners contain nothing.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i], b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return polygon.Length >= 3 && inside;
    }

    protected override void Draw(DrawContext context, float groupAlpha)
    {
    }
}
