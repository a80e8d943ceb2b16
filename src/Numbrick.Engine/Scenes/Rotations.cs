using System.Numerics;

namespace Numbrick.Engine.Scenes;

/// <summary>Rotation helpers for a 2D game: rotations are about the z axis, angles in degrees.</summary>
public static class Rotations
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion FromZDegrees(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegToRad);

    /// <summary>The z angle of <paramref name="q"/> in degrees, in (-180, 180].</summary>
    public static float ZDegrees(Quaternion q)
    {
        // The angle of the rotated x axis in the xy plane.
        float sinyCosp = 2f * (q.W * q.Z + q.X * q.Y);
        float cosyCosp = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
        return MathF.Atan2(sinyCosp, cosyCosp) * RadToDeg;
    }

    /// <summary>The z rotation that turns direction <paramref name="from"/> into <paramref name="to"/> (identity for a zero direction).</summary>
    public static Quaternion FromToDirection(Vector3 from, Vector3 to)
    {
        if (to.X * to.X + to.Y * to.Y < 1e-12f) return Quaternion.Identity;
        float angle = MathF.Atan2(to.Y, to.X) - MathF.Atan2(from.Y, from.X);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
