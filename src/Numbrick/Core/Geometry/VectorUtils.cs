using System.Numerics;

namespace Numbrick.Core;

/// <summary>
/// Single-precision geometry. A vector is zero when its squared length is below 1e-10; a direction is
/// normalised only when its length is above 1e-5 (a shorter one becomes zero).
/// </summary>
public static partial class VectorUtils
{
    private const float ZeroSquared = 1e-10f;
    private const float MinDirectionLength = 1e-5f;

    /// <summary>From a point P to the nearest point of segment A-B, given AP = P − A and AB = B − A.</summary>
    public static Vector3 PointToSegment(Vector3 AP, Vector3 AB)
    {
        Vector3 offset = default;
        PointToSegment(AP, AB, ref offset);
        return offset;
    }

    /// <summary>As the two-argument form; answers -1 when the nearest point is A because P lies before it, 1 when it is B, else 0.</summary>
    public static int PointToSegment(Vector3 AP, Vector3 AB, ref Vector3 offset)
    {
        float lengthSquared = AB.LengthSquared();
        if (lengthSquared < ZeroSquared)
        {
            offset = -AP;
            return 0;
        }

        float dot = Vector3.Dot(AP, AB);
        if (dot < 0)
        {
            offset = -AP;
            return -1;
        }

        float t = dot / lengthSquared;
        if (t > 1)
        {
            offset = AB - AP;
            return 1;
        }

        offset = AB * t - AP;
        return 0;
    }

    public static Vector3 PointToSegment(Vector3 P, Vector3 A, Vector3 B) => PointToSegment(P - A, B - A);

    public static int PointToSegment(Vector3 P, Vector3 A, Vector3 B, ref Vector3 offset) => PointToSegment(P - A, B - A, ref offset);

    /// <summary>Whether a circle overlaps the axis-aligned rectangle of the given size centred at the origin.</summary>
    public static bool CircleAndRectOverlap(Vector2 rectSize, Vector2 circleCenter, float radius)
    {
        float a = MathF.Abs(circleCenter.X);
        float b = MathF.Abs(circleCenter.Y);
        float hx = rectSize.X / 2f;
        float hy = rectSize.Y / 2f;
        bool besideRect = a / b > hx / hy;
        if (besideRect && b < hy) return a < hx + radius;
        if (!besideRect && a < hx) return b < hy + radius;
        float dx = hx - a;
        float dy = hy - b;
        return dx * dx + dy * dy < radius * radius;
    }

    /// <summary>Whether two axis-aligned rectangles whose centres lie <paramref name="rectVector"/> apart overlap (strictly).</summary>
    public static bool RectOverlap(Vector2 rect1Size, Vector2 rectVector, Vector2 rect2Size)
        => MathF.Abs(rectVector.X) < (rect1Size.X + rect2Size.X) / 2f && MathF.Abs(rectVector.Y) < (rect1Size.Y + rect2Size.Y) / 2f;

    public static Vector3 IgnoreY(Vector3 V) => new(V.X, 0f, V.Z);

    public static void IgnoreYNonAlloc(ref Vector3 V) => V.Y = 0f;

    /// <summary>
    /// Where an interceptor moving at a constant speed can meet a target moving at a constant velocity: the number
    /// of distinct meeting times t ≥ 0 (0, 1 or 2), the earlier point in <paramref name="closePoint"/>.
    /// </summary>
    public static int PredictionIntercept(Vector3 target, Vector3 interceptor, Vector3 targetSpeed, float interceptorSpeed,
        ref Vector3 closePoint, ref Vector3 farPoint)
    {
        closePoint = Vector3.Zero;
        farPoint = Vector3.Zero;
        if (interceptorSpeed <= 0) return 0;
        if (targetSpeed.LengthSquared() < ZeroSquared)
        {
            closePoint = target;
            return 1;
        }

        Vector3 d = interceptor - target;
        float a = targetSpeed.LengthSquared() - interceptorSpeed * interceptorSpeed;
        float dv = Vector3.Dot(d, targetSpeed);
        float c = d.LengthSquared();
        if (a == 0f)
        {
            float t = c / (2f * dv);
            if (!(t > 0)) return 0;
            closePoint = target + targetSpeed * t;
            return 1;
        }

        float b = -2f * dv;
        float discriminant = b * b - 4f * a * c;
        if (discriminant < 0) return 0;
        float root = MathF.Sqrt(discriminant);
        float t1 = (-b - root) / (2f * a);
        float t2 = (-b + root) / (2f * a);
        if (t1 > t2) (t1, t2) = (t2, t1);

        if (t1 >= 0)
        {
            closePoint = target + targetSpeed * t1;
            if (t2 == t1) return 1;
            farPoint = target + targetSpeed * t2;
            return 2;
        }

        if (t2 >= 0)
        {
            closePoint = target + targetSpeed * t2;
            return 1;
        }

        return 0;
    }

    public static bool PredictionIntercept(Vector3 target, Vector3 interceptor, Vector3 targetSpeed, float interceptorSpeed,
        ref Vector3 interceptPoint)
    {
        Vector3 far = default;
        return PredictionIntercept(target, interceptor, targetSpeed, interceptorSpeed, ref interceptPoint, ref far) > 0;
    }

    /// <summary>The points where the tangents from p touch the circle of the given radius about the origin; true when p lies outside it.</summary>
    public static bool TangencyPoint(float raidus, Vector2 p, ref Vector2 left, ref Vector2 right)
    {
        float d = p.LengthSquared();
        float r2 = raidus * raidus;
        Vector2 c = p * (r2 / d);
        float e = MathF.Sqrt(Vector2.Dot(c, p - c));
        Vector2 n = Direction(p);
        left = c + e * new Vector2(n.Y, -n.X);
        right = c + e * new Vector2(-n.Y, n.X);
        return r2 < d;
    }

    public static Vector2 TangencyPoint(float raidus, Vector2 p, bool leftPoint)
    {
        Vector2 left = default, right = default;
        TangencyPoint(raidus, p, ref left, ref right);
        return leftPoint ? left : right;
    }

    /// <summary>The unit vector of an angle in degrees.</summary>
    public static Vector2 AngleToVector(float angle)
    {
        float radians = angle * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    private static Vector2 Direction(Vector2 v)
    {
        float length = v.Length();
        return length > MinDirectionLength ? v / length : Vector2.Zero;
    }
}
