using System.Numerics;

namespace Numbrick.Engine.Physics;

/// <summary>
/// Exact sweeps of a circle (centre <c>origin</c>, radius r, moving along the unit <c>direction</c>) against shapes in
/// world space. Each sweep is a ray against the shape grown by r: faces pushed out by r, corners turned into circles
/// of radius r. A sweep that starts overlapping the shape reports nothing.
/// </summary>
internal static class SweptCircle
{
    /// <summary>Against a circle. Returns the centre travel and the unit normal at the hit.</summary>
    public static bool AgainstCircle(Vector2 origin, Vector2 direction, float radius, Vector2 centre, float circleRadius, out float travel, out Vector2 normal)
    {
        travel = 0f;
        normal = default;
        float grown = radius + circleRadius;
        if (Vector2.DistanceSquared(origin, centre) < grown * grown)
        {
            return false;
        }

        if (!RayAgainstCircle(origin, direction, centre, grown, out travel))
        {
            return false;
        }

        normal = (origin + (direction * travel) - centre) / grown;
        return true;
    }

    /// <summary>Against a convex polygon with counter-clockwise points.</summary>
    public static bool AgainstPolygon(Vector2 origin, Vector2 direction, float radius, ReadOnlySpan<Vector2> points, out float travel, out Vector2 normal)
    {
        travel = float.MaxValue;
        normal = default;
        if (PolygonOverlaps(origin, radius, points))
        {
            return false;
        }

        bool found = false;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % points.Length];
            Vector2 edge = b - a;
            Vector2 outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            found |= AgainstFace(origin, direction, radius, a, b, outward, ref travel, ref normal);
            found |= AgainstCorner(origin, direction, radius, a, ref travel, ref normal);
        }

        return found;
    }

    /// <summary>Against a two-sided segment.</summary>
    public static bool AgainstSegment(Vector2 origin, Vector2 direction, float radius, Vector2 a, Vector2 b, out float travel, out Vector2 normal)
    {
        travel = float.MaxValue;
        normal = default;
        if (DistanceSquaredToSegment(origin, a, b) < radius * radius)
        {
            return false;
        }

        Vector2 edge = b - a;
        Vector2 side = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
        bool found = AgainstFace(origin, direction, radius, a, b, side, ref travel, ref normal);
        found |= AgainstFace(origin, direction, radius, a, b, -side, ref travel, ref normal);
        found |= AgainstCorner(origin, direction, radius, a, ref travel, ref normal);
        found |= AgainstCorner(origin, direction, radius, b, ref travel, ref normal);
        return found;
    }

    /// <summary>Nearest non-negative hit of a ray on a circle it starts outside of.</summary>
    private static bool RayAgainstCircle(Vector2 origin, Vector2 direction, Vector2 centre, float radius, out float travel)
    {
        travel = 0f;
        Vector2 fromCentre = origin - centre;
        float along = Vector2.Dot(fromCentre, direction);
        if (along >= 0f)
        {
            return false; // Moving away or passing tangent at the start.
        }

        float outside = fromCentre.LengthSquared() - (radius * radius);
        float discriminant = (along * along) - outside;
        if (discriminant < 0f)
        {
            return false;
        }

        travel = MathF.Max(0f, -along - MathF.Sqrt(discriminant));
        return true;
    }

    private static bool AgainstFace(Vector2 origin, Vector2 direction, float radius, Vector2 a, Vector2 b, Vector2 outward, ref float best, ref Vector2 bestNormal)
    {
        float approach = Vector2.Dot(direction, outward);
        if (approach >= 0f)
        {
            return false;
        }

        float gap = Vector2.Dot(origin - a, outward) - radius;
        if (gap < 0f)
        {
            return false; // Behind the pushed-out face: only a corner can be met first.
        }

        float travel = gap / -approach;
        if (travel >= best)
        {
            return false;
        }

        Vector2 touch = origin + (direction * travel) - (outward * radius);
        Vector2 edge = b - a;
        float along = Vector2.Dot(touch - a, edge);
        if (along < 0f || along > edge.LengthSquared())
        {
            return false;
        }

        best = travel;
        bestNormal = outward;
        return true;
    }

    private static bool AgainstCorner(Vector2 origin, Vector2 direction, float radius, Vector2 corner, ref float best, ref Vector2 bestNormal)
    {
        if (!RayAgainstCircle(origin, direction, corner, radius, out float travel) || travel >= best)
        {
            return false;
        }

        best = travel;
        bestNormal = (origin + (direction * travel) - corner) / radius;
        return true;
    }

    private static bool PolygonOverlaps(Vector2 centre, float radius, ReadOnlySpan<Vector2> points)
    {
        bool inside = true;
        float radiusSquared = radius * radius;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % points.Length];
            Vector2 edge = b - a;
            if ((edge.X * (centre.Y - a.Y)) - (edge.Y * (centre.X - a.X)) < 0f)
            {
                inside = false;
            }

            if (DistanceSquaredToSegment(centre, a, b) < radiusSquared)
            {
                return true;
            }
        }

        return inside;
    }

    private static float DistanceSquaredToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        Vector2 edge = b - a;
        float t = Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0f, 1f);
        return Vector2.DistanceSquared(point, a + (edge * t));
    }
}
