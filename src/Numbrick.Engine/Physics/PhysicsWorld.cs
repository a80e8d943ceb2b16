using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Numbrick.Engine.Physics;

/// <summary>
/// The 2D physics world: zero gravity, elastic frictionless materials, stepped by the frame loop one fixed step at a
/// time. Each <see cref="Step"/> runs, in order: every body's <see cref="IPhysicsBodySync.BeforeStep"/>; the sweep of
/// bullet bodies (continuous collision); the Aether step, during which contacts are only noted, the world being
/// locked; the elastic bounce for contacts too slow for Aether's restitution; every body's
/// <see cref="IPhysicsBodySync.AfterStep"/>; then delivery of the noted contacts to the bodies' listeners, which may
/// move bodies, change velocities and switch colliders. Single-threaded: call it from the frame loop only.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>The fixed step of game time the frame loop advances physics by, in seconds.</summary>
    public const float FixedStep = 0.02f;

    private readonly World m_World;
    private readonly List<PhysicsBody> m_Bodies = new();
    private readonly ContactRecorder m_Contacts;
    private readonly CircleCaster m_Caster;
    private readonly BulletSweeper m_Bullets;
    private bool m_Stepping;
    private bool m_HasDestroyedBodies;
    private bool m_PairsStale = true;

    public PhysicsWorld()
        : this(new LayerSplitBroadPhase())
    {
    }

    /// <summary>A world on another broad phase, to hold the default one up against Aether's own.</summary>
    internal PhysicsWorld(IBroadPhase broadPhase)
    {
        m_World = new World(broadPhase) { Gravity = AetherVector2.Zero };

        // Aether may solve big islands on worker threads; keep every callback on the frame loop's thread.
        m_World.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        m_World.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        m_World.ContactManager.CollideMultithreadThreshold = int.MaxValue;

        m_Contacts = new ContactRecorder(m_World.ContactManager);
        Layers = new PhysicsLayers();
        m_Caster = new CircleCaster(m_World, Layers);
        m_Bullets = new BulletSweeper(m_Caster);
        Layers.CollisionChanged += RefreshFilters;
    }

    public PhysicsLayers Layers { get; }

    /// <summary>Whether casts report trigger colliders (on by default).</summary>
    public bool CastsHitTriggers { get; set; } = true;

    public int BodyCount => m_Bodies.Count;

    internal CircleCaster Caster => m_Caster;

    /// <summary>True while a step (sync hooks, Aether step or contact delivery) is running.</summary>
    public bool IsStepping => m_Stepping;

    public PhysicsBody CreateBody(PhysicsBodyType type, Vector2 position, float rotation = 0f)
    {
        ThrowIfLocked(nameof(CreateBody));
        BodyType aetherType = type switch
        {
            PhysicsBodyType.Static => BodyType.Static,
            PhysicsBodyType.Kinematic => BodyType.Kinematic,
            _ => BodyType.Dynamic,
        };
        MarkPairsStale();
        var body = new PhysicsBody(this, m_World.CreateBody(position.ToAether(), rotation, aetherType));
        m_Bodies.Add(body);
        return body;
    }

    /// <summary>
    /// Advances the world by <paramref name="deltaSeconds"/> (normally <see cref="FixedStep"/>) and delivers the
    /// contacts that began in it. Not re-entrant: a handler cannot step the world.
    /// </summary>
    public void Step(float deltaSeconds)
    {
        if (!(deltaSeconds > 0f) || float.IsInfinity(deltaSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(deltaSeconds), deltaSeconds, "A physics step needs a positive length.");
        }

        if (m_Stepping)
        {
            throw new InvalidOperationException("PhysicsWorld.Step was called from inside a physics step or contact handler.");
        }

        m_Stepping = true;
        try
        {
            SyncBeforeStep();
            m_Contacts.BeginStep();
            m_Bullets.Clamp(m_Bodies, deltaSeconds, !m_PairsStale);
            m_PairsStale = false;
            StepAether(deltaSeconds);

            // Bounces are restored while swept bullets still fly at this step's scaled speed, as the solver saw them.
            m_Contacts.RestoreSlowBounces();
            m_Bullets.Restore(m_Contacts);
            SyncAfterStep();
            m_Contacts.Deliver();
        }
        finally
        {
            m_Stepping = false;
            if (m_HasDestroyedBodies)
            {
                m_Bodies.RemoveAll(static body => body.IsDestroyed);
                m_HasDestroyedBodies = false;
            }
        }
    }

    /// <summary>
    /// Sweeps a circle from <paramref name="origin"/> along <paramref name="direction"/> for up to
    /// <paramref name="distance"/> and reports the first collider on <paramref name="layerMask"/> it meets.
    /// Colliders the circle already overlaps at the origin are ignored.
    /// </summary>
    public bool CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, out CastHit hit) =>
        m_Caster.Cast(origin, radius, direction, distance, layerMask, CastsHitTriggers, out hit);

    internal void DestroyBody(PhysicsBody body)
    {
        if (body.IsDestroyed)
        {
            return;
        }

        ThrowIfLocked(nameof(PhysicsBody.Destroy));
        m_World.Remove(body.Aether);
        body.MarkDestroyed();
        if (m_Stepping)
        {
            m_HasDestroyedBodies = true; // The sync loops walk the list; tidy it once the step is over.
        }
        else
        {
            m_Bodies.Remove(body);
        }
    }

    /// <summary>
    /// Aether pairs new, re-enabled or retyped fixtures only at the start of its next step; until then a bullet's
    /// contact list may miss them, so the next sweep queries the tree instead.
    /// </summary>
    internal void MarkPairsStale() => m_PairsStale = true;

    /// <summary>Aether refuses changes while it steps; say so clearly instead of failing deep inside it.</summary>
    internal void ThrowIfLocked(string member)
    {
        if (m_World.IsLocked)
        {
            throw new InvalidOperationException($"Physics {member} cannot change while the Aether step runs; change it from a contact handler instead.");
        }
    }

    private void StepAether(float deltaSeconds)
    {
        // Aether keeps this switch in a static; bullets are swept by BulletSweeper, so turn Aether's own
        // allocating time-of-impact pass off for this world's step only and leave the switch as found.
        bool continuous = Settings.ContinuousPhysics;
        Settings.ContinuousPhysics = false;
        try
        {
            m_World.Step(deltaSeconds);
        }
        finally
        {
            Settings.ContinuousPhysics = continuous;
        }
    }

    private void SyncBeforeStep()
    {
        int count = m_Bodies.Count;
        for (int i = 0; i < count; i++)
        {
            PhysicsBody body = m_Bodies[i];
            if (body.Sync is not null && !body.IsDestroyed)
            {
                body.Sync.BeforeStep(body);
            }
        }
    }

    private void SyncAfterStep()
    {
        int count = m_Bodies.Count;
        for (int i = 0; i < count; i++)
        {
            PhysicsBody body = m_Bodies[i];
            if (body.Sync is not null && !body.IsDestroyed)
            {
                body.Sync.AfterStep(body);
            }
        }
    }

    private void RefreshFilters()
    {
        MarkPairsStale();
        foreach (PhysicsBody body in m_Bodies)
        {
            body.RefreshFilters();
        }
    }
}
