using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Numbrick.Engine.Physics;

/// <summary>The one place where engine vectors and Aether's own vector type meet.</summary>
internal static class AetherConvert
{
    public static AetherVector2 ToAether(this Vector2 value) => new(value.X, value.Y);

    public static Vector2 ToNumerics(this AetherVector2 value) => new(value.X, value.Y);
}
