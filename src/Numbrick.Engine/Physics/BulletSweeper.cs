using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Numbrick.Engine.Physics;

/// <summary>
/// Continuous collision for bullet bodies. Aether's own time-of-impact pass allocates for every pair it examines,
/// so it stays off, and bullets are swept here instead: before the step each bullet's circles are cast along the
/// step's travel; a bullet that would meet a solid collider has its velocity scaled for this one step so that it ends
/// just touching it. After the step it gets its velocity back, and the contact is reported at once, with the exact
/// point and normal of the sweep, as a time-of-impact contact would be; Aether's own begin of that same contact
/// in the next step (where it applies the bounce) is then not reported again.
/// </summary>
internal sealed class BulletSweeper
{
    // Aether only reports circle-to-circle contact once the shapes overlap; stop this far past touching.
    private const float Overlap = 0.002f;

    private readonly CircleCaster m_Caster;
    private SweptBullet[] m_Swept = new SweptBullet[16];
    private int m_Count;
    private FlightSpeed[] m_Speeds = new FlightSpeed[16];
    private int m_SpeedCount;

    public BulletSweeper(CircleCaster caster)
    {
        m_Caster = caster;
    }

    /// <param name="pairsCurrent">No fixture was added, enabled or retyped since the last step.</param>
    public void Clamp(List<PhysicsBody> bodies, float deltaSeconds, bool pairsCurrent)
    {
        m_Count = 0;
        m_SpeedCount = 0;
        if (m_Swept.Length < bodies.Count)
        {
            // Sized by the body count, so the buffer only grows when bodies are added, never in steady play; it
            // doubles, so bodies added one at a time (a ball, a drop) do not resize it at each new high.
            m_Swept = new SweptBullet[Math.Max(bodies.Count, m_Swept.Length * 2)];
            m_Speeds = new FlightSpeed[m_Swept.Length];
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            PhysicsBody body = bodies[i];
            if (!body.IsBullet || !body.IsInWorld || body.Type != PhysicsBodyType.Dynamic)
            {
                continue;
            }

            Vector2 velocity = body.LinearVelocity;
            m_Speeds[m_SpeedCount++] = new FlightSpeed { Body = body, SpeedSquared = velocity.LengthSquared() };
            float travel = velocity.Length() * deltaSeconds;
            if (travel > Overlap)
            {
                SweepBody(body, velocity, travel, pairsCurrent);
            }
        }

        for (int i = 0; i < m_Count; i++)
        {
            ref SweptBullet swept = ref m_Swept[i];
            swept.Body.LinearVelocity = swept.ScaledVelocity;
        }
    }

    /// <summary>Gives swept bullets their speed back and reports the contacts their sweeps ended on.</summary>
    public void Restore(ContactRecorder contacts)
    {
        for (int i = 0; i < m_Count; i++)
        {
            ref SweptBullet swept = ref m_Swept[i];
            PhysicsBody body = swept.Body;
            if (body.IsInWorld && body.Type == PhysicsBodyType.Dynamic)
            {
                Vector2 velocity = body.LinearVelocity;

                // Only when nothing else turned the bullet during the step did it really end on the swept contact.
                if (Vector2.DistanceSquared(velocity, swept.ScaledVelocity) <= 1e-8f * swept.ScaledVelocity.LengthSquared()
                    && swept.Circle.IsInWorld
                    && swept.Other.IsInWorld)
                {
                    contacts.AddSwept(swept.Circle, swept.Other, swept.Point, swept.Normal);
                }

                body.LinearVelocity = velocity / swept.Scale;
            }

            swept = default;
        }

        m_Count = 0;
        KeepSpeeds();
    }

    /// <summary>
    /// A frictionless elastic bounce off bodies that stand still never speeds a ball up, yet Aether's solver, given a
    /// ball touching two surfaces at once, may hand out more than one full bounce. A bullet that touched nothing but
    /// still bodies in this step leaves it no faster than it came in.
    /// </summary>
    private void KeepSpeeds()
    {
        for (int i = 0; i < m_SpeedCount; i++)
        {
            ref FlightSpeed flight = ref m_Speeds[i];
            PhysicsBody body = flight.Body;
            Vector2 velocity = body.LinearVelocity;
            float speedSquared = velocity.LengthSquared();
            if (speedSquared > flight.SpeedSquared * (1f + 1e-6f) && body.IsInWorld && TouchesOnlyStillBodies(body))
            {
                body.LinearVelocity = velocity * MathF.Sqrt(flight.SpeedSquared / speedSquared);
            }

            flight = default;
        }

        m_SpeedCount = 0;
    }

    private static bool TouchesOnlyStillBodies(PhysicsBody body)
    {
        for (ContactEdge? edge = body.Aether.ContactList; edge is not null; edge = edge.Next)
        {
            if (!edge.Contact.IsTouching)
            {
                continue;
            }

            Body other = edge.Other;
            if (other.BodyType == BodyType.Dynamic || other.LinearVelocity != AetherVector2.Zero || other.AngularVelocity != 0f)
            {
                return false;
            }
        }

        return true;
    }

    private void SweepBody(PhysicsBody body, Vector2 velocity, float travel, bool pairsCurrent)
    {
        float allowed = travel;
        CircleCollider? hitCircle = null;
        CastHit firstHit = default;
        IReadOnlyList<PhysicsCollider> colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not CircleCollider circle || !circle.IsInWorld || circle.IsTrigger)
            {
                continue;
            }

            Vector2 centre = body.WorldPoint(circle.Offset);
            if (m_Caster.CastBullet(circle, centre, velocity, travel, pairsCurrent, out CastHit hit) && hit.Distance + Overlap < allowed)
            {
                allowed = hit.Distance + Overlap;
                hitCircle = circle;
                firstHit = hit;
            }
        }

        if (hitCircle is null)
        {
            return;
        }

        float scale = MathF.Max(allowed / travel, 1e-4f);
        m_Swept[m_Count++] = new SweptBullet
        {
            Body = body,
            Scale = scale,
            ScaledVelocity = velocity * scale,
            Circle = hitCircle,
            Other = firstHit.Collider,
            Point = firstHit.Point,
            Normal = firstHit.Normal,
        };
    }
}
