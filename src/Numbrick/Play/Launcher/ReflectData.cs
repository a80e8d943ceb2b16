using System.Numerics;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Play.Launcher;

/// <summary>One segment of the aim sweep: the ball centre at the impact, the bounce direction, the normal and the distance.</summary>
public sealed class ReflectData : IReference
{
    public Vector2 Point;
    public Vector2 ReflectDir;
    public Vector2 Normal;
    public float Distance;

    public void Clear()
    {
        Point = Vector2.Zero;
        ReflectDir = Vector2.Zero;
        Normal = Vector2.Zero;
        Distance = 0f;
    }
}
