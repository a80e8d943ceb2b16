using System.Numerics;

namespace Numbrick.Play.Launcher;

/// <summary>The aim arithmetic of the launcher: 0 degrees fires to the left, 90 straight up, 180 to the right.</summary>
public static class LaunchAngle
{
    /// <summary>
    /// The angle from the launch point to a finger, in [0, 180] whatever side of the launch line the finger is on;
    /// false for a finger exactly on the launch point, which gives no direction.
    /// </summary>
    public static bool TryFromPoints(Vector3 shootPoint, Vector3 finger, out float angle)
    {
        float dx = shootPoint.X - finger.X;
        float dy = shootPoint.Y - finger.Y;
        float length = MathF.Sqrt((dx * dx) + (dy * dy));
        if (length <= 0f || float.IsNaN(length))
        {
            angle = 0f;
            return false;
        }
        angle = MathF.Acos(Math.Clamp(dx / length, -1f, 1f)) * (180f / 3.1415927f);
        return true;
    }

    public static float Clamp(float angle, int min, int max) => Math.Clamp(angle, min, Math.Max(min, max));

    /// <summary>The unit launch direction of <paramref name="angle"/> degrees: (-cos, sin).</summary>
    public static Vector3 Direction(float angle)
    {
        float a = angle * MathF.PI / 180f;
        return new Vector3(-MathF.Cos(a), MathF.Sin(a), 0f);
    }

    /// <summary>The point <paramref name="distance"/> from start toward end; start itself when the two coincide.</summary>
    public static Vector3 GetBetweenPointByDistance(Vector3 start, Vector3 end, float distance)
    {
        Vector3 d = end - start;
        float length = d.Length();
        return length > 0.00001f ? start + (d / length * distance) : start;
    }
}
