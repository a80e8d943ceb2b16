namespace Numbrick.Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum PhysicsBodyType
{
    /// <summary>Never moves by itself; other bodies bounce off it.</summary>
    Static,

    /// <summary>Moved by game code (position or velocity); not pushed by contacts.</summary>
    Kinematic,

    /// <summary>Moved by its velocity and by contact responses.</summary>
    Dynamic,
}
