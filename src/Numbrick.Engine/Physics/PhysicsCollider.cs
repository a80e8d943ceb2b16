using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Numbrick.Engine.Physics;

/// <summary>
/// One shape on a body, solid or trigger, on one layer. All materials are elastic and frictionless. A body may carry
/// several colliders (compound shapes). Switching a collider off takes it out of the world at once: it has no further
/// contacts, not even those already recorded for the current step, and casts no longer see it.
/// </summary>
public abstract class PhysicsCollider
{
    /// <summary>Balls bounce without losing speed.</summary>
    public const float Restitution = 1f;

    public const float Friction = 0f;

    private const float Density = 1f;

    private Fixture? m_Fixture;
    private bool m_Enabled = true;
    private int m_Layer;
    private bool m_IsTrigger;

    private protected PhysicsCollider(PhysicsBody body)
    {
        Body = body;
    }

    public PhysicsBody Body { get; }

    /// <summary>The scene object (or anything else) this collider stands for; the engine never reads it.</summary>
    public object? Owner { get; set; }

    /// <summary>The owner's tag, read by contact handlers ("WallBottom", "Brick"...).</summary>
    public string? Tag { get; set; }

    /// <summary>Layer number, 0 to <see cref="PhysicsLayers.MaxLayer"/>.</summary>
    public int Layer
    {
        get => m_Layer;
        set
        {
            PhysicsLayers.CheckLayer(value);
            m_Layer = value;
            Body.World.MarkPairsStale();
            ApplyFilter();
        }
    }

    /// <summary>
    /// A trigger reports overlaps but never deflects anything. To Aether it is a solid fixture whose contacts the
    /// world switches off before every solve (see <see cref="ContactRecorder"/>): Aether's own sensor test allocates
    /// at every step of every overlap, its solid one does not.
    /// </summary>
    public bool IsTrigger
    {
        get => m_IsTrigger;
        set
        {
            m_IsTrigger = value;
            if (m_Fixture is not null)
            {
                Body.World.MarkPairsStale();
            }
        }
    }

    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
            {
                return;
            }

            Body.World.ThrowIfLocked(nameof(Enabled));
            Body.World.MarkPairsStale();
            m_Enabled = value;
            if (m_Fixture is null)
            {
                return;
            }

            if (value)
            {
                Body.Aether.Add(m_Fixture);
                ApplyFilter();
            }
            else
            {
                Body.Aether.Remove(m_Fixture);
            }
        }
    }

    /// <summary>True while the collider can touch things: enabled, on an enabled body that still exists.</summary>
    public bool IsInWorld => m_Enabled && Body.IsInWorld;

    internal Fixture? Fixture => m_Fixture;

    /// <summary>What this bullet collider's sweep last ended on, and in which step (see <see cref="ContactRecorder"/>).</summary>
    internal PhysicsCollider? SweptPartner { get; set; }

    internal long SweptStep { get; set; } = -2;

    private protected abstract Shape CreateShape();

    /// <summary>Stores a new shape parameter and rebuilds the fixture; storing the value it already has costs nothing.</summary>
    private protected void Reshape(ref float field, float value)
    {
        if (value == field)
        {
            return;
        }

        field = value;
        Rebuild();
    }

    /// <inheritdoc cref="Reshape(ref float, float)"/>
    private protected void Reshape(ref Vector2 field, Vector2 value)
    {
        if (value == field)
        {
            return;
        }

        field = value;
        Rebuild();
    }

    /// <summary>Replaces the fixture after a change of shape; Aether cannot resize a fixture in place.</summary>
    private protected void Rebuild()
    {
        Body.World.ThrowIfLocked("shape");
        Body.World.MarkPairsStale();
        Shape shape = CreateShape();
        shape.Density = Density;
        var fixture = new Fixture(shape)
        {
            Friction = Friction,
            Restitution = Restitution,
            Tag = this,
        };

        if (m_Fixture is not null && m_Enabled)
        {
            Body.Aether.Remove(m_Fixture);
        }

        m_Fixture = fixture;
        if (m_Enabled)
        {
            Body.Aether.Add(fixture);
            ApplyFilter();
        }
    }

    /// <summary>Aether refilters through the owning body, so a detached fixture takes its filter when added back.</summary>
    internal void ApplyFilter()
    {
        if (m_Fixture?.Body is null)
        {
            return;
        }

        m_Fixture.CollisionCategories = (Category)PhysicsLayers.BitOf(m_Layer);
        m_Fixture.CollidesWith = (Category)Body.World.Layers.CollisionMaskOf(m_Layer);
    }
}
