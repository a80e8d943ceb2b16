using System.Numerics;

namespace Numbrick.Engine.Physics;

/// <summary>
/// Continuous collision for bullet bodies. Aether's own time-of-impact pass allocates for every pair it examines,
/// so it stays off, and bullets are swept here instead: before the step each bullet's circles are cast along the
/// step's travel; a bullet that would meet a solid collider has its velocity scaled for this one step so that it ends
/// just touching it, and gets its velocity back (with whatever the solver did to it) after the step. The contact
/// then begins, and bounces, at the start of the next step.
/// </summary>
internal sealed class BulletSweeper
{
    // Aether only reports circle-to-circle contact once the shapes overlap; stop this far past touching.
    private const float Overlap = 0.002f;

    private readonly CircleCaster m_Caster;
    private PhysicsBody?[] m_Scaled = new PhysicsBody?[16];
    private float[] m_Scales = new float[16];
    private int m_Count;

    public BulletSweeper(CircleCaster caster)
    {
        m_Caster = caster;
    }

    /// <param name="pairsCurrent">No fixture was added, enabled or retyped since the last step.</param>
    public void Clamp(List<PhysicsBody> bodies, float deltaSeconds, bool pairsCurrent)
    {
        m_Count = 0;
        if (m_Scaled.Length < bodies.Count)
        {
            // Sized by the body count, so the buffers only grow when bodies are added, never in steady play.
            m_Scaled = new PhysicsBody?[bodies.Count];
            m_Scales = new float[bodies.Count];
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            PhysicsBody body = bodies[i];
            if (!body.IsBullet || !body.IsInWorld || body.Type != PhysicsBodyType.Dynamic)
            {
                continue;
            }

            Vector2 velocity = body.LinearVelocity;
            float travel = velocity.Length() * deltaSeconds;
            if (travel <= Overlap)
            {
                continue;
            }

            float allowed = AllowedTravel(body, velocity, travel, pairsCurrent);
            if (allowed < travel)
            {
                Remember(body, allowed / travel);
            }
        }

        for (int i = 0; i < m_Count; i++)
        {
            PhysicsBody body = m_Scaled[i]!;
            body.LinearVelocity *= m_Scales[i];
        }
    }

    public void Restore()
    {
        for (int i = 0; i < m_Count; i++)
        {
            PhysicsBody body = m_Scaled[i]!;
            if (body.IsInWorld && body.Type == PhysicsBodyType.Dynamic)
            {
                body.LinearVelocity /= m_Scales[i];
            }

            m_Scaled[i] = null;
        }

        m_Count = 0;
    }

    private float AllowedTravel(PhysicsBody body, Vector2 velocity, float travel, bool pairsCurrent)
    {
        float allowed = travel;
        IReadOnlyList<PhysicsCollider> colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not CircleCollider circle || !circle.IsInWorld || circle.IsTrigger)
            {
                continue;
            }

            Vector2 centre = body.WorldPoint(circle.Offset);
            if (m_Caster.CastBullet(circle, centre, velocity, travel, pairsCurrent, out CastHit hit))
            {
                allowed = MathF.Min(allowed, hit.Distance + Overlap);
            }
        }

        return allowed;
    }

    private void Remember(PhysicsBody body, float scale)
    {
        m_Scaled[m_Count] = body;
        m_Scales[m_Count] = MathF.Max(scale, 1e-4f);
        m_Count++;
    }
}
