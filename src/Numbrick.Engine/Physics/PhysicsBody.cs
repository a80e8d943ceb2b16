using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Numbrick.Engine.Physics;

/// <summary>
/// A rigid body of a <see cref="PhysicsWorld"/>, created by <see cref="PhysicsWorld.CreateBody"/>. Position,
/// rotation and velocity may be set at any time outside the Aether step, contact handlers included: contacts are
/// delivered after the step, when the world is open for changes. Rotation is in radians, counter-clockwise.
/// </summary>
public sealed class PhysicsBody
{
    private readonly List<PhysicsCollider> m_Colliders = new();

    internal PhysicsBody(PhysicsWorld world, Body aether)
    {
        World = world;
        Aether = aether;
        aether.Tag = this;

        aether.LinearDamping = 0f;
        aether.AngularDamping = 0f;
        UpdateSleeping();
    }

    public PhysicsWorld World { get; }

    /// <summary>Whatever owns this body (a scene object's component); the engine never reads it.</summary>
    public object? UserData { get; set; }

    /// <summary>Receives this body's contacts after each step; null for none.</summary>
    public IContactListener? ContactListener { get; set; }

    /// <summary>Called around each step to keep a scene transform in line; null for none.</summary>
    public IPhysicsBodySync? Sync { get; set; }

    public IReadOnlyList<PhysicsCollider> Colliders => m_Colliders;

    public PhysicsBodyType Type
    {
        get => Aether.BodyType switch
        {
            BodyType.Static => PhysicsBodyType.Static,
            BodyType.Kinematic => PhysicsBodyType.Kinematic,
            _ => PhysicsBodyType.Dynamic,
        };
        set
        {
            World.ThrowIfLocked(nameof(Type));
            World.MarkPairsStale();
            Aether.BodyType = value switch
            {
                PhysicsBodyType.Static => BodyType.Static,
                PhysicsBodyType.Kinematic => BodyType.Kinematic,
                _ => BodyType.Dynamic,
            };
            UpdateSleeping();
        }
    }

    public Vector2 Position
    {
        get => Aether.Position.ToNumerics();
        set => SetTransform(value, Aether.Rotation);
    }

    /// <summary>Radians, counter-clockwise.</summary>
    public float Rotation
    {
        get => Aether.Rotation;
        set => SetTransform(Aether.Position.ToNumerics(), value);
    }

    /// <summary>World units per second. A static body has none and ignores what it is given.</summary>
    public Vector2 LinearVelocity
    {
        get => Aether.LinearVelocity.ToNumerics();
        set => Aether.LinearVelocity = value.ToAether();
    }

    /// <summary>Continuous collision against every body, so a small fast ball never passes through a thin wall.</summary>
    public bool IsBullet
    {
        get => Aether.IsBullet;
        set => Aether.IsBullet = value;
    }

    /// <summary>A disabled body is out of the world: no contacts, not seen by casts. Its colliders keep their own flags.</summary>
    public bool Enabled
    {
        get => Aether.Enabled;
        set
        {
            if (Aether.Enabled == value)
            {
                return;
            }

            World.ThrowIfLocked(nameof(Enabled));
            World.MarkPairsStale();
            Aether.Enabled = value;
        }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>True while the body can touch things: not destroyed and enabled.</summary>
    public bool IsInWorld => !IsDestroyed && Aether.Enabled;

    internal Body Aether { get; }

    public void SetTransform(Vector2 position, float rotation)
    {
        World.ThrowIfLocked(nameof(Position));
        AetherVector2 aetherPosition = position.ToAether();
        Aether.SetTransform(ref aetherPosition, rotation);
    }

    /// <summary>A point given in body space, in world space.</summary>
    public Vector2 WorldPoint(Vector2 local)
    {
        if (local == Vector2.Zero)
        {
            return Position;
        }

        AetherVector2 aetherLocal = local.ToAether();
        return Aether.GetWorldPoint(ref aetherLocal).ToNumerics();
    }

    public CircleCollider AddCircle(float radius, Vector2 offset = default) =>
        Track(new CircleCollider(ThrowIfDestroyed(), radius, offset));

    /// <summary>A box of full <paramref name="size"/>, centred on <paramref name="offset"/>, turned by <paramref name="angle"/> radians.</summary>
    public BoxCollider AddBox(Vector2 size, Vector2 offset = default, float angle = 0f) =>
        Track(new BoxCollider(ThrowIfDestroyed(), size, offset, angle));

    public PolygonCollider AddPolygon(ReadOnlySpan<Vector2> vertices) =>
        Track(new PolygonCollider(ThrowIfDestroyed(), vertices));

    public EdgeCollider AddEdge(Vector2 start, Vector2 end) =>
        Track(new EdgeCollider(ThrowIfDestroyed(), start, end));

    /// <summary>Takes the body and its colliders out of the world for good.</summary>
    public void Destroy() => World.DestroyBody(this);

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RefreshFilters()
    {
        foreach (PhysicsCollider collider in m_Colliders)
        {
            collider.ApplyFilter();
        }
    }

    /// <summary>
    /// Dynamic bodies (balls) never sleep, so one given a velocity always moves at once. Static and kinematic bodies
    /// may: a resting brick then costs the solver nothing until a ball touches it.
    /// </summary>
    private void UpdateSleeping() => Aether.SleepingAllowed = Aether.BodyType != BodyType.Dynamic;

    private PhysicsBody ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException("Cannot add a collider to a destroyed physics body.");
        }

        return this;
    }

    private T Track<T>(T collider)
        where T : PhysicsCollider
    {
        m_Colliders.Add(collider);
        return collider;
    }
}
